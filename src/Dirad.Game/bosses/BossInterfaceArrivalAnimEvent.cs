using Dirad.Engine;

namespace Dirad.Game;

/// <summary>On the boss banner: its events bring in the boss's health display and sound the boss's coming.</summary>
public sealed class BossInterfaceArrivalAnimEvent : Component
{
    /// <summary>How far above its place the boss's health display waits until it drops in.</summary>
    public const float ParkedAbove = 700;

    public void BossInterfaceShow() =>
        SceneObject.Find(ObjectNames.Stage.BossInterface, includeInactive: true)?.GetComponent<Animation>()?.Play();

    public void BossTimeSound() => SoundManager.Instance?.Play_BossTime();
}
