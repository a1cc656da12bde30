/*
 * Opens screens through MenuManager, or through touches on the plane, and watches one sound source
 * and MenuManager.popupType. SoundManager.soundOn is static, so the class joins a test collection,
 * whose classes xUnit does not run in parallel with each other.
 */
using Dirad.Engine;
using Dirad.Game.Tests.Audio;

namespace Dirad.Game.Tests.Screens;

/// <summary>Which screens click as they open and which take the menu layer.</summary>
[Collection(SoundSwitches.Name)]
public class ScreenClickTests
{
    /// <summary>
    /// Builds a SoundManager whose click has a real clip, and returns the source so that a test can
    /// ask whether it is playing.
    /// </summary>
    static SoundSource ClickSource()
    {
        var sound = new SceneObject("SoundManager").AddComponent<SoundManager>();
        var click = new SceneObject("buttonClick", sound.GameObject).AddComponent<SoundSource>();
        click.Clip = new AudioClip("click", new float[4410]);
        sound.buttonClick = click;
        return click;
    }

    [Theory]
    [InlineData("ResumeMenu", false)]
    [InlineData("SlowTimeScreen", false)]
    [InlineData("PausePopUp", true)]
    [InlineData("GameOverPopUp", true)]
    public void Screens_of_play_open_silently_and_leave_the_menu_layer_the_others_click_and_take_it(string screen, bool interrupts)
    {
        using var f = new ScreensFixture();
        SoundManager.soundOn = 1;
        var click = ClickSource();
        f.Step();
        // Starting from 1 makes the difference visible: an interrupting screen moves it to 2, a
        // screen of play leaves it.
        MenuManager.popupType = 1;

        f.Menus.ShowMenu(ScreensFixture.Screen(screen));

        Assert.Equal(interrupts, click.IsPlaying);
        Assert.Equal(interrupts ? 2 : 1, MenuManager.popupType);
    }

    [Fact]
    public void Back_from_slow_time_to_play_is_silent()
    {
        using var f = new ScreensFixture();
        SoundManager.soundOn = 1;
        var click = ClickSource();
        f.StartPlay();
        MenuManager.popupType = 1;
        f.Plane.Input.Press(270, 600);
        f.Step(5);
        // Lifting the finger opens slow time; pressing again below goes back to play.
        f.Plane.Input.Release();
        f.Step();
        Assert.Same(f.PopUps.slowTimeMenu, f.Menus.CurrentMenu);

        f.Plane.Input.Press(270, 600);
        f.Step(10);
        Assert.Same(f.PopUps.resume, f.Menus.CurrentMenu);
        // Two screens have opened by now, slow time and resume, and neither may have clicked.
        Assert.False(click.IsPlaying);
        Assert.Equal(1, MenuManager.popupType);
    }
}
