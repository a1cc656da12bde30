using System.Collections.Concurrent;
using System.Diagnostics;
using Dirad.Engine;

namespace Dirad.Content.Art;

/// <summary>Every drawn sprite by name, baked once (in parallel) when the library is made.</summary>
public sealed class SpriteLibrary
{
    readonly Dictionary<string, Sprite> byName;

    public IReadOnlyList<Sprite> All { get; }

    /// <summary>Wall-clock time the bake took.</summary>
    public TimeSpan BakeTime { get; }

    SpriteLibrary(Sprite[] sprites, TimeSpan bakeTime)
    {
        All = sprites;
        BakeTime = bakeTime;
        byName = new Dictionary<string, Sprite>(sprites.Length, StringComparer.Ordinal);
        foreach (var s in sprites) byName.Add(s.Name, s);
    }

    /// <summary>The whole art set of the game.</summary>
    public static SpriteLibrary BakeAll() => Bake(ArtCatalog.All);

    public static SpriteLibrary Bake(IReadOnlyList<SpriteRecipe> recipes)
    {
        var twice = recipes.GroupBy(r => r.Name, StringComparer.Ordinal).FirstOrDefault(g => g.Count() > 1);
        if (twice != null) throw new ArgumentException($"two sprites are named \"{twice.Key}\"");
        var clock = Stopwatch.StartNew();
        var sprites = new Sprite[recipes.Count];
        // Biggest first, one at a time, so the long bakes do not start last and hold up the end.
        var biggestFirst = Enumerable.Range(0, recipes.Count).OrderByDescending(i => (long)recipes[i].PixelWidth * recipes[i].PixelHeight);
        Parallel.ForEach(Partitioner.Create(biggestFirst, EnumerablePartitionerOptions.NoBuffering), i => sprites[i] = SpriteBaker.Bake(recipes[i]));
        clock.Stop();
        long pixels = sprites.Sum(s => (long)s.Image.Width * s.Image.Height);
        Log.Info($"Art: baked {sprites.Length} sprites ({pixels / 1e6:F1} Mpx) in {clock.Elapsed.TotalMilliseconds:F0} ms");
        return new SpriteLibrary(sprites, clock.Elapsed);
    }

    public Sprite this[string name] =>
        byName.TryGetValue(name, out var s) ? s : throw new KeyNotFoundException($"no sprite named \"{name}\"");

    public bool TryGet(string name, [System.Diagnostics.CodeAnalysis.MaybeNullWhen(false)] out Sprite sprite) =>
        byName.TryGetValue(name, out sprite);

    public IEnumerable<string> Names => All.Select(s => s.Name);
}
