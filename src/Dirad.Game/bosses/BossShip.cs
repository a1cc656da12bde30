/*
 * Supplies the battleship's side part health, its scaling and sum, and the paths of the sprites to
 * tint. Each BossPart reads its health from the boss in its own Start, so these fields must be
 * final by then. A new health field belongs in both the scaling and the sum.
 */
using Dirad.Engine;

namespace Dirad.Game;

/// <summary>The goblin battleship: deck turrets, a bow laser and side lasers, and the main gun amidships.</summary>
public sealed class BossShip : BossEncounter
{
    public int bottomGunHealth, turretBottomHealth, turretMiddleHealth, turretTopHealth, middleLaserGunHealth;

    const string Body = "AnimationHolder/ShipBodyHolder/";

    /// <summary>
    /// The rows give 8 + 16 + 6 + 6 = 36 paths; the bow laser shares a row with the side lasers.
    /// </summary>
    public static readonly string[] RecolourList = BossRecolour.Paths(
        ([Body + "BossShipBodyHolder/"],
         ["Normal/ColorBossShipPart1", "Normal/ColorBossShipPart4", "Normal/ColorBossShipPart44", "Normal/ColorBossShipPart5",
          "Normal/ColorBossShipPart6", "Normal/ColorBossShipPart7", "Normal/ColorBossShipPart8", "Damaged/ColorBossShipPart1Damaged"]),
        ([Body + "TurretUpperHolderRight/", Body + "TurretUpperHolderLeft/"],
         BossRecolour.OneToEight("AnimationHolder/Hatch/ColorBossShipSmallPart")),
        ([Body + "MainLaser/AnimationHolder/LaserHolder/", Body + "LaserRightHolder/", Body + "LaserLeftHolder/"],
         ["AnimationHolder/Normal/ColorBossShipEngine", "AnimationHolder/Damaged/ColorBossShipEngineDamaged"]),
        (["AnimationHolder/RightWingHolder/", "AnimationHolder/LeftWingHolder/"],
         ["Normal/ColorBossShipPart3", "Normal/ColorBossShipPart9", "Damaged/ColorBossShipPart3Damaged"]));

    protected override BossKind Kind => BossKind.Ship;

    /// <summary>
    /// Overwrites the fields, so a second call scales the scaled values: doubling 10 twice leaves
    /// 40.
    /// </summary>
    protected override void ScaleSideParts(Func<int, int> scale)
    {
        bottomGunHealth = scale(bottomGunHealth);
        turretBottomHealth = scale(turretBottomHealth);
        turretMiddleHealth = scale(turretMiddleHealth);
        turretTopHealth = scale(turretTopHealth);
        middleLaserGunHealth = scale(middleLaserGunHealth);
    }

    /// <summary>
    /// Only the bottom gun is single: 10 in each field gives 10 + 2 × 40 = 90.
    /// </summary>
    protected override int PartsTotal() => bottomGunHealth + 2 * (turretBottomHealth + turretMiddleHealth + turretTopHealth + middleLaserGunHealth);

    protected override void Recolour(Color colour) => ColorTheShip(colour);

    public void ColorTheShip(Color colour) => BossRecolour.Tint(GameObject, RecolourList, colour);
}
