using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content.Tests.Bosses;

/// <summary>The stage's boss health display comes down with the boss banner and goes once the boss is beaten.</summary>
[Collection("Game state")]
public class BossHealthDisplayTests
{
    [Theory]
    [InlineData(1)] // the aircraft explodes in place
    [InlineData(2)] // the ship is left behind as a wreck
    public void The_empty_bar_shows_a_moment_after_the_boss_falls_then_leaves_before_the_stage_is_cleared(int stage)
    {
        ProgramState.NewApplication();
        ProgramState.StartRun(stage, 1, 1, 1);
        using var world = new World(new WorldOptions { Seed = 3, Store = new MemoryKeyValueStore() });
        GameContent.Install(world);
        world.Scenes.LoadNow("Woods");
        world.Clock.TimeScale = 1;
        world.Step(1f / 60);
        var sequencer = LevelGenerator.Instance!;
        sequencer.SummoningBoss();
        sequencer.PositionBoss();
        sequencer.currentBoss!.SetActive(true);
        var boss = sequencer.currentBoss.GetComponent<BossEncounter>()!;
        var display = SceneObject.Find(ObjectNames.Stage.BossInterface, includeInactive: true)!.Transform;
        SceneObject.Find("BossTime/AnimationHolder")!.GetComponent<BossInterfaceArrivalAnimEvent>()!.BossInterfaceShow();
        Seconds(world, 1);
        Assert.Equal(0f, display.LocalPosition.Y, 1);

        boss.health = 0;
        boss.SetHealthBar();
        boss.DestroyBoss();
        Seconds(world, 0.8f);
        Assert.Equal(0f, display.LocalPosition.Y, 1);      // the empty bar says the boss is beaten
        Seconds(world, 1.5f);
        Assert.Equal(BossInterfaceArrivalAnimEvent.ParkedAbove, display.LocalPosition.Y, 1);
        Assert.False(sequencer.stageCleared);               // gone before the banner
    }

    static void Seconds(World world, float seconds)
    {
        for (int i = 0; i < (int)(seconds * 60); i++) world.Step(1f / 60);
    }
}
