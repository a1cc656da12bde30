using Dirad.Desktop.Audio;
using Dirad.Desktop.Input;
using Dirad.Desktop.Window;
using Dirad.Engine;
using Raylib_cs;

namespace Dirad.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var outcome = CommandLineParser.Parse(args, FileKeyValueStore.DefaultFolder());
        Console.Out.Write(outcome.Output);
        Console.Error.Write(outcome.Error);
        if (outcome.Options is not { } options) return outcome.ExitCode;

        if (!options.Headless && !DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable))
        {
            Console.Error.WriteLine(DisplayCheck.Message);
            return ExitCodes.NoDisplay;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning); // raylib's chatter would mix with our standard output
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

    static int RunHeadless(LaunchOptions options)
    {
        using var world = GameSession.Start(options, input: null, audio: null, out var problem);
        if (world == null) return BadScene(problem!);
        var scene = HeadlessRun.Run(world, options.Frames);
        Console.Out.WriteLine($"Ended in scene: {scene}");
        return ExitCodes.Ok;
    }

    static int RunWindowed(LaunchOptions options)
    {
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
