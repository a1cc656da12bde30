/*
 * Checks the plane's static state: the enemy index made from the levels, the loading of the main
 * and upgrade records, the pickup list and the limits of the star balance. Tests of the records
 * create a world first, because the records live in its store, then save or spoil them, call
 * LoadOrCreateState and compare both memory and store. As the fields of DiradPlane are static and
 * keep their values between tests, a test sets what it depends on before it acts.
 */
using Dirad.Engine;
using Dirad.Engine.Tests;
using Dirad.Game;

namespace Dirad.Game.Tests.Player;

public class PlayerStateTests
{
    /// <summary>
    /// Sets all twelve levels to one value, so a result can be divided by twelve to see what a
    /// single level gave.
    /// </summary>
    static void SetAllLevels(int lvl) =>
        DiradPlane.healthLvl = DiradPlane.armorLvl = DiradPlane.mainGunLvl = DiradPlane.wingGunLvl = DiradPlane.sideGunLvl =
        DiradPlane.magnetLvl = DiradPlane.shieldLvl = DiradPlane.doubleStarsLvl = DiradPlane.bombLvl = DiradPlane.teslaLvl =
        DiradPlane.laserLvl = DiradPlane.bladesLvl = lvl;

    /// <summary>
    /// With twelve equal levels the totals 12, 24 and 36 mean 1, 2 and 3 for a level. The rows for
    /// 6 and 7 fix the edge between the second and third band.
    /// </summary>
    [Theory]
    [InlineData(0, 12)]
    [InlineData(4, 24)]
    [InlineData(6, 24)]
    [InlineData(7, 36)]
    [InlineData(10, 36)]
    public void The_enemy_index_counts_each_level_by_its_band(int level, int index)
    {
        SetAllLevels(level);
        Assert.Equal(index, DiradPlane.CalculateEnemyIndex());
    }

    [Fact]
    public void A_fresh_installation_writes_both_records_with_the_defaults()
    {
        using var world = new World();
        // Levels of 9 and 77 stars are left in memory on purpose: the zeros below can then come
        // only from the load, not from untouched fields.
        SetAllLevels(9);
        DiradPlane.stars = 77;
        // Defaults are applied although no run starts here, because neither record exists yet.
        DiradPlane.LoadOrCreateState(runStartsHere: false);
        Assert.Equal(0, DiradPlane.stars);
        Assert.Equal(0, DiradPlane.healthLvl);
        Assert.Equal(1000, DiradPlane.health);
        Assert.Equal(150, DiradPlane.mainGunDamage);
        Assert.True(ProgressRecords.TryLoadMain(out var main));
        Assert.Equal(new MainRecord(0, 0, 0, 0, 0, 0), main);
        Assert.True(Store.HasKey(ProgressRecords.UpgradeKey));
    }

    [Fact]
    public void A_run_from_stage_one_reads_the_records_and_a_later_stage_keeps_the_state_in_memory()
    {
        using var world = new World();
        // The arguments are positional. The last four are the laser, tesla, blades and bomb
        // levels, an order that differs from the one in SetAllLevels; the distinct values 4 to 7
        // would reveal a swap.
        ProgressRecords.SaveUpgrades(new UpgradeRecord(10, 3, 10, 1, 2, 0, 0, 0, 4, 5, 6, 7));
        ProgressRecords.SaveMain(new MainRecord(1234, 999, 1, 2, 3, 4));

        // Five is a marker that differs from the stored 1234. It survives the first load, which
        // shows that valid records are not read when the run doesn't start here.
        DiradPlane.stars = 5;
        DiradPlane.LoadOrCreateState(runStartsHere: false);
        Assert.Equal(5, DiradPlane.stars);

        DiradPlane.LoadOrCreateState(runStartsHere: true);
        Assert.Equal(1234, DiradPlane.stars);
        Assert.Equal(999, DiradPlane.highScore);
        Assert.Equal(5000, DiradPlane.healthStart);
        Assert.Equal(500, DiradPlane.armor);
        Assert.Equal(600, DiradPlane.mainGunDamage);
        Assert.Equal((4, 5, 6, 7), (DiradPlane.laserLvl, DiradPlane.teslaLvl, DiradPlane.bladesLvl, DiradPlane.bombLvl));
        Assert.Equal(525, DiradPlane.bombDamage);
        Assert.Equal((1, 2, 3, 4), (DiradPlane.laserWeaponNumber, DiradPlane.teslaWeaponNumber, DiradPlane.bladesWeaponNumber, DiradPlane.bombWeaponNumber));
    }

    [Theory]
    [InlineData(ProgressRecords.MainKey)]
    [InlineData(ProgressRecords.UpgradeKey)]
    public void A_damaged_record_starts_from_the_defaults_alone_and_the_other_keeps_its_progress(string damagedKey)
    {
        using var world = new World();
        var upgrades = new UpgradeRecord(10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10);
        var main = new MainRecord(5000, 777, 1, 2, 3, 4);
        ProgressRecords.SaveUpgrades(upgrades);
        ProgressRecords.SaveMain(main);
        // Replaces a valid text with one that has too few fields and a field that is no number.
        Store.SetString(damagedKey, "12#oops");
        string otherKey = damagedKey == ProgressRecords.MainKey ? ProgressRecords.UpgradeKey : ProgressRecords.MainKey;
        // Taken before the load, so the later comparison shows that the intact record's text was
        // not rewritten differently.
        string otherText = Store.GetString(otherKey);
        var lines = new List<string>();
        void Collect(string line) { lock (lines) lines.Add(line); }
        // The log event is static, so the handler is removed in the finally block even if the load
        // throws; otherwise it would go on collecting lines from later tests. The lock covers a
        // line written from another thread.
        Log.LineWritten += Collect;
        try { DiradPlane.LoadOrCreateState(runStartsHere: true); }
        finally { Log.LineWritten -= Collect; }

        bool mainDamaged = damagedKey == ProgressRecords.MainKey;
        // The two cases mirror each other. With the main record damaged, stars and best score are
        // 0 but gun level 10 and health 5000 remain; with the upgrades damaged, 5000 stars and 777
        // remain but level 0 and health 1000 apply.
        Assert.Equal(mainDamaged ? 0 : 5000, DiradPlane.stars);
        Assert.Equal(mainDamaged ? 0 : 777, DiradPlane.highScore);
        Assert.Equal(mainDamaged ? 10 : 0, DiradPlane.mainGunLvl);
        Assert.Equal(mainDamaged ? 5000 : 1000, DiradPlane.healthStart);
        Assert.Equal(otherText, Store.GetString(otherKey));
        Assert.Equal("12#oops", Store.GetString(damagedKey + ProgressRecords.CorruptSuffix));
        Assert.Contains(lines, l => l.Contains($"\"{damagedKey}\"") && l.Contains("damaged"));
        // the defaulted record is written back, so the next start reads it
        Assert.True(mainDamaged
            ? ProgressRecords.TryLoadMain(out var m) && m == new MainRecord(0, 0, 0, 0, 0, 0)
            : ProgressRecords.TryLoadUpgrades(out var u) && u == new UpgradeRecord(0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0));
    }

    [Fact]
    public void Stars_never_go_below_zero_and_the_pickup_list_has_armour_only_with_armour()
    {
        DiradPlane.stars = 30;
        // 30 - 50 would be -20; the balance stops at 0.
        DiradPlane.TakeAwayStars(50);
        Assert.Equal(0, DiradPlane.stars);

        DiradPlane.armorLvl = 0;
        // The list is static, so it is emptied before both calls; entries left from before would
        // spoil the exact comparison. Entry 5 is the only difference between the two results.
        DiradPlane.collectables.Clear();
        DiradPlane.GenerateCollectableList();
        Assert.Equal([1, 2, 3, 4, 6, 7, 8, 9], DiradPlane.collectables);
        DiradPlane.armorLvl = 1;
        DiradPlane.collectables.Clear();
        DiradPlane.GenerateCollectableList();
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 9], DiradPlane.collectables);
    }

    // A missing record costs only itself, and says so; the other one is kept as it was.
    [Theory]
    [InlineData(ProgressRecords.UpgradeKey, true, 5000, 0)]
    [InlineData(ProgressRecords.UpgradeKey, false, 5000, 0)]
    [InlineData(ProgressRecords.MainKey, true, 0, 10)]
    public void A_missing_record_beside_a_valid_one_defaults_only_itself(string missing, bool runStartsHere, int stars, int level)
    {
        using var world = new World();
        // Opened before the load, so the line about the missing record is caught.
        using var log = new LogLines();
        ProgressRecords.SaveUpgrades(new UpgradeRecord(10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10));
        ProgressRecords.SaveMain(new MainRecord(5000, 7000, 1, 2, 3, 4));
        Store.DeleteKey(missing);
        var kept = Store.GetString(missing == ProgressRecords.MainKey ? ProgressRecords.UpgradeKey : ProgressRecords.MainKey);

        // With one record missing, the other is read even when no run starts here: the second row
        // expects the stored 5000 stars with runStartsHere false. Only two valid records leave the
        // memory alone.
        DiradPlane.LoadOrCreateState(runStartsHere);

        Assert.Equal((stars, level), (DiradPlane.stars, DiradPlane.mainGunLvl));
        // Zero stars stands for the row in which the main record is missing, so the best score
        // must have gone with it.
        Assert.Equal(stars == 0 ? 0 : 7000, DiradPlane.highScore);
        Assert.True(log.Any($"\"{missing}\" is missing"), string.Join("\n", log.All));
        Assert.Equal(kept, Store.GetString(missing == ProgressRecords.MainKey ? ProgressRecords.UpgradeKey : ProgressRecords.MainKey));
        Assert.True(Store.HasKey(missing)); // written back from the defaults
    }

    /// <summary>
    /// In the first row a plain int sum, 2147483646 + 2, would wrap to -2147483648; the balance has
    /// to stop at 2147483647 and log that. An ordinary sum such as 100 + 2 logs nothing.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 1, 2, int.MaxValue, true)]
    [InlineData(int.MaxValue, 1, int.MaxValue, false)] // already at the top: said once, when it got there
    [InlineData(100, 2, 102, false)]
    public void Stars_stop_at_the_largest_balance_instead_of_wrapping(int before, int added, int after, bool logged)
    {
        using var log = new LogLines();
        DiradPlane.stars = before;

        DiradPlane.AddStars(added);

        Assert.Equal(after, DiradPlane.stars);
        Assert.Equal(logged, log.Any("stars reached 2147483647"));
    }
}
