namespace Dirad.Game;

/// <summary>
/// Which bridge leads from the normal part of a stage to the boss's terrain: it depends on the
/// stage's family, the type of the last piece laid and the type the boss needs. Most stages
/// need none.
/// </summary>
public static class BossBridge
{
    readonly record struct Rule(MoveBg.stage Family, int[] LastPieceTypes, int BossType, string Bridge);

    static readonly Rule[] Rules =
    [
        new(MoveBg.stage.darkWoods, [0, 3], 2, "TerrainBossBridge"),
        new(MoveBg.stage.woods, [0, 3, 5], 2, "TerrainBossBridge"),
        new(MoveBg.stage.woods, [1, 2, 4], 0, "TerrainBossBridge2"),
    ];

    /// <summary>The bridge piece's name, or null when the stage goes on without one.</summary>
    public static string? For(MoveBg.stage family, int lastPieceType, int bossTerrainType)
    {
        foreach (var r in Rules)
            if (r.Family == family && r.BossType == bossTerrainType && Array.IndexOf(r.LastPieceTypes, lastPieceType) >= 0)
                return r.Bridge;
        return null;
    }
}
