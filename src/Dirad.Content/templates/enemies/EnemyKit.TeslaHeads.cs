using System.Numerics;
using Dirad.Content.Art;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

// The tesla pair: two heads with lightning between them. The pair (on the wave's root) finds its
// heads by name, "EnemyTeslaHeadLeft/AnimationHolder/RocketKamikazeHolder" and the right one, and
// when a head is shot down it plays the death of that side, which puts the lightning out.
public static partial class EnemyKit
{
    public const string TeslaHeadBody = "RocketKamikazeHolder";
    /// <summary>What the lightning takes from the plane every 0.1 s it touches it.</summary>
    public const int LightningDamage = 6;

    const string LightningPath = "EnemyTeslaHeadLeft/AnimationHolder/" + TeslaHeadBody + "/Lightning";

    /// <summary>
    /// Turns the wave into a tesla pair: a left and a right head <paramref name="gap"/> apart, each
    /// flown by <paramref name="flight"/> shifted sideways by the x it is given.
    /// </summary>
    public static (Enemy left, Enemy right) TeslaPair(SceneObject wave, float gap, Action<Enemy> kind, Func<float, AnimationClip> flight)
    {
        var left = TeslaHeadHolder(wave, "EnemyTeslaHeadLeft", flight(-gap / 2), kind);
        var right = TeslaHeadHolder(wave, "EnemyTeslaHeadRight", flight(gap / 2), kind);
        Lightning(left, gap);
        wave.AddComponent<TeslaEnemy>();
        var anim = wave.AddComponent<Animation>();
        anim.PlayAutomatically = false;
        foreach (var side in new[] { "TeslaDeathLeft", "TeslaDeathRight" })
            anim.Clips.Add(new AnimationClip(side).Active(LightningPath, (0f, false), (0.2f, false)));
        return (left, right);
    }

    static Enemy TeslaHeadHolder(SceneObject wave, string name, AnimationClip flight, Action<Enemy> kind)
    {
        var head = Holder(wave, TeslaHead, flight, kind, name);
        RenameBody(head, TeslaHeadBody, flightToo: true);
        return head;
    }

    // The lightning hangs from the left head to the right one; the heads fly side by side.
    static void Lightning(Enemy left, float gap)
    {
        var beam = new SceneObject("Lightning", left.GameObject).At(gap / 2, 0, 0.5f).WithLayer(Layers.EnemyBullet).WithTag(Tags.Laser);
        var line = beam.AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        line.SetPosition(0, new Vector3(-gap / 2, 0, 0));
        line.SetPosition(1, new Vector3(gap / 2, 0, 0));
        line.Texture = Sprites.Get("Fx/Lightning");
        line.Additive = true;
        line.StartWidth = line.EndWidth = 1.1f;
        line.StartColor = line.EndColor = new Color(0.75f, 0.95f, 1f);
        line.SortingOrder = 29;
        beam.AddComponent<BoxCollider>().Size = new Vector2(gap - 2 * TeslaHead.Radius, 0.5f);
        beam.AddComponent<EnemyDamage>().damage = LightningDamage;
    }
}
