using System.Diagnostics;
using Dirad.Content.Art;

namespace Dirad.Bench;

/// <summary>
/// How long the art takes to bake: the sprites start-up keeps and one stage family's terrain, for a
/// 540×960 window and at the finest detail (a window twice that), on one thread, on the four the
/// game's background bakes use, and on every core (packed, as the game keeps them, for the 540×960
/// window); with the CPU and kernel time the bake cost.
/// Each figure is the best of a few runs, after one run to warm up.
/// </summary>
public static class BakeBench
{
    const int Runs = 3;

    public static int Run()
    {
        var kept = ArtCatalog.All.Where(r => r.Group == null).OrderByDescending(r => r.PixelWidth * r.PixelHeight).ToArray();
        var family = ArtCatalog.All.Where(r => r.Group == "Woods").ToArray();
        Measure(kept, SpriteRecipe.BaseScale, 1); // warm up
        foreach (var (what, recipes) in new[] { ("kept sprites", kept), ("the woods' terrain", family) })
            foreach (float scale in new[] { SpriteRecipe.BaseScale, SpriteRecipe.FinestScale })
                foreach (int threads in new[] { 1, 4, Environment.ProcessorCount })
                    Report($"{what}, {(scale == SpriteRecipe.BaseScale ? "540×960" : "finest")}, {threads} thread{(threads > 1 ? "s" : "")}",
                        recipes, Measure(recipes, scale, threads));
        return 0;
    }

    static (double Wall, double Cpu, double Kernel) Measure(SpriteRecipe[] recipes, float scale, int threads)
    {
        var best = (Wall: double.MaxValue, Cpu: 0.0, Kernel: 0.0);
        for (int i = 0; i < Runs; i++)
        {
            var t = Once(recipes, scale, threads);
            if (t.Wall < best.Wall) best = t;
        }
        return best;
    }

    static (double Wall, double Cpu, double Kernel) Once(SpriteRecipe[] recipes, float scale, int threads)
    {
        using var self = Process.GetCurrentProcess();
        TerrainImage.ReleaseAll(); // a family's shared paintings are part of its bake
        var (cpu, kernel) = (self.TotalProcessorTime, self.PrivilegedProcessorTime);
        var clock = Stopwatch.StartNew();
        var options = new ParallelOptions { MaxDegreeOfParallelism = threads };
        // for a 540×960 window the game keeps them packed until drawn; finer bakes are drawn at once
        if (scale == SpriteRecipe.BaseScale) BakeRooms.Batch(() => Parallel.ForEach(recipes, options, r => SpriteBaker.BakePacked(r)));
        else Parallel.ForEach(recipes, options, r => SpriteBaker.Bake(r, scale));
        clock.Stop();
        self.Refresh();
        return (clock.Elapsed.TotalMilliseconds, (self.TotalProcessorTime - cpu).TotalMilliseconds, (self.PrivilegedProcessorTime - kernel).TotalMilliseconds);
    }

    static void Report(string what, SpriteRecipe[] recipes, (double Wall, double Cpu, double Kernel) t) =>
        Console.WriteLine($"Bake: {what,-40} {recipes.Length,4} sprites {t.Wall,6:F0} ms wall {t.Cpu,6:F0} ms CPU ({t.Kernel:F0} in the kernel)");
}
