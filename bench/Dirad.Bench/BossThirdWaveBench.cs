using System.Numerics;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Bench;

/// <summary>
/// The busiest boss moment: the level-3 bomber over "Woods" in its third wave, its main gun up
/// for good firing volleys every 2 s and its waves every second, 300 enemy bullets kept in flight
/// and every gun at level 10 hitting the gun. Each volley and wave is a fresh copy of its
/// template, as the gun fires them, so those copies are what it allocates.
/// </summary>
public sealed class BossThirdWaveBench : IPlayBench, ICountingBench
{
    const int Bullets = 300;
    World world = null!;
    SceneObject pool = null!;
    readonly ScriptedInput finger = new();
    int frame, quiet, spawning, other;
    MainGunFireEvent fire = null!;

    public World World => world;

    public string Name => "BossThirdWaveLevel3";

    public void Setup()
    {
        world = WoodsInPlay.Start(finger, planeBossLevel: 3);
        DiradPlane.Instance!.invincible = true;
        finger.Press(270, 300);
        pool = SceneObject.Find("EnemyBulletPool")!;
        while (pool.ChildCount < Bullets) SceneObject.Instantiate(pool.GetChild(0), pool);
        var sequencer = LevelGenerator.Instance!;
        sequencer.CallBoss();
        var boss = sequencer.currentBoss!.GetComponent<BossEncounter>()!;
        for (int i = 0; i < 8 * 60; i++) world.Step(1f / 60);
        var gun = boss.Turrets[^1].GetComponent<BossMainGun>()!;
        gun.fireEvent!.uniqueWeapon = world.Resources.Load(ResourcePaths.UniqueWeapons[0]);
        // the gun must outlast the measure under every gun at level 10
        gun.health = int.MaxValue / 4;
        // both earlier waves broken one after the other, so the main gun's is on
        for (int wave = 0; wave < 2; wave++)
        {
            int first = wave == 0 ? 0 : boss.turretsFirstWave, count = wave == 0 ? boss.turretsFirstWave : boss.turretsSecondWave;
            for (int i = first; i < first + count; i++)
            {
                var part = boss.Turrets[i].GetComponent<BossPart>()!;
                part.TakeDamage(part.health + 1);
            }
            for (int i = 0; i < 60; i++) world.Step(1f / 60);
        }
        fire = gun.fireEvent!;
    }

    public void ResetCounts() => quiet = spawning = other = 0;

    public string Counts() => $"steps allocating nothing {quiet}; allocating while the gun spawned a copy {spawning}; allocating otherwise {other}";

    public void Frame()
    {
        frame++;
        BulletRain.Relaunch(pool, frame);
        finger.Move(270 + 150 * MathF.Sin(frame * 0.02f), 300);
        var (volley, unique) = (fire.gunRegular, fire.gun);
        long before = GC.GetAllocatedBytesForCurrentThread();
        world.Step(1f / 60);
        if (GC.GetAllocatedBytesForCurrentThread() == before) quiet++;
        else if (!ReferenceEquals(fire.gunRegular, volley) || !ReferenceEquals(fire.gun, unique)) spawning++;
        else other++;
    }
}
