using System.Diagnostics;
using Dirad.Engine;

namespace Dirad.Content.Art;

/// <summary>
/// The game's sprites, each baked once per process at the 540×960 screen's density and shared by
/// every world, those baked ahead kept packed until first shown. Start-up begins baking the kept ones on worker threads; a sprite asked for before
/// its turn is baked at once, so the first screen waits only for its own. A group (a stage
/// family's terrain) is baked when one of its sprites is first asked for, and the group asked for
/// before it is let go: only the stage being played holds its terrain.
/// </summary>
public static class Sprites
{
    sealed class Entry(SpriteRecipe recipe)
    {
        [ThreadStatic] static bool ahead;
        Lazy<Sprite> baked = Fresh(recipe);
        public SpriteRecipe Recipe { get; } = recipe;
        public Sprite Value => baked.Value;
        public void Release() => baked = Fresh(Recipe);

        /// <summary>Baked before it is asked for, so kept packed while it waits; one asked for is drawn at once and is not.</summary>
        public void BakeAhead()
        {
            ahead = true;
            try
            {
                _ = Value;
            }
            finally
            {
                ahead = false;
            }
        }

        static Lazy<Sprite> Fresh(SpriteRecipe r) =>
            new(() => SizesOnly ? SpriteBaker.SizeOnly(r) : ahead ? SpriteBaker.BakePacked(r) : SpriteBaker.Bake(r), LazyThreadSafetyMode.ExecutionAndPublication);
    }

    static readonly Dictionary<string, Entry> byName = ArtCatalog.All.ToDictionary(r => r.Name, r => new Entry(r), StringComparer.Ordinal);
    static readonly Dictionary<string, Entry[]> groups = byName.Values.Where(e => e.Recipe.Group != null)
        .GroupBy(e => e.Recipe.Group!, StringComparer.Ordinal).ToDictionary(g => g.Key, g => g.ToArray(), StringComparer.Ordinal);
    static readonly Lock switching = new();
    static string? groupInUse;
    static Task? preparing;

    /// <summary>
    /// Set before the first sprite is asked for by a program that draws nothing (headless play, a
    /// replay's check): sprites then have their sizes, the same as baked ones, and no pixels.
    /// </summary>
    public static bool SizesOnly { get; set; }

    public static Sprite Get(string name)
    {
        if (!byName.TryGetValue(name, out var entry)) throw new KeyNotFoundException($"no sprite named \"{name}\"");
        if (entry.Recipe.Group is { } group) Use(group);
        return entry.Value;
    }

    /// <summary>
    /// The pixels of the sprite of that name baked for a window at <paramref name="scale"/> (a
    /// window's own copy: the game goes on with the sprite it has, the same size in units), or
    /// null when it is not one of the game's.
    /// </summary>
    public static SpriteImage? Bake(string name, float scale) =>
        byName.TryGetValue(name, out var entry) ? SpriteBaker.Bake(entry.Recipe, scale).Image : null;

    /// <summary>The sprite of that name comes out finer for a window at <paramref name="toScale"/> than at <paramref name="fromScale"/>.</summary>
    public static bool FinerAt(string name, float fromScale, float toScale) =>
        byName.TryGetValue(name, out var entry) && entry.Recipe.DensityAt(toScale) > entry.Recipe.DensityAt(fromScale);

    /// <summary>The group the sprite of that name is baked and let go with, or null.</summary>
    public static string? GroupOf(string name) => byName.TryGetValue(name, out var entry) ? entry.Recipe.Group : null;

    /// <summary>Every sprite of the group, by name, with its size baked for a window at <paramref name="scale"/>.</summary>
    public static IEnumerable<(string Name, int Width, int Height)> PicturesOf(string group, float scale) =>
        groups.TryGetValue(group, out var entries)
            ? entries.Select(e => (e.Recipe.Name, e.Recipe.PixelWidthAt(scale), e.Recipe.PixelHeightAt(scale)))
            : [];

    /// <summary>The group is the one baked last: its sprites are the ones a stage may still show.</summary>
    public static bool InUse(string group)
    {
        lock (switching) return groupInUse == group;
    }

    /// <summary>Starts baking every kept sprite in the background (once per process), biggest first so the long ones do not finish last.</summary>
    public static Task Prepare() => preparing ??= SizesOnly ? Task.CompletedTask : Task.Run(() =>
    {
        var clock = Stopwatch.StartNew();
        var kept = byName.Values.Where(e => e.Recipe.Group == null)
            .OrderByDescending(e => (long)e.Recipe.PixelWidth * e.Recipe.PixelHeight).ToArray();
        BakeAll(kept);
        Log.Detail($"Art: {kept.Length} sprites ready {clock.Elapsed.TotalMilliseconds:F0} ms after start-up began baking");
    });

    /// <summary>The group baked in the background from now on; the one in use before is let go.</summary>
    static void Use(string group)
    {
        Entry[] starting;
        lock (switching)
        {
            if (groupInUse == group) return;
            if (groupInUse != null) foreach (var e in groups[groupInUse]) e.Release();
            groupInUse = group;
            starting = groups[group];
        }
        if (SizesOnly) return;
        _ = Task.Run(() =>
        {
            BakeAll(starting);
            TerrainImage.ReleaseAll(); // the paintings its pieces share are in the pieces now
        });
    }

    /// <summary>
    /// Threads the background bakes use: past four they only add waiting (on the memory of fresh
    /// bitmaps and on each other) and take the cores the window and the game's own thread need.
    /// </summary>
    static readonly ParallelOptions BakeThreads = new() { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 2, 1, 4) };

    static void BakeAll(Entry[] entries) => BakeRooms.Batch(() =>
        Parallel.ForEach(System.Collections.Concurrent.Partitioner.Create(entries, loadBalance: true), BakeThreads, e => e.BakeAhead()));
}
