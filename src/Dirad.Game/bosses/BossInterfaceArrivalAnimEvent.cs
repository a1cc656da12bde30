using Dirad.Engine;

namespace Dirad.Game;

/// <summary>On the boss banner: its events bring in the boss's health display and sound the boss's coming.</summary>
public sealed class BossInterfaceArrivalAnimEvent : Component
{
    public void BossInterfaceShow() =>
        SceneObject.Find(ObjectNames.Stage.BossInterface, includeInactive: true)?.GetComponent<Animation>()?.Play();

    public void BossTimeSound() => SoundManager.Instance?.Play_BossTime();
}
