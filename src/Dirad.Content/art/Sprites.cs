using System.Diagnostics;
using Dirad.Engine;

namespace Dirad.Content.Art;

/// <summary>
/// The game's sprites, each baked once per process and shared by every world. Start-up begins
/// baking them all on worker threads; a sprite asked for before its turn is baked at once, so
/// the first screen does not wait for the terrain of the stages.
/// </summary>
public static class Sprites
{
    static readonly Dictionary<string, Lazy<Sprite>> byName = ArtCatalog.All.ToDictionary(
        r => r.Name,
        r => new Lazy<Sprite>(() => SpriteBaker.Bake(r), LazyThreadSafetyMode.ExecutionAndPublication),
        StringComparer.Ordinal);

    static Task? preparing;

    public static Sprite Get(string name) =>
        byName.TryGetValue(name, out var s) ? s.Value : throw new KeyNotFoundException($"no sprite named \"{name}\"");

    /// <summary>Starts baking every sprite in the background (once per process).</summary>
    public static Task Prepare() => preparing ??= Task.Run(() =>
    {
        var clock = Stopwatch.StartNew();
        Parallel.ForEach(byName.Values, s => _ = s.Value);
        Log.Detail($"Art: {byName.Count} sprites ready {clock.Elapsed.TotalMilliseconds:F0} ms after start-up began baking");
    });
}
