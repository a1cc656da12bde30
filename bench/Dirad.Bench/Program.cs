using System.Diagnostics;

namespace Dirad.Bench;

/// <summary>A measured workload: set up once, then one simulated frame per call.</summary>
public interface IFrameBench
{
    string Name { get; }
    void Setup();
    void Frame();
}

/// <summary>
/// Runs every frame benchmark (or those named on the command line) and prints ms and bytes per
/// frame; "startup" times the program's start and its memory instead, "bake" the art's bake;
/// "--phases" adds each step part's share.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args is ["startup"]) return StartupBench.Run();
        if (args is ["bake"]) return BakeBench.Run();
        bool phases = args.Contains("--phases");
        args = args.Where(a => a != "--phases").ToArray();
        var all = typeof(Program).Assembly.GetTypes()
            .Where(t => typeof(IFrameBench).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .OrderBy(t => t.Name)
            .Select(t => (IFrameBench)Activator.CreateInstance(t)!);
        foreach (var b in all)
        {
            if (args.Length > 0 && !args.Contains(b.Name)) continue;
            try { Measure(b, phases); }
            catch (BenchUnavailableException e) { Console.WriteLine($"{b.Name,-40} skipped: {e.Message}"); }
        }
        return 0;
    }

    static void Measure(IFrameBench b, bool phases)
    {
        b.Setup();
        var split = phases && b is IPlayBench play ? new PhaseTimes() : null;
        if (split != null) split.Attach(((IPlayBench)b).World);
        for (int i = 0; i < 300; i++) b.Frame(); // warm up: JIT, pools, first contacts
        (b as ICountingBench)?.ResetCounts();
        split?.Close();
        split?.Reset();
        const int frames = 1000;
        // the process's own reading makes objects: kept outside the bytes counted
        var process = Process.GetCurrentProcess();
        var cpu = process.TotalProcessorTime;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) b.Frame();
        sw.Stop();
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        process.Refresh();
        cpu = process.TotalProcessorTime - cpu;
        // every thread's time: in a window the software renderer's threads do most of the work
        Console.WriteLine($"{b.Name,-40} {sw.Elapsed.TotalMilliseconds / frames,8:F3} ms/frame {cpu.TotalMilliseconds / frames,8:F3} CPU ms/frame {bytes / (double)frames,10:F1} bytes/frame");
        if (b is ICountingBench counting) Console.WriteLine($"{"",-40} {counting.Counts()}");
        split?.Close();
        split?.Print();
    }
}
