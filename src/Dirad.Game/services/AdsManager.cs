using Dirad.Engine;

namespace Dirad.Game;

/// <summary>Full-screen and rewarded-video advertising. Not wired to anything yet.</summary>
public sealed class AdsManager : Component
{
    public static AdsManager? Instance => SceneInstance<AdsManager>.Get();

    public void ShowInterstitial() { }
}
