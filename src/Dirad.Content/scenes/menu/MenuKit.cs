using System.Numerics;
using Dirad.Content.Art;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>
/// The pieces the menu scene's screens share: panels that wait below the screen and slide up on
/// their arrival clip, the star counter pill of every screen's header, and small round buttons.
/// </summary>
public static class MenuKit
{
    /// <summary>Where a closed panel waits: below the bottom edge, out of sight and out of reach.</summary>
    public const float Parked = -1150f;

    /// <summary>A panel holder with "DailyRewardArrival" (slide up into place) and "DailyRewardDeparting" (slide back down).</summary>
    public static SceneObject SlidingPanel(string holderName, SceneObject parent, bool shade = true)
    {
        var holder = Ui.Node(holderName, parent);
        var anim = ParkedNode(holder);
        if (shade) TouchStop(anim, 50);
        var animation = anim.AddComponent<Animation>();
        animation.PlayAutomatically = false;
        animation.Clips.Add(new AnimationClip(ClipNames.DailyRewardArrival).Move("", (0f, 0f, Parked), (0.26f, 0f, 16f), (0.38f, 0f, 0f)));
        animation.Clips.Add(new AnimationClip(ClipNames.DailyRewardDeparting).Move("", (0f, 0f, 0f), (0.08f, 0f, 16f), (0.34f, 0f, Parked)));
        return anim;
    }

    /// <summary>The dark veil over the whole menu behind a panel.</summary>
    public static Image Shade(SceneObject parent, int order) =>
        Ui.Image("Shade", parent, 0, 0, Screen.Width, Screen.Height + 40, new Color(0.02f, 0.04f, 0.12f, 0.6f), order: order);

    /// <summary>A veil that takes every touch on it: none reaches the menu under the panel.</summary>
    public static Image TouchStop(SceneObject parent, int order)
    {
        var shade = Shade(parent, order);
        shade.GameObject.AddComponent<Button>().PressedColor = Color.White;
        return shade;
    }

    /// <summary>An "AnimationHolder" waiting below the screen, deaf to touches until it comes up.</summary>
    public static SceneObject ParkedNode(SceneObject holder)
    {
        var anim = Ui.Node("AnimationHolder", holder, 0, Parked);
        anim.AddComponent<FadeGroup>().Interactable = false;
        anim.AddComponent<ParkedPanel>();
        return anim;
    }

    /// <summary>The star balance in a dark pill: a gold star and the count beside it.</summary>
    public static Label StarPill(SceneObject parent, string labelName, float x, float y, int order = 20)
    {
        Ui.Image("Pill", parent, x + 44, y, 184, 60, new Color(0.09f, 0.13f, 0.3f, 0.85f), Sprites.Get("UI/Plate"), order);
        var label = ScreenKit.StarAmount(parent, labelName, x - 30, y, 36, order: order + 1);
        return label;
    }

    /// <summary>A square button with a picture on it.</summary>
    public static Button IconButton(SceneObject parent, string name, float x, float y, string icon, float size = 96, int order = 20, string face = "UI/RoundButton")
    {
        var button = Ui.Image(name, parent, x, y, size, size, Color.White, Sprites.Get(face), order);
        Ui.Image("Icon", button.GameObject, 0, size * 0.04f, size * 0.62f, size * 0.62f, Color.White, Sprites.Get(icon), order + 1);
        return button.GameObject.AddComponent<Button>();
    }

    /// <summary>A picture that is never shown: other objects copy its sprite.</summary>
    public static Image Reference(SceneObject parent, string name, string sprite)
    {
        var image = Ui.Image(name, parent, 0, 0, 10, 10, Color.White, Sprites.Get(sprite));
        image.Enabled = false;
        return image;
    }

    public static Label Caption(SceneObject parent, string name, float x, float y, string text, float size, Color? color = null, float width = 440, int order = 20)
    {
        var label = Ui.Label(name, parent, x, y, text, size, color ?? Color.White, order);
        label.Size = new Vector2(width, size * 1.4f);
        return label;
    }
}

/// <summary>A panel opened and closed by its animator's "IsOpen", the way the menu's settings panel is.</summary>
public static class TogglePanel
{
    public static (SceneObject content, Animator animator) Build(string holderName, SceneObject parent)
    {
        var holder = Ui.Node(holderName, parent);
        var anim = MenuKit.ParkedNode(holder);
        var closed = new AnimationClip("Closed").Move("", (0f, 0f, MenuKit.Parked));
        var open = new AnimationClip(ClipNames.Open).Move("", (0f, 0f, MenuKit.Parked), (0.26f, 0f, 16f), (0.38f, 0f, 0f));
        var close = new AnimationClip("Close").Move("", (0f, 0f, 0f), (0.08f, 0f, 16f), (0.34f, 0f, MenuKit.Parked));
        var animator = anim.AddComponent<Animator>();
        animator.Controller = new AnimatorController(holderName)
            .State("Closed", closed).State(ClipNames.Open, open).State("Close", close).Default("Closed")
            .Transition("Closed", "Open", When.True("IsOpen"))
            .Transition("Close", "Open", When.True("IsOpen"))
            .Transition("Open", "Close", When.False("IsOpen"));
        return (anim, animator);
    }
}
