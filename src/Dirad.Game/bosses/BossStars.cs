using System.Collections.Generic;
using System.Numerics;
using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// The scene's source of the stars a destroyed boss part leaves: a release scatters them one by
/// one around the last spot a part gave it.
/// </summary>
public sealed class BossStars : Component
{
    public int turretMinCoins = 5, turretMaxCoins = 10, laserMinCoins = 10, laserMaxCoins = 15;
    public int bossDeathMinCoins = 25, bossDeathMaxCoins = 30, tankMainGunMinCoins = 12, tankMainGunMaxCoins = 17;
    [RuntimeOnly] public Vector3 spawnPosition;

    public static BossStars? Instance => SceneInstance<BossStars>.Get();

    const float StarDepth = -45f, Scatter = 6f, StarPause = 0.1f;

    /// <summary>Releases min to max − 1 stars, one every 0.1 s, around <see cref="spawnPosition"/> as it is at each star.</summary>
    public void GenerateCoins(int min, int max) => StartSequence(GenerateCoinsWithDelay(min, max));

    IEnumerator<Wait> GenerateCoinsWithDelay(int min, int max)
    {
        int n = Rng.Range(min, max);
        for (int i = 0; i < n; i++)
        {
            SpawnStar(spawnPosition, Scatter);
            yield return Wait.Seconds(StarPause);
        }
    }

    public void GenerateCoinsOnTurretDestroyed() => Burst(turretMinCoins, turretMaxCoins, 2f);
    public void GenerateCoinsOnLaserDestroyed() => Burst(laserMinCoins, laserMaxCoins, 2f);
    public void GenerateCoinsOnTankMainGunDestroyed() => Burst(tankMainGunMinCoins, tankMainGunMaxCoins, 2f);
    public void GenerateCoinsOnBossDestroyed() => Burst(bossDeathMinCoins, bossDeathMaxCoins, 3f);

    void Burst(int min, int max, float scatter)
    {
        int n = Rng.Range(min, max);
        for (int i = 0; i < n; i++) SpawnStar(Transform.Position, scatter);
    }

    static void SpawnStar(Vector3 around, float scatter)
    {
        var star = Resources.Load(ResourcePaths.StarHolder);
        if (star == null) return;
        float angle = Rng.Range(-179, 179);
        var at = new Vector3(around.X + Rng.Range(-scatter, scatter), around.Y + Rng.Range(-scatter, scatter), StarDepth);
        SceneObject.Instantiate(star, at, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f));
    }
}
