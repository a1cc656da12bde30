/*
 * Drives MenuManager.ShowMenu and CloseMenu on the fixture's screens and checks what each leaves
 * open, touchable and visible. MenuManager.popupType is the menu layer: an ordinary screen raises
 * it to 2 and closing puts it back to 1. The starting screen depends on the checkpoint flag, which
 * the fixture must receive on construction.
 */
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Game.Tests.Screens;

public class MenuManagerTests
{
    [Fact]
    public void One_screen_is_open_at_a_time_and_a_closed_one_takes_no_touches()
    {
        using var f = new ScreensFixture();
        var pause = ScreensFixture.Screen("PausePopUp");
        var over = ScreensFixture.Screen("GameOverPopUp");
        f.Menus.ShowMenu(pause);
        Assert.True(pause.IsOpen);
        Assert.True(pause._cancvasGroup!.Interactable);
        Assert.Equal(2, MenuManager.popupType);

        f.Menus.ShowMenu(over);
        // Opening the second screen closes the first at once, but the alphas need these frames to
        // run through their 0.2 s fades.
        f.Step(30);
        Assert.False(pause.IsOpen);
        Assert.False(pause._cancvasGroup.Interactable);
        Assert.True(pause.GameObject.ActiveSelf); // closing is an animation: the object stays on
        Assert.Equal(0f, pause._cancvasGroup.Alpha);
        Assert.Equal(1f, over._cancvasGroup!.Alpha);

        f.Menus.CloseMenu(over);
        Assert.Equal((false, 1), (over.IsOpen, MenuManager.popupType));
        // Only ResetObject switches the object off; CloseMenu just clears IsOpen.
        over.ResetObject();
        Assert.False(over.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_slow_time_screen_leaves_the_menu_layer_alone_and_comes_back_on_if_something_switched_it_off()
    {
        using var f = new ScreensFixture();
        var slow = ScreensFixture.Screen("SlowTimeScreen");
        MenuManager.popupType = 1;
        f.Menus.ShowMenu(slow);
        // An ordinary screen would have changed this 1 to 2.
        Assert.Equal(1, MenuManager.popupType);
        slow.GameObject.SetActive(false);
        f.Step(6); // 0.08 s at 1.4
        Assert.True(slow.GameObject.ActiveSelf);
        Assert.True(slow.IsOpen);
        Assert.Equal("Open", slow._animtor!.CurrentStateName);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_later_stage_starts_straight_into_play_on_the_empty_screen(bool checkpoint, bool started)
    {
        // With checkpoint false nobody has to touch the start circle, so gameStarted is already
        // true after construction.
        using var f = new ScreensFixture(checkpoint: checkpoint);
        Assert.Equal(started, PopUpHandler.gameStarted);
        Assert.Equal("EmptyMenu", f.Menus.CurrentMenu!.Name);
        Assert.True(f.Menus.CurrentMenu.IsOpen);
    }
}
