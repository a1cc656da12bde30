using System.Diagnostics;
using Dirad.Content.Sound.Library;
using Dirad.Engine;

namespace Dirad.Content.Sound;

/// <summary>A clip of the library, how loud it is meant to play and whether it loops.</summary>
public sealed record LibraryClip(AudioClip Clip, Loudness Loudness, bool Loops);

/// <summary>How one clip is made: its name (the sound source's field name), its loudness and its synthesis.</summary>
internal sealed record ClipRecipe(string Name, Loudness Loudness, Func<ISound> Make);

/// <summary>
/// Every clip of the game, each synthesised once per run and shared by every world after that.
/// A clip is there at once; its samples are made the first time they are heard, or before that
/// by <see cref="Prepare"/> on one worker thread (the whole library is a fraction of a second of work).
/// </summary>
public static class SoundLibrary
{
    static readonly Lazy<IReadOnlyDictionary<string, LibraryClip>> shared =
        new(() => Recipes.ToDictionary(r => r.Name, Describe, StringComparer.Ordinal));

    static Task? preparing;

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

    /// <summary>Starts making every clip's samples in the background (once per process), the tunes first, and logs how long it took.</summary>
    public static Task Prepare() => preparing ??= Task.Run(() =>
    {
        var wall = Stopwatch.StartNew();
        // one thread: more would fight the art's bake and the window for the same cores, for little gain
        foreach (var clip in All.Values.OrderByDescending(c => c.Clip.IsMusic)) _ = clip.Clip.Pcm;
        Log.Detail($"Sound library: {All.Count} clips synthesised in {wall.Elapsed.TotalMilliseconds:F0} ms");
    });

    static LibraryClip Describe(ClipRecipe recipe)
    {
        var sound = recipe.Make();
        var clip = new AudioClip(recipe.Name, () => Render(sound, recipe.Loudness), Synth.SampleRate, sound.LengthSamples) { IsMusic = recipe.Loudness == Loudness.Music };
        return new LibraryClip(clip, recipe.Loudness, sound.Loops);
    }

    static float[] Render(ISound sound, Loudness loudness)
    {
        var samples = sound.Render();
        Effects.Normalise(samples, loudness.Peak());
        return samples;
    }
}
