/*
 * Drives the main menu through its paid-for screens, as a player would by tapping, and checks the
 * star balance, the saved record and whether the world is covered. The ad tests start from
 * WithAds, which hands back a loaded menu with 40 stars and ads ready to show; the last two tests
 * build their own scene. Balances and ad state are read from statics such as Shop.stars, so the
 * class shares the "Game state" collection with the other menu tests, and xUnit does not run them
 * in parallel.
 */
using Dirad.Engine;
using Dirad.Game;
using static Dirad.Content.Tests.Menus.MenuScene;

namespace Dirad.Content.Tests.Menus;

/// <summary>The free-stars screen of the real main menu with the game's own ads: the promo plays, pays and closes.</summary>
[Collection("Game state")]
public class FreeStarsTests
{
    /// <summary>
    /// Adds the manager to a scene that is already loaded, then steps long enough for an ad to be
    /// ready. Without those steps a tap on the video row could come before there is anything to
    /// show.
    /// </summary>
    static MenuScene WithAds()
    {
        var menu = new MenuScene(Saved(stars: 40));
        new SceneObject(nameof(AdsManager)).AddComponent<AdsManager>();
        menu.Step(HouseAdsLoad);
        return menu;
    }

    // the house ads get ready on real time
    static readonly int HouseAdsLoad = (int)MathF.Ceiling(HouseAds.LoadSeconds / Dt) + 2;

    /// <summary>
    /// Unlike WaitSeconds, this does not divide by the menu's time scale of 1.4, because the ad
    /// countdowns follow real time. One second is 61 frames here but only 44 there.
    /// </summary>
    static void RealSeconds(MenuScene menu, float seconds) => menu.Step((int)MathF.Ceiling(seconds / Dt) + 1);

    [Fact]
    public void A_promo_watched_to_its_end_pays_500_stars_on_the_free_stars_screen()
    {
        using var menu = WithAds();
        menu.Tap("ButtonFreeCoins");
        menu.WaitSeconds(0.5f);
        Assert.Equal("FreeCoinsMenu", menu.Menus.CurrentMenu!.Name);
        Assert.Equal("40", Text(ObjectNames.Menu.FreeCoinsStarsText.Split('/')[^1]));
        Assert.Equal("500", Text("StarsValue"));

        menu.Tap("WatchVideoText");
        Assert.True(menu.World.Covered);
        Assert.Equal("Reward in 15", Text("CountdownText"));
        Assert.False(At("CloseButton").ActiveSelf);
        menu.Tap("Backdrop"); // a touch on the promo does nothing
        RealSeconds(menu, 15f);
        // 40 saved stars plus the 500 reward, credited and stored while the promo still covers the
        // screen, before it is closed.
        Assert.Equal(540, Shop.stars);
        Assert.True(ProgressRecords.TryLoadMain(out var saved) && saved.Stars == 540);
        Assert.Equal("Reward earned!", Text("CountdownText"));
        Assert.False(At("SkipButton").ActiveSelf);

        menu.Tap("CloseButton");
        Assert.False(menu.World.Covered);
        Assert.Null(menu.World.FirstAwake<HouseAdScreen>());
        menu.WaitSeconds(1.2f);
        Assert.Equal("540", Text("StarsNumberFreeCoinsText"));
    }

    [Fact]
    public void Skipping_the_promo_pays_nothing_and_a_new_one_is_ready_soon_after()
    {
        using var menu = WithAds();
        menu.Tap("ButtonFreeCoins");
        menu.WaitSeconds(0.5f);
        menu.Tap("WatchVideoText");
        RealSeconds(menu, 5f);
        menu.Tap("SkipButton");
        Assert.False(menu.World.Covered);
        // 5 + 11 seconds pass the promo's full 15, so a countdown still running after the skip
        // would have paid by now.
        RealSeconds(menu, 11f);
        Assert.Equal(40, Shop.stars);

        menu.Step(HouseAdsLoad);
        menu.Tap("WatchVideoText");
        Assert.True(menu.World.Covered); // the next promo has loaded
        menu.Back(); // the back key skips as well
        Assert.False(menu.World.Covered);
        Assert.Equal(40, Shop.stars);
    }

    [Fact]
    public void The_full_screen_card_closes_only_after_its_delay_and_the_next_waits_its_gap()
    {
        using var menu = WithAds();
        var ads = AdsManager.Instance!;
        ads.ShowInterstitial();
        Assert.True(menu.World.Covered);
        Assert.Equal("Close in 3", Text("CountdownText"));
        Assert.NotEqual("", Text("TipText"));
        menu.Back(); // too early: the card stays
        Assert.True(menu.World.Covered);
        RealSeconds(menu, 3f);
        Assert.True(At("CloseButton").ActiveSelf);
        menu.Back();
        Assert.False(menu.World.Covered);

        RealSeconds(menu, 10f);
        ads.ShowInterstitial();
        Assert.False(menu.World.Covered); // not yet: the gap after the last card
        // Waits the whole gap on top of the ten seconds, so the card is due whether the gap runs
        // from its showing or its closing.
        RealSeconds(menu, ServiceSettings.Current.interstitialGapSeconds);
        ads.ShowInterstitial();
        Assert.True(menu.World.Covered);
    }

    [Fact]
    public void The_update_panel_shows_when_a_newer_build_was_announced()
    {
        using (var plain = new MenuScene()) Assert.False(At("UpdatePanel").ActiveSelf);
        // The scene stays unloaded so that the flag can be set first and is in place when the menu
        // loads.
        using var menu = new MenuScene(load: false);
        RemoteConfigsManager.isUpdateAvailable = true;
        menu.World.Scenes.LoadNow("MainScene");
        menu.Step();
        Assert.True(At("UpdatePanel").ActiveSelf);
        menu.Tap("UpdateButton");
        Assert.Equal([ServiceSettings.Current.storeDetailsLink + menu.World.App.Identifier], ((RecordingPlatform)menu.World.App.Platform).OpenedUrls);
    }

    [Fact]
    public void The_video_and_the_two_page_cards_stand_apart_by_one_gap()
    {
        using var menu = new MenuScene(Saved(stars: 40));
        Rect Card(string row) => At(ObjectNames.Menu.FreeCoinsContent + "/" + row + "/Panel").GetComponent<Graphic>()!.WorldBounds();
        var (video, dirad, halvorix) = (Card("WatchVideo"), Card("PageDirad"), Card("PageHalvorix"));
        float upper = video.YMin - dirad.YMax, lower = dirad.YMin - halvorix.YMax;
        Assert.True(upper > 0 && lower > 0, $"cards touch or overlap: gaps {upper} and {lower}");
        // The 1 is a number of decimal places: both gaps are rounded to a tenth before they are
        // compared.
        Assert.Equal(upper, lower, 1);
    }
}
