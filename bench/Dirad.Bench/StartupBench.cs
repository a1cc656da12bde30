using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Dirad.Bench;

/// <summary>
/// Time from starting the program to its first drawn frame: the program is run with --frames 1,
/// a few times, and says itself in its log file how long after its start the first frame was drawn. The whole
/// run (start to exit) and a headless start are timed beside it. Then the peak resident memory
/// the program logs at its end: at start-up, after ten seconds of "Woods" (in the window and headless)
/// and after twenty seconds of the boss gallery in the window; and, in the window, what it holds in
/// play, once a scene's opening is over (the resident memory it logs when it sweeps its heap).
/// </summary>
public static partial class StartupBench
{
    const int Runs = 5;

    [GeneratedRegex(@"First frame drawn (\d+) ms after start")]
    private static partial Regex FirstFrameLine();

    [GeneratedRegex(@"Memory: peak resident (\d+) MB")]
    private static partial Regex PeakMemoryLine();

    [GeneratedRegex(@"Heap swept after .* resident (\d+) MB")]
    private static partial Regex InPlayMemoryLine();

    static readonly string[] TenSecondsOfWoods = ["--scene", "Woods", "--frames", "600", "--mute", "--seed", "1"];

    // the bombers, ships and tanks in turn, every main gun setting off all seven unique weapons
    static readonly string[] TwentySecondsOfBosses = ["--scene", "BossGallery", "--frames", "1200", "--mute", "--seed", "1"];

    public static int Run()
    {
        var game = Path.Combine(AppContext.BaseDirectory, "Dirad.dll");
        var data = Directory.CreateTempSubdirectory("dirad-bench-");
        try
        {
            bool hasDisplay = Dirad.Desktop.DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable);
            if (hasDisplay)
            {
                var firstFrame = new List<double>();
                var whole = new List<double>();
                var peak = new List<double>();
                for (int i = 0; i < Runs; i++)
                {
                    whole.Add(Time(game, "--frames", "1", "--data-dir", data.FullName).ms);
                    firstFrame.AddRange(LastOfLog(data, FirstFrameLine()));
                    peak.AddRange(LastOfLog(data, PeakMemoryLine()));
                }
                Report("Startup: start to first drawn frame", firstFrame);
                Report("Startup: window run of 1 frame, start to exit", whole);
                Report("Memory: window, 1 frame, peak", peak, "MB");
                var (woodsPeak, woodsInPlay) = MemoryOf(game, data, TenSecondsOfWoods);
                Report("Memory: window, 10 s of Woods, peak", woodsPeak, "MB");
                Report("Memory: window, Woods in play", woodsInPlay, "MB");
                var (galleryPeak, galleryInPlay) = MemoryOf(game, data, TwentySecondsOfBosses);
                Report("Memory: window, 20 s of the boss gallery, peak", galleryPeak, "MB");
                Report("Memory: window, the boss gallery in play", galleryInPlay, "MB");
            }
            else
            {
                Console.WriteLine("Startup with a window: skipped, no display (run the bench under xvfb-run)");
            }
            var headless = new List<double>();
            for (int i = 0; i < Runs; i++) headless.Add(Time(game, "--headless", "--frames", "1", "--data-dir", data.FullName).ms);
            Report("Startup: headless run of 1 frame, start to exit", headless);
            Report("Memory: headless, 10 s of Woods, peak", MemoryOf(game, data, ["--headless", .. TenSecondsOfWoods]).Peak, "MB");
            return 0;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>The value the last log line of this kind gives, if there is one.</summary>
    static IEnumerable<double> LastOfLog(DirectoryInfo data, Regex line)
    {
        var log = File.ReadAllText(Path.Combine(data.FullName, "dirad.log"));
        if (line.Matches(log).LastOrDefault() is { } m) yield return double.Parse(m.Groups[1].Value);
    }

    static (List<double> Peak, List<double> InPlay) MemoryOf(string game, DirectoryInfo data, string[] args)
    {
        var peak = new List<double>();
        var inPlay = new List<double>();
        for (int i = 0; i < Runs; i++)
        {
            Time(game, [.. args, "--data-dir", data.FullName]);
            peak.AddRange(LastOfLog(data, PeakMemoryLine()));
            inPlay.AddRange(LastOfLog(data, InPlayMemoryLine()));
        }
        return (peak, inPlay);
    }

    static (double ms, string stderr) Time(string dll, params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        psi.ArgumentList.Add(dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        var sw = Stopwatch.StartNew();
        using var p = Process.Start(psi)!;
        var stderr = p.StandardError.ReadToEndAsync();
        p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        sw.Stop();
        if (p.ExitCode != 0) throw new InvalidOperationException($"dotnet {string.Join(' ', psi.ArgumentList)} exited with {p.ExitCode}: {stderr.Result}");
        return (sw.Elapsed.TotalMilliseconds, stderr.Result);
    }

    static void Report(string what, List<double> values, string unit = "ms")
    {
        if (values.Count == 0) { Console.WriteLine($"{what,-52} no measurement"); return; }
        values.Sort();
        Console.WriteLine($"{what,-52} median {values[values.Count / 2],6:F0} {unit}  (best {values[0]:F0}, worst {values[^1]:F0}, {values.Count} runs)");
    }
}
