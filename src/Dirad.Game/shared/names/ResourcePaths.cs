namespace Dirad.Game;

/// <summary>The resource paths of the templates the components copy; the content registers them under these.</summary>
public static class ResourcePaths
{
    public const string StarHolder = "StarHolder";
    /// <summary>The game's own full-screen ads: the tip card and the rewarded promo.</summary>
    public const string HouseInterstitial = "Ads/HouseInterstitial", HouseVideo = "Ads/HouseVideo";
    /// <summary>One checkpoint on the stage map.</summary>
    public const string CheckpointX = "CheckpointX";
    /// <summary>The tutorial's waves: the prefix, then "Basic/EnemyWave", "Intermediate/EnemyWave" or "Advanced/EnemyWave" and the number.</summary>
    public const string TutorialEnemyWaves = "TutorialEnemyWaves/";

    /// <summary>The nine pickups, in the order of their numbers (1 health … 9 blades).</summary>
    public static readonly string[] Collectables =
    [
        "Collectables/PowerUp_Health", "Collectables/PowerUp_DoubleStars", "Collectables/PowerUp_Magnet",
        "Collectables/PowerUp_Shield", "Collectables/PowerUp_Armor", "Collectables/PowerUp_Laser",
        "Collectables/PowerUp_Bomb", "Collectables/PowerUp_Tesla", "Collectables/PowerUp_Blade",
    ];

    /// <summary>The three bosses at their levels: the prefix, then the level.</summary>
    public const string BossPlane = "Boss/BossPlaneHOLDER", BossShip = "Boss/BossShipHOLDER", BossTank = "Boss/BossTankHOLDER";

    /// <summary>The player's gun pools at their levels 0 to 10: the prefix, then the level.</summary>
    public const string BulletPool = "Bullets/BulletPool", WingBulletPool = "Bullets/WingBulletPool", SideBulletPool = "Bullets/SideBulletPool";

    /// <summary>The seven unique weapons a main gun draws from stage 10 on, in the order of the draw (1 waves … 7 reversible lasers).</summary>
    public static readonly string[] UniqueWeapons =
    [
        "BossWeapon/PlaneUniqueWeapon1_Waves", "BossWeapon/PlaneUniqueWeapon2_Rockets", "BossWeapon/PlaneUniqueWeapon3_FourLasers",
        "BossWeapon/PlaneUniqueWeapon4_Tesla", "BossWeapon/PlaneUniqueWeapon5_Bombs", "BossWeapon/PlaneUniqueWeapon6_Blades",
        "BossWeapon/PlaneUniqueWeapon7_FourLasersReversible",
    ];

    /// <summary>The tutorial plane's three gun pools.</summary>
    public const string TutorialBulletPool = "TutorialBullets/TutorialBulletPool10", TutorialWingBulletPool = "TutorialBullets/TutorialWingBulletPool10",
        TutorialSideBulletPool = "TutorialBullets/TutorialSideBulletPool10";

    /// <summary>The main guns' regular volley.</summary>
    public const string MainGunVolley = "BossWeapon/MainGunVolley";
}
