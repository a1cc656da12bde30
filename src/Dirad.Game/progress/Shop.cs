/*
 * Holds the hangar's balance, levels and prices, and keeps the saved records and the rows on
 * screen in step with them. Awake loads or creates the progress and then draws the plane, badges,
 * prices, marks and colours from it. After that a buy button goes through Upgrade, which takes the
 * level from LevelOf and the price from ShopUpgrades; a purchase changes the fields, redraws and
 * saves. The balance, the weapon counts and four weapon levels are static, while the other eight
 * levels belong to the component.
 */
using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// The hangar: twelve upgrades of ten levels each, bought one level at a time for stars. Its
/// program-wide fields are the menu scene's copy of the saved progress, which the daily rewards,
/// the free stars and the stage map change too; every purchase is saved at once.
/// </summary>
public sealed partial class Shop : Component
{
    /// <summary>
    /// RunStatics picks up writable static fields by class and field name, so these ints travel
    /// with a replay, and Apply throws on a recorded name that no longer exists. The readonly price
    /// tables are left out.
    /// </summary>
    public static int stars, highScore;
    public static int laserNumber, teslaNumber, bladesNumber, bombNumber;
    public static int currentStateBomb, currentStateTesla, currentStateLaser, currentStateBlades;

    /// <summary>
    /// The index is the level being left: entry 0 (200) pays for level 0 to 1 and entry 9 (7000)
    /// for level 9 to 10. The table's length sets the top level.
    /// </summary>
    public static readonly int[] healthPrice = [200, 350, 700, 1100, 1600, 2200, 3000, 3900, 5200, 7000];
    public static readonly int[] armorPrice = [200, 300, 600, 1000, 1500, 2000, 2700, 3500, 5000, 6500];
    public static readonly int[] mainGunPrice = [200, 400, 800, 1400, 2100, 2900, 4000, 5100, 6300, 8000];
    public static readonly int[] wingGunPrice = [200, 400, 700, 1300, 2000, 2800, 3800, 4900, 6100, 7700];
    public static readonly int[] sideGunPrice = [200, 350, 600, 900, 1200, 1600, 2000, 2500, 3200, 4000];
    // magnet, shield and double stars share one table; tesla and laser share another
    public static readonly int[] magnetPrice = [150, 300, 450, 700, 1000, 1300, 1600, 1900, 2200, 2500];
    /// <summary>
    /// Static initializers run in textual order, so magnetPrice has to stay above the tables that
    /// reuse it, or they would be null. It is the same array, so changing one entry changes all
    /// three upgrades.
    /// </summary>
    public static readonly int[] shieldPrice = magnetPrice;
    public static readonly int[] doubleStarsPrice = magnetPrice;
    public static readonly int[] bombPrice = [600, 800, 1000, 1300, 1700, 2200, 2700, 3400, 4500, 6000];
    public static readonly int[] teslaPrice = [500, 750, 900, 1200, 1500, 2000, 2500, 3100, 3800, 5000];
    public static readonly int[] laserPrice = teslaPrice;
    public static readonly int[] bladesPrice = [400, 600, 800, 1100, 1400, 1800, 2300, 2800, 3300, 4000];


    public static readonly Color Blue = new(0f, 0.92549f, 1f, 1f);
    public static readonly Color Green = new(0.63529f, 0.99216f, 0.36863f, 1f);
    public static readonly Color Grey = new(0.8f, 0.8f, 0.8f, 1f);

    public int currentStateHealth, currentStateArmor, currentStateMainGun, currentStateWingGun,
        currentStateSideGun, currentStateMagnet, currentStateShield, currentStateDoubleStars;
    /// <summary>
    /// "1" means the pop-up has been bought from, "0" that the row still opens it first. Entry 0
    /// belongs to health, which Upgrade never checks.
    /// </summary>
    [RuntimeOnly] public string[] upgradesStatesInfo = NoneExplained();
    public int clickedUpgrade;
    public int availablePurchases;

    public const string StatesKey = "UpgradesStatesInfo";

    [RuntimeOnly] Label? starsText;
    /// <summary>
    /// Indexed by upgrade number and empty until Awake fills it, so anything that indexes a row has
    /// to run after that.
    /// </summary>
    [RuntimeOnly] ShopRow[] rows = [];

    /// <summary>The level of upgrade k (its number in <see cref="ShopUpgrades.All"/>).</summary>
    public ref int LevelOf(int k)
    {
        // Returns the field itself and not a copy, which is what lets Buy raise the stored level
        // with ++LevelOf(k), whether the field is static or not.
        switch (k)
        {
            case ShopUpgrades.Health: return ref currentStateHealth;
            case ShopUpgrades.Armor: return ref currentStateArmor;
            case ShopUpgrades.MainGun: return ref currentStateMainGun;
            case ShopUpgrades.WingGun: return ref currentStateWingGun;
            case ShopUpgrades.SideGun: return ref currentStateSideGun;
            case ShopUpgrades.Magnet: return ref currentStateMagnet;
            case ShopUpgrades.Shield: return ref currentStateShield;
            case ShopUpgrades.DoubleStars: return ref currentStateDoubleStars;
            case ShopUpgrades.Bomb: return ref currentStateBomb;
            case ShopUpgrades.Tesla: return ref currentStateTesla;
            case ShopUpgrades.Laser: return ref currentStateLaser;
            case ShopUpgrades.Blades: return ref currentStateBlades;
            // A new entry in ShopUpgrades.All needs its own case above; without one, saving or
            // colouring the rows ends here.
            default: throw new ArgumentOutOfRangeException(nameof(k), k, "there are twelve upgrades, 0 to 11");
        }
    }

    /// <summary>
    /// The order matters: levels are loaded before the picture and rows that show them, the
    /// explanation states before the badges, and rows and starsText before the calls that write to
    /// them.
    /// </summary>
    protected override void Awake()
    {
        if (!Store.HasKey("TutorialCompleted")) Store.SetInt("TutorialCompleted", 1);
        if (SoundManager.forceTurnOff)
        {
            SoundManager.soundOn = 1;
            SoundManager.forceTurnOff = false;
        }
        SoundManager.Instance?.Play_MenuMusic();
        explanationPopUp = SceneObject.Find(ObjectNames.Menu.ExplanationPopUp, includeInactive: true);
        LoadProgress();
        SetPlanePicture();
        LoadExplanationStates();
        rows = new ShopRow[ShopUpgrades.All.Length];
        for (int k = 0; k < rows.Length; k++) rows[k] = ShopRow.Find(ShopUpgrades.All[k].Name, k);
        // Starts at 1 because health has neither an explanation nor a badge.
        for (int k = 1; k < rows.Length; k++)
            if (upgradesStatesInfo[k] == "1") rows[k].HideBadge();
        starsText = SceneObject.Find(ObjectNames.Menu.StarsNumberShopText, includeInactive: true)?.GetComponent<Label>();
        ShowStars();
        SetColorStateShop();
        for (int k = 0; k < rows.Length; k++)
        {
            ShowPrice(k);
            rows[k].ShowMarks(LevelOf(k));
        }
        ShopNotificationClass.numberNotification = ShopNotification();
    }

    void LoadProgress()
    {
        // Both records must load. If either fails, levels, balance and weapon counts all go back
        // to the defaults together, and SavePlaneState writes both records anew.
        if (!ProgressRecords.TryLoadUpgrades(out var up) || !ProgressRecords.TryLoadMain(out var main))
        {
            // a fresh installation (or a damaged record): the defaults, saved at once
            stars = MenuManager.defaultStarsNumber;
            highScore = 0;
            currentStateHealth = MenuManager.defaultHealthLvl;
            currentStateArmor = MenuManager.defaultArmorLvl;
            currentStateMainGun = MenuManager.defaultMainGunLvl;
            currentStateWingGun = MenuManager.defaultWingGunLvl;
            currentStateSideGun = MenuManager.defaultSideGunLvl;
            currentStateMagnet = MenuManager.defaultMagnetLvl;
            currentStateShield = MenuManager.defaultShieldLvl;
            currentStateDoubleStars = MenuManager.defaultDoubleStarsLvl;
            currentStateBomb = MenuManager.defaultBombLvl;
            currentStateTesla = MenuManager.defaultTeslaLvl;
            currentStateLaser = MenuManager.defaultLaserLvl;
            currentStateBlades = MenuManager.defaultBladesLvl;
            laserNumber = MenuManager.defaultLaserWeaponNumber;
            teslaNumber = MenuManager.defaultTeslaWeaponNumber;
            bladesNumber = MenuManager.defaultBladesWeaponNumber;
            bombNumber = MenuManager.defaultBombWeaponNumber;
            // Runs before Awake has built the rows, so SavePlaneState must keep to fields and the
            // store and not touch the screen.
            SavePlaneState();
            return;
        }
        (currentStateHealth, currentStateArmor, currentStateMainGun, currentStateWingGun, currentStateSideGun, currentStateMagnet,
            currentStateShield, currentStateDoubleStars, currentStateLaser, currentStateTesla, currentStateBlades, currentStateBomb) =
            (up.Health, up.Armor, up.MainGun, up.WingGun, up.SideGun, up.Magnet, up.Shield, up.DoubleStars, up.Laser, up.Tesla, up.Blades, up.Bomb);
        (stars, highScore, laserNumber, teslaNumber, bladesNumber, bombNumber) =
            (main.Stars, main.HighScore, main.Laser, main.Tesla, main.Blades, main.Bomb);
    }

    static string[] NoneExplained() => Enumerable.Repeat("0", ShopUpgrades.All.Length).ToArray();

    void LoadExplanationStates()
    {
        if (!Store.HasKey(StatesKey))
        {
            upgradesStatesInfo = NoneExplained();
            SaveExplanationStates();
            return;
        }
        // The closing "#" gives one empty piece at the end: twelve entries split into thirteen
        // parts. The loop stops at the shorter length, so a short text leaves the remaining
        // upgrades unexplained, and any part other than "1" counts as "0".
        var parts = Store.GetString(StatesKey).Split('#');
        upgradesStatesInfo = NoneExplained();
        for (int k = 0; k < upgradesStatesInfo.Length && k < parts.Length; k++)
            if (parts[k] == "1") upgradesStatesInfo[k] = "1";
    }

    void SaveExplanationStates()
    {
        Store.SetString(StatesKey, FormatStates(upgradesStatesInfo));
        Store.Save();
    }

    /// <summary>Each entry followed by "#", so the text ends with "#".</summary>
    public static string FormatStates(IEnumerable<string> entries) => string.Concat(entries.Select(e => e + "#"));

    /// <summary>Writes both records from the hangar's copy, the plain mirrors of the levels and the balance, and flushes.</summary>
    public void SavePlaneState()
    {
        // The arguments are positional ints, so a swap would compile and mix up levels. The
        // weapons go laser, tesla, blades, bomb here, unlike the order in ShopUpgrades.All.
        ProgressRecords.SaveUpgrades(new UpgradeRecord(currentStateHealth, currentStateArmor, currentStateMainGun, currentStateWingGun,
            currentStateSideGun, currentStateMagnet, currentStateShield, currentStateDoubleStars,
            currentStateLaser, currentStateTesla, currentStateBlades, currentStateBomb));
        SaveMainRecord();
        foreach (var up in ShopUpgrades.All) Store.SetInt(up.Name + "Lvl", LevelOf(up.Number));
        Store.SetInt("Stars", stars);
        // One flush at the end covers both records and the mirrors, as SaveMainRecord leaves
        // flushing to its caller.
        Store.Save();
    }

    /// <summary>The main record "Uzengije" from the hangar's copy; the caller flushes.</summary>
    public static void SaveMainRecord() =>
        ProgressRecords.SaveMain(new MainRecord(stars, highScore, laserNumber, teslaNumber, bladesNumber, bombNumber));

    /// <summary>How many upgrades the balance buys the next level of right now.</summary>
    public int ShopNotification()
    {
        // Each upgrade is weighed alone against the whole balance, not as a basket. With 250 stars
        // and every level at 0, the five at 200 and the three at 150 count, giving 8, though the
        // stars pay for only one.
        int count = 0;
        foreach (var up in ShopUpgrades.All)
            if (Affordable(up.Number)) count++;
        availablePurchases = count;
        return count;
    }

    /// <summary>
    /// At the top level PriceAt gives null, the pattern fails and the answer is false. A price
    /// equal to the balance is affordable, the same test Upgrade makes before buying.
    /// </summary>
    bool Affordable(int k) => ShopUpgrades.All[k].PriceAt(LevelOf(k)) is int price && price <= stars;

    /// <summary>Green buy buttons and blue name plates for what the balance buys, grey and white for the rest.</summary>
    public void SetColorStateShop()
    {
        // Goes over every row, since one purchase lowers the balance and can put other upgrades
        // out of reach.
        for (int k = 0; k < rows.Length; k++) rows[k].Tint(Affordable(k));
    }

    void ShowStars()
    {
        if (starsText != null) starsText.SetNumber(stars);
    }

    void ShowPrice(int k)
    {
        // A null price makes the row show "FULL" and switches its buy button off.
        var price = ShopUpgrades.All[k].PriceAt(LevelOf(k));
        rows[k].ShowPrice(price);
    }
}
