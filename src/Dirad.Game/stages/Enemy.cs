using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// One hostile unit of a wave, on the enemy's body. The wave's clips fly it; this gives it its
/// health and bullet damage from the player's strength, fires pooled bullets while it is on
/// screen, takes the hits, and on death plays "Death", scores, scatters stars and now and then
/// drops a pickup. The body sits under the wave's "AnimationHolder" and has a renderer, so it
/// hears when it comes into view.
/// </summary>
public sealed partial class Enemy : Component
{
    // An enemy this far above or below the camera is out of sight: it neither shoots nor is hit.
    const float OutOfSight = 22f;

    public EnemyType TypeOfEnemy;
    public AirBasic AirBasicReference;
    public AirIntermediate AirIntermediateReference;
    public AirAdvanced AirAdvancedReference;
    public GroundAndWaterStatic GroundAndWaterStaticReference;
    public GroundAndWaterMobile GroundAndWaterMobileReference;
    public bool HasGun;
    /// <summary>An enemy of the tutorial's waves.</summary>
    public bool tutorial;

    [RuntimeOnly] public int health;
    [RuntimeOnly] public int damage;
    [RuntimeOnly] public float fireRate = 0.5f;
    [RuntimeOnly] public float fireRateCounter;
    [RuntimeOnly] public bool canShoot;
    [RuntimeOnly] public int currentMaxStage;
    [RuntimeOnly] public bool continuousDamage;
    [RuntimeOnly] public SceneObject? enemyBulletPool;
    [RuntimeOnly] public Transform? mainCameraTransform;
    [RuntimeOnly] public SceneObject? thisEnemy;

    /// <summary>The next bullet of the scene's pool to fire, shared by every enemy.</summary>
    public static int bulletIndex;

    protected override void Start()
    {
        thisEnemy = GameObject;
        currentMaxStage = ProgressRecords.ReadMaxStage();
        enemyBulletPool = SceneObject.Find(ObjectNames.Stage.EnemyBulletPool);
        if (!HasGun) SceneObject.Destroy(GameObject.Find(ObjectNames.Parts.BulletPool));
        hitFlash = GameObject.Find(ObjectNames.Parts.EnemyHit)?.GetComponent<SpriteRenderer>();
        InitializeEnemyHealth();
        fireRate = 1.75f;
        mainCameraTransform = Camera.Main?.Transform;
        // single precision, truncated: the shot's damage grows with the stage
        float shot = tutorial
            ? LevelGenerator.currentStage * PlaneLevelTables.Tutorial.Health[1] * 0.05f
            : DiradPlane.healthValues[1] * 0.02f + (20 * LevelGenerator.currentStage - 20);
        damage = (int)shot;
        // copied into view in mid-frame, it saw the view before it had any health
        if (GetComponent<Renderer>() is { IsVisible: true }) OnBecameVisible();
    }

    protected override void Update()
    {
        EndFlashWhenDue();
        if (!HasGun || !canShoot) return;
        if (fireRateCounter >= fireRate)
        {
            Fire();
            fireRateCounter = 0;
        }
        else fireRateCounter += Time.DeltaTime;
    }

    // A shot that meets a bullet still in flight is lost; the pool moves on either way.
    void Fire()
    {
        if (IsBelowCamera(atLeast: true)) return;
        var pool = enemyBulletPool;
        if (!pool.IsAlive() || pool!.ChildCount == 0) return;
        if (bulletIndex >= pool.ChildCount) bulletIndex = 0;
        var shot = pool.GetChild(bulletIndex);
        var carried = shot.GetComponent<EnemyDamage>();
        if (carried != null) carried.damage = damage;
        var bullet = shot.GetComponent<EnemyBullet>();
        if (bullet is { available: true })
        {
            bullet.enemyPosition = Transform.Position;
            bullet.initialized = true;
            SoundManager.Instance?.Play_EnemyFire();
        }
        bulletIndex++;
    }

    public override void OnBecameVisible()
    {
        if (health <= 0) return;
        canShoot = true;
        if (!IsHelicopter || SoundManager.soundOn != 1) return;
        var rotor = GetComponent<SoundSource>();
        if (rotor != null && !rotor.IsPlaying) rotor.Play();
    }

    public override void OnBecameInvisible()
    {
        if (IsBelowCamera(atLeast: false)) canShoot = false;
        StopHelicopterSound();
    }

    bool IsHelicopter => Name.Contains("Helicopter");

    void StopHelicopterSound()
    {
        if (!IsHelicopter || SoundManager.soundOn != 1) return;
        var rotor = GetComponent<SoundSource>();
        if (rotor != null && rotor.IsPlaying) rotor.Stop();
    }

    // 22 or more below (atLeast) or more than 22 below the camera.
    bool IsBelowCamera(bool atLeast)
    {
        if (mainCameraTransform == null) return false;
        float limit = mainCameraTransform.Position.Y - OutOfSight;
        float y = Transform.Position.Y;
        return atLeast ? y <= limit : y < limit;
    }

    bool IsFarAboveCamera() =>
        mainCameraTransform != null && Transform.Position.Y >= mainCameraTransform.Position.Y + OutOfSight;
}
