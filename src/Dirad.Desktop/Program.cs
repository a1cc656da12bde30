using Dirad.Autopilot;
using Dirad.Desktop.Audio;
using Dirad.Desktop.Input;
using Dirad.Desktop.Replays;
using Dirad.Desktop.Window;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        NativeHeap.KeepLargeBlocksApart();
        var defaultFolder = DataFolder.Default(Environment.GetEnvironmentVariable, out var noDefaultFolder);
        var outcome = CommandLineParser.Parse(args, defaultFolder);
        Console.Out.Write(outcome.Output);
        Console.Error.Write(outcome.Error);
        if (outcome.Options is not { } options) return outcome.ExitCode;

        if (options.DataDir.Length == 0) return Refuse(noDefaultFolder!, ExitCodes.NoDataFolder);
        if (options.Screenshot != null && ScreenshotCheck.Problem(options.Screenshot) is { } badPicture)
            return Refuse(badPicture, ExitCodes.BadCommandLine);
        if (options.Replay != null) return RunReplay(options);
        // a mistyped scene leaves the data folder as it was: no lock, log or settings file
        if (GameSession.UnknownScene(options.Scene) is { } noScene) return BadScene(noScene);
        if (!options.Headless && !DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable))
            return Refuse(DisplayCheck.Message, ExitCodes.NoDisplay);

        // held until the program ends: a second copy on this folder would overwrite this one's progress
        using var folderLock = DataFolderLock.Take(options.DataDir, out var refusal, out var badFolder);
        if (folderLock == null)
            return refusal == DataFolderLock.Refusal.InUse ? Refuse(badFolder!, ExitCodes.AlreadyRunning)
                : options.DataDirGiven ? Refuse($"--data-dir: {badFolder}", ExitCodes.BadCommandLine)
                : Refuse(badFolder!, ExitCodes.NoDataFolder);

        Log.OpenFile(options.LogPath);
        try
        {
            return options.Headless ? RunHeadless(options) : RunWindowed(options);
        }
        catch (Exception e)
        {
            Log.Info($"Dirad stopped on an error: {e}");
            return ExitCodes.Failed;
        }
        finally
        {
            Log.Detail(MemoryReport.Line());
            Log.CloseFile();
        }
    }

    static int Refuse(string line, int exitCode)
    {
        Console.Error.WriteLine(line);
        return exitCode;
    }

    static int RunHeadless(LaunchOptions options)
    {
        Dirad.Content.Art.Sprites.SizesOnly = true; // nothing is drawn
        using var world = GameSession.Start(options, input: null, audio: null, out var problem);
        if (world == null) return BadScene(problem!);
        var scene = HeadlessRun.Run(world, options.Frames);
        var recorder = (RunRecorder)world.Input.Source!;
        recorder.Finish();
        Console.Out.WriteLine($"Ended in scene: {scene}");
        if (recorder.Inner is Pilot pilot) Console.Out.WriteLine(pilot.Summary());
        if (options.Autopilot && recorder.LastSaved != null) Console.Out.WriteLine($"Last run recorded in {recorder.LastSaved}");
        return ExitCodes.Ok;
    }

    // a replay touches no save, so it takes no lock on the data folder and opens no log there
    static int RunReplay(LaunchOptions options)
    {
        if (ReplayCommand.Load(options.Replay!, out var problem) is not { } file) return Refuse(problem!, ExitCodes.Failed);
        if (options.Verify || options.Headless) Dirad.Content.Art.Sprites.SizesOnly = true; // nothing is drawn
        if (options.Verify)
        {
            var (same, line) = ReplayCommand.Verify(file);
            Console.Out.WriteLine(line);
            return same ? ExitCodes.Ok : ExitCodes.Failed;
        }
        if (options.Headless)
        {
            Console.Out.WriteLine(ReplayCommand.PlayHeadless(file));
            return ExitCodes.Ok;
        }
        if (!DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable)) return Refuse(DisplayCheck.Message, ExitCodes.NoDisplay);
        RaylibLog.Install();
        return ReplayViewer.Run(file, options);
    }

    static int RunWindowed(LaunchOptions options)
    {
        RaylibLog.Install(); // before the sound device opens: it speaks through the same log
        // the art and the sounds (once the sound device opens) are made, and the world is built, while the window and GL open
        Dirad.Content.GameContent.Prepare();
        var input = new WindowInput();
        var building = Task.Run(() => (World: GameSession.Start(options, input, RaylibAudioBackend.OpenOrSilent, out var problem), Problem: problem));
        var font = GameWindow.Open();
        var (built, problem) = building.GetAwaiter().GetResult();
        using var world = built;
        if (font == null)
        {
            (world?.Audio.Backend as IDisposable)?.Dispose();
            return ExitCodes.NoDisplay;
        }
        if (world == null)
        {
            GameWindow.Close();
            return BadScene(problem!);
        }
        world.MakeCurrent();
        try
        {
            var recorder = (RunRecorder)world.Input.Source!;
            return GameWindow.Run(world, input, new WindowSettings(options.Fullscreen, options.Frames, options.Screenshot, Watch: () => WatchLastRun(recorder)), font);
        }
        finally
        {
            ((RunRecorder)world.Input.Source!).Finish();
            (world.Audio.Backend as IDisposable)?.Dispose();
            (world.App.Reminders as IDisposable)?.Dispose(); // the last reminders are handed over before the exit
        }
    }

    // WATCH RUN on the game over screen: the run just written, played in a world of its own (silent: the game holds the sound device)
    static ReplayFile? WatchLastRun(RunRecorder recorder)
    {
        if (!RunSignals.TakeWatchRequest()) return null;
        recorder.Finish(); // the game over screen's first moments may still be recording
        if (recorder.LastSaved is not { } path) return null;
        if (ReplayCommand.Load(path, out var problem) is { } file) return file;
        Log.Info($"The run cannot be watched: {problem}");
        return null;
    }

    static int BadScene(string problem)
    {
        Console.Error.WriteLine(problem);
        Console.Error.WriteLine();
        Console.Error.Write(CommandLineParser.Usage());
        return ExitCodes.BadCommandLine;
    }
}
