using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// Full-screen and rewarded-video advertising. The desktop edition has no ad network: there is
/// never a video, and a full-screen ad shows nothing.
/// </summary>
public sealed class AdsManager : Component
{
    public static AdsManager? Instance => SceneInstance<AdsManager>.Get();

    public void ShowInterstitial() { }

    /// <summary>Answers at once, within the call, through the keep-playing screen: no video.</summary>
    public void IsVideoRewardAvailable() => PopUpHandler.Instance?.IsKeepPlayingVideoAvailable(false);

    public void ShowVideoReward() { }

    /// <summary>Whether a full-screen ad waits to be shown: never on the desktop.</summary>
    public bool IsIntersLoaded() => false;

    /// <summary>Shows the waiting ad and leaves the game when it closes; with no ad, leaves at once.</summary>
    public void ExitShowInterstitial() => App.Quit();
}
