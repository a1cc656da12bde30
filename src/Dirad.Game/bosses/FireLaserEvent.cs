using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// On a laser gun's shot animation: its events shoot the beam out, hold it for
/// <see cref="LaserDuration"/> seconds and pull it back.
/// </summary>
public sealed class FireLaserEvent : Component
{
    /// <summary>The beam holder: its animation has "LaserLaunch", its first child is the beam.</summary>
    public Transform? Laser;
    public float LaserDuration = 2f;
    public bool dontInvertLaser = true;
    [RuntimeOnly] public bool laserShooting;
    // every shot schedules the pull-back and the reset: the calls are made once
    readonly Action pullBack, ready;

    public FireLaserEvent() => (pullBack, ready) = (LaserInverse, ResetAnimation);

    Animation? Beam => Laser?.GameObject.GetComponent<Animation>();

    public void FireLaser()
    {
        laserShooting = true;
        if (Laser != null && Laser.ChildCount > 0 && !Laser.GetChild(0).GameObject.ActiveSelf) Laser.GetChild(0).GameObject.SetActive(true);
        Beam?.Play();
        SoundManager.Instance?.Play_EnemyLaser();
        Invoke(pullBack, LaserDuration);
    }

    public void LaserInverse()
    {
        var beam = Beam;
        SetToEndBackwards(beam);
        if (dontInvertLaser) beam?.Play(ClipNames.LaserLaunch);
        Invoke(ready, LaserDuration + 1f);
        laserShooting = false;
    }

    public void ResetAnimation()
    {
        var state = Beam?.GetState(ClipNames.LaserLaunch);
        if (state == null) return;
        state.NormalizedTime = 0;
        state.Speed = 1;
    }

    /// <summary>The gun has fallen: a pending pull-back will not play again, and a beam that is out goes back now.</summary>
    public void Retract()
    {
        dontInvertLaser = false;
        var beam = Beam;
        SetToEndBackwards(beam);
        if (laserShooting) beam?.Play(ClipNames.LaserLaunch);
    }

    static void SetToEndBackwards(Animation? beam)
    {
        var state = beam?.GetState(ClipNames.LaserLaunch);
        if (state == null) return;
        state.NormalizedTime = 1;
        state.Speed = -1;
    }
}
