using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// In a group of ground enemies: when the spawn trigger arrives it switches on a random number
/// of the group's first children (more of them later in the stage); the kill trigger switches
/// the whole group off.
/// </summary>
public sealed class GroundEnemiesActivation : Component
{
    /// <summary>How many of the group's children are on; the scene gives the first value.</summary>
    public int randomNumber;
    [RuntimeOnly] public int currentStage, currentTerrainInStage;

    public override void OnTriggerEnter(Collider other)
    {
        var group = GameObject.Parent;
        if (group == null) return;
        if (other.GameObject.CompareTag(Tags.Spawn)) Activate(group);
        else if (other.GameObject.CompareTag(Tags.EnemyKill)) group.SetActive(false);
    }

    void Activate(SceneObject group)
    {
        currentStage = LevelGenerator.currentStage;
        currentTerrainInStage = LevelGenerator.terrainsPassed;
        int n = group.ChildCount;
        int t = currentTerrainInStage;
        // from the ninth piece on the group keeps the count it had
        if (t <= 2) randomNumber = Rng.Range(2, n / 2);
        else if (t <= 6) randomNumber = Rng.Range(3, n / 2);
        else if (t <= 8) randomNumber = Rng.Range(2, n);
        int on = Math.Min(randomNumber, n);
        for (int i = 0; i < on; i++) group.GetChild(i).SetActive(true);
    }
}
