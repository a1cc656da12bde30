/*
 * Checks the pop-up screens over a running stage: which one opens, what it does to the clock, and
 * what is paid or saved. Woods builds the world, flown by the autopilot unless a test passes its
 * own input, and the tests click buttons directly instead of moving a focus.
 * PopUpHandler.popupType tells the screen: 0 play, 1 slow time, 2 pause, 3 keep playing, 4 game
 * over. Tests that need a plane in flight wait for 0 first or start play themselves, then bring
 * about a hit, a pause or an exit and read the result after a step.
 */
using Dirad.Autopilot;
using Dirad.Content;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content.Tests.Playthrough;

/// <summary>
/// Shares a collection with the other playthrough classes, so xUnit runs them one after another;
/// they use the same static game state.
/// </summary>
[Collection("Game state")]
public class PopUpRunTests
{
    const float Dt = 1f / 60;

    /// <summary>
    /// The pilot needs the world it flies, so it is made here after the world unless a test hands
    /// in its own input. Pass the store yourself when the test reads it back afterwards.
    /// </summary>
    static World Woods(MemoryKeyValueStore store, IInputSource? input = null)
    {
        var world = new World(new WorldOptions { Seed = 5, Store = store });
        GameContent.Install(world);
        ProgramState.NewApplication();
        ProgramState.StartRun(1, 1, 1, 1);
        world.Input.Source = input ?? new Pilot(world);
        world.Scenes.LoadNow("Woods");
        world.Clock.TimeScale = 1.4f;
        return world;
    }

    /// <summary>
    /// Steps first and looks afterwards, returning how many steps it took, or -1 if the condition
    /// never came. It does not fail by itself, so a caller that depends on the result must check it
    /// or assert what follows.
    /// </summary>
    static int StepUntil(World world, Func<bool> done, int max)
    {
        for (int i = 1; i <= max; i++)
        {
            world.Step(Dt);
            if (done()) return i;
        }
        return -1;
    }

    // Woods has no waves yet, so the test lands the finishing hit itself
    static void LastHit()
    {
        DiradPlane.health = 1;
        DiradPlane.armor = 0;
        DiradPlane.Instance!.TakeDamage(1);
    }

    /// <summary>
    /// Follows both destructions in one run: the first is bought off with stars, the second goes
    /// straight to game over and stores the score.
    /// </summary>
    [Fact]
    public void Flown_by_the_autopilot_the_first_destruction_offers_keep_playing_and_the_second_ends_the_run_with_the_best_score_stored()
    {
        var store = new MemoryKeyValueStore();
        using var world = Woods(store);
        StepUntil(world, () => PopUpHandler.popupType == 0, 300);
        // With the best score at zero, whatever this run scores is a new record and must be
        // stored.
        DiradPlane.highScore = 0;
        DiradPlane.score = 4321;
        LastHit();
        world.Step(Dt);
        Assert.Equal(3, PopUpHandler.popupType);
        Assert.Equal(1, DiradPlane.numberOfKills);
        var popups = PopUpHandler.Instance!;
        Assert.True(popups.keepPlayingMenu!.IsOpen);

        // Exactly the price, so a correct payment leaves zero.
        DiradPlane.stars = PopUpHandler.CalculateStarsForKeepPlaying();
        SceneObject.Find("KeepPlayingButton")!.GetComponent<Button>()!.Click();
        Assert.Equal(0, DiradPlane.stars);
        Assert.Equal(0, PopUpHandler.popupType);
        Assert.Equal(DiradPlane.healthStart, DiradPlane.health);

        // After the revival the plane's collider is off for a while; the second hit waits until it
        // is on again.
        StepUntil(world, () => PlaneManager.Instance!.GetComponent<Collider>()!.Enabled, 600);
        Assert.True(PlaneManager.Instance!.gameActive, "the autopilot flies again");
        LastHit();
        world.Step(Dt);
        // The offer is made once: with one destruction already counted, the next gives 4 instead
        // of 3.
        Assert.Equal(4, PopUpHandler.popupType);
        Assert.True(popups.gameOverMenu!.IsOpen);
        // Compared with the live score and not with 4321, since flying on may have added points.
        Assert.Equal(DiradPlane.score.ToString(), SceneObject.Find("GameOverScoreText")!.GetComponent<Label>()!.Text);
        Assert.True(ProgressRecords.TryLoadMain(out var main));
        Assert.Equal(DiradPlane.score, main.HighScore);
    }

    /// <summary>
    /// Tries the edge of the price: one star short is gray, the exact price is already green, and
    /// 500 too many is green as well.
    /// </summary>
    [Theory]
    [InlineData(-1, "UI/ButtonGray")]
    [InlineData(0, "UI/ButtonGreen")]
    [InlineData(500, "UI/ButtonGreen")]
    public void The_continue_button_is_green_only_when_the_stars_pay_for_it(int overPrice, string look)
    {
        using var world = Woods(new MemoryKeyValueStore());
        StepUntil(world, () => PopUpHandler.popupType == 0, 300);
        // Set before the hit, so the stars are in place when the screen opens and picks its look.
        DiradPlane.stars = PopUpHandler.CalculateStarsForKeepPlaying() + overPrice;
        LastHit();
        world.Step(Dt);
        Assert.Equal(3, PopUpHandler.popupType);
        Assert.Same(Dirad.Content.Art.Sprites.Get(look), SceneObject.Find(ObjectNames.Stage.KeepPlayingButton)!.GetComponent<Image>()!.Sprite);
    }

    /// <summary>
    /// Guards the scene's layout: object names, parents and child order that are looked up by text
    /// or index. Renaming or moving one of these objects fails here first.
    /// </summary>
    [Fact]
    public void In_Woods_every_screen_is_in_place_closed_and_deaf_to_touches_until_it_opens()
    {
        using var world = Woods(new MemoryKeyValueStore());
        world.Step(Dt);
        var canvas = SceneObject.Find("Canvas")!;
        var popups = canvas.GetComponent<PopUpHandler>()!;
        Menu[] screens = [popups.pauseMenu!, popups.slowTimeMenu!, popups.keepPlayingMenu!, popups.gameOverMenu!, popups.resume!];
        foreach (var s in screens)
        {
            Assert.False(s.IsOpen, s.Name);
            var buttons = new List<Button>();
            // Closed screens may hold inactive objects, so those are included; otherwise their
            // buttons would be skipped and the check would pass without testing them.
            s.GameObject.GetComponentsInChildren(buttons, includeInactive: true);
            Assert.All(buttons, b => Assert.False(b.IsInteractable, b.Name));
        }
        // With no screen open the manager still has a current menu, an empty one, and not null.
        Assert.Equal("EmptyMenu", canvas.GetComponent<MenuManager>()!.CurrentMenu!.Name);
        foreach (var path in new[]
        {
            "PausePopUp/AnimationHolder/PopUpHolderConfirmationMessage/AnimationHolder",
            "KeepPlayingPopUp/AnimationHolder/PopUpHolderNoVideo/AnimationHolder",
            "KeepPlayingPopUp/AnimationHolder/PopUpHolder/AnimationHolder/Or",
            "KeepPlayingPopUp/AnimationHolder/PopUpHolder/AnimationHolder/WatchVideoButton",
            "HighScoreHolder/AnimationHolder", "GUICamera/LoadingHolder 1/AnimationHolder",
        })
            Assert.NotNull(SceneObject.Find(path, includeInactive: true));
        foreach (var name in new[] { "CurrentStarsTextKeep", "StarsNumberTextKeepPlaying", "CurrentStarsHolder", "HighScoreStamp", "GameOverScoreText", "GameOverBestText", "StarsCounterHolder", "SlowTimeHint" })
            Assert.NotNull(SceneObject.Find(name, includeInactive: true));
        // The weapon's name is part of its objects' names: Tesla gives PowerUpTeslaHolder,
        // TeslaNumberText and TeslaWeaponPriceText.
        foreach (var w in new[] { "Tesla", "Laser", "Blades", "Bomb" })
        {
            var row = SceneObject.Find($"PowerUp{w}Holder", includeInactive: true)!.GetChild(0);
            Assert.NotNull(row.Find("ButtonUse")!.GetComponent<Image>());
            Assert.NotNull(row.Find("ButtonBuy")!.GetComponent<Image>());
            Assert.NotNull(row.Find("PowerUpIcon")!.GetComponent<Button>());
            Assert.NotNull(SceneObject.Find(w + "NumberText", includeInactive: true)!.GetComponent<Label>());
            Assert.Equal(PriceOf(w), SceneObject.Find(w + "WeaponPriceText", includeInactive: true)!.GetComponent<Label>()!.Text);
        }
        var slow = popups.slowTimeMenu!.GameObject;
        // Reached by child index, so the order of siblings on the slow-time screen matters here.
        Assert.Equal("Stage 1", slow.GetChild(0).GetChild(1).GetChild(1).GetComponent<Label>()!.Text);
    }

    /// <summary>
    /// Bomb falls to the last arm, and so would a misspelt name, which would then be compared with
    /// the bomb's price.
    /// </summary>
    static string PriceOf(string weapon) => (weapon switch
    {
        "Tesla" => DiradPlane.teslaWeaponPrice,
        "Laser" => DiradPlane.laserWeaponPrice,
        "Blades" => DiradPlane.bladesWeaponPrice,
        _ => DiradPlane.bombWeaponPrice,
    }).ToString();

    /// <summary>
    /// The pause comes from the platform here, as when the application loses the screen, and not
    /// from a key.
    /// </summary>
    [Fact]
    public void The_pause_screen_opens_and_fades_in_while_the_game_stands_still()
    {
        using var world = Woods(new MemoryKeyValueStore());
        StepUntil(world, () => PopUpHandler.popupType == 0, 300);
        world.NotifyApplicationPause(true);
        Assert.Equal(0f, world.Clock.TimeScale);
        // The clock stands at zero during these steps, yet the screen must reach full alpha, so
        // its fade cannot depend on scaled time.
        for (int i = 0; i < 30; i++) world.Step(Dt);
        var pause = PopUpHandler.Instance!.pauseMenu!;
        Assert.Equal(1f, pause._cancvasGroup!.Alpha);
        var resume = SceneObject.Find("ResumeButton")!.GetComponent<Button>()!;
        Assert.True(resume.IsInteractable);
        resume.Click();
        // RESUME gives slow time at a tenth of normal speed, from which the player chooses when to
        // fly on.
        Assert.Equal((1, 0.1f), (PopUpHandler.popupType, world.Clock.TimeScale));
    }

    /// <summary>
    /// Follows the clock through pause, slow time and play: 0, then 0.1, then 1.4, and 0.1 again
    /// once the finger lifts.
    /// </summary>
    [Fact]
    public void After_a_pause_RESUME_then_FLY_ON_is_play_at_full_speed_and_the_next_press_steers_at_once()
    {
        var touch = new ScriptedInput();
        using var world = Woods(new MemoryKeyValueStore(), touch);
        world.Step(Dt);
        var plane = PlaneManager.Instance!;
        // These two calls stand for the take-off, so the test need not play through the start
        // circle.
        plane.StartPlaying();
        PopUpHandler.Instance!.Resume();
        for (int i = 0; i < 60; i++) world.Step(Dt);

        touch.Back();
        world.Step(Dt);
        Assert.Equal((2, 0f), (PopUpHandler.popupType, world.Clock.TimeScale));
        SceneObject.Find("ResumeButton")!.GetComponent<Button>()!.Click();
        for (int i = 0; i < 10; i++) world.Step(Dt);
        Assert.Equal((1, 0.1f), (PopUpHandler.popupType, world.Clock.TimeScale));

        SceneObject.Find("FlyOnButton")!.GetComponent<Button>()!.Click();
        world.Step(Dt);
        Assert.Equal((0, 1.4f), (PopUpHandler.popupType, world.Clock.TimeScale));
        // In play the current menu is the one called resume; FLY ON must lead back to it and not
        // leave the slow-time screen current.
        Assert.Same(PopUpHandler.Instance!.resume, SceneObject.Find("Canvas")!.GetComponent<MenuManager>()!.CurrentMenu);

        var start = plane.Transform.Position;
        touch.Press(400, 500);
        for (int i = 0; i < 20; i++)
        {
            world.Step(Dt);
            // Checked after every step, because a single slow frame while the finger is down would
            // already be felt.
            Assert.Equal(1.4f, world.Clock.TimeScale);
        }
        // The two must differ once rounded to one decimal, so a tiny drift does not count as
        // steering.
        Assert.NotEqual(start.X, plane.Transform.Position.X, 1);
        touch.Release();
        world.Step(Dt);
        Assert.Equal(0.1f, world.Clock.TimeScale); // lifting the finger slows time as ever
    }

    /// <summary>
    /// Compares the stored record before and after leaving, so it is the saved progress that must
    /// stay the same, not the statics in memory.
    /// </summary>
    [Fact]
    public void Leaving_a_run_by_the_pause_screen_keeps_neither_its_score_nor_its_stars_as_the_box_warns()
    {
        var store = new MemoryKeyValueStore();
        using var world = Woods(store);
        StepUntil(world, () => PopUpHandler.popupType == 0, 300);
        Assert.True(ProgressRecords.TryDecodeMain(store.GetString(ProgressRecords.MainKey), out var before));
        Assert.Contains("stars", SceneObject.Find("QuitNote", includeInactive: true)!.GetComponent<Label>()!.Text);

        // Gives the run something to lose; with nothing gained, the records would match even if
        // leaving saved them.
        DiradPlane.stars += 120;
        DiradPlane.score = 900;
        PopUpHandler.Instance!.LoadMainScene();
        // StepUntil gives -1 when the menu never loads, so the result must be above zero.
        Assert.True(StepUntil(world, () => world.Scenes.Active.Name == "MainScene", 600) > 0);
        Assert.True(ProgressRecords.TryDecodeMain(store.GetString(ProgressRecords.MainKey), out var after));
        Assert.Equal((before.Stars, before.HighScore), (after.Stars, after.HighScore));
    }
}
