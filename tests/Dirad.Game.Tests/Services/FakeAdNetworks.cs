/*
 * Gives tests two ad networks that record what they are asked and do nothing by themselves. The
 * code under test loads and shows ads through the interfaces, which only adds to counters and
 * lists. The test decides what is ready and calls the Raise methods, or the secondary's Listener,
 * to play the network's answer. Loading never makes an ad ready and showing never uses it up, so
 * readiness stays as the test left it.
 */
using Dirad.Game;

namespace Dirad.Game.Tests.Services;

/// <summary>A primary network whose ads are ready when the test says so and raise their events on demand.</summary>
public sealed class FakePrimary : IPrimaryAdNetwork
{
    public string? AppId;
    public List<FakeInterstitial> Interstitials { get; } = [];
    public FakeVideo Video { get; } = new();
    /// <summary>
    /// The newest interstitial, the one a manager that replaces its ad is now using. It throws if
    /// none has been created yet.
    /// </summary>
    public FakeInterstitial Interstitial => Interstitials[^1];

    public void Initialize(string appId, Action completed)
    {
        AppId = appId;
        // Called before Initialize returns, so the caller's follow-up work is done without any
        // waiting or stepping.
        completed();
    }

    public IInterstitialAd CreateInterstitial(string unitId)
    {
        // A new object for each call, with its own counters and no subscribers, so a test can tell
        // a replaced ad from one that was loaded again.
        var ad = new FakeInterstitial();
        Interstitials.Add(ad);
        return ad;
    }

    /// <summary>
    /// Hands out the same video each time, so its counters add up over the whole test and handlers
    /// attached twice would run twice.
    /// </summary>
    public IRewardedVideoAd CreateRewardedVideo(string unitId) => Video;
}

public sealed class FakeInterstitial : IInterstitialAd
{
    public event Action? Loaded, Opened, Closed, LeftApplication;
    public event Action<string>? FailedToLoad;
    public bool IsLoaded { get; set; }
    public int Loads, Shows;
    public void Load() => Loads++;
    public void Show() => Shows++;

    public void RaiseLoaded() => Loaded?.Invoke();
    public void RaiseFailed(string message) => FailedToLoad?.Invoke(message);
    public void RaiseOpened() => Opened?.Invoke();
    public void RaiseClosed() => Closed?.Invoke();
    public void RaiseLeft() => LeftApplication?.Invoke();
}

public sealed class FakeVideo : IRewardedVideoAd
{
    /// <summary>
    /// Earning the reward and closing are separate events, so a test can close a video without
    /// paying for it.
    /// </summary>
    public event Action? Loaded, Opening, EarnedReward, Closed;
    public event Action<string>? FailedToLoad, FailedToShow;
    public bool IsLoaded { get; set; }
    public int Loads, Shows;
    public void Load() => Loads++;
    public void Show() => Shows++;

    public void RaiseLoaded() => Loaded?.Invoke();
    public void RaiseFailed(string message) => FailedToLoad?.Invoke(message);
    public void RaiseOpening() => Opening?.Invoke();
    public void RaiseFailedToShow(string message) => FailedToShow?.Invoke(message);
    public void RaiseEarned() => EarnedReward?.Invoke();
    public void RaiseClosed() => Closed?.Invoke();
}

/// <summary>A secondary network with a set of ready placements; the test plays the network's answers through its listener.</summary>
public sealed class FakeSecondary : ISecondaryAdNetwork
{
    /// <summary>
    /// Null until SetListener is called; tests answer through it as the network would.
    /// </summary>
    public ISecondaryAdsListener? Listener;
    public HashSet<string> Ready { get; } = [];
    public List<string> Shown { get; } = [];
    public int Initializations;
    public string? Banner;

    public bool IsInitialized => Initializations > 0;
    public void SetListener(ISecondaryAdsListener listener) => Listener = listener;
    public void Initialize(string gameId) => Initializations++;
    public bool IsReady(string placementId) => Ready.Contains(placementId);
    /// <summary>
    /// Records the request without looking at Ready, so a show that skipped the readiness check
    /// would still appear in the list.
    /// </summary>
    public void Show(string placementId) => Shown.Add(placementId);
    public void LoadBanner(string placementId) => Banner = placementId;
}
