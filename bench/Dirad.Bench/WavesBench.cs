using System.Numerics;
using Dirad.Content;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Bench;

/// <summary>
/// Busy play in "Woods": three waves on screen, the scene's 200 enemy bullets kept in flight, and
/// every gun group firing at level 10. A wave whose enemies are all shot down or gone is sent
/// again at once, so three waves fly through the whole measure: the steady cost of play. The view
/// is held, but the stars and pickups pass by as under a climbing view.
/// </summary>
public class WavesBench : IPlayBench
{
    static readonly (string path, float x)[] Waves =
        [(EnemyWaves.BasicPath(13), -4f), (EnemyWaves.IntermediatePath(7), 0f), (EnemyWaves.AdvancedPath(2), 4f)];

    readonly ScriptedInput finger = new();
    readonly SceneObject?[] sent = new SceneObject?[Waves.Length];
    readonly List<Enemy> crew = [];
    SceneObject pool = null!;
    int frame;

    public World World { get; private set; } = null!;

    public virtual string Name => "ThreeWaves200Bullets";

    /// <summary>Sets a super weapon off before the measured frames; none here.</summary>
    protected virtual void SetOffWeapon(PlaneManager plane) { }

    public void Setup()
    {
        World = WoodsInPlay.Start(finger);
        DiradPlane.Instance!.invincible = true;
        GameManager.canMove = false; // the terrain stays, so no spawner adds waves while measuring
        finger.Press(270, 300);
        pool = SceneObject.Find("EnemyBulletPool")!;
        KeepWavesFlying();
        SetOffWeapon(PlaneManager.Instance!);
    }

    public void Frame()
    {
        frame++;
        KeepWavesFlying();
        BulletRain.Relaunch(pool, frame);
        finger.Move(270 + 150 * MathF.Sin(frame * 0.02f), 300);
        World.Step(1f / 60);
        HeldView.PassOver(World);
    }

    void KeepWavesFlying()
    {
        for (int i = 0; i < Waves.Length; i++)
        {
            if (Flying(sent[i])) continue;
            var top = Camera.Main!.Transform.Position.Y + 20;
            sent[i] = SceneObject.Instantiate(World.Resources.Load(Waves[i].path)!, new Vector3(Waves[i].x, top, 0), Quaternion.Identity);
        }
    }

    bool Flying(SceneObject? wave)
    {
        if (!wave.IsAlive()) return false;
        crew.Clear();
        wave!.GetComponentsInChildren(crew, includeInactive: true);
        foreach (var e in crew)
            if (e.IsAlive() && e.health > 0) return true;
        return false;
    }
}

/// <summary>The same, with a super weapon on the whole time: the busiest moment of play.</summary>
public sealed class WavesWithWeaponBench : WavesBench
{
    public override string Name => "ThreeWaves200BulletsLaser";

    protected override void SetOffWeapon(PlaneManager plane)
    {
        DiradPlane.laserDuration = 1e6f; // stays on through the warm-up and the measure
        plane.StartLaser();
    }
}
