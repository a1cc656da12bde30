using System.Numerics;
using Dirad.Content.Art;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>What kind of enemy a body is, and how it looks and collides.</summary>
/// <summary>A look without a hit silhouette flashes by drawing its own sprite again, added on top.</summary>
public sealed record EnemyLook(string Sprite, string? Hit, float Size, float Radius, bool HasGun = true);

/// <summary>
/// The parts every wave is built from. A wave's root carries <see cref="EnemySpawn"/>; each child is an
/// enemy holder whose first child "AnimationHolder" flies the enemy with its default clip and
/// plays "Death"; under it the body "EnemiePlane" carries <see cref="Enemy"/>, its sprite, a
/// collider, the shadow (first child), the hit flash "EnemyHIT" (second child) and "BulletPool".
/// Flight paths are in the wave's own units: the wave appears just above the view, so y = 0 is
/// off the top of the screen and y = −46 is off the bottom; x runs from −11 to 11.
/// </summary>
public static partial class EnemyKit
{
    public const string Body = "EnemiePlane";

    public static readonly EnemyLook Goblin = new("Enemy/Blue1", "Enemy/Hit1", 2.4f, 1.0f);
    public static readonly EnemyLook Jetpack = new("Enemy/Jetpack", "Enemy/JetpackHit", 2.2f, 0.9f);
    public static readonly EnemyLook Helicopter = new("Enemy/Helicopter", "Enemy/HelicopterHit", 2.8f, 1.1f);
    public static readonly EnemyLook Kamikaze = new("Enemy/Kamikaze", "Enemy/KamikazeHit", 2.0f, 0.8f, HasGun: false);
    public static readonly EnemyLook MaceGoblin = new("Enemy/MaceGoblin", "Enemy/MaceGoblinHit", 2.6f, 1.0f, HasGun: false);
    public static readonly EnemyLook TeslaHead = new("Enemy/TeslaHead", "Enemy/TeslaHeadHit", 2.0f, 0.9f, HasGun: false);
    public static readonly EnemyLook Shielded = new("Enemy/ShieldedPlane", "Enemy/ShieldedPlaneHit", 2.8f, 1.1f);
    public static readonly EnemyLook Bladed = new("Enemy/BladePlane", "Enemy/BladePlaneHit", 2.8f, 1.1f);
    public static readonly EnemyLook Laser = new("Enemy/LaserPlane", "Enemy/LaserPlaneHit", 2.8f, 1.1f);
    public static readonly EnemyLook Sentinel = new("Enemy/Sentinel", "Enemy/SentinelHit", 3.0f, 1.3f);
    public static readonly EnemyLook AirMine = new("Enemy/AirMine", null, 1.4f, 0.6f, HasGun: false);
    public static readonly EnemyLook CountdownMine = new("Enemy/CountdownMine", null, 1.5f, 0.65f, HasGun: false);
    public static readonly EnemyLook Rocket = new("Enemy/Rocket", "Enemy/RocketHit", 1.3f, 0.45f, HasGun: false);
    public static readonly EnemyLook Fireball = new("Enemy/Fireball", null, 1.4f, 0.55f, HasGun: false);

    /// <summary>A wave root with its launcher; a wave that is over is sent again as the next copy.</summary>
    public static SceneObject Wave(string name, float timeBetweenSpawn = 0.35f)
    {
        var root = new SceneObject(name) { Reusable = true };
        root.AddComponent<EnemySpawn>().timeBetweenSpawn = timeBetweenSpawn;
        return root;
    }

    /// <summary>One enemy holder of a wave, flown by <paramref name="flight"/> (a clip animating <see cref="Body"/>).</summary>
    public static Enemy Holder(SceneObject wave, EnemyLook look, AnimationClip flight, Action<Enemy> kind, string? name = null)
    {
        var holder = new SceneObject(name ?? "EnemyHolder" + wave.ChildCount, wave);
        var animHolder = new SceneObject("AnimationHolder", holder);
        var body = new SceneObject(Body, animHolder).WithTag(Tags.Enemy).WithLayer(Layers.EnemyPlane);
        body.Transform.LocalPosition = new Vector3(0, 4, 0); // parked out of sight until its flight starts

        var sr = body.AddComponent<SpriteRenderer>();
        sr.Sprite = Sprites.Get(look.Sprite);
        sr.Size = new Vector2(look.Size, look.Size);
        sr.SortingOrder = 30;
        body.AddComponent<CircleCollider>().Radius = look.Radius;
        var enemy = body.AddComponent<Enemy>();
        enemy.HasGun = look.HasGun;
        kind(enemy);

        var shadow = new SceneObject("Shadow", body).At(0.7f, -0.9f, 1f).AddComponent<SpriteRenderer>();
        shadow.Sprite = sr.Sprite;
        shadow.Size = sr.Size * 0.8f;
        shadow.Color = new Color(0, 0, 0, 0.3f);
        shadow.SortingOrder = 5;
        var hit = new SceneObject(ObjectNames.Parts.EnemyHit, body).AddComponent<SpriteRenderer>();
        hit.Sprite = look.Hit == null ? sr.Sprite : Sprites.Get(look.Hit);
        hit.Additive = look.Hit == null;
        hit.Size = sr.Size;
        hit.SortingOrder = 31;
        hit.Enabled = false;
        new SceneObject(ObjectNames.Parts.BulletPool, body);
        Explosion(body);
        var anim = animHolder.AddComponent<Animation>();
        anim.PlayAutomatically = false;
        anim.Clip = flight;
        anim.Clips.Add(flight);
        anim.Clips.Add(DeathClip());
        return enemy;
    }

    // The body vanishes in a burst of four frames, where it was hit.
    static void Explosion(SceneObject body)
    {
        var boom = new SceneObject("Explosion", body);
        for (int i = 1; i <= 4; i++)
        {
            var frame = new SceneObject("Frame" + i, boom).AddComponent<SpriteRenderer>();
            frame.Sprite = Sprites.Get("Fx/Explosion" + i);
            frame.Additive = i < 3;
            frame.SortingOrder = 40;
            frame.GameObject.SetActive(false);
        }
    }

    // The flight stops where the enemy died; its craft fades inside the burst, then it is gone.
    static AnimationClip DeathClip(bool shadow = true)
    {
        var clip = new AnimationClip(ClipNames.Death)
            .Fade(Body, (0f, 1f), (0.12f, 0f))
            .Scale(Body + "/Explosion", (0f, 0.7f), (0.35f, 1.3f));
        if (shadow) clip.Active(Body + "/Shadow", (0f, false));
        for (int i = 1; i <= 4; i++)
        {
            float on = (i - 1) * 0.08f;
            clip.Active($"{Body}/Explosion/Frame{i}", (0f, false), (on, true), (on + 0.09f, false));
        }
        return clip.Active(Body, (0f, true), (0.42f, false));
    }

    /// <summary>A straight or curved flight through way points, at an even pace over <paramref name="duration"/> seconds.</summary>
    public static AnimationClip Path(float duration, params (float x, float y)[] points) =>
        new AnimationClip("Flight").Follow(Body, 0f, duration, points);

    public static Action<Enemy> Basic(Enemy.AirBasic subtype) => e => { e.TypeOfEnemy = Enemy.EnemyType.AirBasic; e.AirBasicReference = subtype; };
    public static Action<Enemy> Intermediate(Enemy.AirIntermediate subtype) => e => { e.TypeOfEnemy = Enemy.EnemyType.AirIntermediate; e.AirIntermediateReference = subtype; };
    public static Action<Enemy> Advanced(Enemy.AirAdvanced subtype) => e => { e.TypeOfEnemy = Enemy.EnemyType.AirAdvanced; e.AirAdvancedReference = subtype; };
}
