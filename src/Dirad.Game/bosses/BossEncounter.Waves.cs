using System.Collections.Generic;
using Dirad.Engine;

namespace Dirad.Game;

// The three waves: the parts of a wave fire once it is on; the last part of a wave to fall
// switches the next one on three quarters of a second later.
public abstract partial class BossEncounter
{
    /// <summary>Seconds from the fall of a wave's last part to the next wave; none switches it on in the same frame.</summary>
    protected virtual float WaveDelay => 0.75f;

    /// <summary>The parts in order of activation for this boss's level; empty for a level out of range.</summary>
    public List<SceneObject> Turrets => bossLevel switch
    {
        1 => TurretsLevel1,
        2 => TurretsLevel2,
        3 => TurretsLevel3,
        _ => [],
    };

    /// <summary>The arrival clip's "Ready": the first wave opens fire.</summary>
    public virtual void FireAway() => SwitchOn(0, turretsFirstWave);

    public void EnableSecondWave() => StartSequence(EnableSecondWaveCoroutine());

    public void EnableThirdWave() => StartSequence(EnableThirdWaveCoroutine());

    IEnumerator<Wait> EnableSecondWaveCoroutine()
    {
        if (WaveDelay > 0) yield return Wait.Seconds(WaveDelay);
        SwitchOn(turretsFirstWave, turretsSecondWave);
        currentWave = turretsSecondWave;
    }

    IEnumerator<Wait> EnableThirdWaveCoroutine()
    {
        if (WaveDelay > 0) yield return Wait.Seconds(WaveDelay);
        SwitchOn(turretsFirstWave + turretsSecondWave, turretsThirdWave);
        currentWave = turretsThirdWave;
    }

    void SwitchOn(int first, int count)
    {
        var parts = Turrets;
        for (int i = first; i < first + count && i < parts.Count; i++)
        {
            var collider = parts[i].GetComponent<Collider>();
            if (collider != null) collider.Enabled = true;
            parts[i].SendMessage(nameof(BossPart.FireAway));
        }
    }
}
