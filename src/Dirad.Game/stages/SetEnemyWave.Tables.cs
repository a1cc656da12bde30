using Dirad.Engine;

namespace Dirad.Game;

/// <summary>Wave numbers from <see cref="Min"/> to <see cref="Max"/>, both included.</summary>
public readonly record struct WaveRange(int Min, int Max)
{
    /// <summary>Marks a lowest wave of twice the terrain pieces passed.</summary>
    const int TwiceTerrain = int.MinValue;

    /// <summary>From 2t to <paramref name="max"/>, t being the terrain pieces passed.</summary>
    public static WaveRange FromTwiceTerrain(int max) => new(TwiceTerrain, max);

    /// <summary>The range as it stands after <paramref name="terrain"/> pieces.</summary>
    public WaveRange At(int terrain) => Min == TwiceTerrain ? new(2 * terrain, Max) : this;

    public int Draw() => Rng.Range(Min, Max + 1);

    public bool Contains(int n) => n >= Min && n <= Max;
}

/// <summary>A row of a table kept by bands of stages: it holds up to <see cref="LastStage"/>.</summary>
public interface IStageBand
{
    int LastStage { get; }
}

/// <summary>
/// What the spawners of one band of stages choose from: the level is drawn from 1 to
/// <see cref="Levels"/> (1 basic, 2 intermediate, 3 advanced), then a wave of that level.
/// </summary>
public sealed record WaveChoice(int LastStage, int Levels, WaveRange Basic, WaveRange? Intermediate = null, WaveRange? Advanced = null) : IStageBand
{
    public WaveRange RangeOf(int level) => level switch
    {
        1 => Basic,
        2 => Intermediate ?? throw new InvalidOperationException($"No intermediate waves up to stage {LastStage}."),
        _ => Advanced ?? throw new InvalidOperationException($"No advanced waves up to stage {LastStage}."),
    };
}

/// <summary>The wave choices for the terrain pieces of a stage up to <see cref="LastTerrain"/> passed.</summary>
public sealed record WaveChoiceTable(int LastTerrain, WaveChoice[] Rows);

/// <summary>The goblins' colour in a band of stages: blue below one strength, yellow up to another, orange above.</summary>
public sealed record ColourBand(int LastStage, int BlueBelow, int YellowAtMost, int Digit) : IStageBand;

public enum GoblinColour { Blue, Yellow, Orange }

/// <summary>A goblin colour and its grade digit (1 to 3), as in the sprite "EnemyYelow2".</summary>
public readonly record struct ColourGrade(GoblinColour Colour, int Digit);

public sealed partial class SetEnemyWave
{
    const int AllLater = int.MaxValue;

    /// <summary>
    /// The waves a spawner chooses from, by terrain pieces passed in the stage; from the ninth
    /// piece on (the boss part) nothing is drawn and the spawner repeats what it had.
    /// </summary>
    public static readonly WaveChoiceTable[] WaveChoices =
    [
        new(LastTerrain: 2,
        [
            //  stages    levels  basic
            new(2,        1,      new(1, 5)),
            new(4,        1,      new(1, 8)),
            new(6,        1,      new(1, 11)),
            new(8,        1,      new(1, 14)),
            new(10,       1,      new(1, 17)),
            new(12,       1,      new(1, 20)),
            new(AllLater, 1,      new(1, 24)),
        ]),
        new(LastTerrain: 6,
        [
            //  stages    levels  basic                           intermediate  advanced
            new(2,        2,      WaveRange.FromTwiceTerrain(15), new(1, 5)),
            new(4,        2,      WaveRange.FromTwiceTerrain(17), new(1, 5)),
            new(6,        2,      WaveRange.FromTwiceTerrain(19), new(1, 7)),
            new(8,        2,      WaveRange.FromTwiceTerrain(20), new(1, 10)),
            new(10,       3,      WaveRange.FromTwiceTerrain(21), new(1, 13),   new(1, 2)),
            new(12,       3,      WaveRange.FromTwiceTerrain(22), new(1, 8),    new(1, 4)),
            new(AllLater, 3,      WaveRange.FromTwiceTerrain(24), new(1, 20),   new(1, 5)),
        ]),
        new(LastTerrain: 8,
        [
            //  stages    levels  basic        intermediate  advanced
            new(2,        2,      new(5, 24),  new(1, 5)),
            new(4,        2,      new(14, 24), new(1, 8)),
            new(6,        3,      new(17, 24), new(1, 11),   new(1, 5)),
            new(8,        3,      new(20, 24), new(1, 14),   new(1, 6)),
            new(10,       3,      new(23, 24), new(1, 17),   new(4, 7)),
            new(12,       3,      new(18, 24), new(4, 19),   new(5, 8)),
            new(AllLater, 3,      new(19, 24), new(5, 22),   new(6, 10)),
        ]),
    ];

    /// <summary>The goblins' colour grades by stage.</summary>
    public static readonly ColourBand[] ColourBands =
    [
        //  stages    blue below  yellow at most  digit
        new(2,        20,         29,             1),
        new(4,        17,         27,             2),
        new(6,        16,         27,             3),
        new(AllLater, 15,         26,             3),
    ];

    /// <summary>Waves whose goblins take the spawner's colour; the others keep their own look.</summary>
    public static bool IsRecolourable(int level, int number) => level switch
    {
        1 => number is >= 1 and <= 16 or 24,
        2 => number is 6 or 7 or 8 or 10,
        _ => number == 2,
    };

    /// <summary>The resource path of a wave: "EnemyWaves/" + family + number.</summary>
    public static string WavePath(int level, int number)
    {
        int family = level switch { 1 => 0, 2 => 1, _ => 2 };
        // a spawn looks its path up instead of writing it out anew
        return number >= 0 && number < WavePaths[family].Length ? WavePaths[family][number] : WritePath(family, number);
    }

    static readonly string[][] WavePaths = [.. Enumerable.Range(0, 3).Select(f => Enumerable.Range(0, 32).Select(n => WritePath(f, n)).ToArray())];

    static string WritePath(int family, int number) => family switch
    {
        0 => "EnemyWaves/Basic/EnemyWaveBasic",
        1 => "EnemyWaves/Intermediate/EnemyWaveIntermediate",
        _ => "EnemyWaves/Advanced/EnemyWaveAdvanced",
    } + number.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Every wave a spawner of the stage can send, as (level, number): each level its rows draw
    /// with the numbers of its ranges, and, late in the stage, with any number another level drew
    /// (a spawner that never drew takes the advanced family then).
    /// </summary>
    public static IEnumerable<(int level, int number)> WavesOfStage(int stage)
    {
        var levels = new SortedSet<int>();
        var numbers = new SortedSet<int>();
        var drawn = new SortedSet<(int, int)>();
        int firstTerrain = 0;
        foreach (var table in WaveChoices)
        {
            var row = ForStage(table.Rows, stage);
            for (int level = 1; level <= row.Levels; level++)
                for (int terrain = firstTerrain; terrain <= table.LastTerrain; terrain++)
                {
                    var range = row.RangeOf(level).At(terrain);
                    levels.Add(level);
                    for (int n = range.Min; n <= range.Max; n++)
                    {
                        numbers.Add(n);
                        drawn.Add((level, n));
                    }
                }
            firstTerrain = table.LastTerrain + 1;
        }
        levels.Add(3);
        foreach (int level in levels)
            foreach (int n in numbers) drawn.Add((level, n));
        return drawn;
    }

    /// <summary>The wave choices after <paramref name="terrain"/> pieces, or null from the ninth on.</summary>
    public static WaveChoiceTable? ChoicesAfter(int terrain)
    {
        foreach (var table in WaveChoices)
            if (terrain <= table.LastTerrain) return table;
        return null;
    }

    /// <summary>The row of a band table that holds stage <paramref name="stage"/>.</summary>
    public static T ForStage<T>(T[] bands, int stage) where T : IStageBand
    {
        foreach (var band in bands)
            if (stage <= band.LastStage) return band;
        return bands[^1];
    }

    /// <summary>The colour grade of a goblin of strength <paramref name="strength"/> in the stage.</summary>
    public static ColourGrade GradeFor(int stage, int strength)
    {
        var band = ForStage(ColourBands, stage);
        var colour = strength < band.BlueBelow ? GoblinColour.Blue
            : strength <= band.YellowAtMost ? GoblinColour.Yellow
            : GoblinColour.Orange;
        return new ColourGrade(colour, band.Digit);
    }
}
