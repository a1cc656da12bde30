using System.Numerics;
using Dirad.Engine;

namespace Dirad.Game;

public sealed partial class Enemy
{
    const float FlashTime = 0.1f;
    const int StarsAtMost = 4;
    const float StarScatter = 2f;
    const float StarDepth = -45f;

    [RuntimeOnly] SpriteRenderer? hitFlash;
    [RuntimeOnly] double flashEndsAt = -1;
    [RuntimeOnly] bool killed;

    /// <summary>
    /// One hit. A hit equal to the health left leaves the enemy alive at 0; the next one kills it.
    /// A killed enemy takes no more hits while its death clip plays.
    /// </summary>
    public void TakeDamage(int damage)
    {
        if (killed) return;
        if (health - damage >= 0)
        {
            SoundManager.Instance?.Play_EnemyHit();
            Flash();
            health -= damage;
            return;
        }
        Die();
    }

    /// <summary>Shows the "EnemyHIT" sprite for 0.1 s of scaled time.</summary>
    void Flash()
    {
        if (hitFlash == null) return;
        hitFlash.Enabled = true;
        flashEndsAt = Time.Elapsed + FlashTime;
    }

    void EndFlashWhenDue()
    {
        // the same hair of tolerance a timed wait has, so six steps of 1/60 s make 0.1 s
        if (flashEndsAt < 0 || Time.Elapsed < flashEndsAt - 1e-6) return;
        flashEndsAt = -1;
        if (hitFlash != null) hitFlash.Enabled = false;
    }

    void Die()
    {
        killed = true;
        StopHelicopterSound();
        PlayExplosion();
        continuousDamage = false;
        health = 0;
        canShoot = false;
        GameObject.Parent?.GetComponent<Animation>()?.Play(ClipNames.Death);
        DiradPlane.Instance?.AddScore(LevelGenerator.currentStage * 25);
        CoinsOnDeath();
        // the tutorial's enemies leave only stars, and nothing in the save
        if (tutorial) return;
        Store.SetInt("Kills", 0);
        CountTowardsPickup();
    }

    void PlayExplosion()
    {
        var sound = SoundManager.Instance;
        if (sound == null) return;
        switch (TypeOfEnemy)
        {
            case EnemyType.GroundAndWaterStatic:
                if (GroundAndWaterStaticReference is GroundAndWaterStatic.Turret1 or GroundAndWaterStatic.Turret2) sound.Play_TurretExplode();
                else if (GroundAndWaterStaticReference == GroundAndWaterStatic.TankStatic) sound.Play_TankExplode();
                break;
            case EnemyType.GroundAndWaterMobile:
                if (GroundAndWaterMobileReference == GroundAndWaterMobile.TankMobile) sound.Play_TankExplode();
                else if (GroundAndWaterMobileReference == GroundAndWaterMobile.ShipMobile) sound.Play_ShipExplode();
                break;
            default:
                sound.Play_EnemyPlaneExplode();
                break;
        }
    }

    /// <summary>Zero to four stars, each turned at random and scattered up to 2 units around the wreck.</summary>
    void CoinsOnDeath()
    {
        var star = Resources.Load(ResourcePaths.StarHolder);
        var at = Transform.Position;
        int count = Rng.Range(0, StarsAtMost + 1);
        for (int i = 0; i < count; i++)
        {
            float x = at.X + Rng.Range(-StarScatter, StarScatter);
            float y = at.Y + Rng.Range(-StarScatter, StarScatter);
            int angle = Rng.Range(-179, 179);
            if (star != null) SceneObject.Instantiate(star, new Vector3(x, y, StarDepth), Euler.ToQuaternion(0, 0, angle));
        }
    }
}
