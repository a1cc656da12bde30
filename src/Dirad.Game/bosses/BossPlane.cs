/*
 * Supplies the bomber's own numbers and sprite paths to the boss fight: the health of its side
 * parts, their scaling and sum, and the sprites to tint. A BossPart copies its health from the
 * boss once, in Start, so scaling after that no longer reaches the part. Scaling and sum have to
 * cover the same fields.
 */
using Dirad.Engine;

namespace Dirad.Game;

/// <summary>The goblin bomber: wing turrets, a tail laser and wing lasers, and the main gun in its belly.</summary>
public class BossPlane : BossEncounter
{
    public int smallWingTurretHealth, tailGunHealth, wingTurretSmallHealth, wingTurretLargeHealth,
        wingLaserGunSmallHealth, wingLaserGunLargeHealth;

    const string Body = "AnimationHolder/PlaneBodyHolder/", LeftWing = "AnimationHolder/PlaneWingLeftHolder/",
        RightWing = "AnimationHolder/PlaneWingRightHolder/";

    /// <summary>
    /// Paths joins the strings as they are, so every holder ends in a slash. The four rows give 2 +
    /// 4 + 8 + 4 = 18 paths.
    /// </summary>
    public static readonly string[] RecolourList = BossRecolour.Paths(
        ([Body], ["PlaneBody", "PlaneBodyDamaged"]),
        ([LeftWing, RightWing], ["PlaneWing", "PlaneWingDamaged"]),
        ([LeftWing + "PlaneEngineLaserGunBigLeft/", LeftWing + "PlaneEngineLaserGunSmallLeft/",
          RightWing + "PlaneEngineLaserGunBigRight/", RightWing + "PlaneEngineLaserGunSmallRight/"],
         ["AnimationHolder/Normal/PlaneEngine", "AnimationHolder/Damaged/PlaneEngineDamaged"]),
        (["AnimationHolder/PlaneWingSmallLeftHolder/", "AnimationHolder/PlaneWingSmallRightHolder/"],
         ["Normal/PlaneWingSmall", "Damaged/PlaneWingDamaged"]));

    protected override BossKind Kind => BossKind.Aircraft;

    protected override void ScaleSideParts(Func<int, int> scale)
    {
        smallWingTurretHealth = scale(smallWingTurretHealth);
        tailGunHealth = scale(tailGunHealth);
        wingTurretSmallHealth = scale(wingTurretSmallHealth);
        wingTurretLargeHealth = scale(wingTurretLargeHealth);
        wingLaserGunSmallHealth = scale(wingLaserGunSmallHealth);
        wingLaserGunLargeHealth = scale(wingLaserGunLargeHealth);
    }

    /// <summary>
    /// The tail gun counts once, the others twice for left and right: 10 in each field gives 10 + 2
    /// × 50 = 110.
    /// </summary>
    protected override int PartsTotal() => tailGunHealth
        + 2 * (smallWingTurretHealth + wingTurretSmallHealth + wingTurretLargeHealth + wingLaserGunSmallHealth + wingLaserGunLargeHealth);

    protected override void Recolour(Color colour) => ColorThePlane(colour);

    public void ColorThePlane(Color colour) => BossRecolour.Tint(GameObject, RecolourList, colour);
}
