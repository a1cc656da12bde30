using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// A volley of long bullets inside an enemy: the bullet holders fire one after the other while
/// the shooter lives. When the volley is over the group leaves the enemy, so its last bullets
/// fly on even if the enemy goes, and removes itself when they are done.
/// </summary>
public sealed class LongBullets : Component
{
    public float timeBetweenSpawn = 0.35f;

    protected override void Awake() => StartSequence(SpawnWave());

    IEnumerator<Wait> SpawnWave()
    {
        var between = Wait.Seconds(timeBetweenSpawn);
        for (int i = 0; i < GameObject.ChildCount; i++)
        {
            if (ShooterAlive())
            {
                HolderClips.Of(GameObject.GetChild(i))?.Play();
                SoundManager.Instance?.Play_BossMainGunFire();
            }
            yield return between;
        }
        Transform.SetParent(null, keepWorld: true);
        yield return Wait.Seconds(HolderClips.FirstLength(GameObject) + 0.5f);
        SceneObject.Destroy(GameObject);
    }

    /// <summary>The shooter is the first child of the group's great-grandparent; it lives while it is active.</summary>
    bool ShooterAlive()
    {
        var holder = GameObject.Parent?.Parent?.Parent;
        return holder is { ChildCount: > 0 } && holder.GetChild(0).ActiveInHierarchy;
    }
}
