using Dirad.Autopilot;
using Dirad.Desktop.Audio;
using Dirad.Desktop.Input;
using Dirad.Desktop.Window;
using Dirad.Engine;

namespace Dirad.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var defaultFolder = DataFolder.Default(Environment.GetEnvironmentVariable, out var noDefaultFolder);
        var outcome = CommandLineParser.Parse(args, defaultFolder);
        Console.Out.Write(outcome.Output);
        Console.Error.Write(outcome.Error);
        if (outcome.Options is not { } options) return outcome.ExitCode;

        if (options.DataDir.Length == 0) return Refuse(noDefaultFolder!, ExitCodes.NoDataFolder);
        if (options.Screenshot != null && ScreenshotCheck.Problem(options.Screenshot) is { } badPicture)
            return Refuse(badPicture, ExitCodes.BadCommandLine);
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
        using var world = GameSession.Start(options, input: null, audio: null, out var problem);
        if (world == null) return BadScene(problem!);
        var scene = HeadlessRun.Run(world, options.Frames);
        Console.Out.WriteLine($"Ended in scene: {scene}");
        if (world.Input.Source is Pilot pilot) Console.Out.WriteLine(pilot.Summary());
        return ExitCodes.Ok;
    }

    static int RunWindowed(LaunchOptions options)
    {
        RaylibLog.Install(); // before the sound device opens: it speaks through the same log
        var input = new WindowInput();
        using var world = GameSession.Start(options, input, RaylibAudioBackend.OpenOrSilent, out var problem);
        if (world == null) return BadScene(problem!);
        try
        {
            return GameWindow.Run(world, input, new WindowSettings(options.Fullscreen, options.Frames, options.Screenshot));
        }
        finally
        {
            (world.Audio.Backend as IDisposable)?.Dispose();
            (world.App.Reminders as IDisposable)?.Dispose(); // the last reminders are handed over before the exit
        }
    }

    static int BadScene(string problem)
    {
        Console.Error.WriteLine(problem);
        Console.Error.WriteLine();
        Console.Error.Write(CommandLineParser.Usage());
        return ExitCodes.BadCommandLine;
    }
}
