using System.Numerics;
using Dirad.Content;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Bench;

/// <summary>
/// Busy play in "Woods": three waves on screen, the scene's 200 enemy bullets kept in flight, and
/// every gun group firing at level 10. The waves are spawned before the measured frames, so the
/// figure is the steady cost of play, not of spawning.
/// </summary>
public class WavesBench : IFrameBench
{
    World world = null!;
    readonly ScriptedInput finger = new();
    SceneObject pool = null!;
    int frame;

    public virtual string Name => "ThreeWaves200Bullets";

    /// <summary>Sets a super weapon off before the measured frames; none here.</summary>
    protected virtual void SetOffWeapon(PlaneManager plane) { }

    public void Setup()
    {
        world = WoodsInPlay.Start(finger);
        DiradPlane.Instance!.invincible = true;
        GameManager.canMove = false; // the terrain stays, so no spawner adds waves while measuring
        finger.Press(270, 300);
        pool = SceneObject.Find("EnemyBulletPool")!;
        var top = Camera.Main!.Transform.Position.Y + 20;
        foreach (var (path, x) in new[] { (EnemyWaves.BasicPath(13), -4f), (EnemyWaves.IntermediatePath(7), 0f), (EnemyWaves.AdvancedPath(2), 4f) })
            SceneObject.Instantiate(world.Resources.Load(path)!, new Vector3(x, top, 0), Quaternion.Identity);
        SetOffWeapon(PlaneManager.Instance!);
    }

    public void Frame()
    {
        frame++;
        // whatever has come to rest goes out again from the top of the view
        float top = Camera.Main!.Transform.Position.Y + 19;
        for (int i = 0; i < pool.ChildCount; i++)
        {
            var b = pool.GetChild(i).GetComponent<EnemyBullet>()!;
            if (!b.available || b.initialized) continue;
            b.enemyPosition = new Vector3(-10 + (i * 7 + frame) % 21, top, 0);
            b.initialized = true;
        }
        finger.Move(270 + 150 * MathF.Sin(frame * 0.02f), 300);
        world.Step(1f / 60);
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
