using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// On the tutorial boss's animated body: its arrival clip halts it until the script lets it on,
/// and drops a bomb on the way in. The sensei does not explain the hangar here.
/// </summary>
public sealed class Tut_BossReady : BossReady
{
    /// <summary>The arrival holds where it is; the script sets it going again.</summary>
    public void TemporarilyStop()
    {
        var arrival = GetComponent<Animation>()?.GetState(ClipNames.BossPlaneArrivalTutorial);
        if (arrival != null) arrival.Speed = 0;
    }

    public void LaunchingBomb() => SoundManager.Instance?.Play_MeteorMovement();

    /// <summary>The bomb lands: its cloud bursts where it fell and the view shakes.</summary>
    public void BombExplode()
    {
        SoundManager.Instance?.Play_LaunchBomb();
        GameObject.Find(ObjectNames.Parts.BombCloud)?.SetActive(true);
        GameObject.Find(ObjectNames.Parts.BombWeapon)?.SetActive(false);
        Camera.Main?.GameObject.GetComponent<Animation>()?.Play();
    }

    public override void SenseiExplanation() { }
}
