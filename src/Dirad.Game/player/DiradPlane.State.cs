using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// The program-wide player state: upgrade levels and what they give, stars, score, super
/// weapons and pickup counters. It lives for the whole process, across scenes; its starting
/// values are in <see cref="ProgramState"/>.
/// </summary>
public sealed partial class DiradPlane
{
    public static int enemyLevelIndex;
    public static int stars, score, highScore;
    public static int collectableNumber, enemiesKilledFromLastCollectable;
    public static int health, healthStart, armor, armorStart;
    public static int healthLvl, armorLvl, mainGunLvl, wingGunLvl, sideGunLvl, magnetLvl, shieldLvl, doubleStarsLvl, bombLvl, teslaLvl, laserLvl, bladesLvl;
    public static int mainGunDamage, wingGunDamage, sideGunDamage;
    public static float magnetDuration, shieldDuration, doubleStarsDuration;
    public static int bombDamage, teslaDamage, laserDamage, bladesDamage;
    public static List<int> collectables = null!;
    public static int lastGeneratedCollectable, generatedCollectable;
    public static float teslaDuration, laserDuration, bladesDuration;
    public static int teslaWeaponPrice, laserWeaponPrice, bladesWeaponPrice, bombWeaponPrice;
    public static int teslaWeaponNumber, laserWeaponNumber, bladesWeaponNumber, bombWeaponNumber;
    public static int numberOfKills;
    public static int allowedKeepPlayingNumber;

    public static readonly int[] healthValues = [1000, 1200, 1500, 2000, 2300, 2500, 3000, 3500, 4000, 4500, 5000];
    public static readonly int[] armorValues = [0, 300, 400, 500, 600, 900, 1100, 1400, 1800, 2100, 2500];
    public static readonly int[] mainGunDamageValues = [150, 375, 400, 425, 450, 475, 500, 525, 550, 575, 600];
    public static readonly int[] wingGunDamageValues = [100, 125, 135, 145, 155, 165, 175, 185, 195, 205, 215];
    public static readonly int[] sideGunDamageValues = wingGunDamageValues;
    public static readonly float[] magnetDurationValues = [4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14];
    public static readonly float[] shieldDurationValues = magnetDurationValues;
    public static readonly float[] doubleStarsDurationValues = magnetDurationValues;
    // level 0 of the four super weapons is stronger than level 1: that is the game's balance
    public static readonly int[] bombDamageValues = [250, 250, 200, 250, 300, 375, 450, 525, 600, 700, 800];
    public static readonly int[] laserDamageValues = [250, 200, 275, 350, 425, 500, 575, 650, 725, 800, 875];
    public static readonly int[] teslaDamageValues = [250, 175, 225, 275, 325, 375, 425, 475, 525, 575, 625];
    public static readonly int[] bladesDamageValues = [250, 150, 200, 250, 300, 350, 400, 450, 500, 550, 600];

    /// <summary>The levels are read in the tutorial's tables while it runs, else in the main game's.</summary>
    public static bool tutorialTables;

    public static PlaneLevelTables levelTables => tutorialTables ? PlaneLevelTables.Tutorial : PlaneLevelTables.Main;

    /// <summary>Fills health, armour, damages and durations from the levels.</summary>
    public static void FillDerivedValues()
    {
        var t = levelTables;
        health = healthStart = t.Health[healthLvl];
        armor = armorStart = t.Armor[armorLvl];
        mainGunDamage = t.MainGun[mainGunLvl];
        wingGunDamage = t.WingGun[wingGunLvl];
        sideGunDamage = t.SideGun[sideGunLvl];
        magnetDuration = t.Magnet[magnetLvl];
        shieldDuration = t.Shield[shieldLvl];
        doubleStarsDuration = t.DoubleStars[doubleStarsLvl];
        bombDamage = t.Bomb[bombLvl];
        teslaDamage = t.Tesla[teslaLvl];
        laserDamage = t.Laser[laserLvl];
        bladesDamage = t.Blades[bladesLvl];
    }

    /// <summary>Player strength from 12 (new) to 36 (everything at 7 or more).</summary>
    public static int CalculateEnemyIndex()
    {
        int sum = 0;
        foreach (var lvl in Levels()) sum += lvl < 4 ? 1 : lvl <= 6 ? 2 : 3;
        return sum;
    }

    static int[] Levels() =>
        [healthLvl, armorLvl, mainGunLvl, wingGunLvl, sideGunLvl, magnetLvl, shieldLvl, doubleStarsLvl, bombLvl, teslaLvl, laserLvl, bladesLvl];

    /// <summary>The pickup codes that may drop: armour (5) only once the plane has armour; the super weapons (6-9) but in the tutorial.</summary>
    public static void GenerateCollectableList(bool superWeapons = true)
    {
        collectables.AddRange([1, 2, 3, 4]);
        if (armorLvl > 0) collectables.Add(5);
        if (superWeapons) collectables.AddRange([6, 7, 8, 9]);
    }

    public static void AddStars(int numberOfStarsToAdd) => stars = SaturatingSum(stars, numberOfStarsToAdd, "stars");

    /// <summary>A balance that stops at the largest whole number instead of wrapping round to a negative one.</summary>
    internal static int SaturatingSum(int balance, int amount, string what)
    {
        long sum = (long)balance + amount;
        if (sum <= int.MaxValue) return (int)Math.Max(sum, int.MinValue);
        if (balance < int.MaxValue) Log.Info($"The {what} reached {int.MaxValue} and stop there");
        return int.MaxValue;
    }

    public static void TakeAwayStars(int numberOfStarsToTake) => stars = Math.Max(0, stars - numberOfStarsToTake);

    static UpgradeRecord CurrentUpgrades() => new(healthLvl, armorLvl, mainGunLvl, wingGunLvl, sideGunLvl, magnetLvl,
        shieldLvl, doubleStarsLvl, laserLvl, teslaLvl, bladesLvl, bombLvl);

    static MainRecord CurrentMain() => new(stars, highScore, laserWeaponNumber, teslaWeaponNumber, bladesWeaponNumber, bombWeaponNumber);

    /// <summary>Writes both records from the player state and flushes.</summary>
    public static void SavePlaneState()
    {
        ProgressRecords.SaveUpgrades(CurrentUpgrades());
        ProgressRecords.SaveMain(CurrentMain());
        Store.Save();
    }

    /// <summary>Writes the main record only (stage clear, game over).</summary>
    public static void SaveMainRecord()
    {
        ProgressRecords.SaveMain(CurrentMain());
        Store.Save();
    }

    /// <summary>
    /// Loads the saved state when a run starts at stage 1 or from a checkpoint; a later stage keeps
    /// the state in memory. A fresh installation starts from the defaults.
    /// </summary>
    public static void LoadOrCreateState(bool runStartsHere)
    {
        if (runStartsHere || !Store.HasKey(ProgressRecords.UpgradeKey)) InitialisePlaneState();
    }

    /// <summary>
    /// Reads both records. Each one stands alone: a missing or damaged record starts from the
    /// defaults and is written back, and the other keeps the progress it holds.
    /// </summary>
    public static void InitialisePlaneState()
    {
        bool hadUpgrades = Store.HasKey(ProgressRecords.UpgradeKey), hadMain = Store.HasKey(ProgressRecords.MainKey);
        if (hadUpgrades != hadMain)
            Log.Info(hadMain
                ? $"Saved record \"{ProgressRecords.UpgradeKey}\" is missing; the upgrade levels start from the defaults, \"{ProgressRecords.MainKey}\" is kept"
                : $"Saved record \"{ProgressRecords.MainKey}\" is missing; stars and best score start from the defaults, \"{ProgressRecords.UpgradeKey}\" is kept");
        bool upgradesRead = ProgressRecords.TryLoadUpgrades(out var up);
        bool mainRead = ProgressRecords.TryLoadMain(out var main);
        SetState(upgradesRead ? up : DefaultUpgrades(), mainRead ? main : DefaultMain());
        if (!upgradesRead) ProgressRecords.SaveUpgrades(CurrentUpgrades());
        if (!mainRead) ProgressRecords.SaveMain(CurrentMain());
        if (!upgradesRead || !mainRead) Store.Save();
    }

    static void SetState(UpgradeRecord up, MainRecord main)
    {
        // the records' reader keeps every level within the tables
        (healthLvl, armorLvl, mainGunLvl, wingGunLvl, sideGunLvl, magnetLvl) = (up.Health, up.Armor, up.MainGun, up.WingGun, up.SideGun, up.Magnet);
        (shieldLvl, doubleStarsLvl, laserLvl, teslaLvl, bladesLvl, bombLvl) = (up.Shield, up.DoubleStars, up.Laser, up.Tesla, up.Blades, up.Bomb);
        (stars, highScore) = (main.Stars, main.HighScore);
        (laserWeaponNumber, teslaWeaponNumber, bladesWeaponNumber, bombWeaponNumber) = (main.Laser, main.Tesla, main.Blades, main.Bomb);
        FillDerivedValues();
    }

    /// <summary>The upgrade levels of a fresh installation: the menu's defaults.</summary>
    static UpgradeRecord DefaultUpgrades() =>
        new(MenuManager.defaultHealthLvl, MenuManager.defaultArmorLvl, MenuManager.defaultMainGunLvl,
            MenuManager.defaultWingGunLvl, MenuManager.defaultSideGunLvl, MenuManager.defaultMagnetLvl,
            MenuManager.defaultShieldLvl, MenuManager.defaultDoubleStarsLvl, MenuManager.defaultLaserLvl,
            MenuManager.defaultTeslaLvl, MenuManager.defaultBladesLvl, MenuManager.defaultBombLvl);

    /// <summary>Stars and weapons of a fresh installation, with a best score of 0.</summary>
    static MainRecord DefaultMain() =>
        new(MenuManager.defaultStarsNumber, 0, MenuManager.defaultLaserWeaponNumber,
            MenuManager.defaultTeslaWeaponNumber, MenuManager.defaultBladesWeaponNumber, MenuManager.defaultBombWeaponNumber);
}
