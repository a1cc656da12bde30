/*
 * Gives code compile-time constants for the strings that name animation clips and animator states,
 * with no logic or state of its own. A lookup goes by the string and not by the constant's name,
 * and several of the two differ, so a string must change together with the content it names. Being
 * constants, the strings are copied into any assembly that uses them when it is compiled.
 */
namespace Dirad.Game;

/// <summary>The animation clips and animator states the components play by name.</summary>
public static class ClipNames
{
    public const string Death = "Death";
    /// <summary>
    /// The mark has to come off when this clip is built, since the content test fails on a marked
    /// name that the content holds.
    /// </summary>
    [ContentPending("the hangar's sensei tip")] public const string DialogDepartingSenseiShop = "DialogDepartingSenseiShop";
    public const string BossInterfaceDeparting = "BossInterfaceDeparting";
    public const string BossPlaneArrivalTutorial = "Tut_BossPlaneArrival";
    /// <summary>The tutorial plane's ellipse turning under it.</summary>
    [ContentPending("the tutorial's plane")] public const string ElipseRotationTutorial = "Tut_DiradPlaneElipseRotationAnimation";
    /// <summary>
    /// A different string from "Death" above, so the two constants are not interchangeable.
    /// </summary>
    public const string DeathAnimation = "DeathAnimation";
    public const string LoadingArrival = "LoadingArrival2New";
    /// <summary>
    /// The collect string has a single "l", unlike its constant; the content must match that
    /// spelling.
    /// </summary>
    public const string StarCollect = "StarColect", StarIdle = "StarIdle";
    public const string PowerUpIdle = "PowerUpIdle", PowerUpCollect = "PowerUpCollect";
    public const string IndicatorArrival = "IndicatorArrival", IndicatorDeparting = "IndicatorDeparting";
    public const string LaserLaunch = "LaserLaunch";
    public const string DiradPlaneDeath = "DiradPlaneDeath";
    public const string StartCircleDisappear = "StartCircleDisappear_Animation";
    /// <summary>
    /// The calm string is the general word "Default", so searching for "DangerZone" finds only the
    /// blink.
    /// </summary>
    public const string DangerZoneBlink = "DangerZoneBlink", DangerZoneCalm = "Default";
    public const string Open = "Open";
    public const string DailyRewardArrival = "DailyRewardArrival", DailyRewardDeparting = "DailyRewardDeparting";
    public const string HangarNoStars = "HangarNoStars";
    public const string ExplanationPopUpArrival = "ExplanationPopUpArrival";
    public const string LogoArriving = "ZephyrineLogoArriving";

    public const string PauseGame = "PauseGame", UnPauseGame = "UnPauseGame";
    [ContentPending("the boss conversation")] public const string DialogArrivalSenseiShop = "DialogArrivalSenseiShop";
    public const string DialogArrivalBoss = "DialogArrivalBoss", DialogArrivalDirad = "DialogArrivalDirad";
    public const string DialogDepartingBoss = "DialogDepartingBoss", DialogDepartingDirad = "DialogDepartingDirad";
    /// <summary>What the bosses move with once they are in place; the tank's cannon's shot.</summary>
    public const string BossPlaneMovement = "BossPlaneMovement1", TankMovement = "TankMovement", MainCanonFire = "MainCanonFire";
    /// <summary>The main guns' rise, each kind its own; the volley's flight.</summary>
    public const string MainGunArriving = "MainGunArrivingAnimation", MainGunArrivingShip = "MainGunArrivingAnimationShip",
        MainGunArrivingTank = "MainGunArrivingAnimationTank", MainGunBulletTrajectory = "MainGunBulletTrajectory_Animation";
}
