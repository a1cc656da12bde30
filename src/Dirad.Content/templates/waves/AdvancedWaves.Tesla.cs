using System.Numerics;
using Dirad.Engine;
using Dirad.Game;
using static Dirad.Content.EnemyKit;
using static Dirad.Game.Enemy;

namespace Dirad.Content;

public static partial class AdvancedWaves
{
    // What the tesla heads are known by (TeslaEnemy finds them at these paths).
    const string LeftHead = "EnemyTeslaHeadLeft", RightHead = "EnemyTeslaHeadRight", Socket = "RocketKamikazeHolder";
    const float HeadGap = 9f;
    const float TeslaSpawnGap = 0.5f;

    /// <summary>
    /// A tesla plane pair dives in mirrored S-curves (shoot one and lightning drags its wreck into
    /// the other); behind them two tesla heads come down side by side with lightning strung
    /// between them, sweep the upper screen and sink through it. Shooting either head breaks the
    /// lightning; the sides stay open.
    /// </summary>
    static SceneObject Tesla()
    {
        var wave = Wave("EnemyWaveAdvanced1", TeslaSpawnGap);
        var kind = Advanced(AirAdvanced.AirAdvanced1Tesla);
        foreach (int side in new[] { -1, 1 })
        {
            var plane = Holder(wave, TeslaCrew, Path(8.5f, (side * 15f, 2f), (side * 7f, -9f), (-side * 3f, -19f), (side * 5f, -30f), (-side * 13f, -48f)), kind);
            Lightning(plane.GameObject, 0.9f, worldSpace: true);
        }
        wave.AddComponent<TeslaEnemy1>().speed = 4f;

        // the right head starts a stagger later; the left one waits that long, so the pair flies level
        AddTeslaHead(wave, LeftHead, -HeadGap / 2, TeslaSpawnGap, kind);
        AddTeslaHead(wave, RightHead, HeadGap / 2, 0f, kind);
        StringLightning(wave.Find($"{LeftHead}/AnimationHolder/{Socket}")!);
        wave.AddComponent<TeslaEnemy>();
        var deaths = wave.AddComponent<Animation>();
        deaths.PlayAutomatically = false;
        deaths.Clips.Add(LightningOut("TeslaDeathLeft", RightHead));
        deaths.Clips.Add(LightningOut("TeslaDeathRight", LeftHead));
        return wave.SwitchedOffWhenGone();
    }

    /// <summary>
    /// A head whose charge rides beside it as "RocketKamikazeHolder": the charge follows the
    /// head's flight and goes out the moment the head is shot, which tells the pair it is broken.
    /// </summary>
    static void AddTeslaHead(SceneObject wave, string name, float x, float wait, Action<Enemy> kind)
    {
        (float t, float x, float y)[] stops =
        [
            (0f, x, 4f), (wait, x, 4f), (wait + 2.2f, x, -12f), (wait + 3.6f, x - 6f, -13f),
            (wait + 5.2f, x + 6f, -15f), (wait + 6.2f, x, -17f), (wait + 8f, x, -48f),
        ];
        var flight = Stops(stops).EaseThrough(Socket, stops);
        var head = Holder(wave, TeslaHead, flight, kind, name);
        var animHolder = head.GameObject.Parent!;
        var charge = new SceneObject(Socket, animHolder).ParkedWithBody();
        var glow = Decal(charge, "Glow", "Fx/SoftDot", 2.4f, 29, additive: true);
        glow.Color = new Color(0.5f, 0.9f, 1f, 0.7f);
        animHolder.GetComponent<Animation>()!.Clips.First(c => c.Name == "Death").Active(Socket, (0f, false));
    }

    /// <summary>The lightning from the left head's charge to the right head's: a beam that burns the plane while it touches.</summary>
    static void StringLightning(SceneObject leftCharge)
    {
        var beam = HazardPart(leftCharge, "Lightning", Tags.Laser, 12);
        Lightning(beam, 1.1f, worldSpace: false, Vector3.Zero, new Vector3(HeadGap, 0, 0));
        var reach = beam.AddComponent<BoxCollider>();
        reach.Size = new Vector2(HeadGap - 1.8f, 0.55f);
        reach.Offset = new Vector2(HeadGap / 2, 0);
    }

    /// <summary>One head is down: the lightning goes out and the other head's charge sputters away.</summary>
    static AnimationClip LightningOut(string name, string survivor) =>
        new AnimationClip(name)
            .Active($"{LeftHead}/AnimationHolder/{Socket}/Lightning", (0f, false))
            .Active($"{survivor}/AnimationHolder/{Socket}", (0f, false), (0.1f, true), (0.2f, false), (0.3f, true), (0.4f, false));
}
