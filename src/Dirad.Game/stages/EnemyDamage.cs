using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// The damage an enemy shot or hazard does to the plane. Rockets and long bullets hit harder the
/// further the run has come.
/// </summary>
public sealed class EnemyDamage : Component
{
    public int damage;

    protected override void Start()
    {
        int stage = LevelGenerator.currentStage;
        // first match wins: a long bullet named as a rocket counts as a rocket
        if (Name.Contains("Rocket")) damage += 20 * stage + 80;
        else if (Name.Contains("LongBulletJepPack")) damage += 12 * stage;
        else if (Name.Contains("LongBullet")) damage += 15 * stage;
    }
}
