namespace Dirad.Game;

/// <summary>
/// What each upgrade level (0-10) gives the plane: health, armour, the guns' and super weapons'
/// damage and the pickups' durations. The main game flies on <see cref="Main"/>; the tutorial's
/// plane on <see cref="Tutorial"/>, which makes a fresh plane strong enough to learn on.
/// </summary>
public sealed record PlaneLevelTables(
    int[] Health, int[] Armor, int[] MainGun, int[] WingGun, int[] SideGun, float[] Magnet, float[] Shield, float[] DoubleStars,
    int[] Bomb, int[] Laser, int[] Tesla, int[] Blades)
{
    public static readonly PlaneLevelTables Main = new(
        DiradPlane.healthValues, DiradPlane.armorValues, DiradPlane.mainGunDamageValues, DiradPlane.wingGunDamageValues,
        DiradPlane.sideGunDamageValues, DiradPlane.magnetDurationValues, DiradPlane.shieldDurationValues, DiradPlane.doubleStarsDurationValues,
        DiradPlane.bombDamageValues, DiradPlane.laserDamageValues, DiradPlane.teslaDamageValues, DiradPlane.bladesDamageValues);

    static readonly int[] TutorialWingAndSide = [0, 25, 35, 45, 55, 65, 75, 85, 95, 105, 115];
    static readonly float[] TutorialDurations = [4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14];

    // level 0 is the strongest plane of the tutorial's health and bomb tables: a new player learns on it
    public static readonly PlaneLevelTables Tutorial = new(
        Health: [5000, 3200, 3300, 3400, 3500, 3600, 3700, 3800, 3900, 4000, 4500],
        Armor: [0, 550, 600, 650, 700, 750, 800, 850, 900, 950, 1000],
        MainGun: [50, 75, 100, 125, 150, 175, 200, 225, 250, 275, 300],
        WingGun: TutorialWingAndSide, SideGun: TutorialWingAndSide,
        Magnet: TutorialDurations, Shield: TutorialDurations, DoubleStars: TutorialDurations,
        Bomb: [600, 300, 400, 500, 650, 750, 850, 950, 1050, 1150, 1250],
        Laser: [300, 400, 550, 700, 850, 1000, 1125, 1300, 1450, 1600, 1750],
        Tesla: [200, 325, 450, 550, 650, 750, 850, 950, 1050, 1150, 1250],
        Blades: [200, 300, 400, 500, 600, 700, 800, 900, 1000, 1050, 1200]);
}
