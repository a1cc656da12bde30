using System.Numerics;
using Dirad.Content.Art;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>How a ground or sea target looks: its hull and hit flash, and a gun that turns on its mount.</summary>
public sealed record GroundLook(string Sprite, string Hit, string? Gun = null);

/// <summary>
/// What a ground holder lies on: dug-in earth, a worn road, a wake. It is the holder's own
/// renderer, so the holder hears the view and moves its target only while it can be seen; a
/// moving target's holder sits in the middle of its route and its mark covers the route.
/// </summary>
public sealed record GroundMark(float Width, float Height, Color Tint);

public static partial class EnemyKit
{
    public static readonly GroundLook Tank = new("Enemy/TankBody", "Enemy/TankBodyHit", "Enemy/TankTurret");
    public static readonly GroundLook Turret1 = new("Enemy/Turret1Base", "Enemy/TurretHit", "Enemy/Turret1Gun");
    public static readonly GroundLook Turret2 = new("Enemy/Turret2Base", "Enemy/TurretHit", "Enemy/Turret2Gun");
    public static readonly GroundLook Catapult = new("Enemy/Catapult", "Enemy/CatapultHit");
    public static readonly GroundLook Ship = new("Enemy/Ship", "Enemy/ShipHit");

    public static Action<Enemy> Static(Enemy.GroundAndWaterStatic subtype) => e =>
    {
        e.TypeOfEnemy = Enemy.EnemyType.GroundAndWaterStatic;
        e.GroundAndWaterStaticReference = subtype;
    };

    public static Action<Enemy> Mobile(Enemy.GroundAndWaterMobile subtype) => e =>
    {
        e.TypeOfEnemy = Enemy.EnemyType.GroundAndWaterMobile;
        e.GroundAndWaterMobileReference = subtype;
    };

    /// <summary>
    /// One target of a ground group, in the wave layout (holder → "AnimationHolder" with its
    /// clip and "Death" → the body with <see cref="Enemy"/>, its contact shadow first and its hit
    /// flash "EnemyHIT" second). It lies at <paramref name="x"/>, <paramref name="y"/> of the
    /// group, switched off until the group's activation wakes it; <see cref="EnemyInstance"/>
    /// plays <paramref name="motion"/> whenever its mark comes into view. Ground targets are on
    /// the ground layer: the plane's shots reach them, its hull passes over them.
    /// </summary>
    public static Enemy GroundHolder(SceneObject group, string name, GroundLook look, float x, float y, GroundMark mark,
        AnimationClip motion, Action<Enemy> kind)
    {
        var holder = new SceneObject(name, group).At(x, y);
        holder.AddComponent<EnemyInstance>();
        var patch = holder.AddComponent<SpriteRenderer>();
        patch.Sprite = Sprites.Get("Fx/SoftDot");
        patch.Size = new Vector2(mark.Width, mark.Height);
        patch.Color = mark.Tint;
        patch.SortingOrder = 1;

        var animHolder = new SceneObject("AnimationHolder", holder);
        var body = new SceneObject(Body, animHolder).WithTag(Tags.Enemy).WithLayer(Layers.Ground);
        var sr = body.AddComponent<SpriteRenderer>();
        sr.Sprite = Sprites.Get(look.Sprite);
        sr.SortingOrder = 10;
        var hull = sr.Sprite.Size;
        body.AddComponent<BoxCollider>().Size = hull * 0.85f;
        var enemy = body.AddComponent<Enemy>();
        enemy.HasGun = true;
        kind(enemy);

        var shadow = new SceneObject("Shadow", body).At(0.25f, -0.3f, 0.5f).AddComponent<SpriteRenderer>();
        shadow.Sprite = sr.Sprite;
        shadow.Color = new Color(0, 0, 0, 0.3f);
        shadow.SortingOrder = 9;
        var hit = new SceneObject(ObjectNames.Parts.EnemyHit, body).AddComponent<SpriteRenderer>();
        hit.Sprite = Sprites.Get(look.Hit);
        hit.SortingOrder = 11;
        hit.Enabled = false;
        new SceneObject(ObjectNames.Parts.BulletPool, body);
        Explosion(body);
        if (look.Gun != null)
        {
            var gun = new SceneObject("Gun", body).AddComponent<SpriteRenderer>();
            gun.Sprite = Sprites.Get(look.Gun);
            gun.SortingOrder = 12;
            gun.GameObject.AddComponent<TargetPlane>();
        }

        var anim = animHolder.AddComponent<Animation>();
        anim.PlayAutomatically = false;
        anim.Clip = motion;
        anim.Clips.Add(motion);
        anim.Clips.Add(DeathClip());
        holder.SetActive(false);
        return enemy;
    }
}
