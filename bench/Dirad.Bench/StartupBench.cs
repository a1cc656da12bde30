using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Dirad.Bench;

/// <summary>
/// Time from starting the program to its first drawn frame: the program is run with --frames 1,
/// a few times, and says itself in its log file how long after its start the first frame was drawn. The whole
/// run (start to exit) and a headless start are timed beside it.
/// </summary>
public static partial class StartupBench
{
    const int Runs = 5;

    [GeneratedRegex(@"First frame drawn (\d+) ms after start")]
    private static partial Regex FirstFrameLine();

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
                for (int i = 0; i < Runs; i++)
                {
                    whole.Add(Time(game, "--frames", "1", "--data-dir", data.FullName).ms);
                    var log = File.ReadAllText(Path.Combine(data.FullName, "dirad.log"));
                    if (FirstFrameLine().Matches(log).LastOrDefault() is { } m) firstFrame.Add(double.Parse(m.Groups[1].Value));
                }
                Report("Startup: start to first drawn frame", firstFrame);
                Report("Startup: window run of 1 frame, start to exit", whole);
            }
            else
            {
                Console.WriteLine("Startup with a window: skipped, no display (run the bench under xvfb-run)");
            }
            var headless = new List<double>();
            for (int i = 0; i < Runs; i++) headless.Add(Time(game, "--headless", "--frames", "1", "--data-dir", data.FullName).ms);
            Report("Startup: headless run of 1 frame, start to exit", headless);
            return 0;
        }
        finally
        {
            data.Delete(recursive: true);
        }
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

    static void Report(string what, List<double> ms)
    {
        if (ms.Count == 0) { Console.WriteLine($"{what,-52} no measurement"); return; }
        ms.Sort();
        Console.WriteLine($"{what,-52} median {ms[ms.Count / 2],6:F0} ms  (best {ms[0]:F0}, worst {ms[^1]:F0}, {ms.Count} runs)");
    }
}
