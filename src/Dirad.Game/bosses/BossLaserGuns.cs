using Dirad.Engine;

namespace Dirad.Game;

// The laser guns of the three bosses: which health field each takes, which wave it ends,
// whether it counts on a wing, and how it comes out.

/// <summary>The bomber's tail laser: the first wave.</summary>
public class TailGun : BossLaserGun
{
    protected override int HealthFromBoss(BossEncounter boss) => ((BossPlane)boss).tailGunHealth;
    protected override int Wave => 1;
}

/// <summary>The bomber's engine lasers; a holder named with "Small" carries the small one.</summary>
public class WingLaserGun : BossLaserGun
{
    protected override int HealthFromBoss(BossEncounter boss)
    {
        var plane = (BossPlane)boss;
        return wholeParent?.Name.Contains("Small") == true ? plane.wingLaserGunSmallHealth : plane.wingLaserGunLargeHealth;
    }

    protected override int Wave => 2;
    public override bool HasWingCounter => true;
}

/// <summary>The battleship's bow laser, which opens its doors two seconds into its wave.</summary>
public sealed class BottomLaserGun : BossLaserGun
{
    public Animation? doorAnimation;

    const float DoorsOpen = 2f;

    protected override int HealthFromBoss(BossEncounter boss) => ((BossShip)boss).bottomGunHealth;
    protected override int Wave => 1;

    public override void FireAway()
    {
        var collider = GetComponent<Collider>();
        if (collider != null) collider.Enabled = false;
        Invoke(LaserArrival, DoorsOpen);
    }

    public void LaserArrival()
    {
        doorAnimation?.Play();
        StartFiring();
        var collider = GetComponent<Collider>();
        if (collider != null) collider.Enabled = true;
    }
}

/// <summary>The battleship's side lasers.</summary>
public sealed class MiddleLaserGun : BossLaserGun
{
    protected override int HealthFromBoss(BossEncounter boss) => ((BossShip)boss).middleLaserGunHealth;
    protected override int Wave => 2;
    public override bool HasWingCounter => true;
}

/// <summary>The tank's side lasers.</summary>
public sealed class LaserGunTank : BossLaserGun
{
    protected override int HealthFromBoss(BossEncounter boss) => ((BossTank)boss).laserGunHealth;
    protected override int Wave => 2;
    public override bool HasWingCounter => true;
}

/// <summary>
/// The tank's cannon: its doors open and it starts firing its beam 11.5 s after the boss is
/// shown, wave or not, and it swings slowly after the player within 60 degrees of straight down.
/// </summary>
public sealed class CannonTank : BossLaserGun
{
    public Animation? doorAnimation;

    const float DoorsOpen = 11.5f, SwingLimit = 60f, TurnPerSecond = 200f * 0.12f;

    protected override int HealthFromBoss(BossEncounter boss) => ((BossTank)boss).cannonHealth;
    protected override int Wave => 2;

    protected override void Start()
    {
        base.Start();
        Invoke(LaserArrival, DoorsOpen);
    }

    public override void FireAway() { }

    public void LaserArrival()
    {
        doorAnimation?.Play();
        StartFiring();
    }

    protected override void Update()
    {
        base.Update();
        var plane = PlaneManager.Instance;
        if (plane == null) return;
        Transform.Rotation = BossTurret.TurnToward(Transform.Rotation, Transform.Position, plane.Transform.Position, TurnPerSecond * Time.DeltaTime, SwingLimit);
    }
}
