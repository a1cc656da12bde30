using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Bench;

/// <summary>
/// The level-3 bomber over "Woods" in its second wave: eight wing turrets and lasers firing at a
/// weaving plane with every gun at level 10, the main gun waiting. Each turret shot is a fresh
/// copy of its bullet, as the boss parts fire them, so those copies are what it allocates.
/// </summary>
public sealed class BossFightBench : IPlayBench
{
    World world = null!;

    public World World => world;
    readonly ScriptedInput finger = new();
    int frame;

    public string Name => "BossFightLevel3";

    public void Setup()
    {
        world = WoodsInPlay.Start(finger, planeBossLevel: 3);
        DiradPlane.Instance!.invincible = true;
        finger.Press(270, 300);
        var sequencer = LevelGenerator.Instance!;
        sequencer.CallBoss();
        var boss = sequencer.currentBoss!.GetComponent<BossEncounter>()!;
        // the arrival, then the first wave broken so the second is on
        for (int i = 0; i < 8 * 60; i++) world.Step(1f / 60);
        for (int i = 0; i < boss.turretsFirstWave; i++)
        {
            var part = boss.Turrets[i].GetComponent<BossPart>()!;
            part.TakeDamage(part.health + 1);
        }
        for (int i = 0; i < 60; i++) world.Step(1f / 60);
        // the second wave must outlast the measure
        for (int i = boss.turretsFirstWave; i < boss.Turrets.Count; i++) boss.Turrets[i].GetComponent<BossPart>()!.health = int.MaxValue / 4;
    }

    public void Frame()
    {
        frame++;
        finger.Move(270 + 150 * MathF.Sin(frame * 0.02f), 300);
        world.Step(1f / 60);
    }
}
