using System.Numerics;
using Dirad.Content.Art;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>
/// What every game scene holds for its enemies: the shared "EnemyBulletPool", and the goblin
/// colours and hit flashes ("EnemyBlue1" … "EnemyOrange3", "Enemy1Hit" … "Enemy3Hit") the
/// spawners take their recolouring from.
/// </summary>
public static class SceneEnemyParts
{
    public const int BulletPoolSize = 200;

    public static void Build(bool tutorial = false)
    {
        BulletPool(tutorial);
        References();
    }

    static void BulletPool(bool tutorial)
    {
        var pool = new SceneObject(ObjectNames.Stage.EnemyBulletPool);
        // shots rest at the pool's own place: beside the playfield, like the plane's parked shots,
        // so a resting shot is neither drawn nor met in the middle of the opening view
        pool.Transform.LocalPosition = Bullet.ParkPosition;
        for (int i = 0; i < BulletPoolSize; i++)
        {
            // every third shot is aimed at the plane, the others fall straight
            bool aimed = i % 3 == 2;
            var b = new SceneObject("EnemyBullet" + i, pool).WithLayer(Layers.EnemyBullet);
            var sr = b.AddComponent<SpriteRenderer>();
            sr.Sprite = Sprites.Get(aimed ? "EnemyShot/Aimed" : "EnemyShot/Round");
            sr.SortingOrder = 35;
            b.AddComponent<CircleCollider>().Radius = 0.3f;
            var shot = b.AddComponent<EnemyBullet>();
            shot.speed = aimed ? 13 : 15;
            shot.FireStraight = !aimed;
            shot.tutorial = tutorial;
            b.AddComponent<EnemyDamage>();
        }
    }

    static void References()
    {
        var refs = new SceneObject("EnemyReferences");
        foreach (var colour in new[] { "Blue", "Yellow", "Orange" })
            for (int digit = 1; digit <= 3; digit++)
            {
                // the scene's names keep their old spelling of yellow
                var name = "Enemy" + (colour == "Yellow" ? "Yelow" : colour) + digit;
                Reference(refs, name, $"Enemy/{colour}{digit}");
            }
        for (int digit = 1; digit <= 3; digit++) Reference(refs, $"Enemy{digit}Hit", $"Enemy/Hit{digit}");
        refs.SetActive(false);
    }

    static void Reference(SceneObject parent, string name, string sprite) =>
        new SceneObject(name, parent).AddComponent<SpriteRenderer>().Sprite = Sprites.Get(sprite);
}
