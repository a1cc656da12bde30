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
    Func<int, IReadOnlyList<PartSpec>> Parts,
    Action<SceneObject, List<SceneObject>> WireWings)
{
    /// <summary>A body sprite on the path the recolouring finds it by, with an off "Damaged" sibling where the path asks for one.</summary>
    public static SceneObject BodySprite(SceneObject holder, string path, string sprite)
    {
        var at = holder;
        var names = path.Split('/');
        for (int i = 0; i < names.Length - 1; i++) at = at.Find(names[i]) ?? new SceneObject(names[i], at);
        Sprite(at, names[^1], sprite, BodyOrder, null);
        return at;
    }

    /// <summary>The wing looks a side's parts swap when the last of them falls: a scorched, smoking overlay.</summary>
    public static (SceneObject normal, SceneObject damaged) WingLooks(SceneObject wingHolder, string normalName, string damagedName, Vector2 at, float size)
    {
        var normal = new SceneObject(normalName, wingHolder);
        var damaged = new SceneObject(damagedName, wingHolder).At(at.X, at.Y);
        var scorch = Sprite(damaged, "Scorch", "Plane/Damage1", FireOrder - 1, size);
        scorch.Color = new Color(0.2f, 0.16f, 0.14f, 0.85f);
        var smoke = Sprite(damaged, "Smoke", "Fx/Smoke", FireOrder, size * 0.9f);
        smoke.Color = new Color(0.3f, 0.28f, 0.28f, 0.8f);
        damaged.AddComponent<Animation>().Clip = new AnimationClip("Smoulder") { WrapMode = WrapMode.Loop }
            .Scale("Smoke", (0f, 0.85f), (1f, 1.15f), (2f, 0.85f));
        damaged.GetComponent<Animation>()!.Clips.Add(damaged.GetComponent<Animation>()!.Clip!);
        var fire = BossPartKit.Explosion(damaged, 1.1f);
        fire.SetActive(true);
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
