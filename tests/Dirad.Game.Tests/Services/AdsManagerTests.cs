/*
 * Checks how the ads manager picks between two ad networks, pays for watched videos and quits the
 * game after an exit ad. Each test builds its own ServiceWorld, makes ads ready on the fake
 * networks, calls the manager or the free-stars screen, and then plays the network's answer.
 * Primary answers are events raised on the fake ad objects, while secondary answers are calls to
 * OnAdsFinish on the manager, which is that network's listener. Readiness has to be set before the
 * call that shows an ad. Results are read from the fakes' counters, the log, and the static
 * Shop.stars and AdsManager.shoulExit.
 */
using Dirad.Engine;
using Dirad.Engine.Tests;
using Dirad.Game;

namespace Dirad.Game.Tests.Services;

public class AdsManagerTests
{
    /// <summary>
    /// Looked up at each use rather than stored, so a test reads the placements of whatever
    /// settings are current at that moment.
    /// </summary>
    static ServiceSettings S => ServiceSettings.Current;

    [Fact]
    public void Start_up_readies_both_networks_in_order_and_the_video_once()
    {
        using var w = new ServiceWorld();
        Assert.Equal("house", w.Primary.AppId);
        Assert.Equal(1, w.Primary.Video.Loads);
        Assert.Single(w.Primary.Interstitials);
        Assert.Equal(1, w.Primary.Interstitial.Loads);
        // The manager registers itself as the listener, which is why the tests below can call
        // OnAdsFinish on it directly.
        Assert.Same(w.Ads, w.Secondary.Listener);
        Assert.Equal(1, w.Secondary.Initializations);
        Assert.Equal("none", w.Secondary.Banner); // no banner placement is set
        Assert.Equal(nameof(AdsManager), w.Ads.GameObject.Name);
    }

    /// <summary>
    /// With both networks ready, the last case must show one primary video and one primary
    /// interstitial and leave the secondary's list empty, so the secondary is only a fallback.
    /// </summary>
    [Theory]
    [InlineData(false, false, null)]
    [InlineData(true, false, "primary")]
    [InlineData(false, true, "secondary")]
    [InlineData(true, true, "primary")]
    public void The_primary_network_comes_first_and_neither_ready_shows_nothing(bool primaryLoaded, bool secondaryReady, string? shown)
    {
        using var w = new ServiceWorld();
        // Readiness is set after start-up, so the manager has to ask for it when an ad is wanted
        // and cannot rely on what it saw at launch.
        w.Primary.Video.IsLoaded = w.Primary.Interstitial.IsLoaded = primaryLoaded;
        if (secondaryReady) w.Secondary.Ready.UnionWith([S.secondaryVideoPlacement, S.secondaryInterstitialPlacement]);

        w.FreeCoins.CheckWatchVideo(); // an available video is shown at once
        w.Ads.ShowInterstitial();

        Assert.Equal(shown != null, !At("TransparentBgNotAvailable").ActiveSelf && At("WatchVideoText").ActiveSelf);
        Assert.Equal(shown == "primary" ? 1 : 0, w.Primary.Video.Shows);
        Assert.Equal(shown == "primary" ? 1 : 0, w.Primary.Interstitial.Shows);
        // The order matters here: the video placement comes first because CheckWatchVideo ran
        // before ShowInterstitial.
        Assert.Equal(shown == "secondary" ? new[] { S.secondaryVideoPlacement, S.secondaryInterstitialPlacement } : [], w.Secondary.Shown);
    }

    [Fact]
    public void Neither_ready_tells_the_free_stars_screen_no_video()
    {
        // Fresh fakes have IsLoaded false and no ready placements, so neither network can offer a
        // video.
        using var w = new ServiceWorld();
        w.FreeCoins.CheckWatchVideo();
        Assert.False(At("WatchVideoText").ActiveSelf);
        Assert.True(At("TransparentBgNotAvailable").ActiveSelf);
        Assert.Equal(0, w.Primary.Video.Shows);
    }

    [Fact]
    public void Exit_with_no_full_screen_ad_ready_shows_nothing_and_keeps_the_flag_down()
    {
        using var w = new ServiceWorld();
        w.Ads.ExitShowInterstitial();
        // The flag must stay down because no ad was shown, so no closing or finish call would
        // follow to act on it.
        Assert.False(AdsManager.shoulExit);
        Assert.Equal(0, w.Primary.Interstitial.Shows);
        Assert.Empty(w.Secondary.Shown);
        Assert.False(w.World.App.QuitRequested);
    }

    [Theory]
    [InlineData(ShowResult.Skipped)]
    [InlineData(ShowResult.Finished)]
    public void A_secondary_exit_ad_ends_the_game_however_it_ends(ShowResult result)
    {
        using var w = new ServiceWorld();
        w.Secondary.Ready.Add(S.secondaryInterstitialPlacement);
        Assert.True(w.Ads.IsIntersLoaded());
        w.Ads.ExitShowInterstitial();
        Assert.True(AdsManager.shoulExit);
        Assert.Equal([S.secondaryInterstitialPlacement], w.Secondary.Shown);
        // Showing the ad only raises the flag. The quit has to wait for the network's finish call,
        // or the game would end under the ad.
        Assert.False(w.World.App.QuitRequested);

        w.Ads.OnAdsFinish(S.secondaryInterstitialPlacement, result);
        Assert.True(w.World.App.QuitRequested);
    }

    [Fact]
    public void A_primary_exit_ad_ends_the_game_when_it_closes_and_an_ordinary_one_loads_the_next()
    {
        using var w = new ServiceWorld();
        w.Primary.Interstitial.IsLoaded = true;
        w.Ads.ShowInterstitial();
        // The flag is down for an ordinary ad, so closing it prepares the next one and does not
        // quit.
        w.Primary.Interstitial.RaiseClosed();
        Assert.False(w.World.App.QuitRequested);
        Assert.Equal(2, w.Primary.Interstitials.Count); // a fresh ad object for the next load
        // Interstitial now means the second object, whose counter began at zero, so one load here
        // is the load that followed the close.
        Assert.Equal(1, w.Primary.Interstitial.Loads);

        // Readiness belongs to each ad object. The replacement starts unloaded and has to be made
        // ready again before the exit call.
        w.Primary.Interstitial.IsLoaded = true;
        w.Ads.ExitShowInterstitial();
        // Counts the second object only; the show from the first half of the test stays on the
        // first one.
        Assert.Equal(1, w.Primary.Interstitial.Shows);
        w.Primary.Interstitial.RaiseClosed();
        Assert.True(w.World.App.QuitRequested);
    }

    [Fact]
    public void A_watched_video_pays_the_free_stars_screen_500_once_however_often_it_was_loaded()
    {
        using var w = new ServiceWorld();
        // If a load or a close attached the reward handler again, the single RaiseEarned below
        // would pay 500 several times over.
        for (int i = 0; i < 3; i++)
        {
            w.Primary.Video.RaiseLoaded();
            w.Primary.Video.RaiseClosed();
        }
        w.Primary.Video.RaiseEarned();
        Assert.Equal(500, Shop.stars);
        // Reads the saved record as well as the live total, so a reward held only in memory would
        // fail the test.
        Assert.True(ProgressRecords.TryLoadMain(out var saved));
        Assert.Equal(500, saved.Stars); // saved before the count-up ends
    }

    [Fact]
    public void A_skipped_or_failed_secondary_video_pays_nothing_and_a_finished_one_pays_and_reloads()
    {
        using var log = new LogLines();
        using var w = new ServiceWorld();
        w.Ads.OnAdsFinish(S.secondaryVideoPlacement, ShowResult.Skipped);
        w.Ads.OnAdsFinish(S.secondaryVideoPlacement, ShowResult.Failed);
        Assert.Equal(0, Shop.stars);
        Assert.True(log.Any("Video was skipped - Do NOT reward the player"));
        Assert.True(log.Any("Video failed to show"));

        // Only Finished pays. It also starts the networks' loading again: secondary
        // initializations go from 1 to 2, and primary video loads from 1 to 2.
        w.Ads.OnAdsFinish(S.secondaryVideoPlacement, ShowResult.Finished);
        Assert.Equal(500, Shop.stars);
        Assert.True(log.Any("Video completed - Offer a reward to the player"));
        Assert.Equal(2, w.Secondary.Initializations);
        Assert.Equal(2, w.Primary.Video.Loads);
    }

    [Fact]
    public void Each_network_event_writes_its_own_line()
    {
        using var log = new LogLines();
        using var w = new ServiceWorld();
        // Kept in a variable because closing makes the manager create a new interstitial, after
        // which w.Primary.Interstitial would name another object.
        var ad = w.Primary.Interstitial;
        ad.RaiseLoaded();
        ad.RaiseOpened();
        ad.RaiseLeft();
        ad.RaiseFailed("no fill");
        // One load at start-up and one after the failure, both on the same object: a failed load
        // does not create a new ad as a close does.
        Assert.Equal(2, ad.Loads); // a failed load tries again
        ad.RaiseClosed();
        w.Primary.Video.RaiseLoaded();
        w.Primary.Video.RaiseFailed("timeout");
        w.Primary.Video.RaiseClosed();
        // One load at start-up, one after the failure and one after the close make three.
        // RaiseLoaded adds none.
        Assert.Equal(3, w.Primary.Video.Loads);

        string[] expected =
        [
            "HandleAdLoaded event received",
            "HandleAdOpened event received",
            "HandleAdLeftApplication event received",
            "HandleFailedToReceiveAd event received with message: no fill",
            "HandleAdClosed event received",
            "HandleRewardBasedVideoLoaded event received",
            "HandleRewardBasedVideoFailedToLoad event received with message: timeout",
            "HandleRewardBasedVideoClosed event received",
        ];
        // The log may hold other lines, so only those starting with "Handle" are compared, in the
        // order they were written.
        Assert.Equal(expected, log.All.Where(l => l.StartsWith("Handle", StringComparison.Ordinal)));
        Assert.Equal(0, Shop.stars); // loading and closing pay nothing
    }

    [Fact]
    public void With_ads_off_nothing_is_ever_ready_and_the_networks_are_never_asked()
    {
        // The switch is set through the settings callback, so it is already off when the manager
        // starts.
        using var w = new ServiceWorld(s => s.adsEnabled = false);
        // Both networks are made ready on purpose: only the switch can then explain why nothing is
        // shown.
        w.Primary.Video.IsLoaded = true;
        w.Secondary.Ready.Add(S.secondaryVideoPlacement);
        w.FreeCoins.CheckWatchVideo();
        w.Ads.ShowInterstitial();
        Assert.True(At("TransparentBgNotAvailable").ActiveSelf);
        // AppId is filled by Initialize alone, so null shows that the primary network was not even
        // started.
        Assert.Null(w.Primary.AppId);
        Assert.Equal(0, w.Primary.Video.Shows);
        Assert.Empty(w.Secondary.Shown);
        Assert.False(At("WatchVideo").ActiveSelf); // the screen hides the offer
    }

    static SceneObject At(string name) => ServiceWorld.At(name);
}
