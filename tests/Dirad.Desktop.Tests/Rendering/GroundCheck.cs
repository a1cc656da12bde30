using System.Numerics;
using Dirad.Desktop.Input;
using Dirad.Desktop.Rendering;
using Dirad.Desktop.Window;
using Dirad.Engine;
using static Raylib_cs.Raylib;

namespace Dirad.Desktop.Tests.Rendering;

/// <summary>
/// Started as a program under a virtual display (dotnet Dirad.Desktop.Tests.dll ground-check
/// COPIED.png DRAWN.png), this draws two stacked ground pieces and a plane over them, first with
/// the ground copied in and then drawn, and saves both frames. Between its frames the lower piece
/// moves by a fraction of a pixel and the upper one changes its picture, so a copy kept too long
/// shows as a difference.
/// </summary>
public static class GroundCheck
{
    public const string Command = "ground-check";
    public const string Name = "GroundCheck";

    // the upper piece's top at y 10 lies on a whole pixel (480 − 240); the lower one's is 0.3 px down
    // from whole ones, and moves by 1.45 px
    static readonly Vector2 Upper = new(0, 5), Lower = new(0, -5.0125f);
    const float Moved = 1.45f / 24;

    public static int Run(string copied, string drawn)
    {
        var input = new WindowInput();
        using var world = new World(new WorldOptions { Input = input, Seed = 1 });
        world.Scenes.Define(new SceneDefinition(Name, 0, Build));
        var font = GameWindow.Open();
        if (font == null) return ExitCodes.NoDisplay;
        bool saved = Draw(world, font, copyGround: true, copied) && Draw(world, font, copyGround: false, drawn);
        CloseWindow();
        return saved ? ExitCodes.Ok : ExitCodes.Failed;
    }

    static bool Draw(World world, Desktop.Text.GameFont font, bool copyGround, string path)
    {
        world.Scenes.LoadNow(Name);
        world.Step(1 / 60f);
        using var renderer = new SceneRenderer(font, copyGround: copyGround);
        using var target = new FrameTarget();
        var area = target.Begin(ScreenArea.Virtual);
        renderer.Draw(world, area);
        target.End(ScreenArea.Virtual);
        // the lower piece moves, the upper one shows another picture: both copies must be made again
        SceneObject.Find("Lower piece")!.Transform.LocalPosition += new Vector3(0, Moved, 0);
        var upper = SceneObject.Find("Upper piece")!.GetComponent<SpriteRenderer>()!;
        upper.Sprite = new Sprite(Checks(false), 24);
        area = target.Begin(ScreenArea.Virtual);
        renderer.Draw(world, area);
        target.End(ScreenArea.Virtual);
        return target.Save(Path.GetFullPath(path));
    }

    static void Build(Scene scene)
    {
        var main = new SceneObject("Main Camera").WithTag("MainCamera").At(0, 0, -10);
        var cam = main.AddComponent<Camera>();
        cam.OrthographicSize = 20;
        cam.BackgroundColor = RenderCheckScene.Background;
        RenderCheckScene.Sprite("Upper piece", new Sprite(Checks(true), 24), Upper, Color.White);
        RenderCheckScene.Sprite("Lower piece", new Sprite(Checks(false), 24), Lower, Color.White);
        var plane = RenderCheckScene.Sprite("Plane", new Sprite(RenderCheckScene.Picture(24, 24, (x, y) => (255, 255, 255)), 24), new Vector2(1, -0.5f), Color.White);
        plane.GetComponent<SpriteRenderer>()!.SortingOrder = 1;
    }

    // 30 × 10 units at 24 pixels a unit: strips of one-pixel checks between ramps, so a row, a column
    // or a fraction of a pixel out shows
    static SpriteImage Checks(bool warm) => RenderCheckScene.Picture(720, 240, (x, y) =>
        x % 60 < 12 ? ((x + y) % 2 == 0 ? (255, 255, 255) : (0, 0, 0))
        : warm ? (x * 255 / 720, y * 255 / 240, 64) : (64, x * 255 / 720, y * 255 / 240));
}
