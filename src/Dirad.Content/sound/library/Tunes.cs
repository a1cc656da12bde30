namespace Dirad.Content.Sound.Library;

/// <summary>The four looping tunes: the menu, play, the bosses and the comic, sixteen bars each.</summary>
internal static partial class Tunes
{
    public static IEnumerable<ClipRecipe> All =>
    [
        new("menuMusic", Loudness.Music, Menu),
        new("gameplayMusic", Loudness.Music, Gameplay),
        new("bossMusic", Loudness.Music, Boss),
        new("comicMusic", Loudness.Music, Comic),
    ];

    const int Bars = 16;

    static Dictionary<string, string> Patterns(params (string Name, string Steps)[] patterns) =>
        patterns.ToDictionary(p => p.Name, p => p.Steps);

    /// <summary>The lead's melody: one pattern per bar, played in order.</summary>
    static (string Arrangement, Dictionary<string, string> Patterns) BarByBar(params string[] bars) =>
        (string.Join(' ', bars.Select((_, i) => $"m{i}")), bars.Select((b, i) => ($"m{i}", b)).ToDictionary(p => p.Item1, p => p.b));
}
