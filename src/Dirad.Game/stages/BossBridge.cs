namespace Dirad.Game;

/// <summary>
/// Which bridge leads from the normal part of a stage to the boss's terrain: it depends on the
/// stage's family, the type of the last piece laid and the type the boss needs. The seas need
/// none: their pieces are water to the edge already.
/// </summary>
public static class BossBridge
{
    const string Bridge = ObjectNames.Stage.BossBridge, Bridge2 = ObjectNames.Stage.BossBridge2;

    readonly record struct Rule(MoveBg.stage Family, int[] LastPieceTypes, int BossType, string Bridge);

    static readonly Rule[] Rules =
    [
        new(MoveBg.stage.darkWoods, [0, 3], 2, Bridge),
        new(MoveBg.stage.woods, [0, 3, 5], 2, Bridge),
        new(MoveBg.stage.woods, [1, 2, 4], 0, Bridge2),
        // every other land family keeps water for the ship too, reached over its own shore
        new(MoveBg.stage.ice, [0, 3, 5], 2, Bridge),
        new(MoveBg.stage.lava, [0, 3, 5], 2, Bridge),
        new(MoveBg.stage.jungle, [0, 3, 5], 2, Bridge),
        new(MoveBg.stage.wasteland, [0, 3, 5], 2, Bridge),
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
