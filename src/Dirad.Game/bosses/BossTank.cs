/*
 * Supplies the giant tank's side part health, its scaling and sum, and the paths of the sprites to
 * tint. A BossPart takes its health from the boss in Start and keeps its own count from then on,
 * so a later change to these fields does not alter it. The sprite list is built once and shared,
 * while the health belongs to each tank.
 */
using Dirad.Engine;

namespace Dirad.Game;

/// <summary>The giant goblin tank: tread turrets, a cannon, side lasers and the main gun on its dome.</summary>
public sealed class BossTank : BossEncounter
{
    /// <summary>
    /// One number serves both parts of a pair; only the cannon has a value to itself.
    /// </summary>
    public int cannonHealth, turretBottomHealth, turretMiddleHealth, turretTopHealth, laserGunHealth;

    const string A = "AnimationHolder/";

    /// <summary>
    /// Paths pairs holders and sprites only within a row, so parts whose sprite names differ by
    /// side need a row for each side. The turret row alone gives 6 holders × 8 sprites = 48 of the
    /// 84 paths, and two of its holders hang under the upper wheels, so moving a wheel holder
    /// breaks those paths too.
    /// </summary>
    public static readonly string[] RecolourList = BossRecolour.Paths(
        ([A + "TankBodyHolder/"],
         ["Normal/ColorBossTankBody", "Normal/ColorBossTankCockpit", "Normal/ColorMainGun", "Damaged/ColorBossTank_56", "Damaged/ColorBossTank_63"]),
        ([A + "MainLaserRight/AnimationHolder/LaserHolder/", A + "MainLaserLeft/AnimationHolder/LaserHolder/"],
         ["AnimationHolder/Normal/ColorBossTankEngine", "AnimationHolder/Damaged/ColorBossShipEngineDamaged"]),
        ([A + "TurretUpper1HolderRight/", A + "TurretUpper1HolderLeft/", A + "TurretLower1HolderRight/", A + "TurretLower1HolderLeft/",
          A + "TankWheelUpRightHolder/AnimationHolder1/TurretUpper2HolderRight/", A + "TankWheelUpLeftHolder/AnimationHolder2/TurretUpper2HolderLeft/"],
         BossRecolour.OneToEight("AnimationHolder/Hatch/ColorBossShipSmallPart")),
        ([A + "WingRightHolder/"], ["Normal/ColorWingRight", "Damaged/ColorWingRightDamaged"]),
        ([A + "WingLefttHolder/"], ["Normal/ColorWingLeft", "Damaged/ColorWingRightDamaged"]),
        ([A + "TankMainCanonHolder/AnimationHolder/TankCanonHolder/"],
         ["Normal/ColorCanonBody1", "Normal/ColorCanonBody1/ColorCanonBody2", "Damaged/ColorCanonBodyDamaged"]),
        ([A + "TankWheelDownLeftHolder/AnimationHolder/"],
         ["MetalThingLowerLeftDown/MetalThingUpperLeftDown/ColorOnMetalThing1", "MetalThingLowerLeftDown/MetalThingUpperLeftDown/ColorOnMetalThing2",
          "MetalThingLowerLeftDownDamaged/ColorOnMetalThing1", "MetalThingLowerLeftDownDamaged/ColorOnMetalThing2",
          "ColorWheelBumperLeftDown", "ColorWheelBumperLeftDownDamaged", "ColorWheelBumperShadow"]),
        ([A + "TankWheelDownRightHolder/AnimationHolder/"],
         ["MetalThingLowerRightDown/MetalThingUpperRightDown/ColorOnMetalThing1", "MetalThingLowerRightDown/MetalThingUpperRightDown/ColorOnMetalThing2",
          "MetalThingLowerRightDownDamaged/ColorOnMetalThing1", "MetalThingLowerRightDownDamaged/ColorOnMetalThing2",
          "ColorWheelBumperRightDown", "ColorWheelBumperRightDownDamaged", "ColorWheelBumperShadow2"]),
        ([A + "TankWheelUpRightHolder/AnimationHolder1/"], ["ColorWheelBumperRightUp", "ColorWheelBumperShadow", "ColorWheelBumperRightUpDamaged"]),
        ([A + "TankWheelUpLeftHolder/AnimationHolder2/"], ["ColorWheelBumperLeftUp", "ColorWheelBumperShadow", "ColorWheelBumperLeftUpDamaged"]));

    protected override BossKind Kind => BossKind.Tank;

    protected override void ScaleSideParts(Func<int, int> scale)
    {
        cannonHealth = scale(cannonHealth);
        turretBottomHealth = scale(turretBottomHealth);
        turretMiddleHealth = scale(turretMiddleHealth);
        turretTopHealth = scale(turretTopHealth);
        laserGunHealth = scale(laserGunHealth);
    }

    /// <summary>
    /// Leaves out the main gun, whose health is the separate mainGunHealth. With 10 in each field
    /// this gives 10 + 2 × 40 = 90.
    /// </summary>
    protected override int PartsTotal() => cannonHealth + 2 * (turretBottomHealth + turretMiddleHealth + turretTopHealth + laserGunHealth);

    protected override void Recolour(Color colour) => ColorTheTank(colour);

    /// <summary>
    /// Tint passes over a path that finds no sprite, so a mistyped or renamed one shows up only as
    /// a part left in its old colour.
    /// </summary>
    public void ColorTheTank(Color colour) => BossRecolour.Tint(GameObject, RecolourList, colour);
}
