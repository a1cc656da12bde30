/*
 * Checks how the sequencer picks, hides, shows and places the boss of a stage, and what the summon
 * does to time. The boss is made at the stage start and waits inactive below the view. SummonBoss
 * plays the banner and prepares the plane, CallBoss activates the boss and starts its AdjustSpeed,
 * and PositionBoss places it relative to the camera rig. The tests call these steps directly
 * instead of playing a stage through.
 */
using System.Numerics;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Game.Tests.StageSequencing;

public class BossTests
{
    [Fact]
    public void Aircraft_ship_and_tank_come_in_turn_each_a_level_stronger_up_to_three()
    {
        // The kind repeats every three stages and the level rises after each round: stage 4 is the
        // aircraft at level 2, stage 7 at level 3. Stage 10 would be level 4 and stays at 3.
        string[] expected =
        [
            "BossPlaneHOLDER1", "BossShipHOLDER1", "BossTankHOLDER1",
            "BossPlaneHOLDER2", "BossShipHOLDER2", "BossTankHOLDER2",
            "BossPlaneHOLDER3", "BossShipHOLDER3", "BossTankHOLDER3",
            "BossPlaneHOLDER3",
        ];
        using var f = new StageFixture(stage: 1, bossTerrainType: 3);
        for (int stage = 1; stage <= expected.Length; stage++)
        {
            // The fixture has already started stage 1. Later stages reload the scene without a
            // reset, because the boss levels must carry over from one stage to the next.
            if (stage > 1)
            {
                LevelGenerator.currentStage = stage;
                f.World.Scenes.LoadNow("Stage1");
                f.Step();
            }
            var boss = f.Sequencer.currentBoss!;
            Assert.Equal(expected[stage - 1], boss.Name);
            Assert.False(boss.ActiveSelf);
            Assert.Equal(new Vector3(0, -50, -30), boss.Transform.Position);
            // asked for its terrain before it was hidden
            Assert.Equal(3, f.Sequencer.currentBossAvailableTerrainType);
        }
        Assert.Equal((3, 3, 3), (LevelGenerator.currentBossPlaneLevel, LevelGenerator.currentBossShipLevel, LevelGenerator.currentBossTankLevel));
    }

    [Theory]
    // stage → how far above the view the boss flies, and its depth
    [InlineData(1, 7, -19.5f)]
    [InlineData(2, 7, -21f)]
    [InlineData(3, 3, -30f)]
    [InlineData(4, 7, -19.5f)]
    [InlineData(6, 3, -30f)]
    public void The_boss_is_shown_when_called_and_placed_above_the_view_by_its_kind(int stage, int offset, float depth)
    {
        using var f = new StageFixture(stage);
        var boss = f.Sequencer.currentBoss!;
        var testBoss = boss.GetComponent<TestBoss>()!;

        f.Sequencer.CallBoss();
        Assert.True(boss.ActiveSelf);
        Assert.Equal(1, testBoss.adjustSpeedCalls);

        // The rig is moved away from the origin to show that height follows the view: in stage 1
        // the boss lands at 100 + 7 = 107.
        f.Rig.Transform.Position = new Vector3(0, 100, 0);
        f.Sequencer.GameObject.SendMessage("PositionBoss");
        Assert.Equal(offset, f.Sequencer.currentBossCameraOffsetY);
        Assert.Equal(new Vector3(0, 100 + offset, depth), boss.Transform.Position);
        Assert.Equal(offset, testBoss.cameraOffsetSeen);
    }

    /// <summary>
    /// The limit is a time scale of 1: 0.99 still counts as slow time and is ended, while exactly 1
    /// does not.
    /// </summary>
    [Theory]
    // time scale at the summon → the finger counts as held and play is back at normal speed
    [InlineData(0.1f, true)]
    [InlineData(0.99f, true)]
    [InlineData(1f, false)]
    [InlineData(1.4f, false)]
    public void Summoning_in_slow_time_ends_it_and_slow_time_stays_off_for_the_boss(float timeScale, bool endsSlowTime)
    {
        using var f = new StageFixture();
        f.Plane.dontSlowTime = 0;
        f.World.Clock.TimeScale = timeScale;

        f.Sequencer.SummonBoss();

        Assert.Equal(endsSlowTime, PlaneManager.pressedAndHold);
        Assert.Equal(endsSlowTime, Interface.normalTime);
        Assert.Equal(1, f.Plane.dontSlowTime);
        Assert.True(f.Plane.bossTimePart);
        Assert.True(f.Banner.IsPlaying("BossTimeBanner"));
    }

    /// <summary>
    /// Only the renderer is switched off; the check reads its Enabled flag, not the object's active
    /// state.
    /// </summary>
    [Fact]
    public void The_banner_hides_its_renderer_when_told()
    {
        using var f = new StageFixture();
        var renderer = f.Banner.GetComponent<SpriteRenderer>()!;
        Assert.True(renderer.Enabled);
        f.Sequencer.HideBossText();
        Assert.False(renderer.Enabled);
    }
}
