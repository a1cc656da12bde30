/*
 * Tests the video offer that appears when the plane is shot down during a run. Run builds the
 * scene with an ads manager on fake networks and starts play, and ShootDown then brings up the
 * pop-up. A test sets video readiness before the plane falls, and afterwards raises the network's
 * answer. Only an earned reward may restore the plane, so the outcome is read from the static
 * DiradPlane and PopUpHandler fields.
 */
using Dirad.Engine;
using Dirad.Engine.Tests;
using Dirad.Game;
using Dirad.Game.Tests.Screens;

namespace Dirad.Game.Tests.Services;

/// <summary>The video offer on the keep-playing screen, with the ads manager on fake networks in the run's scene.</summary>
public class KeepPlayingVideoTests
{
    const string Offer = "KeepPlayingPopUp/AnimationHolder/PopUpHolder/AnimationHolder/";

    static (ScreensFixture f, FakePrimary primary, FakeSecondary secondary) Run()
    {
        var f = new ScreensFixture();
        var primary = new FakePrimary();
        var secondary = new FakeSecondary();
        var ads = new SceneObject("Ads").AddComponent<AdsManager>();
        // The fakes go in before StartPlay, so the manager already has them when the run begins.
        // The caller owns the returned fixture and must dispose it.
        ads.primary = primary;
        ads.secondary = secondary;
        f.StartPlay();
        return (f, primary, secondary);
    }

    /// <summary>
    /// Damage of health plus armor is just enough to use up both, whatever the plane's current
    /// values are.
    /// </summary>
    static void ShootDown(ScreensFixture f) => f.Plane.Body.TakeDamage(DiradPlane.health + DiradPlane.armor);

    [Fact]
    public void A_ready_video_fills_the_gap_and_watching_it_brings_the_plane_back_for_free()
    {
        var (f, primary, _) = Run();
        // A deconstructed variable cannot be declared with using, so this second name is what
        // disposes the fixture.
        using var _f = f;
        // A known, non-zero balance, so that a charge for the revival would show up in the last
        // assertion.
        DiradPlane.stars = 20;
        primary.Video.IsLoaded = true;
        ShootDown(f);
        // Type 3 is the value held while the offer is up; it goes back to 0 once the plane is
        // revived.
        Assert.Equal(3, PopUpHandler.popupType);
        Assert.True(ScreensFixture.At(Offer + "WatchVideoButton").ActiveSelf);
        Assert.True(ScreensFixture.At(Offer + "Or").ActiveSelf);

        f.PopUps.ShowWatchVideo();
        Assert.Equal(1, primary.Video.Shows);
        // The earned event brings the plane back. No closing event is raised, so the revival does
        // not depend on one.
        primary.Video.RaiseEarned();
        Assert.Equal(DiradPlane.healthStart, DiradPlane.health);
        Assert.Equal(0, PopUpHandler.popupType); // back in play
        Assert.Equal(20, DiradPlane.stars); // no stars taken
    }

    [Fact]
    public void With_no_video_the_gap_stays_hidden_and_a_loaded_video_later_revives_nothing()
    {
        using var log = new LogLines();
        var (f, primary, _) = Run();
        using var _f = f;
        ShootDown(f);
        Assert.False(ScreensFixture.At(Offer + "WatchVideoButton").ActiveSelf);
        // Reports a loaded video without any reward. The log line checked below proves that the
        // event reached the manager, so the unchanged health is not just a missed call.
        primary.Video.RaiseLoaded();
        Assert.Equal(0, DiradPlane.health);
        Assert.Equal(3, PopUpHandler.popupType);
        Assert.True(log.Any("HandleRewardBasedVideoLoaded event received"));
    }

    [Fact]
    public void A_skipped_secondary_video_revives_nothing()
    {
        var (f, _, secondary) = Run();
        using var _f = f;
        secondary.Ready.Add(ServiceSettings.Current.secondaryVideoPlacement);
        ShootDown(f);
        f.PopUps.ShowWatchVideo();
        Assert.Equal([ServiceSettings.Current.secondaryVideoPlacement], secondary.Shown);
        // Answers through the registered listener, so the test also fails if the manager never
        // registered with the secondary network.
        secondary.Listener!.OnAdsFinish(ServiceSettings.Current.secondaryVideoPlacement, ShowResult.Skipped);
        Assert.Equal(0, DiradPlane.health);
    }
}
