using System.Numerics;
using Dirad.Desktop.Input;
using Dirad.Desktop.Rendering;
using Dirad.Desktop.Window;
using Dirad.Engine;
using static Raylib_cs.Raylib;

namespace Dirad.Desktop.Tests.Rendering;

/// <summary>
/// Started as a program under a virtual display (dotnet Dirad.Desktop.Tests.dll ground-check
/// FOLDER), this draws two stacked ground pieces and a plane over them, first with the ground
/// copied in and then drawn, and saves the second and third frames of each way. Before the
/// second, the view and the lower piece move by whole pixels onto parts of it the first frame
/// did not show (a copy kept must hold them); before the third, the lower piece moves by a
/// fraction of a pixel and the upper one changes its picture (a copy kept must not be used).
/// A UI camera's first picture, a strip across the top, is copied in as a band too, with the veil
/// over it (which lightens before the third frame).
/// </summary>
public static class GroundCheck
{
    public const string Command = "ground-check";
    public const string Name = "GroundCheck";

    /// <summary>The pictures it saves: the frame, and whether the ground was copied in.</summary>
    public static string File(int frame, bool copied) => $"{(copied ? "copied" : "drawn")}-{frame}.png";

    // the upper piece's top at y 10 lies on a whole pixel (480 − 240); the lower one's reaches
    // 100 px below the screen and lies 0.3 px down from whole ones
    static readonly Vector2 Upper = new(0, 5), Lower = new(0, -20.0125f);
    static readonly Vector3 WholeMove = new(0, 5, 0), ViewMove = new(2, 0, 0), FractionMove = new(0, 1.45f / 24, 0);

    public static int Run(string folder)
    {
        var input = new WindowInput();
        using var world = new World(new WorldOptions { Input = input, Seed = 1 });
        world.Scenes.Define(new SceneDefinition(Name, 0, Build));
        var font = GameWindow.Open();
        if (font == null) return ExitCodes.NoDisplay;
        bool saved = Draw(world, font, copyGround: true, folder) && Draw(world, font, copyGround: false, folder);
        CloseWindow();
        return saved ? ExitCodes.Ok : ExitCodes.Failed;
    }

    static bool Draw(World world, Desktop.Text.GameFont font, bool copyGround, string folder)
    {
        world.Scenes.LoadNow(Name);
        world.Step(1 / 60f);
        using var renderer = new SceneRenderer(font, copyGround: copyGround);
        using var target = new FrameTarget();
        Frame(world, renderer, target);
        SceneObject.Find("Lower piece")!.Transform.LocalPosition += WholeMove;
        SceneObject.Find("Main Camera")!.Transform.LocalPosition += ViewMove;
        Frame(world, renderer, target);
        if (!target.Save(Path.Combine(Path.GetFullPath(folder), File(2, copyGround)))) return false;
        SceneObject.Find("Lower piece")!.Transform.LocalPosition += FractionMove;
        SceneObject.Find("Upper piece")!.GetComponent<SpriteRenderer>()!.Sprite = new Sprite(Checks(false), 24);
        SceneObject.Find("Veil")!.GetComponent<Image>()!.Color = new Color(0, 0, 0, 0.3f);
        Frame(world, renderer, target);
        return target.Save(Path.Combine(Path.GetFullPath(folder), File(3, copyGround)));
    }

    static void Frame(World world, SceneRenderer renderer, FrameTarget target)
    {
        var area = target.Begin(ScreenArea.Virtual);
        renderer.Draw(world, area);
        target.End(ScreenArea.Virtual);
    }

    static void Build(Scene scene)
    {
        var main = new SceneObject("Main Camera").WithTag("MainCamera").At(0, 0, -10);
        var cam = main.AddComponent<Camera>();
        cam.OrthographicSize = 20;
        cam.BackgroundColor = RenderCheckScene.Background;
        cam.HiddenLayers.Add("UI");
        RenderCheckScene.Sprite("Upper piece", new Sprite(Checks(true), 24), Upper, Color.White);
        RenderCheckScene.Sprite("Lower piece", new Sprite(Checks(false), 24), Lower, Color.White);

        // a UI camera whose first picture is a band too (as a menu's backdrop is), then a plane over it all
        var ui = new SceneObject("GUICamera").At(0, 0, -10);
        var uiCam = ui.AddComponent<Camera>();
        uiCam.OrthographicSize = 20;
        uiCam.Depth = 1;
        uiCam.ClearsScreen = false;
        uiCam.OnlyLayers.Add("UI");
        var strip = new SceneObject("UI strip").At(0.5f, 15.0125f).AddComponent<Image>();
        strip.Size = new Vector2(30, 10);
        strip.Sprite = new Sprite(Checks(true), 24);
        strip.GameObject.Layer = "UI";
        // a veil over it, as a screen's over a menu's backdrop: it goes into the strip's picture
        var veil = new SceneObject("Veil").At(0.5f, 15.0125f).AddComponent<Image>();
        veil.Size = new Vector2(30, 10);
        veil.Color = new Color(0, 0, 0, 0.5f);
        veil.GameObject.Layer = "UI";
        var plane = RenderCheckScene.Sprite("Plane", new Sprite(RenderCheckScene.Picture(24, 24, (x, y) => (255, 255, 255)), 24), new Vector2(1, -0.5f), Color.White);
        plane.Layer = "UI";
        plane.GetComponent<SpriteRenderer>()!.SortingOrder = 1;
    }

    // 30 × 10 units at 24 pixels a unit: strips of one-pixel checks between ramps, so a row, a column
    // or a fraction of a pixel out shows
    static SpriteImage Checks(bool warm) => RenderCheckScene.Picture(720, 240, (x, y) =>
        x % 60 < 12 ? ((x + y) % 2 == 0 ? (255, 255, 255) : (0, 0, 0))
        : warm ? (x * 255 / 720, y * 255 / 240, 64) : (64, x * 255 / 720, y * 255 / 240));
}
