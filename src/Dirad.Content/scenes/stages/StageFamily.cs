using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>
/// How a stage scene lays out its terrain: which family it shows, its sprites, and its colour
/// of sky seen through gaps. Land pieces take types 0 (open ground, where a tank boss fights),
/// 3 and 5 (woods and paths); water takes type 2 (where a ship boss fights). A family at sea is
/// water throughout, with sandbanks of type 0 kept for a tank. The bridges take types that no
/// piece lists as a follower and no boss asks for (1 the shore out to the water, 4 the landing
/// back), so only the sequencer's bridge rule ever lays one.
/// </summary>
public sealed record StageFamily(string Name, MoveBg.stage Stage, Color Sky, bool AtSea = false, int PathType = StageFamily.Path)
{
    public const int Open = 0, Shore = 1, Water = 2, Dense = 3, Landing = 4, Path = 5;

    public string Piece(int n) => $"Terrain/{Name}{n}";
    public string Arena => $"Terrain/{Name}Arena";
    /// <summary>The pieces kept for the boss part: water for a ship on land, a sandbank for a tank at sea.</summary>
    public string BossGround => AtSea ? $"Terrain/{Name}Sandbank" : $"Terrain/{Name}Water";
    public string Bridge => AtSea ? Arena : $"Terrain/{Name}Bridge";
    public string Bridge2 => AtSea ? Arena : $"Terrain/{Name}Bridge2";

    /// <summary>The types of the normal part, any of which may follow any other.</summary>
    public int[] NormalTypes => AtSea ? [Water] : [.. new[] { Open, Dense, PathType }.Distinct()];

    /// <summary>The type of middle number n (1 … 4), and of the start piece that shows middle 1.</summary>
    public int MiddleType(int n) => AtSea ? Water : n % 2 == 0 ? PathType : Dense;

    /// <summary>The ground (or sea) targets a piece carries: pieces 3 and 4 of every family, ships at sea.</summary>
    public string? TargetsOn(int n) => n switch
    {
        3 => AtSea ? GroundGroups.ShipGroupPath : GroundGroups.TurretGroupPath,
        4 => AtSea ? GroundGroups.ShipGroupPath : GroundGroups.TankGroupPath,
        _ => null,
    };

    public static readonly StageFamily Woods = new("Woods", MoveBg.stage.woods, new Color(0.2f, 0.32f, 0.18f));
    public static readonly StageFamily Ice = new("Ice", MoveBg.stage.ice, new Color(0.75f, 0.85f, 0.9f));
    public static readonly StageFamily Lava = new("Lava", MoveBg.stage.lava, new Color(0.12f, 0.08f, 0.08f));
    public static readonly StageFamily Sea = new("Sea", MoveBg.stage.sea, new Color(0.08f, 0.2f, 0.4f), AtSea: true);
    public static readonly StageFamily Tropic = new("Tropic", MoveBg.stage.tropic, new Color(0.2f, 0.55f, 0.6f), AtSea: true);
    public static readonly StageFamily Jungle = new("Jungle", MoveBg.stage.jungle, new Color(0.1f, 0.22f, 0.12f));
    public static readonly StageFamily Wasteland = new("Wasteland", MoveBg.stage.wasteland, new Color(0.45f, 0.35f, 0.2f));
    // the dark woods reach their shore only from open ground or dense woods, so their paths count as dense
    public static readonly StageFamily DarkWoods = new("DarkWoods", MoveBg.stage.darkWoods, new Color(0.08f, 0.1f, 0.16f), PathType: Dense);
}
