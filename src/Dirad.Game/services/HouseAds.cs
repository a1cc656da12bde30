using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// The game's own ads, the primary network: a full-screen card between moments of play and a
/// rewarded promo. A full-screen card is ready again only some time after the last one closed, so
/// the player is not shown one at every turn.
/// </summary>
public sealed class HouseAds(Component host) : IPrimaryAdNetwork
{
    readonly Component host = host;
    public const string Brand = "DIRAD";
    /// <summary>Real seconds an ad takes to get ready; after a failed load, the wait before the next try.</summary>
    public const float LoadSeconds = 1f, RetrySeconds = 30f;

    double nextInterstitialAt;

    public void Initialize(string appId, Action completed) => completed();

    public IInterstitialAd CreateInterstitial(string unitId) => new Interstitial(this);

    public IRewardedVideoAd CreateRewardedVideo(string unitId) => new Video(this);

    /// <summary>Gets one ad ready on real time: a short wait (longer after a failure), then the content is there or not.</summary>
    sealed class Loader(Component host, string path)
    {
        bool loading, failedBefore;
        public bool IsLoaded { get; set; }

        public void Load(Func<bool> mayFinish, Action loaded, Action<string> failed)
        {
            if (loading || IsLoaded) return;
            loading = true;
            host.StartSequence(Loading(mayFinish, loaded, failed));
        }

        IEnumerator<Wait> Loading(Func<bool> mayFinish, Action loaded, Action<string> failed)
        {
            yield return Wait.RealSeconds(failedBefore ? RetrySeconds : LoadSeconds);
            yield return Wait.Until(mayFinish);
            loading = false;
            failedBefore = !World.Current.Resources.Exists(path);
            if (failedBefore) failed($"no house ad \"{path}\"");
            else
            {
                IsLoaded = true;
                loaded();
            }
        }

        public HouseAdScreen? Show()
        {
            if (!IsLoaded) return null;
            IsLoaded = false;
            return HouseAdScreen.Open(host.GameObject, path, Brand);
        }
    }

    sealed class Interstitial(HouseAds network) : IInterstitialAd
    {
        readonly Loader loader = new(network.host, ResourcePaths.HouseInterstitial);
        public event Action? Loaded, Opened, Closed;
        // the card has no link out of the game, so it never leaves for another application
        public event Action? LeftApplication { add { } remove { } }
        public event Action<string>? FailedToLoad;
        public bool IsLoaded => loader.IsLoaded;

        public void Load() => loader.Load(() => Time.UnscaledElapsed >= network.nextInterstitialAt,
            () => Loaded?.Invoke(), message => FailedToLoad?.Invoke(message));

        public void Show()
        {
            var screen = loader.Show();
            if (screen == null) return;
            Opened?.Invoke();
            screen.Closed += _ =>
            {
                network.nextInterstitialAt = Time.UnscaledElapsed + ServiceSettings.Current.interstitialGapSeconds;
                Closed?.Invoke();
            };
        }
    }

    sealed class Video(HouseAds network) : IRewardedVideoAd
    {
        readonly Loader loader = new(network.host, ResourcePaths.HouseVideo);
        public event Action? Loaded, Opening, EarnedReward, Closed;
        public event Action<string>? FailedToLoad, FailedToShow;
        public bool IsLoaded => loader.IsLoaded;

        public void Load() => loader.Load(() => true, () => Loaded?.Invoke(), message => FailedToLoad?.Invoke(message));

        public void Show()
        {
            var screen = loader.Show();
            if (screen == null)
            {
                FailedToShow?.Invoke("no video is loaded");
                return;
            }
            Opening?.Invoke();
            screen.Completed += () => EarnedReward?.Invoke();
            screen.Closed += _ => Closed?.Invoke();
        }
    }
}
