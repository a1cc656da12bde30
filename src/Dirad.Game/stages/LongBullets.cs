using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// A volley of long bullets inside an enemy: the bullet holders fire one after the other while
/// the shooter lives. When the volley is over the group leaves the enemy, so its last bullets
/// fly on even if the enemy goes, and removes itself when they are done.
/// </summary>
public sealed class LongBullets : HolderLauncher
{
    protected override void Launch(SceneObject holder)
    {
        if (!ShooterAlive()) return;
        HolderClips.Of(holder)?.Play();
        SoundManager.Instance?.Play_BossMainGunFire();
    }

    protected override void AfterLaunches() => Transform.SetParent(null, keepWorld: true);

    /// <summary>The shooter is the first child of the group's great-grandparent; it lives while it is active.</summary>
    bool ShooterAlive()
    {
        var holder = GameObject.Parent?.Parent?.Parent;
        return holder is { ChildCount: > 0 } && holder.GetChild(0).ActiveInHierarchy;
    }
}
