/*
 * Works out the health an enemy starts with, which TakeDamage then counts down.
 * InitializeEnemyHealth takes the tables of the enemy's category, reads each of the seven at one
 * of the player's upgrade levels and adds them up, then applies the subtype's bonus or the early
 * relief for ground units, and last the stage's share. Tutorial enemies branch off to
 * TutorialHealth, which uses the same tables with other additions. The enemy's category, subtype
 * and tutorial flag and the levels on DiradPlane must be set before the call, because the sum is
 * stored once and does not follow later upgrades.
 */
using Dirad.Engine;

namespace Dirad.Game;

public sealed partial class Enemy
{
    // Health that each upgrade level (0-10) of the player adds, per category: the stronger the
    // plane, the tougher every enemy. Within a category the six tables after the main gun's are equal.
    public static readonly int[] healthValuesMainGunForAirBasic = [50, 100, 200, 300, 400, 500, 600, 700, 800, 900, 1000];
    /// <summary>
    /// Shared by all six lesser upgrades, so a change here counts six times in the sum. A basic
    /// craft gets 50 + 6 × 10 = 110 with every level at 0, and 1000 + 6 × 110 = 1660 with every
    /// level at 10.
    /// </summary>
    public static readonly int[] healthValuesWingGunLvlForAirBasic = [10, 20, 30, 40, 50, 60, 70, 80, 90, 100, 110];
    /// <summary>
    /// Another name for the same array, not a copy. Static initializers run in the order written,
    /// so the wing gun's table must stay above the fields that take it, or they would hold null.
    /// </summary>
    public static readonly int[] healthValuesSideGunLvlForAirBasic = healthValuesWingGunLvlForAirBasic;
    public static readonly int[] healthValuesBombLvlForAirBasic = healthValuesWingGunLvlForAirBasic;
    public static readonly int[] healthValuesTeslaLvlForAirBasic = healthValuesWingGunLvlForAirBasic;
    public static readonly int[] healthValuesLaserLvlForAirBasic = healthValuesWingGunLvlForAirBasic;
    public static readonly int[] healthValuesBladesLvlForAirBasic = healthValuesWingGunLvlForAirBasic;

    public static readonly int[] healthValuesMainGunForAirIntermediate = [100, 150, 300, 450, 600, 750, 900, 1050, 1200, 1350, 1500];
    /// <summary>
    /// Grows by 15 a level; with the main gun's table the category runs from 160 at level 0
    /// throughout to 2460 at level 10.
    /// </summary>
    public static readonly int[] healthValuesWingGunLvlForAirIntermediate = [10, 25, 40, 55, 70, 85, 100, 115, 130, 145, 160];
    public static readonly int[] healthValuesSideGunLvlForAirIntermediate = healthValuesWingGunLvlForAirIntermediate;
    public static readonly int[] healthValuesBombLvlForAirIntermediate = healthValuesWingGunLvlForAirIntermediate;
    public static readonly int[] healthValuesTeslaLvlForAirIntermediate = healthValuesWingGunLvlForAirIntermediate;
    public static readonly int[] healthValuesLaserLvlForAirIntermediate = healthValuesWingGunLvlForAirIntermediate;
    public static readonly int[] healthValuesBladesLvlForAirIntermediate = healthValuesWingGunLvlForAirIntermediate;

    public static readonly int[] healthValuesMainGunForAirAdvanced = [150, 200, 400, 600, 800, 1000, 1200, 1400, 1600, 1800, 2000];
    /// <summary>
    /// The step is uneven: 10 to level 1, then 30 up to level 5, then 20. The category's sum runs
    /// from 270 to 3500.
    /// </summary>
    public static readonly int[] healthValuesWingGunLvlForAirAdvanced = [20, 30, 60, 90, 120, 150, 170, 190, 210, 230, 250];
    public static readonly int[] healthValuesSideGunLvlForAirAdvanced = healthValuesWingGunLvlForAirAdvanced;
    public static readonly int[] healthValuesBombLvlForAirAdvanced = healthValuesWingGunLvlForAirAdvanced;
    public static readonly int[] healthValuesTeslaLvlForAirAdvanced = healthValuesWingGunLvlForAirAdvanced;
    public static readonly int[] healthValuesLaserLvlForAirAdvanced = healthValuesWingGunLvlForAirAdvanced;
    public static readonly int[] healthValuesBladesLvlForAirAdvanced = healthValuesWingGunLvlForAirAdvanced;

    public static readonly int[] healthValuesMainGunForGroundAndWaterStatic = [70, 130, 150, 200, 250, 300, 350, 400, 450, 500, 550];
    /// <summary>
    /// Taken six times, these values outweigh the main gun's: 70 + 6 × 50 = 370 at level 0 and 550
    /// + 6 × 550 = 3850 at level 10, above even the advanced craft's tables.
    /// </summary>
    public static readonly int[] healthValuesWingGunLvlForGroundAndWaterStatic = [50, 100, 150, 200, 250, 300, 350, 400, 450, 500, 550];
    public static readonly int[] healthValuesSideGunLvlForGroundAndWaterStatic = healthValuesWingGunLvlForGroundAndWaterStatic;
    public static readonly int[] healthValuesBombLvlForGroundAndWaterStatic = healthValuesWingGunLvlForGroundAndWaterStatic;
    public static readonly int[] healthValuesTeslaLvlForGroundAndWaterStatic = healthValuesWingGunLvlForGroundAndWaterStatic;
    public static readonly int[] healthValuesLaserLvlForGroundAndWaterStatic = healthValuesWingGunLvlForGroundAndWaterStatic;
    public static readonly int[] healthValuesBladesLvlForGroundAndWaterStatic = healthValuesWingGunLvlForGroundAndWaterStatic;

    /// <summary>
    /// Differs from the static units' table at levels 0 and 1 only.
    /// </summary>
    public static readonly int[] healthValuesMainGunForGroundAndWaterMobile = [90, 140, 150, 200, 250, 300, 350, 400, 450, 500, 550];
    public static readonly int[] healthValuesWingGunLvlForGroundAndWaterMobile = [50, 100, 150, 200, 250, 300, 350, 400, 450, 500, 550];
    public static readonly int[] healthValuesSideGunLvlForGroundAndWaterMobile = healthValuesWingGunLvlForGroundAndWaterMobile;
    public static readonly int[] healthValuesBombLvlForGroundAndWaterMobile = healthValuesWingGunLvlForGroundAndWaterMobile;
    public static readonly int[] healthValuesTeslaLvlForGroundAndWaterMobile = healthValuesWingGunLvlForGroundAndWaterMobile;
    public static readonly int[] healthValuesLaserLvlForGroundAndWaterMobile = healthValuesWingGunLvlForGroundAndWaterMobile;
    public static readonly int[] healthValuesBladesLvlForGroundAndWaterMobile = healthValuesWingGunLvlForGroundAndWaterMobile;

    /// <summary>
    /// All seven parameters have the same type, so two tables passed in the wrong order would still
    /// compile; keep the order used in the rows below.
    /// </summary>
    readonly record struct HealthTables(int[] MainGun, int[] WingGun, int[] SideGun, int[] Bomb, int[] Tesla, int[] Laser, int[] Blades);

    // by EnemyType
    static readonly HealthTables[] tablesByCategory =
    [
        new(healthValuesMainGunForAirBasic, healthValuesWingGunLvlForAirBasic, healthValuesSideGunLvlForAirBasic,
            healthValuesBombLvlForAirBasic, healthValuesTeslaLvlForAirBasic, healthValuesLaserLvlForAirBasic, healthValuesBladesLvlForAirBasic),
        new(healthValuesMainGunForAirIntermediate, healthValuesWingGunLvlForAirIntermediate, healthValuesSideGunLvlForAirIntermediate,
            healthValuesBombLvlForAirIntermediate, healthValuesTeslaLvlForAirIntermediate, healthValuesLaserLvlForAirIntermediate, healthValuesBladesLvlForAirIntermediate),
        new(healthValuesMainGunForAirAdvanced, healthValuesWingGunLvlForAirAdvanced, healthValuesSideGunLvlForAirAdvanced,
            healthValuesBombLvlForAirAdvanced, healthValuesTeslaLvlForAirAdvanced, healthValuesLaserLvlForAirAdvanced, healthValuesBladesLvlForAirAdvanced),
        new(healthValuesMainGunForGroundAndWaterStatic, healthValuesWingGunLvlForGroundAndWaterStatic, healthValuesSideGunLvlForGroundAndWaterStatic,
            healthValuesBombLvlForGroundAndWaterStatic, healthValuesTeslaLvlForGroundAndWaterStatic, healthValuesLaserLvlForGroundAndWaterStatic, healthValuesBladesLvlForGroundAndWaterStatic),
        new(healthValuesMainGunForGroundAndWaterMobile, healthValuesWingGunLvlForGroundAndWaterMobile, healthValuesSideGunLvlForGroundAndWaterMobile,
            healthValuesBombLvlForGroundAndWaterMobile, healthValuesTeslaLvlForGroundAndWaterMobile, healthValuesLaserLvlForGroundAndWaterMobile, healthValuesBladesLvlForGroundAndWaterMobile),
    ];

    // The extra health of each subtype, indexed by the subtype's value.
    static readonly int[] airBasicBonus = [50, 50, 50, 50, 50, 40, 40, 40, 50, 50, 50, 40, 60, 40, 45, 45, 45, 150, 150, 600, 300, 400, 400];
    /// <summary>
    /// One entry per subtype, 21 in all; a subtype added without an entry here would throw when its
    /// health is set. The closing 0 belongs to AirIntermediate21JetPackRockets.
    /// </summary>
    static readonly int[] airIntermediateBonus = [15, 250, 20, 20, 25, 800, 400, 200, 200, 400, 200, 150, 60, 60, 800, 400, 350, 400, 800, 800, 0];
    /// <summary>
    /// These apply from the first stage on, unlike the bonuses of the other categories.
    /// </summary>
    static readonly int[] airAdvancedBonus = [1000, 600, 100, 100, 100, 100, 100, 850, 300, 600, 600];
    /// <summary>
    /// Tank, first turret, second turret, catapult.
    /// </summary>
    static readonly int[] groundAndWaterStaticBonus = [40, 60, 50, 140];
    static readonly int[] groundAndWaterMobileBonus = [50, 40];

    // What a ground or water unit loses before the player has unlocked a second stage.
    const int FirstStageGroundRelief = 150;

    /// <summary>Health from the player's upgrade levels, the enemy's subtype and the stage.</summary>
    public void InitializeEnemyHealth()
    {
        // Leaving here also skips the stage's share and the kamikaze's laugh.
        if (tutorial)
        {
            health = TutorialHealth();
            return;
        }
        // The cast makes the category's number the row, so the rows must keep the order of
        // EnemyType.
        var t = tablesByCategory[(int)TypeOfEnemy];
        // Each level must lie within 0-10, the length of the tables; anything else throws.
        int h = t.MainGun[DiradPlane.mainGunLvl] + t.WingGun[DiradPlane.wingGunLvl] + t.SideGun[DiradPlane.sideGunLvl]
            + t.Bomb[DiradPlane.bombLvl] + t.Tesla[DiradPlane.teslaLvl] + t.Laser[DiradPlane.laserLvl] + t.Blades[DiradPlane.bladesLvl];

        // Until a second stage is unlocked only advanced craft get their bonus. Ground units lose
        // 150 instead, which still leaves them positive: a static one at level 0 throughout has
        // 370 - 150 = 220.
        bool bonusApplies = TypeOfEnemy == EnemyType.AirAdvanced || currentMaxStage >= 2;
        if (bonusApplies) h += SubtypeBonus();
        else if (TypeOfEnemy is EnemyType.GroundAndWaterStatic or EnemyType.GroundAndWaterMobile) h -= FirstStageGroundRelief;
        // Nothing on stage 1, 40 on stage 3. A basic craft of the first subtype, with every level
        // at 0 and the bonus in force, has 110 + 50 + 40 = 200 there.
        h += 20 * (LevelGenerator.currentStage - 1);
        health = h;

        // && binds tighter than ||, so bonusApplies limits only the intermediate kamikaze, which
        // stays silent until a second stage is unlocked; the advanced one laughs regardless.
        bool laughs = TypeOfEnemy == EnemyType.AirAdvanced && AirAdvancedReference == AirAdvanced.AirAdvanced10Kamikaza
            || TypeOfEnemy == EnemyType.AirIntermediate && AirIntermediateReference == AirIntermediate.AirIntermediate17Kamikaza && bonusApplies;
        // Uses the delegate kept in the field, so sending the enemy again allocates no new one.
        if (laughs) Invoke(laugh, 0.5f);
    }

    /// <summary>
    /// The tutorial's enemies: the same tables, the first read at the health level instead of the
    /// main gun's; only the basic craft add a small bonus by subtype, and no stage adds anything.
    /// </summary>
    int TutorialHealth()
    {
        // With every level at 0, a basic craft of subtype value 5 gets 110 + 10 + 5 × 2 = 130, as
        // the integer division turns 5 / 2 into 2.
        var t = tablesByCategory[(int)TypeOfEnemy];
        int h = t.MainGun[DiradPlane.healthLvl] + t.WingGun[DiradPlane.wingGunLvl] + t.SideGun[DiradPlane.sideGunLvl]
            + t.Bomb[DiradPlane.bombLvl] + t.Tesla[DiradPlane.teslaLvl] + t.Laser[DiradPlane.laserLvl] + t.Blades[DiradPlane.bladesLvl];
        // 10 for subtypes 0-1, 15 for 2-3, … 45 for 14-15
        return TypeOfEnemy == EnemyType.AirBasic ? h + 10 + 5 * ((int)AirBasicReference / 2) : h;
    }

    /// <summary>
    /// Reads only the subtype field that belongs to the category; the other four are ignored. The
    /// last arm serves the mobile ground units.
    /// </summary>
    int SubtypeBonus() => TypeOfEnemy switch
    {
        EnemyType.AirBasic => airBasicBonus[(int)AirBasicReference],
        EnemyType.AirIntermediate => airIntermediateBonus[(int)AirIntermediateReference],
        EnemyType.AirAdvanced => airAdvancedBonus[(int)AirAdvancedReference],
        EnemyType.GroundAndWaterStatic => groundAndWaterStaticBonus[(int)GroundAndWaterStaticReference],
        _ => groundAndWaterMobileBonus[(int)GroundAndWaterMobileReference],
    };

    // a kamikaze schedules its laugh each time it is sent: the call is made once, with the enemy
    [KeptOnReuse] readonly Action laugh;

    /// <summary>
    /// A field initializer cannot refer to an instance method, so the delegate is made in the
    /// constructor.
    /// </summary>
    public Enemy() => laugh = GoblinKamikazaLaugh;

    void GoblinKamikazaLaugh()
    {
        // The enemy may have been switched off between the scheduling and the call; then it makes
        // no sound.
        if (GameObject.ActiveInHierarchy) SoundManager.Instance?.Play_GoblinLaugh();
    }
}
