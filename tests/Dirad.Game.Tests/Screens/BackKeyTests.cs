/*
 * Sends the back key in different situations and checks where it leads. The static popupType and
 * the time scale show the state: 0 is play at 1.4, 1 slow time at 0.1, 2 pause at 0, 4 game over
 * and 5 the quit confirmation. Input is scripted, so it takes effect only when the world is
 * stepped.
 */
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Game.Tests.Screens;

public class BackKeyTests
{
    static void Back(ScreensFixture f)
    {
        f.Plane.Input.Back();
        f.Step();
    }

    /// <summary>
    /// Press and release get a step each; without the one between them the game would not see the
    /// finger down in a frame of its own.
    /// </summary>
    static void LiftFingerInPlay(ScreensFixture f)
    {
        f.Plane.Input.Press(270, 300);
        f.Step();
        f.Plane.Input.Release();
        f.Step();
    }

    [Fact]
    public void From_slow_time_the_back_key_pauses_then_resumes_into_slow_time_then_pauses_again()
    {
        using var f = new ScreensFixture();
        f.StartPlay();
        LiftFingerInPlay(f);
        Assert.Same(f.PopUps.slowTimeMenu, f.Menus.CurrentMenu);
        // After the lift the slow-time menu is current while popupType is still 0; it becomes 1
        // only on the way back from pause.
        Assert.Equal((0, 0), (PopUpHandler.popupType, f.Plane.Plane.dontSlowTime));

        Back(f);
        Assert.Equal((2, 0f), (PopUpHandler.popupType, Time.TimeScale));
        Assert.Same(f.PopUps.pauseMenu, f.Menus.CurrentMenu);
        Assert.True(f.Plane.Plane.menuIsActive);

        Back(f);
        Assert.Equal((1, 0.1f), (PopUpHandler.popupType, Time.TimeScale));
        Assert.Same(f.PopUps.slowTimeMenu, f.Menus.CurrentMenu);
        Assert.True(f.Plane.Plane.menuIsActive);

        Back(f);
        Assert.Equal((2, 0f), (PopUpHandler.popupType, Time.TimeScale));
    }

    /// <summary>
    /// Each name is matched in the switch below, with "boss destroyed" falling to the default case,
    /// so a new name needs a case of its own.
    /// </summary>
    public static TheoryData<string> Blocked => new() { "weapon running", "boss conversation", "boss destroyed" };

    [Theory]
    [MemberData(nameof(Blocked))]
    public void The_back_key_does_nothing_while(string situation)
    {
        using var f = new ScreensFixture();
        f.StartPlay();
        switch (situation)
        {
            case "weapon running": f.Plane.Plane.dontSlowTime = 1; break;
            case "boss conversation": f.Plane.Plane.bossTimePart = true; break;
            default: f.PopUps.bossDestroyed = true; break;
        }
        Back(f);
        // The same type and speed as in play show that the key changed nothing.
        Assert.Equal((0, 1.4f), (PopUpHandler.popupType, Time.TimeScale));
        Assert.False(f.Plane.Plane.menuIsActive);
    }

    [Fact]
    public void Before_the_run_starts_the_first_back_key_closes_the_hidden_quit_confirmation()
    {
        using var f = new ScreensFixture();
        // The type is 5 before the run starts, the same value an open confirmation has, so the key
        // takes the closing path and ends at 2.
        Assert.Equal(5, PopUpHandler.popupType);
        Back(f);
        Assert.Equal(2, PopUpHandler.popupType);
        Assert.Equal("ConfirmationMessageClose", ScreensFixture.StateAt("PausePopUp/AnimationHolder/PopUpHolderConfirmationMessage/AnimationHolder"));
    }

    [Fact]
    public void On_keep_playing_the_back_key_declines_and_on_game_over_it_leaves_for_the_main_menu()
    {
        using var f = new ScreensFixture();
        f.StartPlay();
        f.PopUps.ShowKeepPlayingScreen();
        Back(f);
        Assert.Equal(4, PopUpHandler.popupType);
        Assert.Same(f.PopUps.gameOverMenu, f.Menus.CurrentMenu);

        Back(f);
        Assert.False(f.Plane.Plane.GetComponent<Collider>()!.Enabled);
        Assert.True(ScreensFixture.At("LoadingHolder 1/AnimationHolder").GetComponent<Animation>()!.IsPlaying());
        f.Step(60); // 2 s at 1.4 is under 86 frames: still here
        Assert.Equal("Woods", f.World.Scenes.Active.Name);
        // Back and the 60 steps made 61 frames; with 40 more it is 101, past the 86 that the 2 s
        // need.
        f.Step(40);
        Assert.Equal("MainScene", f.World.Scenes.Active.Name);
        Assert.Equal(5, PopUpHandler.popupType);
    }

    [Fact]
    public void The_pause_screens_quit_confirmation_opens_and_closes()
    {
        using var f = new ScreensFixture();
        f.StartPlay();
        f.PopUps.ShowPauseScreen();
        // Opening acts at once, so the state is read without a step; closing goes through the key
        // and needs one.
        f.PopUps.OpenConfirmationMessagePopup();
        const string box = "PausePopUp/AnimationHolder/PopUpHolderConfirmationMessage/AnimationHolder";
        Assert.Equal((5, "ConfirmationMessageShow"), (PopUpHandler.popupType, ScreensFixture.StateAt(box)));
        Back(f);
        Assert.Equal((2, "ConfirmationMessageClose"), (PopUpHandler.popupType, ScreensFixture.StateAt(box)));
    }
}
