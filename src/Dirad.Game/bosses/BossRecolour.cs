using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// The sprites a boss from stage 10 on is tinted with: each row names holders under the boss
/// root and the sprites under every one of them. The names are the boss templates' own, odd
/// spellings included.
/// </summary>
public static class BossRecolour
{
    /// <summary>Every holder path joined with every sprite path of its row.</summary>
    public static string[] Paths(params (string[] holders, string[] sprites)[] rows) =>
        [.. rows.SelectMany(r => r.holders.SelectMany(h => r.sprites.Select(s => h + s)))];

    /// <summary>"NAME1" to "NAME8".</summary>
    public static string[] OneToEight(string name) => [.. Enumerable.Range(1, 8).Select(i => name + i)];

    /// <summary>Tints every sprite on the list that the boss has.</summary>
    public static void Tint(SceneObject boss, IEnumerable<string> paths, Color colour)
    {
        foreach (var path in paths)
        {
            var sprite = boss.Find(path)?.GetComponent<SpriteRenderer>();
            if (sprite != null) sprite.Color = colour;
        }
    }
}
