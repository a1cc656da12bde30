using System.Numerics;
using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// A boss's bullet turret: it keeps its gun on the player and, once its wave is on, fires bursts
/// of turret bullets with a pause after each burst. The boss's level sets the pace.
/// </summary>
public abstract class BossTurret : BossPart
{
    public Transform? turretGun;
    /// <summary>Holder whose first child is the bullet to copy.</summary>
    public Transform? bulletPool;
    public Animation? turretArrival;
    public float fireRate = 0.4f;
    [RuntimeOnly] public int bulletIndex;
    [RuntimeOnly] public int burstCount;
    public int burstLimit = 5;
    [RuntimeOnly] public bool alreadyInvokedReset;
    public float burstDelay = 3.5f;

    const float BulletLife = 7f;

    // the pause after each burst is scheduled by this one call, made once
    readonly Action resetBurst;

    protected BossTurret() => resetBurst = ResetBurstCount;
    const float TurnPerSecond = 200f * 100f;

    /// <summary>What a bullet adds to ten times the stage: 10, 20 or 30.</summary>
    protected abstract int DamageBonus { get; }

    /// <summary>What each bullet takes off the player.</summary>
    protected virtual int BulletDamage => LevelGenerator.currentStage * 10 + DamageBonus;

    /// <summary>Seconds from the wave's start to the first shot.</summary>
    protected abstract float FirstShot { get; }

    /// <summary>The pace of a boss of each level: seconds between shots, shots per burst, pause, bullet speed.</summary>
    static readonly (float Rate, int Burst, float Pause, float Speed)[] Pace = [(0.4f, 5, 3.5f, 5f), (0.2f, 5, 2.5f, 10f), (0.2f, 10, 2.5f, 10f)];

    protected override void Start()
    {
        base.Start();
        int level = boss?.bossLevel ?? 0;
        if (level is >= 1 and <= 3)
        {
            (fireRate, burstLimit, burstDelay, SmallWingTurretBullet.speed) = Pace[level - 1];
        }
        damage = BulletDamage;
    }

    public override void FireAway()
    {
        turretArrival?.Play();
        InvokeRepeating(Fire, FirstShot, fireRate);
    }

    public void Fire()
    {
        if (burstCount < burstLimit)
        {
            FireBullet();
            burstCount++;
        }
        else if (!alreadyInvokedReset)
        {
            Invoke(resetBurst, burstDelay);
            alreadyInvokedReset = true;
        }
    }

    public void ResetBurstCount()
    {
        if (burstCount < burstLimit) return;
        burstCount = 0;
        alreadyInvokedReset = false;
    }

    public void FireBullet()
    {
        if (bulletPool == null || bulletPool.ChildCount == 0) return;
        if (bulletIndex == bulletPool.ChildCount) bulletIndex = 0;
        var copy = SceneObject.Instantiate(bulletPool.GetChild(bulletIndex).GameObject, null);
        copy.SetActive(true);
        var hurt = copy.GetComponent<EnemyDamage>();
        if (hurt != null) hurt.damage = damage;
        var bullet = copy.GetComponent<SmallWingTurretBullet>();
        if (bullet == null || !bullet.available) return;
        bullet.available = false;
        bullet.damage = damage;
        copy.Transform.Position = turretGun?.Position ?? Transform.Position;
        bullet.FireBullet();
        bullet.Invoke(bullet.disableBullet, BulletLife);
    }

    protected override void StopFiring() => CancelInvoke(Fire);

    protected override void Update()
    {
        base.Update();
        TargetAndFire();
    }

    /// <summary>Turns the gun toward the player.</summary>
    public void TargetAndFire()
    {
        var plane = PlaneManager.Instance;
        if (turretGun == null || plane == null) return;
        turretGun.Rotation = TurnToward(turretGun.Rotation, turretGun.Position, plane.Transform.Position, TurnPerSecond * Time.DeltaTime, float.MaxValue);
    }

    /// <summary>
    /// The rotation that points a gun's muzzle (its local down) from <paramref name="from"/> at
    /// <paramref name="target"/>, turned there by at most <paramref name="maxDegrees"/> and kept
    /// within ±<paramref name="clamp"/> degrees of rest.
    /// </summary>
    public static Quaternion TurnToward(Quaternion current, Vector3 from, Vector3 target, float maxDegrees, float clamp)
    {
        float angle = -(MathF.Atan2(target.Y - from.Y, target.X - from.X) * 180f / MathF.PI) - 90f;
        angle = NormaliseDegrees(angle);
        angle = Math.Clamp(angle, -clamp, clamp);
        var wanted = Quaternion.CreateFromAxisAngle(new Vector3(0, 0, -1), angle * MathF.PI / 180f);
        return RotateTowards(current, wanted, maxDegrees);
    }

    static float NormaliseDegrees(float a)
    {
        a %= 360f;
        if (a > 180f) a -= 360f;
        if (a < -180f) a += 360f;
        return a;
    }

    static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float dot = Math.Clamp(MathF.Abs(Quaternion.Dot(from, to)), 0f, 1f);
        float between = 2f * MathF.Acos(dot) * 180f / MathF.PI;
        if (between <= maxDegrees || between < 1e-4f) return to;
        return Quaternion.Slerp(from, to, maxDegrees / between);
    }
}
