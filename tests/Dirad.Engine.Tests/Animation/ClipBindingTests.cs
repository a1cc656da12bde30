/*
 * Checks that a clip's curves reach the right object and the right channel: transform parts,
 * colours, fade groups, active flags and flight paths. Each playing test builds its objects below
 * the fixture's root, adds an Animation, which starts its clip as the root is switched back on,
 * then runs the world and reads the objects. Paths are looked up when a clip starts, so a target
 * has to exist before that. Checks partway through allow for rounding in the summed frame times,
 * while those after the end can expect the last key's value.
 */
using System.Numerics;

namespace Dirad.Engine.Tests.Animations;

public class ClipBindingTests
{
    /// <summary>
    /// Rotation is stored as one quaternion, so it is turned back into angles in degrees before an
    /// axis can be compared. Properties other than the nine transform channels throw, so a wrong
    /// row cannot pass unnoticed.
    /// </summary>
    static float Read(SceneObject o, AnimatedProperty p)
    {
        var t = o.Transform;
        var angles = Euler.ToAngles(t.LocalRotation);
        return p switch
        {
            AnimatedProperty.PositionX => t.LocalPosition.X,
            AnimatedProperty.PositionY => t.LocalPosition.Y,
            AnimatedProperty.PositionZ => t.LocalPosition.Z,
            AnimatedProperty.RotationX => angles.X,
            AnimatedProperty.RotationY => angles.Y,
            AnimatedProperty.RotationZ => angles.Z,
            AnimatedProperty.ScaleX => t.LocalScale.X,
            AnimatedProperty.ScaleY => t.LocalScale.Y,
            AnimatedProperty.ScaleZ => t.LocalScale.Z,
            _ => throw new ArgumentOutOfRangeException(nameof(p)),
        };
    }

    [Theory]
    [InlineData("", AnimatedProperty.PositionX, 0f, 10f)]
    [InlineData("Body", AnimatedProperty.PositionY, 0f, 10f)]
    [InlineData("Body/Gun", AnimatedProperty.PositionZ, 2f, -2f)]
    [InlineData("Body/Gun", AnimatedProperty.RotationX, 0f, 60f)]
    [InlineData("Body", AnimatedProperty.RotationY, 0f, 60f)]
    [InlineData("", AnimatedProperty.RotationZ, 0f, 90f)]
    [InlineData("Body", AnimatedProperty.ScaleX, 1f, 3f)]
    [InlineData("Body/Gun", AnimatedProperty.ScaleY, 1f, 0f)]
    [InlineData("", AnimatedProperty.ScaleZ, 2f, 4f)]
    public void A_transform_curve_drives_the_object_at_its_path(string path, AnimatedProperty property, float from, float to)
    {
        using var f = new AnimationFixture();
        var target = path.Length == 0 ? f.Root : f.Child(path);
        var bystander = f.Child("Wing");
        f.Animation(new AnimationClip("Move").Animate(path, property, Curve.Linear(0, from, 1, to)));

        f.Run(0.5f);
        // Halfway along a linear curve the value is the mean of its ends: "Body/Gun" going from 2
        // to -2 in Z reads 0. After 1.5 s in all, the clip is over and the target holds the end
        // value.
        Assert.Equal((from + to) / 2, Read(target, property), 2);
        f.Run(1);
        Assert.Equal(to, Read(target, property), 3);
        Assert.Equal(Vector3.Zero, bystander.Transform.LocalPosition);
    }

    [Fact]
    public void Channels_the_clip_leaves_alone_keep_what_the_object_has()
    {
        using var f = new AnimationFixture();
        var body = f.Child("Body");
        body.Transform.LocalPosition = new Vector3(1, 2, 3);
        body.Transform.LocalEulerAngles = new Vector3(0, 30, 0); // banked by code
        // Only X position and Z rotation are driven. At 0.5 s Z has turned 45 of its 90 degrees,
        // while Y and Z position and the 30 degrees about Y must survive the rebuilt rotation.
        f.Animation(new AnimationClip("Spin").Animate("Body", AnimatedProperty.PositionX, Curve.Constant(7)).Rotate("Body", (0, 0), (1, 90)));

        f.Run(0.5f);
        Assert.Equal(new Vector3(7, 2, 3), body.Transform.LocalPosition);
        var angles = Euler.ToAngles(body.Transform.LocalRotation);
        Assert.Equal(30, angles.Y, 2);
        Assert.Equal(45, angles.Z, 1);
    }

    [Theory]
    [InlineData("sprite")]
    [InlineData("image")]
    [InlineData("label")]
    public void Colour_curves_tint_the_sprite_image_or_label_at_the_path(string kind)
    {
        using var f = new AnimationFixture();
        var body = f.Child("Body");
        Func<Color> colour = kind switch
        {
            "sprite" => Bind(body.AddComponent<SpriteRenderer>()),
            "image" => Bind(body.AddComponent<Image>()),
            _ => Bind(body.AddComponent<Label>()),
        };
        f.Animation(new AnimationClip("Flash").Tint("Body", (0, Color.White), (1, new Color(1, 0, 0.5f, 0.5f))));

        f.Run(0.5f);
        var c = colour();
        // Each channel blends on its own: green goes from 1 to 0 and reads 0.5, blue and alpha go
        // from 1 to 0.5 and read 0.75.
        Assert.Equal(1, c.R, 3);
        Assert.Equal(0.5f, c.G, 2);
        Assert.Equal(0.75f, c.B, 2);
        Assert.Equal(0.75f, c.A, 2);
    }

    /// <summary>
    /// The delegate reads the colour when called, not when bound, so it sees what the clip has
    /// written since. Image and Label both take the Graphic overload.
    /// </summary>
    static Func<Color> Bind(SpriteRenderer r) => () => r.Color;
    static Func<Color> Bind(Graphic g) => () => g.Color;

    [Fact]
    public void A_fade_changes_only_the_alpha()
    {
        using var f = new AnimationFixture();
        var sprite = f.Child("Body").AddComponent<SpriteRenderer>();
        sprite.Color = new Color(0.2f, 0.4f, 0.6f);
        f.Animation(new AnimationClip("Fade").Fade("Body", (0, 1), (1, 0)));

        f.Run(1.5f);
        // The colour is compared exactly: red, green and blue are never rewritten, and the alpha
        // is 0 once the clip has ended.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0), sprite.Color);
    }

    [Fact]
    public void A_fade_on_an_object_with_only_a_fade_group_fades_the_group_and_a_graphic_keeps_its_own()
    {
        using var f = new AnimationFixture();
        var screen = f.Child("Screen").AddComponent<FadeGroup>();
        var panel = f.Child("Panel");
        var group = panel.AddComponent<FadeGroup>();
        var image = panel.AddComponent<Image>();
        // "Screen" has only a fade group, so the group takes the fade. "Panel" has an image too,
        // which takes it instead: the image ends at 0.5 and the group beside it stays at 1.
        f.Animation(new AnimationClip("Open").Fade("Screen", (0, 0), (1, 1)).Fade("Panel", (0, 0), (1, 0.5f)));

        f.Run(0.5f);
        Assert.Equal(0.5f, screen.Alpha, 2);
        f.Run(1f);
        Assert.Equal(1f, screen.Alpha);
        Assert.Equal(0.5f, image.Color.A);
        Assert.Equal(1f, group.Alpha);
    }

    [Fact]
    public void An_active_curve_switches_a_child_on_and_off()
    {
        using var f = new AnimationFixture();
        var flame = f.Child("Body/Flame");
        flame.SetActive(false);
        f.Animation(new AnimationClip("Burst").Active("Body/Flame", (0, false), (0.25f, true), (0.75f, false)));

        // The checks fall at 0.15, 0.4 and 0.9 s, each clear of the switches at 0.25 and 0.75 s.
        // The flame starts switched off, so its path must also resolve to an inactive object.
        f.Run(0.15f);
        Assert.False(flame.ActiveSelf);
        f.Run(0.25f);
        Assert.True(flame.ActiveSelf);
        f.Run(0.5f);
        Assert.False(flame.ActiveSelf);
    }

    [Fact]
    public void A_path_that_leads_nowhere_is_skipped_and_the_rest_still_plays()
    {
        using var f = new AnimationFixture();
        var body = f.Child("Body");
        // The broken path comes first, so this also shows that a failed lookup does not stop the
        // bindings after it.
        var anim = f.Animation(new AnimationClip("Move")
            .Move("Body/Missing", (0, 0, 0), (1, 5, 5))
            .Move("Body", (0, 0, 0), (1, 4, 8)));

        f.Run(1.5f);
        Assert.Equal(new Vector3(4, 8, 0), body.Transform.LocalPosition);

        // a later start looks again, and finds the child added since
        var late = f.Child("Body/Missing");
        anim.Play();
        f.Run(1.5f);
        Assert.Equal(new Vector3(5, 5, 0), late.Transform.LocalPosition);
    }

    [Fact]
    public void A_flight_path_keeps_an_even_pace_through_its_points()
    {
        using var f = new AnimationFixture();
        var plane = f.Child("Plane1");
        // 10 units down, then 30 across: a quarter of the time to the corner
        f.Animation(new AnimationClip("Wave").Follow("Plane1", 0.5f, 2f, (0, 20), (0, 10), (30, 10)));

        f.Run(0.25f);
        // Before the flight starts, the plane already waits at its first point.
        Assert.Equal(new Vector3(0, 20, 0), plane.Transform.LocalPosition);
        f.Run(0.75f); // 1 s: half a second into the flight
        Assert.Equal(0, plane.Transform.LocalPosition.X, 1);
        Assert.Equal(10, plane.Transform.LocalPosition.Y, 1);
        f.Run(2);
        Assert.Equal(new Vector3(30, 10, 0), plane.Transform.LocalPosition);
    }

    [Fact]
    public void Clip_length_comes_from_its_last_key_or_event_unless_set()
    {
        var clip = new AnimationClip("Death").Move("Body", (0, 0, 0), (0.5f, 1, 1)).Event(0.75f, "DestroyEnemy");
        // The event at 0.75 s outlasts the last key at 0.5 s, so it decides the length until one
        // is set by hand.
        Assert.Equal(0.75f, clip.Length);
        clip.Length = 2;
        Assert.Equal(2, clip.Length);
    }
}
