using System.Numerics;
using Dirad.Content.Art;
using Dirad.Engine;
using Dirad.Game;
using static Dirad.Content.BossPartKit;

namespace Dirad.Content;

/// <summary>
/// One kind of boss as the templates lay it out: the terrain it needs, how fast the view climbs
/// while it is fought, its body's holders and sprites, and its parts per level in wave order.
/// </summary>
public sealed record BossLayout(
    int TerrainType,
    float FightingSpeed,
    Vector2 Size,
    Action<BossEncounter, int> SetHealth,
    Func<SceneObject, int, SceneObject> Body,
    Func<int, IReadOnlyList<PartPlan>> Parts,
    Action<SceneObject, List<SceneObject>> WireWings)
{
    /// <summary>
    /// The body sprite on the path the recolouring finds it by, and its shadow cast down and to
    /// the right: far below a bomber in the air, close beside a hull on the water or the ground.
    /// </summary>
    public static SceneObject BodySprite(SceneObject holder, string path, string sprite, Vector2 shadowOffset)
    {
        var shadow = Sprite(holder, "Shadow", sprite, BodyOrder - 2, null);
        shadow.GameObject.At(shadowOffset.X, shadowOffset.Y);
        shadow.Color = new Color(0.05f, 0.08f, 0.05f, 0.35f);
        var at = holder;
        var names = path.Split('/');
        for (int i = 0; i < names.Length - 1; i++) at = at.Transform.Find(names[i])?.GameObject ?? new SceneObject(names[i], at); // found or made, so no miss to log
        Sprite(at, names[^1], sprite, BodyOrder, null);
        return at;
    }

    /// <summary>The wing looks a side's parts swap when the last of them falls: scorched plating, a flickering fire and smoke.</summary>
    public static (SceneObject normal, SceneObject damaged) WingLooks(SceneObject wingHolder, string normalName, string damagedName, Vector2 at, float size)
    {
        var normal = new SceneObject(normalName, wingHolder);
        var damaged = new SceneObject(damagedName, wingHolder).At(at.X, at.Y);
        foreach (var (x, y, s) in new[] { (-0.2f, 0.1f, 1f), (0.25f, -0.15f, 0.7f) })
        {
            var scorch = Sprite(damaged, "Scorch" + (x < 0 ? "A" : "B"), "Plane/Damage1", FireOrder - 2, size * s);
            scorch.GameObject.At(x * size, y * size);
            scorch.Color = new Color(0.12f, 0.09f, 0.08f, 0.95f);
        }
        var smoke = Sprite(damaged, "Smoke", "Fx/Smoke", FireOrder, size * 0.8f);
        smoke.Color = new Color(0.22f, 0.2f, 0.2f, 0.85f);
        var flame = Sprite(damaged, "Flame", "Fx/Explosion2", FireOrder - 1, size * 0.35f);
        flame.Additive = true;
        var anim = damaged.AddComponent<Animation>();
        anim.Clip = new AnimationClip("Burning") { WrapMode = WrapMode.Loop }
            .Scale("Smoke", (0f, 0.85f), (1f, 1.15f), (2f, 0.85f))
            .Move("Smoke", (0f, 0f, 0.3f), (1f, 0.3f, 0.9f), (2f, 0f, 0.3f))
            .Scale("Flame", (0f, 0.8f), (0.3f, 1.2f), (0.6f, 0.9f), (0.9f, 1.15f), (1.2f, 0.8f), (1.5f, 1.1f), (2f, 0.8f))
            .Fade("Flame", (0f, 0.9f), (0.5f, 0.6f), (1f, 0.9f), (1.5f, 0.6f), (2f, 0.9f));
        anim.Clips.Add(anim.Clip);
        BossPartKit.Explosion(damaged, 1.1f).SetActive(true);
        damaged.SetActive(false);
        return (normal, damaged);
    }

    /// <summary>Gives every wing part of a side its wing's looks.</summary>
    public static void Wire(List<SceneObject> parts, bool leftWing, SceneObject normal, SceneObject damaged)
    {
        foreach (var p in parts)
        {
            var part = p.GetComponent<BossPart>();
            if (part == null || part.leftWing != leftWing || !part.HasWingCounter) continue;
            part.wingNormal.Add(normal);
            part.wingDamaged.Add(damaged);
        }
    }

}
