namespace Dirad.Game;

/// <summary>The primary network: full-screen ads and rewarded videos, each an ad object with its own events.</summary>
public interface IPrimaryAdNetwork
{
    void Initialize(string appId, Action completed);
    IInterstitialAd CreateInterstitial(string unitId);
    IRewardedVideoAd CreateRewardedVideo(string unitId);
}

/// <summary>One full-screen ad of the primary network; made anew for every load.</summary>
public interface IInterstitialAd
{
    event Action Loaded;
    event Action<string> FailedToLoad;
    event Action Opened;
    event Action Closed;
    event Action LeftApplication;
    bool IsLoaded { get; }
    void Load();
    void Show();
}

/// <summary>The primary network's rewarded video: made once, loaded again after every showing.</summary>
public interface IRewardedVideoAd
{
    event Action Loaded;
    event Action<string> FailedToLoad;
    event Action Opening;
    event Action<string> FailedToShow;
    event Action EarnedReward;
    event Action Closed;
    bool IsLoaded { get; }
    void Load();
    void Show();
}

/// <summary>How a secondary-network placement ended.</summary>
public enum ShowResult { Failed, Skipped, Finished }

/// <summary>What the secondary network tells its one listener.</summary>
public interface ISecondaryAdsListener
{
    void OnAdsReady(string placementId);
    void OnAdsError(string message);
    void OnAdsStart(string placementId);
    void OnAdsFinish(string placementId, ShowResult result);
}

/// <summary>The secondary network: placements by id, ready or not, shown by id.</summary>
public interface ISecondaryAdNetwork
{
    void SetListener(ISecondaryAdsListener listener);
    void Initialize(string gameId);
    bool IsInitialized { get; }
    bool IsReady(string placementId);
    void Show(string placementId);
    /// <summary>Gets a banner placement ready; "none" when the game has no banner placement.</summary>
    void LoadBanner(string placementId);
}
