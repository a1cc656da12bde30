/*
 * Names the kinds of enemy: a category, and for each category its own list of subtypes. The
 * numbers matter as much as the names, because the health code casts them to array indexes, so a
 * member added, removed or moved must be matched in those arrays. The death code also chooses the
 * explosion sound by category and, for ground and water units, by subtype.
 */
namespace Dirad.Game;

public sealed partial class Enemy
{
    /// <summary>The category: it picks the subtype field and the health tables.</summary>
    public enum EnemyType : int
    {
        /// <summary>
        /// The values are the row numbers of tablesByCategory.
        /// </summary>
        AirBasic = 0,
        AirIntermediate = 1,
        AirAdvanced = 2,
        GroundAndWaterStatic = 3,
        GroundAndWaterMobile = 4,
    }

    /// <summary>
    /// Numbered from 0, so each value is one less than the number in its name: AirBasic16Loop is
    /// 15. The value indexes airBasicBonus, and in the tutorial every two values share a bonus.
    /// </summary>
    public enum AirBasic : int
    {
        AirBasic1StraighForward,
        AirBasic2UpperLeftLowerRight,
        AirBasic3UpperRightLowerLeft,
        AirBasic4Upper180RightToLeft,
        AirBasic5LeftMiddleRightMiddlePlusOffset,
        AirBasic6RightMiddleLeftMiddlePlusOffset,
        AirBasic7MiddleLeftToRightWithJump,
        AirBasic8LeftToRightMiddleDown,
        AirBasic9TwoEnemiesMiddleThenLeftRight,
        AirBasic10FromRightAndLeftToMiddle,
        AirBasic11UpperLeftMiddleRightTwoWaves,
        AirBasic12MiddleToRightTurnAndBackStraightLine,
        AirBasic13CikCak,
        AirBasic14TwoWavesStraightForwardAndLeftToRight,
        AirBasic15TwoWavesStraightForwardLeftAndRight,
        AirBasic16Loop,
        AirBasic17Fireballs,
        AirBasic18AirMines,
        AirBasic19Rockets,
        AirBasic20JetPackOne,
        AirBasic21JetPackTwo,
        AirBasic22Tesla,
        AirBasic23JetPackRockets,
    }

    /// <summary>
    /// Indexes airIntermediateBonus.
    /// </summary>
    public enum AirIntermediate : int
    {
        AirIntermediate1Fireballs,
        AirIntermediate2AirMines,
        AirIntermediate3AirLavirint,
        AirIntermediate4GroundThunder,
        AirIntermediate5DumbSentinels,
        AirIntermediate6OneAndFire,
        AirIntermediate7TwoAndFire,
        AirIntermediate8BottomLeftThenBottomRight,
        AirIntermediate9AirplaneBombKamikaza,
        AirIntermediate10CikCakWithPauseAndFire,
        AirIntermediate11Rockets,
        AirIntermediate12UpperRightToMiddleWithFire,
        AirIntermediate13Helicopter,
        AirIntermediate14RightUpToCenterPauseFireToLeftDown,
        AirIntermediate15JetPackOne,
        AirIntermediate16JetPackTwo,
        /// <summary>
        /// Laughs after being sent, once a second stage is unlocked.
        /// </summary>
        AirIntermediate17Kamikaza,
        AirIntermediate18CountdownMine,
        AirIntermediate19Tesla,
        AirIntermediate20MaceGoblin,
        AirIntermediate21JetPackRockets,
    }

    /// <summary>
    /// Indexes airAdvancedBonus, which counts from the first stage.
    /// </summary>
    public enum AirAdvanced : int
    {
        AirAdvanced1Tesla,
        AirAdvanced2OneToMany,
        AirAdvanced3WithDestructableObjectShield,
        AirAdvanced4WithBlades,
        AirAdvanced5FireWithRotation,
        AirAdvanced6FireForwardAllDirections,
        AirAdvanced7AirplaneWithLaser,
        AirAdvanced8MaceGoblin,
        AirAdvanced9AirMines,
        /// <summary>
        /// Laughs on any stage outside the tutorial.
        /// </summary>
        AirAdvanced10Kamikaza,
        AirAdvanced11CountdownMine,
    }

    public enum GroundAndWaterStatic : int
    {
        TankStatic = 0,
        /// <summary>
        /// Both turrets share one explosion sound but differ in bonus, 60 against 50.
        /// </summary>
        Turret1 = 1,
        Turret2 = 2,
        Catapult = 3,
    }

    /// <summary>
    /// Indexes groundAndWaterMobileBonus; the tank and the ship each have their own explosion
    /// sound.
    /// </summary>
    public enum GroundAndWaterMobile : int
    {
        TankMobile = 0,
        ShipMobile = 1,
    }
}
