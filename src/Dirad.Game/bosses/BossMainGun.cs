using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// A boss's main gun, its third wave alone: it takes its health from the boss's main gun field,
/// and its fall, while the player still flies, destroys the boss.
/// </summary>
public abstract class BossMainGun : BossPart
{
    public SceneObject? bodyNormal, bodyDamaged;

    const float BossFallsAfter = 0.15f;

    protected override int HealthFromBoss(BossEncounter boss) => boss.mainGunHealth;
    protected override int Wave => 3;
    protected override (int Min, int Max) StarRange => (25, 36);

    // a player shot down as the gun breaks does not win the fight; the next hit with the player back does
    protected override bool MayFall => DiradPlane.health > 0;

    /// <summary>The third wave: the gun is switched on. Its volleys and unique weapon come with the gun's own weapons.</summary>
    public override void FireAway() { }

    protected override void StopFiring() { }

    protected override void Fall()
    {
        ReleaseStars();
        continuousDamage = false;
        ShowHits(false);
        StopFiring();
        var collider = GetComponent<Collider>();
        if (collider != null) collider.Enabled = false;
        bodyNormal?.SetActive(false);
        bodyDamaged?.SetActive(true);
        var plane = DiradPlane.Instance;
        if (plane != null) plane.invincible = true;
        if (Explodes) explosion?.SetActive(true);
        Invoke(DestroyBoss, BossFallsAfter);
    }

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
public sealed class MainGun : BossMainGun
{
    protected override bool Explodes => false;

    protected override void LoseHealth(int amount)
    {
        if (health > amount)
        {
            base.LoseHealth(amount);
            return;
        }
        if (boss != null) boss.health = 0;
        health = 0;
    }
}

/// <summary>The battleship's gun amidships.</summary>
public sealed class ShipMainGun : BossMainGun;

/// <summary>The giant tank's dome gun.</summary>
public sealed class TankMainGun : BossMainGun;
