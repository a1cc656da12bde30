using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// A boss's laser gun: once its wave is on it plays its shot clip at a steady interval, and the
/// clip's events fire and retract the beam. When it falls the beam is pulled back at once.
/// </summary>
public abstract class BossLaserGun : BossPart
{
    public float laserInterval = 7f;
    public float laserInitialTime = 2f;
    public FireLaserEvent? laserEvent;
    /// <summary>The shot animation, and the clip it plays (its default when empty).</summary>
    public Animation? LaserGunFire;
    public string shotClip = "";

    const int BeamDamage = 100;
    const float BeamGone = 0.75f;

    protected override void Start()
    {
        base.Start();
        damage = BeamDamage;
        var beam = laserEvent?.Laser;
        if (beam != null && beam.ChildCount > 0)
        {
            var hurt = beam.GetChild(0).GameObject.GetComponent<EnemyDamage>();
            if (hurt != null) hurt.damage = damage;
        }
    }

    /// <summary>Whether the beam is also switched off a moment after the gun falls, in case its pull-back was missed.</summary>
    protected virtual bool SwitchesBeamOff => true;

    public override void FireAway() => StartFiring();

    protected void StartFiring() => InvokeRepeating(FireLaser, laserInitialTime, laserInterval);

    public void FireLaser()
    {
        if (LaserGunFire == null) return;
        if (shotClip.Length > 0) LaserGunFire.Play(shotClip);
        else LaserGunFire.Play();
    }

    protected override void StopFiring()
    {
        CancelInvoke(FireLaser);
        if (LaserGunFire != null && LaserGunFire.IsPlaying()) LaserGunFire.Stop();
        laserEvent?.Retract();
        if (SwitchesBeamOff) Invoke(DisableLaser_JustInCase, BeamGone);
    }

    public void DisableLaser_JustInCase() => laserEvent?.Laser?.GameObject.SetActive(false);
}
