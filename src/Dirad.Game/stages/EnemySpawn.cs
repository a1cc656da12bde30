using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// On the root of a wave: launches the enemy holders one after the other, keeps the wave in
/// its place on the scrolling view, and removes the wave once the first enemy's flight is over.
/// </summary>
public sealed class EnemySpawn : Component
{
    public float timeBetweenSpawn = 0.35f;

    protected override void Awake() => StartSequence(SpawnWave());

    IEnumerator<Wait> SpawnWave()
    {
        // one wait between every two: a wave sent again and again makes no new one each time
        var between = Wait.Seconds(timeBetweenSpawn);
        for (int i = 0; i < GameObject.ChildCount; i++)
        {
            HolderClips.Of(GameObject.GetChild(i))?.Play();
            yield return between;
        }
        yield return Wait.Seconds(HolderClips.FirstLength(GameObject) + 0.5f);
        SceneObject.Destroy(GameObject);
    }

    protected override void Update()
    {
        var manager = GameManager.Instance;
        if (GameManager.canMove && manager != null)
            Transform.Translate(Transform.Up * (manager.speed * Time.DeltaTime), worldSpace: true);
    }
}
