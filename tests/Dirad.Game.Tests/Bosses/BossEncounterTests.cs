/*
 * Plays a boss fight in the small world of BossFixture, from the scaling of part health to the
 * load of the next stage. Call shows the boss and runs one frame, Arrive goes on until the first
 * wave is on, and Kill deals a part more damage than it has health. Sequencer, view and plane are
 * reached through static instances, so each test builds its own fixture. Time passes in frames of
 * 1/60 second, and Seconds rounds to whole frames.
 */
using System.Numerics;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Game.Tests.Bosses;

public class BossEncounterTests
{
    [Theory]
    // stage, main gun level → a side part and a main gun of base 500
    [InlineData(10, 0, 1944, 2666)]
    [InlineData(5, 0, 1800, 2450)]
    [InlineData(1, 0, 1800, 2450)]
    [InlineData(9, 10, 1600, 2250)]
    [InlineData(12, 3, 2173, 3040)]
    [InlineData(20, 10, 3188, 4633)]
    public void Part_health_grows_with_the_stage_and_shrinks_with_the_players_main_gun(int stage, int gunLevel, int side, int main)
    {
        using var f = new BossFixture(stage: stage, gunLevel: gunLevel);
        f.Call();
        var boss = (BossPlane)f.Boss;
        Assert.Equal(side, boss.smallWingTurretHealth);
        Assert.Equal(side, boss.wingTurretSmallHealth);
        Assert.Equal(main, boss.mainGunHealth);
        // an absent part stays absent
        Assert.Equal(0, boss.tailGunHealth);
        Assert.Equal(0, boss.wingLaserGunLargeHealth);
        // the total counts the parts on both sides twice, and each part takes its own field
        Assert.Equal(main + 2 * (side + side), boss.health);
        // For stage 1 and gun level 0 the total is 2450 + 2 * (1800 + 1800) = 9650, spread over
        // five parts.
        Assert.Equal(boss.health, boss.healthStart);
        Assert.Equal(boss.health, f.Parts.Sum(p => p.health));
    }

    [Theory]
    [InlineData("Plane", 1, 2, 2)]
    [InlineData("Ship", 1, 2, 2)]
    [InlineData("Tank", 1, 2, 3)]
    public void The_total_is_the_sum_of_the_parts_for_every_kind(string kind, int level, int first, int second)
    {
        using var f = new BossFixture(kind, level, stage: kind == "Plane" ? 1 : kind == "Ship" ? 2 : 3);
        f.Call();
        Assert.Equal(first + second + 1, f.Parts.Count);
        Assert.Equal(f.Boss.health, f.Parts.Sum(p => p.health));
        // currentWave counts the parts of the wave still to fall; it is not the number of the
        // wave. A level 1 tank has 2 + 3 + 1 parts and starts at 2.
        Assert.Equal(first, f.Boss.currentWave);
        Assert.Equal(1f, f.HealthBar.FillAmount);
    }

    [Fact]
    public void The_arrival_slows_the_view_by_a_fifth_a_frame_then_places_the_boss_and_hands_the_plane_back()
    {
        using var f = new BossFixture();
        f.Sequencer.SummonBoss();
        Assert.True(f.Plane.bossTimePart);
        Assert.Equal(1, f.Plane.dontSlowTime);
        f.View.speed = 4f;
        f.Call();
        // The slowdown starts about a second after the call, and the 12 frames sampled next leave
        // room for its eight steps.
        f.Seconds(1f);
        var speeds = new List<float>();
        for (int i = 0; i < 12; i++)
        {
            speeds.Add(f.View.speed);
            f.Step();
        }
        // 4.0 → 2.4 in eight steps of 0.2, then it holds exactly
        Assert.Contains(speeds, s => MathF.Abs(s - 3.2f) < 1e-4f);
        Assert.Equal(2.4f, f.View.speed);
        // Neighbouring frames may hold the speed or drop it by one step at most; the small
        // negative bound allows for float error, not for speeding up.
        for (int i = 1; i < speeds.Count; i++) Assert.InRange(speeds[i - 1] - speeds[i], -1e-5f, 0.2001f);

        Assert.True(f.Boss.bossCanMove);
        Assert.Equal(7, f.Boss.cameraOffsetY);
        Assert.Equal(0, f.Plane.dontSlowTime);
        Assert.False(f.Plane.bossTimePart);
        Assert.True(f.Plane.gameActive);
        Assert.True(f.Plane.isShooting);

        // it keeps its place above the climbing view
        f.View.Transform.Position = new Vector3(0, 50, 0);
        f.Step();
        Assert.Equal(Camera.Main!.Transform.Position.Y + 7, f.BossObject.Transform.Position.Y, 3);
    }

    [Fact]
    public void Waves_follow_each_other_three_quarters_of_a_second_after_the_last_part_falls()
    {
        using var f = new BossFixture();
        f.Arrive();
        // The list is in wave order: 0 and 1 are the first wave, 2 and 3 the second, 4 the main
        // gun.
        var parts = f.Parts;
        bool On(int i) => parts[i].GetComponent<Collider>()!.Enabled;
        Assert.True(On(0) && On(1));
        Assert.False(On(2) || On(3) || On(4));

        f.Kill(parts[0]);
        // Far longer than the gap between waves, to show that one surviving part holds the next
        // wave back.
        f.Seconds(2);
        Assert.False(On(2));
        f.Kill(parts[1]);
        Assert.Equal(0, f.Boss.currentWave);
        // The two waits bracket the gap: 0.75 seconds is 45 frames, and the checks fall at 42 and
        // 48.
        f.Seconds(0.7f);
        Assert.False(On(2));
        f.Seconds(0.1f);
        Assert.True(On(2) && On(3));
        Assert.Equal(2, f.Boss.currentWave);
        Assert.False(On(4));

        f.Kill(parts[2]);
        f.Kill(parts[3]);
        f.Seconds(0.8f);
        Assert.True(On(4));
        Assert.Equal(1, f.Boss.currentWave);
    }

    [Fact]
    public void The_health_bar_follows_the_total_and_is_empty_at_zero()
    {
        using var f = new BossFixture();
        f.Arrive();
        var part = f.Parts[0];
        part.TakeDamage(100);
        Assert.Equal((f.Boss.healthStart - 100) / (float)f.Boss.healthStart, f.HealthBar.FillAmount, 4);
        // Writing the field bypasses the damage path, so the bar is refreshed by hand; a negative
        // total must give 0, not a negative fill.
        f.Boss.health = -50;
        f.Boss.SetHealthBar();
        Assert.Equal(0f, f.HealthBar.FillAmount);
    }

    [Theory]
    // kind, stage → seconds from the main gun's fall to the warp zone, and whether it is a wreck left behind
    [InlineData("Plane", 1, 9.15f, false)]
    [InlineData("Ship", 2, 11.15f, true)]
    [InlineData("Tank", 3, 11.15f, true)]
    public void The_death_timeline_runs_from_the_main_gun_to_the_next_stage(string kind, int stage, float warpAt, bool wreck)
    {
        using var f = new BossFixture(kind, 1, stage);
        f.Arrive();
        // Skips the earlier waves: all colliders are switched on by hand and the main gun, last in
        // the list, falls first.
        foreach (var p in f.Parts) p.GetComponent<Collider>()!.Enabled = true;
        var main = f.Parts[^1];
        float z = f.BossObject.Transform.Position.Z;
        var popups = new SceneObject("PopUps").AddComponent<PopUpHandler>();
        f.Step();
        f.Kill(main);
        Assert.True(main.GetComponent<BossMainGun>()!.bodyDamaged!.ActiveSelf);
        Assert.True(DiradPlane.Instance!.invincible);

        f.Seconds(0.1f);
        Assert.False(popups.bossDestroyed);
        f.Seconds(0.1f);
        Assert.True(popups.bossDestroyed);
        Assert.Equal(2, f.Plane.dontSlowTime);
        Assert.Equal(wreck ? 0 : 5, PopUpHandler.popupType);
        // A wreck stops moving and is set 5 further back in z, while the plane keeps moving at its
        // own depth.
        Assert.Equal(wreck, !f.Boss.bossCanMove);
        Assert.Equal(wreck ? z + 5 : z, f.BossObject.Transform.Position.Z, 3);

        // 0.2 seconds have passed since the kill, so this stops 0.1 before the warp zone is due.
        // For the plane that is 9.05 seconds, and the next wait reaches 9.2, just past 9.15.
        f.Seconds(warpAt - 0.2f - 0.1f);
        Assert.Null(Camera.Main!.GameObject.Find("WarpZone"));
        f.Seconds(0.15f);
        Assert.NotNull(Camera.Main!.GameObject.Find("WarpZone"));
        Assert.False(f.View.bossTime);

        f.Seconds(0.5f);
        Assert.True(f.Sequencer.stageCleared);
        Assert.Equal(0f, f.View.speed);
        Assert.Equal(0f, f.View.Transform.Position.Y);

        f.Seconds(1f);
        // Either outcome will do: the sequencer may have dropped its reference or may still hold
        // the destroyed object.
        Assert.True(f.BossObject == null || f.BossObject.IsDestroyed);
        // the next stage's scene loads after the loading curtain
        f.Seconds(4.1f);
        Assert.Equal(stage + 1, LevelGenerator.currentStage);
        // The fixture loads Stage1, build index 1, whatever stage is asked for, so a different
        // index proves that a scene was loaded.
        Assert.NotEqual(1, f.World.Scenes.Active.BuildIndex);
    }

    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void From_stage_ten_the_boss_wears_one_of_the_six_colours(int stage, bool tinted)
    {
        using var f = new BossFixture(stage: stage);
        // The body has to exist before Call, since the boss picks its colour as it first runs.
        // Below stage ten it must keep the renderer's white.
        var body = new SceneObject("PlaneBody", new SceneObject("PlaneBodyHolder", f.BossObject.Find("AnimationHolder")!)).AddComponent<SpriteRenderer>();
        f.Call();
        Assert.Equal(tinted, BossEncounter.bossColors.Contains(body.Color));
        Assert.Equal(tinted, body.Color != Color.White);
    }
}
