/*
 * Plays whole stages with the autopilot: terrain, boss, stage clear and the passage to the next
 * scene. Start sets up the run and loads Woods; the tests then step the world at sixty frames a
 * second until something happens or a limit of game time runs out. LevelGenerator holds the stage,
 * the pieces passed and the current boss, and the tests read it again after a scene change because
 * a new scene brings a new instance. A second class steps each stage scene once and checks how its
 * terrain is laid out. The outcomes depend on the seeds, so a change in what play draws at random
 * can change them.
 */
using Dirad.Autopilot;
using Dirad.Content;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content.Tests.Playthrough;

[Collection("Game state")]
public class StagePlaythroughTests
{
    /// <summary>
    /// Stage and boss levels go into the run's state and gun levels into the stored upgrades, both
    /// before the scene loads, since the plane and stage are built from them. One bossLevels value
    /// serves all three kinds of boss.
    /// </summary>
    static World Start(int seed, MemoryKeyValueStore store, int stage = 1, int bossLevels = 1, int gunLevel = 0)
    {
        var world = new World(new WorldOptions { Seed = seed, Store = store });
        GameContent.Install(world);
        ProgramState.NewApplication();
        ProgramState.StartRun(stage, bossLevels, bossLevels, bossLevels);
        // Written only when asked for, so a default run starts from an empty store. The level
        // fills three of the record's places and the rest stay zero.
        if (gunLevel > 0) ProgressRecords.SaveUpgrades(new UpgradeRecord(0, 0, gunLevel, gunLevel, gunLevel, 0, 0, 0, 0, 0, 0, 0));
        // A static that an earlier test may have left set, so it is cleared before the terrain is
        // laid.
        MoveBg.hasBridge = false;
        world.Input.Source = new Pilot(world);
        world.Scenes.LoadNow("Woods");
        world.Clock.TimeScale = 1.4f;
        return world;
    }

    /// <summary>
    /// Watches for the first frame of the banner, then lets the conversation run until the boss
    /// takes its place.
    /// </summary>
    [Fact]
    public void Stage_one_runs_from_the_start_circle_past_eight_pieces_to_the_boss_with_its_banner()
    {
        using var world = Start(21, new MemoryKeyValueStore());
        var banner = SceneObject.Find("BossTime/AnimationHolder", includeInactive: true)!.GetComponent<Animation>()!;
        bool bannerPlayed = false;
        // At most two minutes of play; the loop stops on the very step where the banner starts, so
        // the asserts below see that moment.
        for (int i = 0; i < 120 * 60 && !bannerPlayed; i++)
        {
            world.Step(1f / 60);
            bannerPlayed = banner.IsPlaying();
        }
        Assert.True(bannerPlayed, $"no banner after {LevelGenerator.terrainsPassed} pieces");
        Assert.True(LevelGenerator.terrainsPassed >= 7, $"{LevelGenerator.terrainsPassed} pieces passed");
        Assert.True(GameManager.Instance!.bossTime);
        Assert.Equal("WarpZone", LevelGenerator.Instance!.warpZone?.Name);
        Assert.True(PlaneManager.Instance!.bossTimePart);

        // the banner opens the conversation; when Varozer has answered, the aircraft of level 1 comes and takes its place above the view
        var boss = LevelGenerator.Instance!.currentBoss!;
        // Waits up to 15 seconds for bossCanMove, which comes only once the conversation is over
        // and the boss has arrived.
        for (int i = 0; i < 15 * 60 && !boss.GetComponent<BossEncounter>()!.bossCanMove; i++) world.Step(1f / 60);
        Assert.Equal("BossPlaneHOLDER1", boss.Name);
        Assert.True(boss.ActiveInHierarchy);
        // Seven units above the camera, to one decimal. It is measured from the camera because the
        // view moves along the stage.
        Assert.Equal(Camera.Main!.Transform.Position.Y + 7, boss.Transform.Position.Y, 1);
        string bossLine = SceneObject.Find("BossMessageText")!.GetComponent<Label>()!.Text;
        Assert.StartsWith("Brazut: ", bossLine);
        Assert.Equal(SceneObject.Find("BossDialogHolder/AnimationHolder")!.GetComponent<DialogBoss>()!.message, bossLine);
        Assert.StartsWith("Varozer: ", SceneObject.Find("DiradMessageText")!.GetComponent<Label>()!.Text);
        Assert.Equal("Brazut", SceneObject.Find("BossNameText")!.GetComponent<Label>()!.Text);
        Assert.False(PlaneManager.Instance!.bossTimePart); // the finger steers again
    }

    /// <summary>
    /// Calls the end of the stage directly instead of beating the boss, then follows the save and
    /// the change of scene.
    /// </summary>
    [Fact]
    public void A_stage_clear_saves_the_run_and_loads_the_next_stage_scene_at_stage_2()
    {
        var store = new MemoryKeyValueStore();
        using var world = Start(22, store);
        for (int i = 0; i < 10 * 60; i++) world.Step(1f / 60);
        var sequencer = LevelGenerator.Instance!;
        int score = DiradPlane.score;
        sequencer.StageClear();
        // The bonus is 200 times the stage, so stage 1 pays 200.
        Assert.Equal(score + 200, DiradPlane.score);
        Assert.True(ProgressRecords.TryLoadMain(out var main));
        Assert.Equal(DiradPlane.stars, main.Stars);
        // StageClear has paid and saved; this call sets off the passage that ends in the next
        // scene.
        sequencer.DestroyTerrains();
        for (int i = 0; i < 6 * 60 && world.Scenes.Active.Name == "Woods"; i++) world.Step(1f / 60);
        Assert.NotEqual("Woods", world.Scenes.Active.Name);
        // The next scene is not fixed, so any build index from 2 to 7 is accepted.
        Assert.InRange(world.Scenes.Active.BuildIndex, 2, 7);
        Assert.Equal(2, LevelGenerator.currentStage);
        Assert.Equal(0, LevelGenerator.terrainsPassed);
        world.Step(1f / 60);
        Assert.NotNull(LevelGenerator.Instance);
    }

    /// <summary>
    /// Shows that the scene change waits for the card: nothing loads while it covers the world, and
    /// closing it lets the change go on.
    /// </summary>
    [Fact]
    public void Between_stages_a_full_screen_card_holds_the_next_stage_until_it_is_closed()
    {
        using var world = Start(22, new MemoryKeyValueStore());
        // A run started directly in Woods gets its ads manager here, and without one no card would
        // come up.
        new SceneObject(nameof(AdsManager)).AddComponent<AdsManager>();
        world.Input.Source = null; // the pilot would close the card itself
        for (int i = 0; i < 2 * 60; i++) world.Step(1f / 60);
        var sequencer = LevelGenerator.Instance!;
        sequencer.StageClear();
        sequencer.DestroyTerrains();
        // Runs the full six seconds without stopping early, the same time the test above allows
        // for the change, so a scene that did not wait would have changed by now.
        for (int i = 0; i < 6 * 60; i++) world.Step(1f / 60);
        Assert.True(world.Covered, "the card shows as the curtain closes");
        Assert.Equal("Woods", world.Scenes.Active.Name); // the game stands still beneath it
        var close = SceneObject.Find("CloseButton")!;
        Assert.True(close.ActiveSelf);
        close.GetComponent<Button>()!.Click();
        Assert.False(world.Covered);
        for (int i = 0; i < 3 * 60 && world.Scenes.Active.Name == "Woods"; i++) world.Step(1f / 60);
        Assert.NotEqual("Woods", world.Scenes.Active.Name);
        Assert.Equal(2, LevelGenerator.currentStage);
    }

    /// <summary>
    /// Plays three stages in a row and records which bosses came and what state each following
    /// stage began in.
    /// </summary>
    [Fact]
    public void The_invincible_autopilot_beats_the_aircraft_the_ship_and_the_tank_and_reaches_stage_four()
    {
        var store = new MemoryKeyValueStore();
        using var world = Start(23, store);
        var met = new List<string>();
        // how the plane and the view stand once the next stage is under way: as in any play
        var afterBoss = new List<(int Stage, int DontSlowTime, bool BossTimePart, bool BossTime)>();
        for (int i = 0; i < 480 * 60 && LevelGenerator.currentStage < 4; i++)
        {
            world.Step(1f / 60);
            // the test's switch: nothing the bosses fire brings the plane down
            var plane = DiradPlane.Instance;
            // Set again after every step, because each stage's scene brings a new plane that
            // starts without it.
            if (plane != null) plane.invincible = true;
            var boss = LevelGenerator.Instance?.currentBoss;
            // The same boss is seen for many frames, so a name is added only when it differs from
            // the last one.
            if (boss != null && boss.ActiveInHierarchy && (met.Count == 0 || met[^1] != boss.Name)) met.Add(boss.Name);
            var pilot = PlaneManager.Instance;
            int stage = LevelGenerator.currentStage;
            // Taken once per stage, when one piece has been passed and the stage is under way.
            // Stage 1 is left out since no boss came before it, and stage 4 ends the loop, so two
            // entries are expected.
            if (stage > 1 && LevelGenerator.terrainsPassed == 1 && pilot != null && afterBoss.All(a => a.Stage != stage))
                afterBoss.Add((stage, pilot.dontSlowTime, pilot.bossTimePart, GameManager.Instance!.bossTime));
        }
        Assert.Equal(["BossPlaneHOLDER1", "BossShipHOLDER1", "BossTankHOLDER1"], met);
        Assert.Equal([(2, 0, false, false), (3, 0, false, false)], afterBoss);
        Assert.Equal(4, LevelGenerator.currentStage);
        Assert.Equal(3, ProgressRecords.ReadMaxStage());
        Assert.True(ProgressRecords.TryLoadMain(out var main));
        // the bosses' stars were saved with the run, and every stage paid its bonus
        Assert.True(main.Stars > 0);
        // Three bonuses of 200, 400 and 600 make 1200; points from the fights come on top, hence
        // at least.
        Assert.True(DiradPlane.score >= 200 * (1 + 2 + 3), $"score {DiradPlane.score}");
    }

    /// <summary>
    /// Starts directly at stage 10 with bosses of level 3 and checks the first one's name, level,
    /// colour, strength and greeting.
    /// </summary>
    [Fact]
    public void A_run_from_stage_ten_meets_a_recoloured_level_three_bomber()
    {
        using var world = Start(24, new MemoryKeyValueStore(), stage: 10, bossLevels: 3);
        BossEncounter? boss = null;
        // The pattern also holds for null, so the loop goes on both before a boss exists and while
        // it is still arriving.
        for (int i = 0; i < 150 * 60 && boss is not { bossCanMove: true }; i++)
        {
            world.Step(1f / 60);
            var plane = DiradPlane.Instance;
            if (plane != null) plane.invincible = true;
            boss = LevelGenerator.Instance?.currentBoss?.GetComponent<BossEncounter>();
        }
        Assert.NotNull(boss);
        Assert.True(boss.bossCanMove, "the boss never came");
        Assert.Equal("BossPlaneHOLDER3", boss.Name);
        Assert.Equal(3, boss.bossLevel);
        var body = boss.GameObject.Find("AnimationHolder/PlaneBodyHolder/PlaneBody")!.GetComponent<SpriteRenderer>()!;
        Assert.Contains(body.Color, BossEncounter.bossColors);
        // stage 10's parts are tougher than any of the first nine stages'
        Assert.All(boss.Turrets.Select(p => p.GetComponent<BossPart>()!), p => Assert.True(p.health > 1444, $"{p.Name}: {p.health}"));
        Assert.StartsWith(DialogLines.bossName[DialogBoss.randomNumber] + ": Do you know who is I?", SceneObject.Find("BossMessageText")!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void From_stage_ten_the_bosses_fire_every_one_of_the_seven_unique_weapons_they_drew()
    {
        // a seed whose bosses draw the seven between them within a few stages; the draws come
        // from the play stream, so a change to what play draws may call for another seed
        const int seed = UniqueWeaponsSeed, lastStage = 24;
        // Disposes of the world at the end of the method, after up to 15 stages from 10 to 24.
        using var world = Start(seed, new MemoryKeyValueStore(), stage: 10, bossLevels: 3, gunLevel: 2);
        // Cuts each resource path after its first slash, because the objects made from them carry
        // only the rest as their name.
        var seven = ResourcePaths.UniqueWeapons.Select(p => p[(p.IndexOf('/') + 1)..]).ToHashSet();
        var fired = new HashSet<string>();
        var fights = new List<string>();
        MainGunFireEvent? gun = null;
        SceneObject? lastCopy = null;
        // Stops once all seven have fired and stage 13 is reached, or after stage 24, or after an
        // hour of game time. Stage 13 is asked for even if the weapons come early, so at least
        // three bosses are beaten.
        for (int i = 0; i < 60 * 60 * 60 && LevelGenerator.currentStage <= lastStage && (fired.Count < seven.Count || LevelGenerator.currentStage < 13); i++)
        {
            world.Step(1f / 60);
            var plane = DiradPlane.Instance;
            if (plane != null) plane.invincible = true;
            var boss = LevelGenerator.Instance?.currentBoss?.GetComponent<BossEncounter>();
            if (boss is not { bossCanMove: true }) continue;
            // The main gun is the last of the boss's turrets, so their order matters here.
            var fire = boss.Turrets[^1].GetComponent<BossMainGun>()!.fireEvent!;
            // A new fireEvent means a new boss, noted once when its third wave is on; by then the
            // weapon has been drawn.
            if (fire != gun && fire.thirdWaveEnabled)
            {
                gun = fire;
                fights.Add($"{LevelGenerator.currentStage} {boss.Name} {fire.uniqueWeapon?.Name}");
                Assert.Equal(3, boss.bossLevel);
                Assert.Contains(fire.uniqueWeapon!.Name, seven);
            }
            // Passes over guns not yet noted, moments with nothing set off, and a copy already
            // counted. What is left is a newly made weapon, looked at once.
            if (fire != gun || fire.gun == null || fire.gun == lastCopy) continue;
            // what the gun sets off is the weapon its boss drew, by its level's own choice
            lastCopy = fire.gun;
            Assert.Equal(fire.uniqueWeapon!.Name, lastCopy.Name);
            fired.Add(lastCopy.Name);
        }
        // The message lists the missing weapons and every fight with its stage, which shows
        // whether the seed or the firing is at fault.
        Assert.True(seven.SetEquals(fired), $"never fired: {string.Join(", ", seven.Except(fired))}; fights: {string.Join("; ", fights)}");
        Assert.True(LevelGenerator.currentStage >= 13, $"stopped at stage {LevelGenerator.currentStage}");
    }

    /// <summary>
    /// Chosen for its draws: with another value some weapon may not come up before stage 24.
    /// </summary>
    const int UniqueWeaponsSeed = 1;
}

/// <summary>
/// Checks the terrain alone, with no pilot: one step after loading, the first pieces must already
/// be chained.
/// </summary>
[Collection("Game state")]
public class StageSceneTests
{
    /// <summary>
    /// Wilds appears twice because the stage, not the scene, decides its pieces there: DarkWoods at
    /// 7 and Jungle at 8.
    /// </summary>
    [Theory]
    [InlineData("Woods", 1, "Woods")]
    [InlineData("Sea", 4, "Sea")]
    [InlineData("Wilds", 7, "DarkWoods")]
    [InlineData("Wilds", 8, "Jungle")]
    public void Each_stage_scene_chains_the_pieces_of_its_family(string scene, int stage, string family)
    {
        using var world = new World(new WorldOptions { Seed = 1 });
        GameContent.Install(world);
        ProgramState.NewApplication();
        ProgramState.StartRun(stage, 1, 1, 1);
        // A static that could carry over from another test, so it is cleared before the scene
        // reads it.
        LevelGenerator.checkpoint = false;
        world.Scenes.LoadNow(scene);
        world.Step(1f / 60);
        var sequencer = LevelGenerator.Instance!;
        // Pieces still marked available are waiting to be used; those that are not have been
        // placed in the stage.
        var placed = sequencer.GameObject.Transform.Children
            .Select(t => t.GameObject.GetComponent<MoveBg>()!)
            .Where(p => !p.isAvailable)
            .ToList();
        Assert.Equal(8, placed.Count); // the start piece and seven chained after it
        Assert.All(placed, p => Assert.StartsWith($"Terrain/{family}", p.GetComponent<SpriteRenderer>()!.Sprite!.Name));
        var ys = placed.Select(p => p.Transform.Position.Y).Order().ToList();
        // After sorting by height, neighbours must lie exactly one piece apart, to two decimals,
        // so there is neither a gap nor an overlap in the ground.
        for (int i = 1; i < ys.Count; i++) Assert.Equal(StageTerrain.PieceHeight, ys[i] - ys[i - 1], 2);
    }
}
