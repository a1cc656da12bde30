/*
 * Checks the daily reward on the menu: which day of the six-day cycle a visit reaches, what it
 * pays and when its panel shows. Each test fixes today's date, builds a save with LeftOn or starts
 * from an empty one, opens a MenuScene on it and waits for the panel. Collecting goes through a
 * tap on the button or the Daily object, and results are read from Shop, the panel texts and the
 * stored values. Tests that close and reopen the game pass the same store to a second MenuScene.
 */
using System.Globalization;
using Dirad.Engine;
using Dirad.Game;
using static Dirad.Content.Tests.Menus.MenuScene;

namespace Dirad.Content.Tests.Menus;

[Collection("Game state")]
public class DailyRewardTests
{
    /// <summary>
    /// A fixed mid-morning time, so that three hours earlier is still the same day.
    /// </summary>
    static readonly DateTime Today = new(2026, 3, 10, 9, 30, 0);

    /// <summary>A save that last left on <paramref name="left"/>, on day <paramref name="level"/> of the cycle.</summary>
    static MemoryKeyValueStore LeftOn(DateTime left, int level, int stars = 0, UpgradeRecord? levels = null, int? sixDayCount = null)
    {
        var store = Saved(stars, levels);
        // The invariant culture keeps the text the same on machines with other date settings.
        store.SetString(LeaveTime.Key, left.ToString(CultureInfo.InvariantCulture));
        store.SetInt("LevelReward", level);
        // With null the key stays absent, which is the case of a player who has never reached day
        // 6.
        if (sixDayCount is int n) store.SetInt("SixDayCount", n);
        return store;
    }

    /// <summary>
    /// Above half the parked height counts as in, so the panel need not have come fully to rest.
    /// </summary>
    static bool PanelIn() => At("DailyRewardHolder/AnimationHolder").Transform.LocalPosition.Y > MenuKit.Parked / 2;

    [Fact]
    public void The_first_launch_shows_no_reward_and_the_next_day_gives_day_1()
    {
        var store = new MemoryKeyValueStore();
        using (var first = new MenuScene(store, Today))
        {
            first.WaitSeconds(1);
            Assert.False(PanelIn());
            // The default of -1 tells a stored 0 from a missing key: the first launch must write
            // the 0.
            Assert.Equal(0, store.GetInt("LevelReward", -1));
            // Quitting records the leave time that the second launch measures from.
            first.Daily.OnApplicationQuit();
        }
        using var next = new MenuScene(store, Today.AddDays(1));
        next.WaitSeconds(1);
        Assert.True(PanelIn());
        Assert.Equal(1, DailyRewards.LevelReward);
        Assert.Equal(Color.White, At("Day1Holder/AnimationHolder/DailyRewardImage").GetComponent<Image>()!.Color);
        next.Tap("CollectButton");
        Assert.Equal(100, Shop.stars);
        // The stars must reach the saved record at once, not just the running total.
        Assert.True(ProgressRecords.TryLoadMain(out var main) && main.Stars == 100);
        // The balance text and the panel are read after a wait, while Shop.stars is already right
        // straight after the tap.
        next.WaitSeconds(2);
        Assert.Equal("100", Text("StarsNumberText"));
        Assert.False(PanelIn());
    }

    /// <summary>
    /// Leaving yesterday on day 3 reaches day 4 and pays 400, so a save of 50 stars ends at 450.
    /// Two days away already breaks the cycle.
    /// </summary>
    [Theory]
    [InlineData(-1, 3, 4, 400)]   // the next day moves the cycle on
    [InlineData(-1, 6, 1, 100)]   // after day 6 it starts again
    [InlineData(-2, 3, 1, 100)]   // a missed day starts it again
    [InlineData(-40, 5, 1, 100)]
    public void A_visit_after_a_leave_pays_the_day_of_the_cycle_it_reaches(int daysAgo, int level, int day, int stars)
    {
        using var menu = new MenuScene(LeftOn(Today.AddDays(daysAgo), level, stars: 50), Today);
        menu.WaitSeconds(1);
        Assert.Equal(day, DailyRewards.LevelReward);
        Assert.Equal(day, menu.Store.GetInt("LevelReward"));
        menu.Tap("CollectButton");
        // The second tap must pay nothing: the expected total holds one reward.
        menu.Tap("CollectButton");
        Assert.Equal(50 + stars, Shop.stars);
        menu.WaitSeconds(2);
        Assert.Equal((50 + stars).ToString(), Text("StarsNumberText"));
        // the screens opened next show the balance with the reward in it
        menu.Tap(ObjectNames.Menu.ButtonShop);
        menu.WaitSeconds(1);
        Assert.Equal((50 + stars).ToString(), Text(ObjectNames.Menu.StarsNumberShopText));
    }

    [Fact]
    public void The_same_day_pays_nothing()
    {
        using var menu = new MenuScene(LeftOn(Today.AddHours(-3), 2, stars: 50), Today);
        menu.WaitSeconds(1);
        Assert.False(PanelIn());
        Assert.Equal(2, DailyRewards.LevelReward);
        // Called directly because no panel is in to tap. With nothing due, it must leave the stars
        // alone.
        menu.Daily.Collect();
        Assert.Equal(50, Shop.stars);
    }

    [Fact]
    public void Day_6_with_no_super_weapon_pays_1000_stars()
    {
        // Leaving yesterday on day 5 makes this day 6, and the save has no weapon levels to draw a
        // batch from.
        using var menu = new MenuScene(LeftOn(Today.AddDays(-1), 5), Today);
        menu.WaitSeconds(1);
        Assert.Equal("1000", Text("Day6Holder/AnimationHolder/RewardText")); // not a batch of "1x"
        menu.Tap("CollectButton");
        Assert.Equal(1000, Shop.stars);
        Assert.Equal("1000x", Text("SixDayCountText"));
        Assert.Equal(At("ReferenceStars").GetComponent<Image>()!.Sprite, At("PowerUp").GetComponent<Image>()!.Sprite);
        // The count goes up even when stars are paid in place of a weapon batch.
        Assert.Equal(1, menu.Store.GetInt("SixDayCount"));
    }

    /// <summary>
    /// The batch is one more than the stored count and stops at 4: no count gives 1, 1 gives 2, and
    /// 4 stays 4.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(1, 2)]
    [InlineData(4, 4)]
    public void Day_6_with_weapons_unlocked_adds_a_batch_of_one_of_them(int? storedCount, int batch)
    {
        // Laser and Blades have a level and so can be drawn; Tesla and Bomb are at 0 and must not
        // be.
        var levels = new UpgradeRecord(0, 0, 0, 0, 0, 0, 0, 0, Laser: 1, Tesla: 0, Blades: 2, Bomb: 0);
        using var menu = new MenuScene(LeftOn(Today.AddDays(-1), 5, stars: 70, levels: levels, sixDayCount: storedCount), Today);
        menu.WaitSeconds(1);
        Assert.Equal(batch + "x", Text("Day6Holder/AnimationHolder/RewardText"));
        menu.Tap("CollectButton");
        Assert.Equal(70, Shop.stars);
        // The draw may fall on either unlocked weapon, so the test checks the sum and works out
        // below which one it was.
        Assert.Equal(batch, Shop.laserNumber + Shop.bladesNumber);
        Assert.Equal(0, Shop.teslaNumber + Shop.bombNumber);
        Assert.Equal(batch + "x", Text("SixDayCountText"));
        Assert.True(ProgressRecords.TryLoadMain(out var main) && main.Laser + main.Blades == batch);
        Assert.Equal(batch, menu.Store.GetInt("SixDayCount"));
        var reference = Shop.laserNumber > 0 ? "ReferenceLaser" : "ReferenceBlades";
        Assert.Equal(At(reference).GetComponent<Image>()!.Sprite, At("PowerUp").GetComponent<Image>()!.Sprite);
        menu.WaitSeconds(2.5f);
        Assert.False(PanelIn());
    }

    [Fact]
    public void On_a_rating_launch_the_prompt_waits_until_the_day_s_reward_is_collected_and_its_panel_gone()
    {
        var store = LeftOn(Today.AddDays(-1), 1);
        // The launch count alone would bring up the rating prompt, so the waiting reward must be
        // what holds it back.
        store.SetInt("appStartedNumber", Rate.LaunchesBetweenPrompts);
        using var menu = new MenuScene(store, Today);
        menu.WaitSeconds(3);
        Assert.True(PanelIn());
        Assert.False(Rate.ratePresent);

        menu.Tap("CollectButton");
        // The two waits straddle the moment the prompt is due: half a second before it nothing
        // shows, half a second after it the prompt is up.
        menu.WaitSeconds(Rate.RewardPanelLeaves - 0.5f);
        Assert.False(Rate.ratePresent);
        menu.WaitSeconds(1);
        Assert.False(PanelIn());
        Assert.True(Rate.ratePresent);
        Assert.True(At("RateHolder/AnimationHolder").Transform.LocalPosition.Y > MenuKit.Parked / 2);
    }

    [Theory]
    [InlineData(2, 300)]
    [InlineData(5, 1000)]
    public void Closing_the_game_with_the_reward_still_on_its_panel_pays_it_rather_than_losing_it(int levelBefore, int reward)
    {
        // A save on day 2 reaches day 3 and ends at 350 stars; one on day 5 reaches day 6 and ends
        // at 1050.
        var store = LeftOn(Today.AddDays(-1), levelBefore, stars: 50);
        using (var menu = new MenuScene(store, Today))
        {
            menu.WaitSeconds(1);
            Assert.True(PanelIn());
            menu.Daily.OnApplicationQuit();
        }
        // Read from the store itself, since closing the game loses whatever is held just in
        // memory.
        Assert.True(ProgressRecords.TryDecodeMain(store.GetString(ProgressRecords.MainKey), out var main) && main.Stars == 50 + reward);
        using var again = new MenuScene(store, Today);
        again.WaitSeconds(1);
        Assert.False(PanelIn()); // today's reward is taken: nothing more the same day
        Assert.Equal(50 + reward, Shop.stars);
    }

    [Fact]
    public void Leaving_the_game_records_the_time_for_the_next_visit()
    {
        using var menu = new MenuScene(today: Today);
        // Pausing must record the time as quitting does.
        menu.Daily.OnApplicationPause(true);
        Assert.True(LeaveTime.TryRead(out var left));
        Assert.Equal(Today, left);
    }
}
