using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// Full-screen ads and rewarded videos, from a primary network first and a secondary one when the
/// primary has nothing ready. The game never waits for an ad: with neither ready, a request does
/// nothing and an availability query answers "no". The object lives from the first scene to the
/// end of the process.
/// </summary>
public sealed class AdsManager : Component, ISecondaryAdsListener
{
    /// <summary>Quit the game when the current full-screen ad closes; never reset once set.</summary>
    public static bool shoulExit;

    public static AdsManager? Instance => SceneInstance<AdsManager>.Get();

    /// <summary>The networks; the game's own ads unless something else is put here before the first frame.</summary>
    public IPrimaryAdNetwork? primary;
    public ISecondaryAdNetwork? secondary;

    IInterstitialAd? interstitial;
    IRewardedVideoAd? rewardBasedVideo;

    static ServiceSettings Settings => ServiceSettings.Current;

    protected override void Awake()
    {
        GameObject.Name = nameof(AdsManager);
        SceneObject.DontDestroyOnLoad(GameObject);
    }

    protected override void Start()
    {
        if (!Settings.adsEnabled)
        {
            // no network at all: nothing is ever ready, so no screen offers a video
            Log.Detail("Ads are switched off in the settings");
            primary = null;
            secondary = null;
            return;
        }
        primary ??= new HouseAds(this);
        secondary ??= new PartnerAds(this);
        primary.Initialize(Settings.primaryAppId, () => { });
        rewardBasedVideo = primary.CreateRewardedVideo(Settings.primaryVideoUnit);
        SubscribeRewardedVideo(rewardBasedVideo);
        rewardBasedVideo.Load();
        secondary.SetListener(this);
        secondary.Initialize(Settings.secondaryGameId);
        RequestInterstitial();
        secondary.LoadBanner(Settings.secondaryBannerPlacement.Length > 0 ? Settings.secondaryBannerPlacement : "none");
    }

    // A full-screen ad object serves one showing; each load makes a new one with its own handlers.
    void RequestInterstitial()
    {
        if (primary == null) return;
        var ad = primary.CreateInterstitial(Settings.primaryInterstitialUnit);
        ad.Loaded += () => Log.Detail("HandleAdLoaded event received");
        ad.FailedToLoad += message =>
        {
            Log.Detail("HandleFailedToReceiveAd event received with message: " + message);
            ad.Load();
        };
        ad.Opened += () => Log.Detail("HandleAdOpened event received");
        ad.Closed += () =>
        {
            Log.Detail("HandleAdClosed event received");
            RequestInterstitial();
            if (shoulExit) App.Quit();
        };
        ad.LeftApplication += () => Log.Detail("HandleAdLeftApplication event received");
        interstitial = ad;
        ad.Load();
    }

    // The rewarded video is one object for the whole launch, so its handlers are added once: adding
    // them at every load would pay each reward once per load so far.
    void SubscribeRewardedVideo(IRewardedVideoAd video)
    {
        video.Loaded += () => Log.Detail("HandleRewardBasedVideoLoaded event received");
        video.FailedToLoad += message =>
        {
            Log.Detail("HandleRewardBasedVideoFailedToLoad event received with message: " + message);
            video.Load();
        };
        video.Opening += () => Log.Detail("HandleRewardBasedVideoOpened event received");
        video.FailedToShow += message => Log.Detail("HandleRewardBasedVideoFailedToShow event received with message: " + message);
        video.EarnedReward += GiveReward;
        video.Closed += () =>
        {
            Log.Detail("HandleRewardBasedVideoClosed event received");
            video.Load();
        };
    }

    bool SecondaryReady(string placement) => secondary != null && secondary.IsReady(placement);

    public void ShowInterstitial()
    {
        if (interstitial is { IsLoaded: true }) interstitial.Show();
        else if (SecondaryReady(Settings.secondaryInterstitialPlacement)) secondary!.Show(Settings.secondaryInterstitialPlacement);
    }

    /// <summary>True when the secondary network has its full-screen placement ready.</summary>
    public bool IsIntersLoaded() => SecondaryReady(Settings.secondaryInterstitialPlacement);

    /// <summary>Shows a full-screen ad and leaves the game when it closes; with none ready, nothing happens.</summary>
    public void ExitShowInterstitial()
    {
        if (interstitial is not { IsLoaded: true } && !SecondaryReady(Settings.secondaryInterstitialPlacement)) return;
        shoulExit = true;
        ShowInterstitial();
    }

    /// <summary>Answers at once, within the call, through the screen that asked.</summary>
    public void IsVideoRewardAvailable()
    {
        bool available = rewardBasedVideo is { IsLoaded: true } || SecondaryReady(Settings.secondaryVideoPlacement);
        if (Scenes.ActiveName == "MainScene") FreeCoinsScreen()?.WatchVideoAvailableCallback(available);
        else PopUps()?.IsKeepPlayingVideoAvailable(available);
    }

    /// <summary>Shows a rewarded video if a network has one; the id is not used.</summary>
    public void ShowVideoReward(int ID)
    {
        if (rewardBasedVideo is { IsLoaded: true }) rewardBasedVideo.Show();
        else if (SecondaryReady(Settings.secondaryVideoPlacement)) secondary!.Show(Settings.secondaryVideoPlacement);
    }

    void GiveReward()
    {
        Log.Detail("Video completed - Offer a reward to the player");
        if (Scenes.ActiveName == "MainScene") FreeCoinsScreen()?.WatchVideoReward("giveCoins");
        else PopUps()?.WatchVideoCompleted("empty");
    }

    static FreeCoins? FreeCoinsScreen() => SceneObject.Find(ObjectNames.Menu.FreeCoinsMenu, includeInactive: true)?.GetComponent<FreeCoins>();

    static PopUpHandler? PopUps() => SceneObject.Find(ObjectNames.Stage.Canvas)?.GetComponent<PopUpHandler>();

    public void OnAdsReady(string placementId) => Log.Detail($"Partner ads ready: {placementId}");

    public void OnAdsError(string message) => Log.Detail("Partner ads error: " + message);

    public void OnAdsStart(string placementId) { }

    public void OnAdsFinish(string placementId, ShowResult result)
    {
        switch (result)
        {
            case ShowResult.Failed:
                Log.Detail("Video failed to show");
                break;
            case ShowResult.Skipped:
                if (placementId == Settings.secondaryInterstitialPlacement && shoulExit) App.Quit();
                Log.Detail("Video was skipped - Do NOT reward the player");
                break;
            case ShowResult.Finished when placementId == Settings.secondaryVideoPlacement:
                GiveReward();
                secondary?.Initialize(Settings.secondaryGameId);
                rewardBasedVideo?.Load();
                break;
            case ShowResult.Finished when placementId == Settings.secondaryInterstitialPlacement:
                if (shoulExit) App.Quit();
                break;
        }
    }
}
