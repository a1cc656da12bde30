using Dirad.Engine;

namespace Dirad.Game;

/// <summary>On a boss gun's animation: each clip event launches the next bullet of the gun's "BulletPool", skipping one still in flight.</summary>
public sealed class FireEvent : Component
{
    [RuntimeOnly] public SceneObject? BossGun;
    [RuntimeOnly] public int bulletIndex;

    protected override void Start() => BossGun = GameObject;

    public void BossGunFireBullet()
    {
        var pool = (BossGun ?? GameObject).Parent?.Find(ObjectNames.Parts.BulletPool);
        if (pool == null || pool.ChildCount == 0) return;
        if (bulletIndex >= pool.ChildCount) bulletIndex = 0;
        var bullet = pool.GetChild(bulletIndex).GetComponent<EnemyBullet>();
        if (bullet is { available: true }) bullet.initialized = true;
        bulletIndex++;
    }
}
