using System.Diagnostics;
using Dirad.Content.Sound.Library;
using Dirad.Engine;

namespace Dirad.Content.Sound;

/// <summary>A clip of the library, how loud it is meant to play and whether it loops.</summary>
public sealed record LibraryClip(AudioClip Clip, Loudness Loudness, bool Loops);

/// <summary>How one clip is made: its name (the sound source's field name), its loudness and its synthesis.</summary>
internal sealed record ClipRecipe(string Name, Loudness Loudness, Func<ISound> Make);

/// <summary>
/// Every clip of the game, synthesised once per run on first use (tunes and effects side by
/// side on the thread pool) and shared by every world after that.
/// </summary>
public static class SoundLibrary
{
    static readonly Lazy<IReadOnlyDictionary<string, LibraryClip>> shared = new(() => Synthesise());

    public static IReadOnlyDictionary<string, LibraryClip> All => shared.Value;

    public static LibraryClip Get(string name) =>
        All.TryGetValue(name, out var clip) ? clip : throw new KeyNotFoundException($"The sound library has no clip \"{name}\".");

    internal static IEnumerable<ClipRecipe> Recipes =>
        InterfaceSounds.All
            .Concat(RewardSounds.All)
            .Concat(WeaponSounds.All)
            .Concat(ExplosionSounds.All)
            .Concat(BossSounds.All)
            .Concat(GoblinSounds.All)
            .Concat(ComicSounds.All)
            .Concat(Tunes.All);

    /// <summary>
    /// Synthesises the whole library afresh on up to <paramref name="maxThreads"/> threads
    /// (−1: as many as the machine has) and logs how long it took.
    /// </summary>
    public static IReadOnlyDictionary<string, LibraryClip> Synthesise(int maxThreads = -1)
    {
        // the tunes are the longest jobs: start them first so they overlap everything else
        var recipes = Recipes.OrderByDescending(r => r.Loudness == Loudness.Music).ToArray();
        var clips = new LibraryClip[recipes.Length];
        long workTicks = 0;
        var wall = Stopwatch.StartNew();
        Parallel.For(0, recipes.Length, new ParallelOptions { MaxDegreeOfParallelism = maxThreads }, i =>
        {
            long start = Stopwatch.GetTimestamp();
            clips[i] = Make(recipes[i]);
            Interlocked.Add(ref workTicks, Stopwatch.GetTimestamp() - start);
        });
        wall.Stop();
        Log.Detail($"Sound library: {clips.Length} clips synthesised in {wall.Elapsed.TotalMilliseconds:F0} ms " +
                 $"({workTicks * 1000.0 / Stopwatch.Frequency:F0} ms of work)");
        return clips.ToDictionary(c => c.Clip.Name, StringComparer.Ordinal);
    }

    static LibraryClip Make(ClipRecipe recipe)
    {
        var sound = recipe.Make();
        var samples = sound.Render();
        Effects.Normalise(samples, recipe.Loudness.Peak());
        var clip = new AudioClip(recipe.Name, samples, Synth.SampleRate) { IsMusic = recipe.Loudness == Loudness.Music };
        return new LibraryClip(clip, recipe.Loudness, sound.Loops);
    }
}
