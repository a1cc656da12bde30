using Dirad.Desktop;
using Dirad.Desktop.Rendering;
using Dirad.Desktop.Text;
using Dirad.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Dirad.Bench;

/// <summary>A benchmark that cannot run on this machine (no display, say); the runner reports it and goes on.</summary>
public sealed class BenchUnavailableException(string reason) : Exception(reason);

/// <summary>A hidden window the size of the virtual screen, unpaced, with the game's renderer drawing into it.</summary>
public static class BenchWindow
{
    static readonly FrameTarget target = new();

    public static SceneRenderer Open(string title)
    {
        if (!DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable))
            throw new BenchUnavailableException("needs a display: run it under xvfb-run");
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.HiddenWindow);
        InitWindow(Screen.Width, Screen.Height, title);
        SetTargetFPS(0);
        return new SceneRenderer(GameFont.Load());
    }

    /// <summary>One frame as the game shows it.</summary>
    public static void Draw(SceneRenderer renderer, World world)
    {
        BeginDrawing();
        var window = ScreenArea.In(GetRenderWidth(), GetRenderHeight());
        renderer.Draw(world, target.Begin(window));
        target.End(window);
        EndDrawing();
    }
}
