using System.Diagnostics;
using System.Numerics;
using Dirad.Desktop.Input;
using Dirad.Desktop.Rendering;
using Dirad.Desktop.Replays;
using Dirad.Desktop.Text;
using Dirad.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Dirad.Desktop.Window;

/// <summary>How the window runs: fullscreen or not, a fixed number of frames with a picture of the last, or a replay with its controls.</summary>
/// <param name="Watch">Asked each frame: a replay to show now (the game over screen's WATCH RUN), or null.</param>
public sealed record WindowSettings(bool Fullscreen = false, int? Frames = null, string? Screenshot = null,
    ReplayControls? Replay = null, Func<ReplayFile?>? Watch = null);

/// <summary>
/// The game in a resizable window. Each frame: read the input, run the steps due, and draw the
/// world straight into the window's letterboxed 540×960 area, bars around it. With a frame count
/// every drawn frame runs exactly one step, unpaced, so frame N looks the same on every machine.
/// </summary>
public static class GameWindow
{
    const string Title = "Dirad";
    const double MinimisedWait = 0.1;

    /// <summary>
    /// Opens the window and GL, hidden until the game runs in it, and loads the labels' font, so
    /// that can happen while the art bakes; null (with a line on standard error) when the display
    /// refuses the window.
    /// </summary>
    public static GameFont? Open()
    {
        RaylibLog.Install();
        // raylib would otherwise stop the loop inside WindowShouldClose while minimised, and the
        // game would never hear that it went to the background
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow | ConfigFlags.AlwaysRunWindow);
        InitWindow(Screen.Width, Screen.Height, Title);
        if (!IsWindowReady())
        {
            // the display answered the check but refused the window
            Console.Error.WriteLine(DisplayCheck.Message);
            return null;
        }
        SetExitKey(KeyboardKey.Null); // Escape is the game's back key
        SetWindowMinSize(Screen.Width / 4, Screen.Height / 4);
        Place();
        Log.Detail($"Window opened {SinceStart():F0} ms after start");
        var font = GameFont.Load();
        Log.Detail($"Labels use {font.Source}");
        return font;
    }

    /// <summary>Closes a window opened for a game that then could not start.</summary>
    public static void Close() => CloseWindow();

    /// <summary>
    /// Runs until the window closes, the game quits, or the frames are done; returns the exit code.
    /// Opens the window first unless <see cref="Open"/> already has (and gave its font).
    /// </summary>
    public static int Run(World world, WindowInput input, WindowSettings settings, GameFont? font = null)
    {
        font ??= Open();
        if (font == null) return ExitCodes.NoDisplay;
        ClearWindowState(ConfigFlags.HiddenWindow);
        var applier = new SettingsApplier(world, input);
        applier.Start(settings.Fullscreen);
        SetTargetFPS(0); // the loop paces itself, see FrameWait

        var renderer = new SceneRenderer(font, releaseUploaded: true, art: new GameArt());
        var target = new FrameTarget();
        int exitCode = ExitCodes.Ok;
        try
        {
            int drawn = 0;
            exitCode = Loop(world, input, applier, settings, renderer, target, ref drawn);
        }
        finally
        {
            world.NotifyApplicationQuit();
            target.Dispose();
            renderer.Dispose();
            CloseWindow();
        }
        return exitCode;
    }

    static int Loop(World world, WindowInput input, SettingsApplier applier, WindowSettings settings, SceneRenderer renderer, FrameTarget target, ref int drawn)
    {
        var pacer = new StepPacer();
        var wait = new FrameWait();
        var pause = new PauseWatcher(world);
        var sweep = new HeapSweep();
        var clock = Stopwatch.StartNew();
        double last = 0;
        while (!WindowShouldClose())
        {
            var letterbox = Letterbox.For(GetScreenWidth(), GetScreenHeight());
            input.Sample(letterbox);
            // a replay's own pauses are in its recording
            if (settings.Replay == null) pause.Observe(IsWindowFocused(), IsWindowMinimized());
            if (IsWindowMinimized())
            {
                // nothing to see: no steps and no drawing, just wait for the window to come back
                PollInputEvents();
                Thread.Sleep(TimeSpan.FromSeconds(MinimisedWait)); // raylib's WaitTime would spin through its end
                last = clock.Elapsed.TotalSeconds;
                continue;
            }
            applier.Frame();

            double now = clock.Elapsed.TotalSeconds;
            int steps = settings.Frames != null ? 1 : pacer.Advance(now - last);
            world.Clock.DrawnFrameSeconds = (float)(now - last);
            last = now;
            if (settings.Replay is { } replay)
            {
                replay.Read(letterbox, input);
                if (input.BackPressed) break;
                for (int i = replay.StepsFor(steps); i > 0; i--) replay.Playback.StepOnce();
            }
            else
            {
                for (int i = 0; i < steps && !world.App.QuitRequested; i++) world.Step(StepPacer.StepSeconds);
                input.Rumble(world.Input.TakeRumble());
            }
            if (world.App.QuitRequested) break;

            Present(world, renderer, target, settings.Replay);
            if (++drawn == 1) LogFirstFrame();
            sweep.Frame(world.Scenes.Active);
            if (drawn == settings.Frames) return Finish(world, renderer, settings);
            // a fixed number of frames runs unpaced
            if (settings.Frames == null) Thread.Sleep(TimeSpan.FromSeconds(wait.Until(clock.Elapsed.TotalSeconds)));

            if (settings.Watch?.Invoke() is { } run)
            {
                int code = Watch(world, run, applier, settings, renderer, target, ref drawn);
                if (drawn == settings.Frames) return code;
                last = clock.Elapsed.TotalSeconds;
            }
        }
        return ExitCodes.Ok;
    }

    // the frames are done: the picture of the last one, if one was asked for
    static int Finish(World world, SceneRenderer renderer, WindowSettings settings) =>
        settings.Screenshot != null && !SaveScreenshot(world, renderer, settings.Replay, settings.Screenshot) ? ExitCodes.Failed : ExitCodes.Ok;

    // a replay inside the running game: its own world and input until Escape, then back to the game as it was
    static int Watch(World game, ReplayFile run, SettingsApplier applier, WindowSettings settings, SceneRenderer renderer, FrameTarget target, ref int drawn)
    {
        var state = Dirad.Game.RunStatics.Capture();
        var playback = ReplayPlayback.Start(run);
        try
        {
            return Loop(playback.World, new WindowInput(), applier, settings with { Replay = new ReplayControls(playback), Watch = null }, renderer, target, ref drawn);
        }
        finally
        {
            playback.Dispose();
            Dirad.Game.RunStatics.Apply(state);
            game.MakeCurrent();
        }
    }

    static void Present(World world, SceneRenderer renderer, FrameTarget target, ReplayControls? replay)
    {
        BeginDrawing();
        DrawFrame(world, renderer, target, replay);
        EndDrawing();
    }

    /// <summary>The frame into the window's back buffer: the bars, and the picture drawn in the target copied between them.</summary>
    internal static void DrawFrame(World world, SceneRenderer renderer, FrameTarget target, ReplayControls? replay)
    {
        var window = ScreenArea.In(GetRenderWidth(), GetRenderHeight());
        window.ClearBars(RlColor.Black);
        if (window.IsEmpty) return;
        var area = target.Begin(window);
        Draw(world, renderer, area, replay);
        target.End(window);
    }

    static void Draw(World world, SceneRenderer renderer, in ScreenArea area, ReplayControls? replay)
    {
        renderer.Draw(world, area);
        if (replay == null) return;
        area.Enter();
        replay.Draw();
        area.Leave();
    }

    static void Place()
    {
        int m = GetCurrentMonitor();
        var origin = GetMonitorPosition(m);
        var place = WindowPlacement.OnMonitor((int)origin.X, (int)origin.Y, GetMonitorWidth(m), GetMonitorHeight(m));
        if (place is not { } p) return;
        SetWindowSize(p.Width, p.Height);
        SetWindowPosition(p.X, p.Y);
    }

    /// <summary>The frame as the game sees it, 540×960 whatever the window's size, drawn once more for the file.</summary>
    static bool SaveScreenshot(World world, SceneRenderer renderer, ReplayControls? replay, string path)
    {
        var full = Path.GetFullPath(path); // its folder was made and tried before the run
        using var target = new FrameTarget();
        var area = target.Begin(ScreenArea.Virtual);
        Draw(world, renderer, area, replay);
        Rlgl.DrawRenderBatchActive();
        bool ok = target.Save(full);
        Rlgl.DisableFramebuffer();
        if (ok) Log.Info($"Screenshot saved to {full}");
        else Log.Info($"Screenshot could not be written to {full}");
        return ok;
    }

    static void LogFirstFrame() => Log.Detail($"First frame drawn {SinceStart():F0} ms after start");

    static double SinceStart()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalMilliseconds;
    }
}
