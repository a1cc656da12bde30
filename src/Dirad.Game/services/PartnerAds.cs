using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// The secondary network: the same full-screen card and promo under a partner's name, ready only
/// while the settings say so (there is no second network on the desktop to ask). It reports how
/// each showing ended: a promo skipped, or seen to its end.
/// </summary>
public sealed class PartnerAds(Component host) : ISecondaryAdNetwork
{
    public const string Brand = "PARTNER";

    ISecondaryAdsListener? listener;
    bool showing;

    static ServiceSettings Settings => ServiceSettings.Current;

    public bool IsInitialized { get; private set; }

    public void SetListener(ISecondaryAdsListener listener) => this.listener = listener;

    public void Initialize(string gameId)
    {
        IsInitialized = true;
        if (!Settings.secondaryAdsReady) return;
        listener?.OnAdsReady(Settings.secondaryVideoPlacement);
        listener?.OnAdsReady(Settings.secondaryInterstitialPlacement);
    }

    public bool IsReady(string placementId) =>
        IsInitialized && !showing && Settings.secondaryAdsReady && PathOf(placementId) != null;

    public void Show(string placementId)
    {
        var path = PathOf(placementId);
        var screen = IsReady(placementId) && path != null ? HouseAdScreen.Open(host.GameObject, path, Brand) : null;
        if (screen == null)
        {
            listener?.OnAdsError($"placement \"{placementId}\" is not ready");
            listener?.OnAdsFinish(placementId, ShowResult.Failed);
            return;
        }
        showing = true;
        listener?.OnAdsStart(placementId);
        screen.Closed += seen =>
        {
            showing = false;
            listener?.OnAdsFinish(placementId, seen ? ShowResult.Finished : ShowResult.Skipped);
        };
    }

    public void LoadBanner(string placementId) => Log.Detail($"Partner banner \"{placementId}\": the desktop edition shows no banners");

    static string? PathOf(string placementId) =>
        placementId == Settings.secondaryVideoPlacement ? ResourcePaths.HouseVideo
        : placementId == Settings.secondaryInterstitialPlacement ? ResourcePaths.HouseInterstitial
        : null;
}
