using System.Numerics;
using Dirad.Engine;

namespace Dirad.Desktop.Tests.Rendering;

/// <summary>
/// A scene that shows one drawing feature in each place, so a screenshot can be checked pixel
/// by pixel: rotation, banking, sorting by order and by depth, fills, text runs with an outline,
/// a line, a fade group, additive blending and a second camera for the UI layer. The main camera
/// sees 22.5 × 40 units at 24 pixels a unit, with the world origin at pixel (270, 480).
/// </summary>
public static class RenderCheckScene
{
    public const string Name = "RenderCheck";
    public static readonly Color Background = new(0.1f, 0.1f, 0.1f);

    public static readonly Vector2 Rotated = new(-6, 14);     // red 4×4, turned 45° about z
    public static readonly Vector2 Banked = new(6, 14);       // green 4×4, turned 60° about y
    public static readonly Vector2 Flipped = new(0, 14);      // 4×2, red left and blue right in the picture, mirrored
    public static readonly Vector2 Cut = new(0, 6);           // 2×2 from the lower half (yellow) of a green-over-yellow picture, pivot at its lower left
    public static readonly Vector2 Vertical = new(0, -3);     // white 2×6, half filled from the bottom
    public static readonly Vector2 Clipped = new(-6, 10);     // a white 4×4 sprite in a scroll view whose window is 4×1
    public static readonly Vector2 SpriteParticle = new(0, 10); // one white 2×2 particle turned 45°
    public static readonly Vector2 DotParticle = new(6, 10);  // one red soft dot 2 across
    public static readonly Vector2 ByOrder = new(-6, 6);      // blue (order 1) over yellow (order 0), yellow made later
    public static readonly Vector2 ByDepth = new(6, 6);       // magenta (near) over cyan (far), cyan made later
    public static readonly Vector2 Radial = new(-6, -3);      // white 6×6, a quarter filled
    public static readonly Vector2 Horizontal = new(6, -3);   // white 6×2, half filled from the left
    public static readonly Vector2 Text = new(0, -10);        // "GO" green then " STOP" red, black outline, 20×4
    public static readonly float LineY = -15;                 // white line, 1 unit wide, x −8..8
    public static readonly Vector2 Faded = new(-6, -18);      // white 2×2 under a fade group of alpha ½
    public static readonly Vector2 Additive = new(6, -18);    // red ½ added over blue ½
    public static readonly Vector2 MirroredX = new(-6, 2);   // 4×4, a red block in the top right quarter of a clear picture, mirrored left to right
    public static readonly Vector2 MirroredY = new(6, 2);    // the same picture mirrored top to bottom
    public static readonly Vector2 Turned = new(0, 2);       // the same picture turned 90° about z
    public static readonly Vector2 Ui = new(8, 16);           // orange 2×2 on the UI layer
    public const float UiCameraSize = 40;                     // the UI camera shows twice as much

    public static void Define(World world) => world.Scenes.Define(new SceneDefinition(Name, 0, Build));

    static void Build(Scene scene)
    {
        var main = new SceneObject("Main Camera").WithTag("MainCamera").At(0, 0, -10);
        var cam = main.AddComponent<Camera>();
        cam.OrthographicSize = 20;
        cam.BackgroundColor = Background;
        cam.HiddenLayers.Add("UI");

        var ui = new SceneObject("GUICamera").At(0, 0, -10);
        var uiCam = ui.AddComponent<Camera>();
        uiCam.OrthographicSize = UiCameraSize;
        uiCam.Depth = 1;
        uiCam.ClearsScreen = false;
        uiCam.OnlyLayers.Add("UI");

        var square = Square();
        Sprite("Rotated", square, Rotated, new Color(1, 0, 0)).Transform.LocalEulerAngles = new Vector3(0, 0, 45);
        Sprite("Banked", square, Banked, new Color(0, 1, 0)).Transform.LocalEulerAngles = new Vector3(0, 60, 0);

        var twoTone = Picture(40, 20, (x, y) => x < 20 ? (255, 0, 0) : (0, 0, 255));
        Sprite("Flipped", new Sprite(twoTone, 10), Flipped, Color.White).GetComponent<SpriteRenderer>()!.FlipX = true;
        var stacked = Picture(20, 40, (x, y) => y < 20 ? (0, 255, 0) : (255, 255, 0));
        Sprite("Cut", new Sprite(stacked, new Rect(0, 20, 20, 20), Vector2.Zero, 10), Cut, Color.White);

        // mostly clear, so only a small part of it is drawn: the part must follow the mirroring
        var corner = new Sprite(Picture(40, 40, (x, y) => x is >= 24 and < 36 && y is >= 4 and < 16 ? (255, 0, 0) : null), pixelsPerUnit: 10);
        Sprite("Mirrored across", corner, MirroredX, Color.White).GetComponent<SpriteRenderer>()!.FlipX = true;
        Sprite("Mirrored up", corner, MirroredY, Color.White).GetComponent<SpriteRenderer>()!.FlipY = true;
        Sprite("Turned", corner, Turned, Color.White).Transform.LocalEulerAngles = new Vector3(0, 0, 90);

        Sprite("Blue", square, ByOrder, new Color(0, 0, 1)).GetComponent<SpriteRenderer>()!.SortingOrder = 1;
        Sprite("Yellow", square, ByOrder + new Vector2(1, 0), new Color(1, 1, 0));

        Sprite("Magenta", square, ByDepth, new Color(1, 0, 1));
        Sprite("Cyan", square, ByDepth + new Vector2(1, 0), new Color(0, 1, 1)).Transform.LocalPosition += new Vector3(0, 0, 5);

        var radial = Panel("Radial", Radial, new Vector2(6, 6));
        radial.FillMethod = FillMethod.Radial;
        radial.FillAmount = 0.25f;
        var horizontal = Panel("Horizontal", Horizontal, new Vector2(6, 2));
        horizontal.FillMethod = FillMethod.Horizontal;
        horizontal.FillAmount = 0.5f;

        var window = Panel("Scroll window", Clipped, new Vector2(4, 1));
        window.Color = Color.Clear;
        var scroll = window.GameObject.AddComponent<ScrollView>();
        scroll.Vertical = scroll.Horizontal = false;
        var content = new SceneObject("Content", window.GameObject);
        scroll.Content = content.Transform;
        Sprite("In the list", square, Vector2.Zero, Color.White).Transform.SetParent(content.Transform, keepWorld: false);

        Particles("Sprite particle", SpriteParticle, new Color(1, 1, 1), square, rotation: 45);
        Particles("Dot particle", DotParticle, new Color(1, 0, 0), sprite: null, rotation: 0);

        var vertical = Panel("Vertical", Vertical, new Vector2(2, 6));
        vertical.FillMethod = FillMethod.Vertical;
        vertical.FillAmount = 0.5f;

        var text = new SceneObject("Text").At(Text.X, Text.Y);
        var label = text.AddComponent<Label>();
        label.Size = new Vector2(20, 4);
        label.FontSize = 3;
        label.Color = new Color(1, 0, 0);
        label.OutlineColor = Color.Black;
        label.Text = "<color=#00FF00>GO</color> STOP";

        var line = new SceneObject("Line").AddComponent<LineRenderer>();
        line.SetPosition(0, new Vector3(-8, LineY, 0));
        line.SetPosition(1, new Vector3(0, LineY, 0));
        line.SetPosition(2, new Vector3(8, LineY, 0));
        line.StartWidth = line.EndWidth = 1;

        var fade = new SceneObject("Fade");
        fade.AddComponent<FadeGroup>().Alpha = 0.5f;
        var faded = Panel("Faded", Faded, new Vector2(2, 2));
        faded.GameObject.Transform.SetParent(fade.Transform);

        Panel("Blue half", Additive, new Vector2(2, 2)).Color = new Color(0, 0, 0.5f);
        var glow = Panel("Red glow", Additive, new Vector2(2, 2));
        glow.Color = new Color(0.5f, 0, 0);
        glow.Additive = true;
        glow.SortingOrder = 1;

        Panel("Ui", Ui, new Vector2(2, 2)).Color = new Color(1, 0.5f, 0);
        SceneObject.Find("Ui")!.Layer = "UI";
    }

    static void Particles(string name, Vector2 at, Color color, Sprite? sprite, float rotation)
    {
        var e = new SceneObject(name).At(at.X, at.Y).AddComponent<ParticleEmitter>();
        e.Burst = 1;
        e.EmissionRate = 0;
        e.StartSpeed = 0;
        e.Lifetime = 100;
        e.StartSize = e.EndSize = 2;
        e.StartColor = e.EndColor = color;
        e.StartRotation = rotation;
        e.Sprite = sprite;
    }

    static Sprite Square() => new(Picture(40, 40, (_, _) => (255, 255, 255)), pixelsPerUnit: 10); // 4 × 4 units

    /// <summary>A picture, its colour chosen per pixel (x, y from the top left): opaque, or clear where none is given.</summary>
    internal static SpriteImage Picture(int w, int h, Func<int, int, (int r, int g, int b)?> color)
    {
        var pixels = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                if (color(x, y) is not var (r, g, b)) continue;
                int i = (y * w + x) * 4;
                (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = ((byte)r, (byte)g, (byte)b, 255);
            }
        return new SpriteImage($"picture {w}x{h}", w, h, pixels);
    }

    internal static SceneObject Sprite(string name, Sprite sprite, Vector2 at, Color color)
    {
        var o = new SceneObject(name).At(at.X, at.Y);
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.Color = color;
        return o;
    }

    static Image Panel(string name, Vector2 at, Vector2 size)
    {
        var image = new SceneObject(name).At(at.X, at.Y).AddComponent<Image>();
        image.Size = size;
        return image;
    }
}
