using System.Collections.Generic;
using Dirad.Engine;

namespace Dirad.Game;

// The fire cycle: from 17 s the gun rises every 7 s, its rise fires a volley, and 2 s later it
// sinks (firing nothing on the way down) and is ready again 2 s after that. The third wave keeps
// it up, fires volleys on a faster beat and its unique weapon on its own.
public abstract partial class BossMainGun
{
    // the sink and the reset of every fire cycle are scheduled by these calls, made once
    readonly Action sink, ready;

    protected BossMainGun() => (sink, ready) = (MainGunInverse, ResetAnimation);

    const float SinkAfter = 2f, ReadyAfter = 2f, ThirdWaveFirst = 2f, ThirdWaveRise = 2f, UniqueFirst = 0.5f;

    /// <summary>The name of this kind's rising clip.</summary>
    public abstract string ArrivingClip { get; }

    /// <summary>What the volley's damage adds to ten times the stage.</summary>
    protected virtual int RegularBonus => 70;

    protected virtual int RegularDamage(int stage) => stage * 10 + RegularBonus;

    protected virtual int UniqueDamage(int stage) => stage * 10 + 190;

    /// <summary>Whether the regular rises are on the clock from the gun's first run, or wait to be started.</summary>
    protected virtual bool CyclesFromStart => true;

    /// <summary>Volleys per rise at each boss level.</summary>
    protected virtual int Volleys(int level) => 1;

    /// <summary>Seconds between the third wave's volleys, after its first at 2 s.</summary>
    protected abstract float ThirdWaveInterval(int level);

    /// <summary>The volleys fly faster the stronger the boss.</summary>
    public static float VolleySpeed(int level) => level switch { <= 1 => 0.75f, 2 => 1f, _ => 1.35f };

    protected int Level => boss?.bossLevel ?? 1;

    protected override void Start()
    {
        base.Start();
        fireEvent ??= GetComponent<MainGunFireEvent>();
        arriving ??= GetComponent<Animation>();
        if (fireEvent != null)
        {
            fireEvent.numberOfAttacks = Volleys(Level);
            fireEvent.speed = VolleySpeed(Level);
            // the volleys its regular beat keeps in play at once, made as the boss comes
            fireEvent.PrepareCopies(fireInterval, 0);
        }
        if (CyclesFromStart) InvokeRepeating(MainGunFire, initialFire, fireInterval);
        int stage = LevelGenerator.currentStage;
        regularDamage = RegularDamage(stage);
        uniqueDamage = UniqueDamage(stage);
        if (fireEvent != null)
        {
            fireEvent.regularDamage = regularDamage;
            fireEvent.uniqueDamage = uniqueDamage;
        }
    }

    protected AnimationState? Rise => arriving?.GetState(ArrivingClip);

    public void MainGunFire()
    {
        if (fireEvent is { thirdWaveEnabled: true })
        {
            fireEvent.Fire();
            return;
        }
        fired = true;
        if (arriving != null && !arriving.IsPlaying()) arriving.Play(ArrivingClip);
        if (!alwaysVisible) Invoke(sink, SinkAfter);
    }

    /// <summary>The gun sinks: its clip plays backwards, and its volley event on the way down fires nothing.</summary>
    public void MainGunInverse()
    {
        if (fireEvent != null) fireEvent.dontFire = true;
        var rise = Rise;
        if (rise != null)
        {
            rise.NormalizedTime = 1;
            rise.Speed = -1;
            arriving!.Play(ArrivingClip);
        }
        Invoke(ready, ReadyAfter);
        fired = false;
    }

    public void ResetAnimation()
    {
        if (fireEvent != null) fireEvent.dontFire = false;
        var rise = Rise;
        if (rise == null) return;
        rise.NormalizedTime = 0;
        rise.Speed = 1;
    }

    /// <summary>The third wave: the gun comes up for good (at double speed, its volley skipped once), fires faster and adds its unique weapon.</summary>
    public override void FireAway()
    {
        if (fireEvent != null) fireEvent.thirdWaveEnabled = true;
        if (!fired)
        {
            if (fireEvent != null) fireEvent.dontFire = true;
            var rise = Rise;
            if (rise != null)
            {
                rise.NormalizedTime = 0;
                rise.Speed = ThirdWaveRise;
                if (!arriving!.IsPlaying()) arriving.Play(ArrivingClip);
            }
        }
        CancelInvoke(MainGunFire);
        InvokeRepeating(MainGunFire, ThirdWaveFirst, ThirdWaveInterval(Level));
        CancelInvoke(MainGunInverse);
        alwaysVisible = true;
        float uniqueEvery = UniqueInterval();
        InvokeRepeating(FireUniqueWeapon, UniqueFirst, uniqueEvery);
        // the copies the fast beat keeps in play at once are made now, not in the thick of the fight
        fireEvent?.PrepareCopies(ThirdWaveInterval(Level), uniqueEvery);
    }

    float UniqueInterval()
    {
        int level = Level;
        if (level == 1) return 2f;
        bool waves = fireEvent?.uniqueWeapon?.Name.Contains("Waves") == true;
        if (fireEvent != null) fireEvent.numberOfAttacksUnique = 1;
        return !waves ? 7f : level == 2 ? 1.5f : 1f;
    }

    public void FireUniqueWeapon()
    {
        if (fireEvent == null) return;
        fireEvent.bossLevel = Level;
        fireEvent.UniqueFire();
    }

    /// <summary>For clip events: the next volley fires again.</summary>
    public void CanFireAgainRegularAttack()
    {
        if (fireEvent != null) fireEvent.dontFire = false;
    }

    protected override void StopFiring() => CancelInvoke(FireUniqueWeapon);
}
