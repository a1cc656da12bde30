/*
 * Fires up to three gun groups in rhythm and dresses the plane to match its upgrades.
 * DetermineGunsAndArmorLevel spawns the shot pools and shows the gun models; a group fires nothing
 * until its pool exists. ScheduleFire runs at the end of each Update, counts each group's time
 * while isShooting holds and passes a due shot to Launch, which takes the pool's children in turn.
 * The gun models it stores are also what the respawn blink hides and shows.
 */
using System.Globalization;
using Dirad.Engine;

namespace Dirad.Game;

public sealed partial class PlaneManager
{
    public float fireRate = 0.3f, wingFireRate = 0.3f, sideFireRate = 0.3f;
    public float fireRateCounter, wingFireRateCounter, sideFireRateCounter;
    public SceneObject? bulletPool, wingBulletPool, sideBulletPool;
    public int bulletIndex, wingBulletIndex, sideBulletIndex;
    public SceneObject? firePosition, wingFirePosition, sideFirePosition;
    public SceneObject? activeMainGuns, activeWingGuns, activeSideGuns;

    void ScheduleFire()
    {
        if (!isShooting) return;
        float dt = Time.DeltaTime;
        // The counters stand still while isShooting is false, so time already counted is kept for
        // when firing resumes. A wing or side group without a pool is skipped before Due, so its
        // counter does not run.
        if (Due(ref fireRateCounter, fireRate, dt)) FireBullet();
        if (wingBulletPool != null && Due(ref wingFireRateCounter, wingFireRate, dt)) FireWingBullet();
        if (sideBulletPool != null && Due(ref sideFireRateCounter, sideFireRate, dt)) FireSideBullet();
    }

    /// <summary>
    /// Tests before adding, so a shot falls on the frame after the counter reaches the rate, and
    /// time beyond the rate is dropped. With a rate of 0.25 and frames of 0.125 the counter goes 0,
    /// 0.125, 0.25 and then fires: one shot every three frames.
    /// </summary>
    static bool Due(ref float counter, float rate, float dt)
    {
        if (counter >= rate)
        {
            counter = 0;
            return true;
        }
        counter += dt;
        return false;
    }

    public void FireBullet()
    {
        // The sound depends on Launch's result, so an empty pool or a busy shot stays silent.
        if (Launch(bulletPool, ref bulletIndex)) SoundManager.Instance?.Play_FireBullet();
    }

    public void FireWingBullet() => Launch(wingBulletPool, ref wingBulletIndex);

    public void FireSideBullet() => Launch(sideBulletPool, ref sideBulletIndex);

    // A shot still in flight at its turn is skipped; the index moves on all the same.
    static bool Launch(SceneObject? pool, ref int index)
    {
        if (pool == null || pool.ChildCount == 0) return false;
        // The wrap happens here and not at the increment, so the index may rest at ChildCount
        // between calls: with 10 shots, index 10 becomes 0 before GetChild uses it.
        if (index >= pool.ChildCount) index = 0;
        var shot = pool.GetChild(index);
        index++;
        var bullet = shot.GetComponent<Bullet>();
        if (bullet != null)
        {
            if (!bullet.available) return false;
            bullet.initialized = true;
            return true;
        }
        // Reached when the child has no Bullet. A child with neither component launches nothing,
        // though its turn is spent.
        var pair = shot.GetComponent<SideBullet>();
        if (pair == null || !pair.available) return false;
        pair.initialized = true;
        return true;
    }

    /// <summary>Builds the gun groups and the armour look from the upgrade levels.</summary>
    public void DetermineGunsAndArmorLevel()
    {
        if (tutorial)
        {
            TutorialLoadout();
            return;
        }
        int main = DiradPlane.mainGunLvl, wing = DiradPlane.wingGunLvl, side = DiradPlane.sideGunLvl;
        bulletPool = SpawnPool(ResourcePaths.BulletPool, main);
        // Level 0 shows model 1, levels 1 to 3 model 2, 4 to 7 model 3, and 8 upwards model 4. The
        // wing guns show nothing at level 0, so their model numbers run one lower.
        activeMainGuns = ShowGunModel("GunsHolder/MainGuns/Level" + (main == 0 ? 1 : main <= 3 ? 2 : main <= 7 ? 3 : 4));
        if (wing > 0)
        {
            wingBulletPool = SpawnPool(ResourcePaths.WingBulletPool, wing);
            activeWingGuns = ShowGunModel("GunsHolder/WingGuns/Level" + (wing <= 3 ? 1 : wing <= 7 ? 2 : 3));
        }
        if (side > 0)
        {
            sideBulletPool = SpawnPool(ResourcePaths.SideBulletPool, side);
            activeSideGuns = ShowGunModel("GunsHolder/SideGuns");
        }
        // Subtracts from the current rates, so a second call would quicken the guns again. Main
        // level 4 takes off 0.1, from the default 0.3 seconds to 0.2.
        fireRate -= main * 0.025f;
        wingFireRate -= wing * 0.025f;

        int armorLvl = DiradPlane.armorLvl;
        if (armorLvl >= 8) WearArmor(ObjectNames.Parts.Armor3Look, ObjectNames.Parts.Armor3Hit);
        else if (armorLvl >= 4) WearArmor(ObjectNames.Parts.Armor2Look, ObjectNames.Parts.Armor2Hit);
    }

    /// <summary>
    /// The tutorial's plane is fully armed whatever the hangar holds: the big main guns, the wing
    /// and side guns, a faster rhythm and the heaviest armour's look.
    /// </summary>
    void TutorialLoadout()
    {
        bulletPool = Spawn(ResourcePaths.TutorialBulletPool);
        wingBulletPool = Spawn(ResourcePaths.TutorialWingBulletPool);
        sideBulletPool = Spawn(ResourcePaths.TutorialSideBulletPool);
        activeMainGuns = ShowGunModel("GunsHolder/MainGuns/Level4");
        activeWingGuns = ShowGunModel("GunsHolder/WingGuns/Level3");
        activeSideGuns = ShowGunModel("GunsHolder/SideGuns");
        fireRate -= TutorialFasterFire;
        wingFireRate -= TutorialFasterFire;
        WearArmor(ObjectNames.Parts.Armor3Look, ObjectNames.Parts.Armor3Hit);
    }

    /// <summary>
    /// Brings the default 0.3 seconds of the main and wing guns down to 0.05.
    /// </summary>
    const float TutorialFasterFire = 0.25f;

    static SceneObject? Spawn(string path)
    {
        var template = Resources.Load(path);
        return template == null ? null : SceneObject.Instantiate(template);
    }

    static SceneObject? SpawnPool(string prefix, int level)
    {
        var template = Resources.Load(prefix + level.ToString(CultureInfo.InvariantCulture));
        if (template == null) return null;
        var pool = SceneObject.Instantiate(template);
        // every shot's clips made ready now, so a shot's first launch in play makes nothing
        var clips = new List<Animation>();
        pool.GetComponentsInChildren(clips, includeInactive: true);
        foreach (var a in clips) a.PrepareClips();
        return pool;
    }

    /// <summary>
    /// Returns the model so that ShowPlane can blink it with the plane; an unknown path gives null,
    /// which SetRenderersEnabled skips.
    /// </summary>
    SceneObject? ShowGunModel(string path)
    {
        var model = Body.Find(path);
        model?.SetActive(true);
        return model;
    }

    void WearArmor(string look, string hitLook)
    {
        var refs = SceneObject.Find(ObjectNames.Stage.PlaneReferences, includeInactive: true);
        var plane = planeChild?.GetComponent<SpriteRenderer>();
        if (refs == null || plane == null) return;
        // A look that cannot be found leaves the present sprite in place. The hit look, on the
        // plane's first child, is swapped separately, so either can change without the other.
        plane.Sprite = refs.Find(look)?.GetComponent<SpriteRenderer>()?.Sprite ?? plane.Sprite;
        var hit = planeChild!.ChildCount > 0 ? planeChild.GetChild(0).GetComponent<SpriteRenderer>() : null;
        if (hit != null) hit.Sprite = refs.Find(hitLook)?.GetComponent<SpriteRenderer>()?.Sprite ?? hit.Sprite;
    }
}
