using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// A boss's main gun, its third wave alone: it takes its health from the boss's main gun field,
/// and its fall, while the player still flies, destroys the boss. Until the third wave it rises
/// now and then to fire a volley and sinks again; in the third wave it stays up, fires faster
/// and adds its unique weapon.
/// </summary>
public abstract partial class BossMainGun : BossPart
{
    public SceneObject? bodyNormal, bodyDamaged;
    public float initialFire = 17f, fireInterval = 7f;
    public MainGunFireEvent? fireEvent;
    /// <summary>The gun's own animation: its default clip is the rise.</summary>
    public Animation? arriving;
    [RuntimeOnly] public bool alwaysVisible, fired;
    [RuntimeOnly] public int regularDamage;
    public int uniqueDamage;

    const float BossFallsAfter = 0.15f;

    protected override int HealthFromBoss(BossEncounter boss) => boss.mainGunHealth;
    protected override int Wave => 3;
    protected override (int Min, int Max) StarRange => (25, 36);

    // a player shot down as the gun breaks does not win the fight; the next hit with the player back does
    protected override bool MayFall => DiradPlane.health > 0;


    protected override void Fall()
    {
        ReleaseStars();
        GoQuiet();
        bodyNormal?.SetActive(false);
        bodyDamaged?.SetActive(true);
        var plane = DiradPlane.Instance;
        if (plane != null) plane.invincible = true;
        fireEvent?.TurnOffLasers();
        if (Explodes) explosion?.SetActive(true);
        Invoke(DestroyBoss, BossFallsAfter);
        if (!FallEndsWeapons) return;
        CancelInvoke(MainGunFire);
        fireEvent?.DisableUniqueWeapon();
    }

    /// <summary>Whether the gun's fall stops its regular rises and takes its unique weapon away.</summary>
    protected virtual bool FallEndsWeapons => true;

    /// <summary>The ship's and the tank's guns blow up with a part explosion; the bomber's goes with the boss.</summary>
    protected virtual bool Explodes => true;

    public void DestroyBoss() => boss?.DestroyBoss();

    public override void HideTurret()
    {
        if (wholeParent is { ActiveSelf: true }) wholeParent.SetActive(false);
    }

    public override void ShowTurret()
    {
        if (wholeParent is { ActiveSelf: false }) wholeParent.SetActive(true);
    }
}

/// <summary>The bomber's belly gun: its killing blow empties the boss's health at once.</summary>
public class MainGun : BossMainGun
{
    protected override bool Explodes => false;
    public override string ArrivingClip => ClipNames.MainGunArriving;
    protected override int RegularBonus => 40;
    // the bomber's gun keeps the unique damage it was given
    protected override int UniqueDamage(int stage) => uniqueDamage;
    protected override float ThirdWaveInterval(int level) => level switch { 1 => 5f, 2 => 3.5f, _ => 2f };

    /// <summary>Whether the killing blow empties the boss's health, whatever the other parts still hold.</summary>
    protected virtual bool KillingBlowEmptiesBoss => true;

    protected override void LoseHealth(int amount)
    {
        if (health > amount || !KillingBlowEmptiesBoss)
        {
            base.LoseHealth(amount);
            return;
        }
        if (boss != null) boss.health = 0;
        health = 0;
    }
}

/// <summary>The battleship's gun amidships.</summary>
public sealed class ShipMainGun : BossMainGun
{
    public override string ArrivingClip => ClipNames.MainGunArrivingShip;
    protected override int Volleys(int level) => Math.Clamp(level, 1, 3);
    protected override float ThirdWaveInterval(int level) => level switch { 1 => 4f, 2 => 3.5f, _ => 3f };

    public override void FireAway()
    {
        base.FireAway();
        if (fireEvent != null) fireEvent.numberOfAttacks = 1;
    }
}

/// <summary>The giant tank's dome gun.</summary>
public sealed class TankMainGun : BossMainGun
{
    public override string ArrivingClip => ClipNames.MainGunArrivingTank;
    protected override float ThirdWaveInterval(int level) => level switch { 1 => 5f, 2 => 2f, _ => 3.5f };
}
