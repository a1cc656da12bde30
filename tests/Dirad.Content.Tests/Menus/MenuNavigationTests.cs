/*
 * Walks between the main menu and what opens over it, and checks that the back key closes the
 * topmost thing first and asks to quit only when nothing is left. Other tests follow what the menu
 * shows or plays on the way: best score, star balance, logo and settings. Each test loads the real
 * scene through MenuScene, acts by taps and the back key, and reads the result from the managers,
 * their statics and the labels.
 */
using Dirad.Engine;
using Dirad.Game;
using static Dirad.Content.Tests.Menus.MenuScene;

namespace Dirad.Content.Tests.Menus;

/// <summary>
/// Statics such as SoundManager.soundOn and MenuManager.popupType are shared by the whole process,
/// so these tests may not run in parallel with the others of this collection.
/// </summary>
[Collection("Game state")]
public class MenuNavigationTests
{
    [Fact]
    public void The_back_key_closes_the_pop_up_then_the_hangar_then_leaves_the_game()
    {
        using var menu = new MenuScene(Saved(stars: 300));
        menu.OpenHangar();
        // The number falls by one with each press of the back key: 3 for the pop-up, 2 for the
        // hangar, 1 for the main menu, from where the next press quits.
        Assert.Equal(2, MenuManager.popupType);
        menu.Tap("UpgradeArmorButton");
        Assert.Equal(3, MenuManager.popupType);

        menu.Back();
        Assert.Equal(2, MenuManager.popupType);
        Assert.Equal("ShopMenu", menu.Menus.CurrentMenu!.Name);
        menu.Back();
        Assert.Equal(1, MenuManager.popupType);
        Assert.Equal("MainMenu", menu.Menus.CurrentMenu!.Name);
        Assert.False(menu.World.App.QuitRequested);
        menu.Back();
        Assert.True(menu.World.App.QuitRequested);
    }

    [Fact]
    public void Over_the_main_menu_the_back_key_closes_the_settings_and_the_map_before_it_leaves()
    {
        using var menu = new MenuScene(Saved(stars: 0));
        menu.Tap("ButtonSettings");
        menu.Back();
        Assert.False(At("SettingsHolder/AnimationHolder").GetComponent<Animator>()!.GetBool("IsOpen"));
        // Gives the settings panel time to slide away before the play button is tapped.
        menu.WaitSeconds(0.6f);
        menu.Tap("ButtonPlay");
        menu.Back();
        Assert.False(menu.Map.mapOpen);
        Assert.False(menu.World.App.QuitRequested);
        menu.Back();
        Assert.True(menu.World.App.QuitRequested);
    }

    [Theory]
    [InlineData("lesson")]
    [InlineData("rating")]
    [InlineData("update")]
    public void Over_the_main_menu_the_back_key_closes_an_offer_before_it_leaves(string offer)
    {
        var store = Saved(stars: 0);
        // The launch count has to be in the store before the scene loads, as does the static flag
        // of each other offer, so all three are prepared ahead of LoadNow.
        if (offer == "rating") store.SetInt("appStartedNumber", Rate.LaunchesBetweenPrompts);
        using var menu = new MenuScene(store, load: false);
        if (offer == "lesson") Tutorial_Choice.offerPending = true;
        if (offer == "update") RemoteConfigsManager.isUpdateAvailable = true;
        menu.World.Scenes.LoadNow("MainScene");
        // With load: false the constructor returns before it sets the time scale, so the test sets
        // it to match the other menus.
        menu.World.Clock.TimeScale = 1.4f;
        menu.WaitSeconds(1);
        // A function and not a value, because the same question is asked before and after the back
        // key. The lesson is judged by height: it counts as up once it is above half of its parked
        // position.
        Func<bool> up = offer switch
        {
            "lesson" => () => At("TutorialChoice/AnimationHolder").Transform.LocalPosition.Y > MenuKit.Parked / 2,
            "rating" => () => Rate.ratePresent,
            _ => () => At("UpdatePanel").ActiveSelf,
        };
        Assert.True(up());
        if (offer == "lesson") Assert.Equal(Tutorial_Choice.FirstTitle, Text(ObjectNames.Menu.TutorialTitle));

        menu.Back();
        menu.WaitSeconds(1);
        Assert.False(up());
        Assert.False(menu.World.App.QuitRequested);
        menu.Back();
        Assert.True(menu.World.App.QuitRequested);
    }

    [Fact]
    public void The_back_key_waits_while_the_day_s_reward_is_still_to_be_collected()
    {
        var store = Saved(stars: 0);
        // The player left at eight the evening before and returns at eight in the morning, so the
        // reward is due after only twelve hours because a new day has begun. The invariant culture
        // keeps the stored text the same on every machine.
        store.SetString(LeaveTime.Key, new DateTime(2026, 3, 9, 20, 0, 0).ToString(System.Globalization.CultureInfo.InvariantCulture));
        using var menu = new MenuScene(store, new DateTime(2026, 3, 10, 8, 0, 0));
        menu.WaitSeconds(1);
        menu.Back();
        // The first press is swallowed while the reward waits; once it is collected, the same key
        // quits.
        Assert.False(menu.World.App.QuitRequested);
        menu.Tap("CollectButton");
        menu.Back();
        Assert.True(menu.World.App.QuitRequested);
    }

    /// <summary>
    /// Three cases: no save at all, a save whose best is 0, and a real score. Only the last shows
    /// the field, so a saved zero counts as no score.
    /// </summary>
    [Theory]
    [InlineData(false, 0, false)]
    [InlineData(true, 0, false)]
    [InlineData(true, 4321, true)]
    public void The_main_menu_shows_the_best_score_only_once_there_is_one(bool saved, int best, bool shown)
    {
        using var menu = new MenuScene(saved ? Saved(stars: 0, highScore: best) : null);
        Assert.Equal(shown, At("BestScore").ActiveSelf);
        if (shown) Assert.Equal("4321", Text("BestScoreText"));
        Assert.Equal("ZephyrineLogoArriving", At("StormvaleLogoHolder").GetChild(0).GetComponent<Animator>()!.CurrentStateName);
    }

    [Fact]
    public void The_star_balance_is_in_sight_on_every_screen()
    {
        using var menu = new MenuScene(Saved(stars: 1234));
        menu.Step();
        Assert.Equal("1234", Text("StarsNumberMenuText"));
        menu.OpenHangar();
        Assert.Equal("1234", Text("StarsNumberShopText"));
        menu.Tap("HangarBackButton");
        menu.Tap("ButtonPlay");
        Assert.Equal("1234", Text(CheckpointRun.CounterPath));
    }

    [Fact]
    public void The_logo_hushes_the_sound_for_its_glow_and_gives_back_only_what_it_took()
    {
        using var menu = new MenuScene(Saved(stars: 0));
        // With the frames rounded up and the constructor's own step, this check falls at about
        // 0.96 seconds of game time, inside the hush, and the next at about 1.49, after it.
        menu.WaitSeconds(0.9f);
        // forceTurnOff marks a silence that the logo made itself, which lets it be told from one
        // the player chose.
        Assert.Equal((0, true), (SoundManager.soundOn, SoundManager.forceTurnOff));
        menu.WaitSeconds(0.5f);
        Assert.Equal((1, false), (SoundManager.soundOn, SoundManager.forceTurnOff));

        // switched off by the player, the sound stays off through the next arrival of the logo
        menu.Tap("ButtonSettings");
        menu.WaitSeconds(0.6f);
        menu.Tap("ButtonSound");
        menu.Tap("CloseSettingsButton");
        // Leaving the hangar brings the main menu and its logo back, and the wait outlasts the
        // glow. The logo took no sound this time, so it must not switch any on.
        menu.OpenHangar();
        menu.Tap("HangarBackButton");
        menu.WaitSeconds(1.5f);
        Assert.Equal(0, SoundManager.soundOn);
    }

    [Fact]
    public void The_settings_panel_opens_and_closes_and_keeps_the_switches_and_the_control_type()
    {
        using var menu = new MenuScene();
        var panel = At("SettingsHolder/AnimationHolder").GetComponent<Animator>()!;
        menu.Tap("ButtonSettings");
        menu.WaitSeconds(0.6f);
        Assert.True(panel.GetBool("IsOpen"));
        menu.Tap("ButtonSound");
        menu.Tap("ButtonMusic");
        menu.Tap("ButtonParallelControl");
        // Both switches are stored as 0 for off, and the parallel control as type 2.
        Assert.Equal((0, 0, 2), (menu.Store.GetInt("SoundOn"), menu.Store.GetInt("MusicOn"), menu.Store.GetInt("ControlType")));
        Assert.True(At("SoundOnOff").GetComponent<Image>()!.Enabled);
        // The marker is moved onto the chosen button, so equal positions show which control is
        // selected.
        Assert.Equal(At("ButtonParallelControl").Transform.LocalPosition, At(ObjectNames.Menu.ChosenControl).Transform.LocalPosition);
        menu.Tap("CloseSettingsButton");
        Assert.False(panel.GetBool("IsOpen"));
        // the panel toggles: the gear opens it again, a second tap on the gear would close it
        menu.Menus.PlayOpenAnimation(panel);
        Assert.True(panel.GetBool("IsOpen"));
        menu.Menus.PlayOpenAnimation(panel);
        Assert.False(panel.GetBool("IsOpen"));

        // another panel closes the one that is open
        var other = new SceneObject("OtherPanel").AddComponent<Animator>();
        menu.Menus.PlayOpenAnimation(panel);
        menu.Menus.PlayOpenAnimation(other);
        Assert.False(panel.GetBool("IsOpen"));
        Assert.True(other.GetBool("IsOpen"));
    }
}
