namespace Dirad.Game;

// The bullet turrets of the three bosses. Each says which health field of its boss it takes,
// what its bullets add to the stage's damage, when it first fires, which wave it ends and
// whether it counts on a wing; the looks it swaps are the template's.

/// <summary>The bomber's small turrets under the wing roots: the first wave.</summary>
public class SmallWingTurret : BossTurret
{
    protected override int HealthFromBoss(BossEncounter boss) => ((BossPlane)boss).smallWingTurretHealth;
    protected override int DamageBonus => 10;
    protected override float FirstShot => 1f;
    protected override int Wave => 1;
}

/// <summary>The bomber's wing turrets; a holder named with "1" carries the large one.</summary>
public class WingTurret : BossTurret
{
    protected override int HealthFromBoss(BossEncounter boss)
    {
        var plane = (BossPlane)boss;
        return wholeParent?.Name.Contains('1') == true ? plane.wingTurretLargeHealth : plane.wingTurretSmallHealth;
    }

    protected override int DamageBonus => 20;
    protected override float FirstShot => 1f;
    protected override int Wave => 2;
    public override bool HasWingCounter => true;
}

/// <summary>The battleship's bow turrets: the first wave.</summary>
public sealed class BottomTurret : BossTurret
{
    protected override int HealthFromBoss(BossEncounter boss) => ((BossShip)boss).turretBottomHealth;
    protected override int DamageBonus => 10;
    protected override float FirstShot => 1f;
    protected override int Wave => 1;
}

/// <summary>The battleship's turrets on its side sponsons.</summary>
public sealed class MiddleTurret : BossTurret
{
    protected override int HealthFromBoss(BossEncounter boss) => ((BossShip)boss).turretMiddleHealth;
    protected override int DamageBonus => 20;
    protected override float FirstShot => 1f;
    protected override int Wave => 2;
    public override bool HasWingCounter => true;
}

/// <summary>The battleship's stern turrets, which rise out of their hatches.</summary>
public sealed class TopTurret : BossTurret
{
    protected override int HealthFromBoss(BossEncounter boss) => ((BossShip)boss).turretTopHealth;
    protected override int DamageBonus => 30;
    protected override float FirstShot => 2f;
    protected override int Wave => 2;
}

/// <summary>The tank's front turrets by the treads: the first wave.</summary>
public sealed class BottomTurretTank : BossTurret
{
    protected override int HealthFromBoss(BossEncounter boss) => ((BossTank)boss).turretBottomHealth;
    protected override int DamageBonus => 10;
    protected override float FirstShot => 2f;
    protected override int Wave => 1;
}

/// <summary>The tank's turrets on its side plates.</summary>
public sealed class MiddleTurretTank : BossTurret
{
    protected override int HealthFromBoss(BossEncounter boss) => ((BossTank)boss).turretMiddleHealth;
    protected override int DamageBonus => 20;
    protected override float FirstShot => 2f;
    protected override int Wave => 2;
    public override bool HasWingCounter => true;
}

/// <summary>The tank's rear turrets on the engine deck.</summary>
public sealed class TopTurretTank : BossTurret
{
    protected override int HealthFromBoss(BossEncounter boss) => ((BossTank)boss).turretTopHealth;
    protected override int DamageBonus => 30;
    protected override float FirstShot => 2f;
    protected override int Wave => 2;
}
