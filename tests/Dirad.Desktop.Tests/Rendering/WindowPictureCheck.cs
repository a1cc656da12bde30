using Dirad.Desktop.Input;
using Dirad.Desktop.Rendering;
using Dirad.Desktop.Window;
using Dirad.Engine;
using static Raylib_cs.Raylib;

namespace Dirad.Desktop.Tests.Rendering;

/// <summary>
/// Started as a program under a virtual display (dotnet Dirad.Desktop.Tests.dll window-picture
/// FILE.png), this draws the render-check scene into the window as the game does and saves what
/// the window's back buffer then holds, bars and all: the picture after its copy into the window.
/// </summary>
public static class WindowPictureCheck
{
    public const string Command = "window-picture";
    const int Width = 700, Height = 960;

    public static int Run(string path)
    {
        var input = new WindowInput();
        using var world = new World(new WorldOptions { Input = input, Seed = 1 });
        RenderCheckScene.Define(world);
        world.Scenes.LoadNow(RenderCheckScene.Name);
        var font = GameWindow.Open();
        if (font == null) return ExitCodes.NoDisplay;
        // the screen's height and wider than its shape: the picture at its own size, between bars
        SetWindowSize(Width, Height);
        for (int i = 0; i < 100 && GetRenderWidth() != Width; i++)
        {
            PollInputEvents(); // the new size arrives as an event
            Thread.Sleep(10);
        }
        bool saved;
        using (var renderer = new SceneRenderer(font))
        using (var target = new FrameTarget())
        {
            // GL takes in the window's new size over the first frames, as the game's loop does
            for (int frame = 0; frame < 2; frame++)
            {
                world.Step(1 / 60f);
                BeginDrawing();
                GameWindow.DrawFrame(world, renderer, target, null);
                EndDrawing();
            }
            BeginDrawing();
            GameWindow.DrawFrame(world, renderer, target, null);
            var image = LoadImageFromScreen();
            EndDrawing();
            saved = ExportImage(image, path);
            UnloadImage(image);
        }
        CloseWindow();
        return saved ? ExitCodes.Ok : ExitCodes.Failed;
    }
}
