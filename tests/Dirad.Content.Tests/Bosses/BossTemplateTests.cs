/*
 * Creates each boss template in a loaded stage and checks the structure that the fight relies on.
 * The one theory runs for three kinds at three levels, each in a fresh world with a new run
 * started before the scene loads. It compares the counts stored on the boss with the parts found
 * on it, then looks up the clips and the body sprite by name, so renaming a child object or a clip
 * breaks it.
 */
using Dirad.Content;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content.Tests.Bosses;

/// <summary>The nine boss templates as a stage meets them: their parts, waves, clips and health.</summary>
[Collection("Game state")]
public class BossTemplateTests
{
    public static TheoryData<string, int> Templates() => new()
    {
        { "Plane", 1 }, { "Plane", 2 }, { "Plane", 3 },
        { "Ship", 1 }, { "Ship", 2 }, { "Ship", 3 },
        { "Tank", 1 }, { "Tank", 2 }, { "Tank", 3 },
    };

    [Theory]
    [MemberData(nameof(Templates))]
    public void Each_template_lists_its_parts_in_wave_order_and_its_health_is_their_sum(string kind, int level)
    {
        using var world = new World(new WorldOptions { Seed = 3, Store = new MemoryKeyValueStore() });
        GameContent.Install(world);
        ProgramState.NewApplication();
        ProgramState.StartRun(1, 1, 1, 1);
        world.Scenes.LoadNow("Woods");
        world.Step(1f / 60);
        // Kind and level build the resource name, as in Boss/BossShipHOLDER2. The stage does not
        // summon this boss; the test places it itself.
        var boss = SceneObject.Instantiate(Resources.Load($"Boss/Boss{kind}HOLDER{level}")!, null).GetComponent<BossEncounter>()!;
        world.Step(1f / 60);

        Assert.Equal(level, boss.bossLevel);
        var parts = boss.Turrets.Select(p => p.GetComponent<BossPart>()!).ToList();
        // The three wave sizes must use up the list exactly, since a surplus part would belong to
        // no wave.
        Assert.Equal(boss.turretsFirstWave + boss.turretsSecondWave + boss.turretsThirdWave, parts.Count);
        // The main gun closes the list, which puts it in the last wave.
        Assert.IsAssignableFrom<BossMainGun>(parts[^1]);
        Assert.All(parts, p => Assert.True(p.health > 0, $"{p.Name} has no health"));
        // The total is stored apart from the parts, so changing one part's health means the boss's
        // figure must still match.
        Assert.Equal(boss.health, parts.Sum(p => p.health));
        // no part fires or takes hits before its wave
        Assert.All(parts, p => Assert.False(p.GetComponent<Collider>()!.Enabled));
        // Parts without a wing counter are left out on both sides, so the two wing counts need not
        // add up to the number of parts.
        Assert.Equal(boss.leftWingCount, parts.Count(p => p.HasWingCounter && p.leftWing));
        Assert.Equal(boss.rightWingCount, parts.Count(p => p.HasWingCounter && !p.leftWing));

        var body = boss.GameObject.GetChild(0);
        // The body is reached by index, so AnimationHolder must stay the first child.
        Assert.Equal("AnimationHolder", body.Name);
        Assert.NotNull(body.GetComponent<BossReady>());
        var clips = body.GetComponent<Animation>()!;
        foreach (var clip in new[] { Content.Bosses.ArrivalClip, "BossPlaneMovement1", "TankMovement", "DeathAnimation" })
            Assert.NotNull(clips.GetState(clip));
        // The path differs by kind and the last arm stands for the tank. A missing object gives
        // null through the ?. and fails the assertion.
        Assert.NotNull(boss.GameObject.Find(kind switch
        {
            "Plane" => "AnimationHolder/PlaneBodyHolder/PlaneBody",
            "Ship" => "AnimationHolder/ShipBodyHolder/BossShipBodyHolder/Normal/ColorBossShipPart1",
            _ => "AnimationHolder/TankBodyHolder/Normal/ColorBossTankBody",
        })?.GetComponent<SpriteRenderer>());
    }
}
