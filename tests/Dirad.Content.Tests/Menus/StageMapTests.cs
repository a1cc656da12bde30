/*
 * Checks the stage map on the main menu: which entries are open, what they cost, and what a start
 * from a checkpoint does to the stars, the save and the scene. Most tests begin with Reached,
 * which prepares a store holding a stage and a number of stars, and hand that store to a new menu.
 * The entry at index i stands for stage i + 1 and costs 200 * i stars. The last test draws from
 * the bag of game scenes directly.
 */
using Dirad.Engine;
using Dirad.Game;
using static Dirad.Content.Tests.Menus.MenuScene;

namespace Dirad.Content.Tests.Menus;

[Collection("Game state")]
public class StageMapTests
{
    /// <summary>
    /// The stage is written through ProgressRecords, which takes no store, so a short-lived world
    /// is built on this one first. That world is disposed on return and only the store goes on to
    /// the menu.
    /// </summary>
    static MemoryKeyValueStore Reached(int stage, int stars = 0)
    {
        var store = Saved(stars);
        using var world = new World(new WorldOptions { Store = store });
        ProgressRecords.WriteMaxStage(stage);
        return store;
    }

    /// <summary>
    /// An entry counts as open only if its button can be pressed and its third child is hidden; one
    /// without the other is closed.
    /// </summary>
    static bool Open(SceneObject entry) => entry.GetComponent<Button>()!.Interactable && !entry.GetChild(2).ActiveSelf;

    [Fact]
    public void A_fresh_installation_offers_stage_1_only_and_saves_it_with_its_check_copies()
    {
        using var menu = new MenuScene();
        var list = At("Checkpoints");
        Assert.Equal(PlayButton.SceneEntries, list.ChildCount);
        Assert.True(Open(list.GetChild(0)));
        // Indices 1 to 24 are stages 2 to 25.
        Assert.All(Enumerable.Range(1, 24), i => Assert.False(Open(list.GetChild(i))));
        Assert.Equal(1, menu.Store.GetInt(ProgressRecords.StageKey));
        Assert.Equal(1, ProgressRecords.ReadMaxStage());
        Assert.True(menu.Store.HasKey(ProgressRecords.StageCheckKey1) && menu.Store.HasKey(ProgressRecords.StageCheckKey2));
    }

    [Theory]
    [InlineData(1, new string[0])]
    [InlineData(25, new string[0])]
    [InlineData(26, new[] { "Checkpoint26:STAGE 26:5000" })]
    [InlineData(28, new[] { "Checkpoint26:STAGE 26:5000", "Checkpoint27:STAGE 27:5200", "Checkpoint28:STAGE 28:5400" })]
    public void The_map_opens_every_stage_reached_and_adds_entries_past_the_twenty_fifth(int maxStage, string[] added)
    {
        using var menu = new MenuScene(Reached(maxStage));
        var list = At("Checkpoints");
        for (int i = 1; i < PlayButton.SceneEntries; i++)
        {
            var entry = list.GetChild(i);
            // Index i is stage i + 1, so it is reached when i is below maxStage: with 1 no entry
            // in this loop is open, with 25 all of them are.
            Assert.Equal(i < maxStage, Open(entry));
            if (i < maxStage) Assert.Equal((200 * i).ToString(), entry.GetChild(1).GetComponent<Label>()!.Text);
        }
        var extra = Enumerable.Range(PlayButton.SceneEntries, list.ChildCount - PlayButton.SceneEntries).Select(list.GetChild)
            .Select(e => $"{e.Name}:{e.GetChild(0).GetComponent<Label>()!.Text}:{e.GetChild(1).GetComponent<Label>()!.Text}");
        Assert.Equal(added, extra);
        Assert.All(Enumerable.Range(PlayButton.SceneEntries, added.Length),
            i => Assert.Equal(PlayButton.SceneEntries + 1 + i - PlayButton.SceneEntries, list.GetChild(i).GetComponent<StartSceneFromCheckpoint>()!.startingStage));
    }

    [Fact]
    public void A_checkpoint_start_counts_the_price_down_in_ten_steps_saves_it_and_loads_a_scene_other_than_the_first()
    {
        // 800 is exactly the price of stage 5, 200 * 4, so each of the ten steps takes 80 and the
        // last one shows 0.
        using var menu = new MenuScene(Reached(5, stars: 800));
        menu.Tap("ButtonPlay");
        menu.WaitSeconds(0.6f);
        var shown = new List<string> { Text(CheckpointRun.CounterPath) };
        menu.Tap("Checkpoint5");
        Assert.Equal(5, LevelGenerator.currentStage);
        Assert.True(LevelGenerator.checkpoint);
        Assert.Equal((2, 2, 2), (LevelGenerator.currentBossPlaneLevel, LevelGenerator.currentBossShipLevel, LevelGenerator.currentBossTankLevel));
        Assert.Equal(1, menu.Store.GetInt("NumOfPlays"));
        Assert.False(At("Checkpoint1").GetComponent<Button>()!.Interactable);

        // The loop ends as soon as Shop.stars changes, so the full list of readings also proves
        // that the balance stays at 800 until the countdown is through. Only a changed text is
        // added.
        for (int i = 0; i < 200 && Shop.stars == 800; i++)
        {
            var now = Text(CheckpointRun.CounterPath);
            if (shown[^1] != now) shown.Add(now);
            menu.Step();
        }
        // The step that ended the loop may also have changed the counter, after its text was last
        // read.
        if (shown[^1] != Text(CheckpointRun.CounterPath)) shown.Add(Text(CheckpointRun.CounterPath));
        Assert.Equal(new[] { "800", "720", "640", "560", "480", "400", "320", "240", "160", "80", "0" }, shown);
        Assert.Equal(0, Shop.stars);
        Assert.True(ProgressRecords.TryLoadMain(out var main) && main.Stars == 0);
        Assert.True(menu.Store.HasKey(LeaveTime.Key));

        for (int i = 0; i < 300 && menu.World.Scenes.Active.Name == "MainScene"; i++) menu.Step();
        Assert.InRange(menu.World.Scenes.Active.BuildIndex, 2, 7);
        // The bag held the six scenes 2 to 7 and one was drawn for this run.
        Assert.Equal(5, PlayButton.levels!.Count);
    }

    [Fact]
    public void Too_few_stars_for_a_checkpoint_shake_the_counter_and_change_nothing()
    {
        // One star short of the 400 that stage 3 costs.
        using var menu = new MenuScene(Reached(3, stars: 399));
        menu.Tap("ButtonPlay");
        menu.WaitSeconds(0.6f);
        menu.Tap("Checkpoint3");
        menu.Step(30);
        Assert.Equal(399, Shop.stars);
        Assert.False(menu.Store.HasKey("NumOfPlays"));
        Assert.Equal("MainScene", menu.World.Scenes.Active.Name);
        Assert.True(At("Checkpoint3").GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void The_bag_of_game_scenes_never_starts_in_the_first_and_refills_without_the_running_scene()
    {
        using var menu = new MenuScene();
        // Six draws empty the first bag, and each of its scenes comes up once. The seventh draw
        // below finds it empty and makes it refill.
        var drawn = Enumerable.Range(0, 6).Select(_ => CheckpointRun.DrawGameScene()).ToList();
        Assert.Equal(new[] { 2, 3, 4, 5, 6, 7 }, drawn.Order());
        CheckpointRun.DrawGameScene();
        Assert.Equal(1, PlayButton.minimalLevel);
        // the menu is not a game scene, so the new bag holds all seven, less the one just drawn
        Assert.Equal(6, PlayButton.levels!.Count);
    }
}
