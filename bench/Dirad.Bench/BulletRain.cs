using System.Numerics;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Bench;

/// <summary>Keeps a scene's enemy bullet pool in flight: whatever has come to rest goes out again from the top of the view.</summary>
static class BulletRain
{
    public static void Relaunch(SceneObject pool, int frame)
    {
        float top = Camera.Main!.Transform.Position.Y + 19;
        for (int i = 0; i < pool.ChildCount; i++)
        {
            var b = pool.GetChild(i).GetComponent<EnemyBullet>()!;
            if (!b.available || b.initialized) continue;
            b.enemyPosition = new Vector3(-10 + (i * 7 + frame) % 21, top, 0);
            b.initialized = true;
        }
    }
}
