using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// On the root of a wave: launches the enemy holders one after the other, keeps the wave in
/// its place on the scrolling view, and removes the wave once the first enemy's flight is over.
/// </summary>
public sealed class EnemySpawn : HolderLauncher
{
    protected override void Launch(SceneObject holder) => HolderClips.Of(holder)?.Play();

    protected override void Update()
    {
        var manager = GameManager.Instance;
        if (GameManager.canMove && manager != null)
            Transform.Translate(Transform.Up * (manager.speed * Time.DeltaTime), worldSpace: true);
    }
}
