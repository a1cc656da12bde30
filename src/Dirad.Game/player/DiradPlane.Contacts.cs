/*
 * Turns the plane's trigger contacts into damage, stars, score or a pickup's effect.
 * OnTriggerEnter sorts a contact by tag and layer and hands it to one handler; a pickup goes on by
 * name through PickupEffectOf to Apply. Effects that last run as sequences steered by flags:
 * ContinuousDamage goes on while continuousDamage is set, and TimedPickup raises shieldActive,
 * magnetActive or doubleStarsActive for its time. HitByEnemyBullet and Rammed test shieldActive
 * before they call TakeDamage.
 */
using Dirad.Engine;

namespace Dirad.Game;

public sealed partial class DiradPlane
{
    /// <summary>What touched the plane, checked in order; the first match wins.</summary>
    public override void OnTriggerEnter(Collider other)
    {
        var o = other.GameObject;
        if (tutorial && o.Tag == Tags.SecretWeapon) TakeDamage(SecretWeaponCost);
        else if (o.Layer == "EnemyBullet")
        {
            if (tutorial) HitInTutorial(other);
            else HitByEnemyBullet(other);
        }
        else if (o.Layer == "EnemyPlane") Rammed(other);
        else if (o.Tag == Tags.Star) CollectStar(other);
        else CollectPickup(other);
    }

    /// <summary>
    /// The running ContinuousDamage sequence sees the cleared flag at its next check, so a beam's
    /// damage ends there without the sequence being stopped from here.
    /// </summary>
    public override void OnTriggerExit(Collider other) => continuousDamage = false;

    /// <summary>
    /// The tag decides both what becomes of the shot and what it costs. Where a case disposes of
    /// the shot, it does so with the shield up too; the shield only spares the damage.
    /// </summary>
    void HitByEnemyBullet(Collider other)
    {
        var o = other.GameObject;
        switch (o.Tag)
        {
            case Tags.Laser:
                if (shieldActive) return;
                // Set before the sequence starts, because its loop tests the flag before the first
                // hit.
                continuousDamage = true;
                StartSequence(ContinuousDamage(o));
                return;
            case Tags.Mace:
                if (!shieldActive) TakeDamage(maceDamage);
                return;
            case Tags.MineExplosion:
                // The blast's collider goes off at the first touch, so one explosion cannot charge
                // its 100 twice.
                other.Enabled = false;
                if (!shieldActive) TakeDamage(100);
                return;
            case Tags.LongBullet:
                if (o.Name.Contains("Rocket"))
                {
                    // A rocket's clip and homing sit on its parent. The homing is stopped so that
                    // the rocket no longer steers while its death clip plays; other long bullets
                    // are simply destroyed.
                    o.Parent?.GetComponent<Animation>()?.Play(ClipNames.Death);
                    var homing = o.Parent?.GetComponent<Homming>();
                    if (homing != null)
                    {
                        homing.AvoidAutoDestruction();
                        homing.Enabled = false;
                    }
                    SoundManager.Instance?.Play_EnemyPlaneExplode();
                }
                else SceneObject.Destroy(o);
                if (!shieldActive) TakeDamage(DamageOf(o));
                return;
            case Tags.Blades:
                if (!shieldActive) TakeDamage(DamageOf(o));
                other.Enabled = false;
                return;
            default:
                // A pooled shot is told to reset itself rather than destroyed, so its pool can
                // fire it again.
                o.SendMessage("ResetBullet");
                if (!shieldActive) TakeDamage(DamageOf(o));
                return;
        }
    }

    /// <summary>
    /// A source without an EnemyDamage component costs 0.
    /// </summary>
    static int DamageOf(SceneObject o) => o.GetComponent<EnemyDamage>()?.damage ?? 0;

    // A laser-type hit: at once, then every 0.1 s while it lasts and its source is there.
    IEnumerator<Wait> ContinuousDamage(SceneObject source)
    {
        // the tutorial's beams are its boss's, which stop with the contact
        while (continuousDamage && (tutorial || source.IsAlive() && source.ActiveInHierarchy) && health > 0)
        {
            // The damage is read again for each hit. A source worth 20 takes about 200 a second,
            // and the loop ends once health is down to 0.
            TakeDamage(DamageOf(source));
            yield return Wait.Seconds(0.1f);
        }
    }

    void Rammed(Collider other)
    {
        var o = other.GameObject;
        if (o.Tag == Tags.Meteor)
        {
            if (!shieldActive) TakeDamage(750);
            return;
        }
        // The collider may belong to a part of the enemy, so the Enemy is looked for up through
        // the parents.
        var enemy = o.GetComponentInParent<Enemy>();
        // The cost must be taken before the enemy's own damage below lowers its health. Outside
        // the tutorial an enemy with 300 health costs 300, one with 2000 costs 500, and a contact
        // with no Enemy costs 0.
        if (!shieldActive) TakeDamage(tutorial ? TutorialRamCost : DamageRules.RamCost(enemy?.health ?? 0));
        enemy?.TakeDamage(5000);
    }

    void CollectStar(Collider other)
    {
        SoundManager.Instance?.Play_CollectStar();
        var destroyer = other.GetComponent<StarDestroyer>();
        if (destroyer != null) destroyer.dragging = false;
        AddStars(doubleStarsActive ? 2 : 1);
        AddScore(doubleStarsActive ? 10 : 5);
        // With its collider off the star cannot be counted again during the second its collect
        // clip has before it is destroyed.
        other.Enabled = false;
        var parent = other.GameObject.Parent;
        parent?.GetComponent<Animation>()?.Play(ClipNames.StarCollect);
        SceneObject.Destroy(parent?.Parent ?? parent, 1f);
    }

    void CollectPickup(Collider other)
    {
        var name = other.GameObject.Name;
        // Leaves the pickup as it is: no sound, no effect, and its collider stays on.
        if (tutorial && IsSuperWeaponPickup(name)) return;
        var effect = PickupEffectOf(name);
        // Whatever OnTriggerEnter could not place ends up here, so a name that matches no pickup
        // must be passed over untouched.
        if (effect == null) return;
        SoundManager.Instance?.Play_CollectPowerUp();
        other.Enabled = false;
        var o = other.GameObject;
        if (o.ChildCount > 0) o.GetChild(0).GetComponent<Animation>()?.Play(ClipNames.PowerUpCollect);
        SceneObject.Destroy(o, 1.5f);
        Apply(effect.Value);
    }

    enum PickupEffect { Shield, Magnet, DoubleStars, Health, Armor, Laser, Bomb, Tesla, Blades }

    // told by name, first match first, as the pickups are named
    static PickupEffect? PickupEffectOf(string name) =>
        name.Contains("PowerUp_Shield") ? PickupEffect.Shield :
        name.Contains("PowerUp_Magnet") ? PickupEffect.Magnet :
        name.Contains("PowerUp_DoubleStars") ? PickupEffect.DoubleStars :
        name.Contains("PowerUp_Health") ? PickupEffect.Health :
        name.Contains("PowerUp_Armor") ? PickupEffect.Armor :
        name.Contains("PowerUp_Laser") ? PickupEffect.Laser :
        name.Contains("PowerUp_Bomb") ? PickupEffect.Bomb :
        name.Contains("PowerUp_Tesla") ? PickupEffect.Tesla :
        name.Contains("PowerUp_Blade") ? PickupEffect.Blades :
        null;

    /// <summary>
    /// Three kinds of effect: timed ones run as sequences, health and armour are added at once, and
    /// the super weapons are left to PopUpHandler.
    /// </summary>
    void Apply(PickupEffect effect)
    {
        switch (effect)
        {
            case PickupEffect.Shield: StartSequence(TimedPickup(PickupEffect.Shield)); break;
            case PickupEffect.Magnet: StartSequence(TimedPickup(PickupEffect.Magnet)); break;
            case PickupEffect.DoubleStars: StartSequence(TimedPickup(PickupEffect.DoubleStars)); break;
            case PickupEffect.Health: AddHealthPercent(25); break;
            case PickupEffect.Armor: AddArmorPercent(25); break;
            case PickupEffect.Laser: PopUpHandler.Instance?.UseLaserPickup(); break;
            case PickupEffect.Bomb: PopUpHandler.Instance?.UseBombPickup(); break;
            case PickupEffect.Tesla: PopUpHandler.Instance?.UseTeslaPickup(); break;
            case PickupEffect.Blades: PopUpHandler.Instance?.UseBladesPickup(); break;
        }
    }

    // Lasts D + 1 s: the indicator warns at D − 1, the effect ends two seconds later.
    IEnumerator<Wait> TimedPickup(PickupEffect kind)
    {
        // Read once at the start, so a duration changed later does not alter a running pickup.
        // Double stars have no object to show, hence the null. With a duration of 5 the departing
        // clip starts at 4 s and the flag falls at 6 s.
        var (duration, thing, indicator) = kind switch
        {
            PickupEffect.Shield => (shieldDuration, shield, indicatorShield),
            PickupEffect.Magnet => (magnetDuration, magnet, indicatorMagnet),
            _ => (doubleStarsDuration, (SceneObject?)null, indicatorDoubleStars),
        };
        SetPickupFlag(kind, true);
        thing?.SetActive(true);
        indicator?.Play(ClipNames.IndicatorArrival);
        yield return Wait.Seconds(duration - 1f);
        indicator?.Play(ClipNames.IndicatorDeparting);
        yield return Wait.Seconds(2f);
        SetPickupFlag(kind, false);
        thing?.SetActive(false);
    }

    /// <summary>
    /// Kinds without a case of their own count as double stars, here and in TimedPickup; a new
    /// timed kind needs a case in both.
    /// </summary>
    void SetPickupFlag(PickupEffect kind, bool on)
    {
        switch (kind)
        {
            case PickupEffect.Shield: shieldActive = on; break;
            case PickupEffect.Magnet: magnetActive = on; break;
            default: doubleStarsActive = on; break;
        }
    }
}
