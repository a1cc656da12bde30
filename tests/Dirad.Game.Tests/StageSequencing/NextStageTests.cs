/*
 * Runs the move to the next stage in StageFixture's simulated scene, from DestroyTerrains to the
 * sequencer of the newly loaded scene. One test samples play time on either side of the curtain
 * and of the load; the other stops the clock and checks that neither comes. The progress statics
 * on LevelGenerator and MoveBg outlive a scene load, so the first test dirties them beforehand to
 * see them reset.
 */
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Game.Tests.StageSequencing;

public class NextStageTests
{
    /// <summary>
    /// Looked up afresh on each call, because a scene load builds new objects.
    /// </summary>
    static Animation Curtain() =>
        SceneObject.Find("GUICamera")!.Find("Screens/LoadingHolder 1")!.GetChild(0).GetComponent<Animation>()!;

    [Fact]
    public void The_next_stage_loads_behind_the_curtain_with_a_fresh_count_and_no_bridge()
    {
        using var f = new StageFixture(stage: 1);
        LevelGenerator.terrainsPassed = 7;
        MoveBg.hasBridge = true;

        f.Sequencer.DestroyTerrains();
        f.Play(1.9f);
        Assert.False(Curtain().IsPlaying("LoadingArrival2New"));
        f.Play(0.2f);
        Assert.True(Curtain().IsPlaying("LoadingArrival2New"));
        // The waits add up: no curtain at 1.9 s, curtain at 2.1 s, still the old scene at 3.9 s.
        // The next 0.3 s ends at 4.2 s, so the load must fall in between.
        f.Play(1.8f);
        Assert.Equal(1, Scenes.ActiveBuildIndex);
        Assert.Equal(1, LevelGenerator.currentStage);

        f.Play(0.3f);
        Assert.InRange(Scenes.ActiveBuildIndex, 2, 7);
        Assert.Equal(2, LevelGenerator.currentStage);
        Assert.Equal(0, LevelGenerator.terrainsPassed);
        Assert.False(MoveBg.hasBridge);
        Assert.DoesNotContain(Scenes.ActiveBuildIndex, LevelGenerator.levels!);
        // A first bag holds the six scenes 2 to 7, and one draw leaves five.
        Assert.Equal(5, LevelGenerator.levels!.Count);
        // the new scene's sequencer starts stage 2
        Assert.Equal("BossShipHOLDER1", f.Sequencer.currentBoss!.Name);
        Assert.Equal(8, f.Chain().Count);
    }

    [Fact]
    public void The_move_waits_while_the_game_is_paused()
    {
        using var f = new StageFixture(stage: 1);
        f.Sequencer.DestroyTerrains();
        f.World.Clock.TimeScale = 0;
        // Play divides by the time scale, so at scale 0 the frames are stepped directly; 600 of
        // them are 10 s of real time, well beyond the 4.2 s above.
        f.Step(600);
        Assert.Equal(1, Scenes.ActiveBuildIndex);
        Assert.False(Curtain().IsPlaying("LoadingArrival2New"));
    }
}
