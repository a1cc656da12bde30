using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>
/// How a stage scene lays out its terrain: which family it shows, its sprites, and its colour
/// of sky seen through gaps. Land pieces take types 0 (open ground, where a tank boss fights),
/// 3 and 5 (woods and paths); water pieces take type 2 (where a ship boss fights).
/// </summary>
public sealed record StageFamily(string Name, MoveBg.stage Stage, Color Sky, bool HasWater, bool AllWater = false)
{
    public const int Open = 0, Water = 2, Dense = 3, Path = 5;

    public string Piece(int n) => $"Terrain/{Name}{n}";

    /// <summary>The ground (or sea) targets a piece carries: pieces 3 and 4 of every family, ships where it is all water.</summary>
    public string? TargetsOn(int n) => n switch
    {
        3 => AllWater ? GroundGroups.ShipGroupPath : GroundGroups.TurretGroupPath,
        4 => AllWater ? GroundGroups.ShipGroupPath : GroundGroups.TankGroupPath,
        _ => null,
    };
    public string Arena => $"Terrain/{Name}Arena";
    public string WaterPiece => HasWater ? $"Terrain/{Name}Water" : Arena;
    public string Bridge => HasWater ? $"Terrain/{Name}Bridge" : Arena;
    public string Bridge2 => HasWater ? $"Terrain/{Name}Bridge2" : Arena;

    public static readonly StageFamily Woods = new("Woods", MoveBg.stage.woods, new Color(0.2f, 0.32f, 0.18f), HasWater: true);
    public static readonly StageFamily Ice = new("Ice", MoveBg.stage.ice, new Color(0.75f, 0.85f, 0.9f), HasWater: false);
    public static readonly StageFamily Lava = new("Lava", MoveBg.stage.lava, new Color(0.12f, 0.08f, 0.08f), HasWater: false);
    public static readonly StageFamily Sea = new("Sea", MoveBg.stage.sea, new Color(0.08f, 0.2f, 0.4f), HasWater: false, AllWater: true);
    public static readonly StageFamily Tropic = new("Tropic", MoveBg.stage.tropic, new Color(0.2f, 0.55f, 0.6f), HasWater: false, AllWater: true);
    public static readonly StageFamily Jungle = new("Jungle", MoveBg.stage.jungle, new Color(0.1f, 0.22f, 0.12f), HasWater: false);
    public static readonly StageFamily Wasteland = new("Wasteland", MoveBg.stage.wasteland, new Color(0.45f, 0.35f, 0.2f), HasWater: false);
    public static readonly StageFamily DarkWoods = new("DarkWoods", MoveBg.stage.darkWoods, new Color(0.08f, 0.1f, 0.16f), HasWater: true);
}
