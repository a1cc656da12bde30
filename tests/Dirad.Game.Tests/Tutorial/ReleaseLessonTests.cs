/*
 * Plays the tutorial's release lesson through PlaneFixture with simulated presses on the screen.
 * TapStartCircle has to come first, as it starts the script clock and the plane's play.
 * TutorialEvents.expectingRelease then carries the lesson: 1 while a release is asked for, 2 once
 * the finger has left and the weapon screen is forced, 3 after a weapon is used. The last test
 * sets the same request without the tutorial and expects no reaction.
 */
using System.Numerics;
using Dirad.Engine;
using Dirad.Game;
using Dirad.Game.Tests.Player;

namespace Dirad.Game.Tests.Tutorial;

/// <summary>
/// xUnit does not run classes of one collection in parallel, which matters here because the lesson
/// and the plane keep their state in statics.
/// </summary>
[Collection("Game state")]
public class ReleaseLessonTests
{
    static PlaneFixture TutorialPlane()
    {
        var f = new PlaneFixture();
        new SceneObject("Tutorial").AddComponent<TutorialEvents>();
        // Set before the first step, so that the plane already counts as a tutorial plane in its
        // first frame.
        f.Plane.tutorial = true;
        f.Step();
        return f;
    }

    static void TapStartCircle(PlaneFixture f)
    {
        // The circle's position is turned into screen coordinates by the GUI camera, not by the
        // camera that shows the plane.
        var s = f.World.Rendering.FindCamera("GUICamera")!.WorldToScreenPoint(SceneObject.Find("StartCircleHolder")!.Transform.Position);
        f.Input.Press(s.X, s.Y);
        f.Step();
        f.Input.Release();
        f.Step(40); // past the half second after the start
    }

    [Fact]
    public void The_start_circle_starts_the_script_clock()
    {
        using var f = TutorialPlane();
        Assert.False(TutorialEvents.timeCountStarted);
        TapStartCircle(f);
        Assert.True(TutorialEvents.timeCountStarted);
        Assert.True(SceneObject.Find("Tutorial")!.GetComponent<TutorialEvents>()!.timeElapsed > 0);
    }

    [Fact]
    public void A_release_when_asked_forces_the_weapon_screen_where_the_finger_neither_steers_nor_resumes_until_a_weapon_is_used()
    {
        using var f = TutorialPlane();
        TapStartCircle(f);
        // Setting the state by hand saves playing the script up to that point.
        TutorialEvents.expectingRelease = 1; // the sensei asks at second 23
        var at = f.ScreenOf(0, 0);
        f.Input.Press(at.X, at.Y);
        f.Step(5);
        f.Input.Release();
        f.Step();
        Assert.True(TutorialEvents.releasedFinger);
        Assert.Equal(2, TutorialEvents.expectingRelease);
        Assert.Equal(2, TutorialEvents.tutorialNo);
        Assert.True(f.Plane.menuIsActive);
        Assert.Equal(TutorialEvents.ForcedTimeScale, f.World.Clock.TimeScale);

        var before = f.Plane.Transform.Position;
        var away = f.ScreenOf(6, 6);
        f.Input.Press(away.X, away.Y);
        f.Step(30);
        Assert.Equal(before.X, f.Plane.Transform.Position.X, 3); // the view still climbs, the finger steers nothing
        Assert.False(Interface.normalTime);
        f.Input.Release();
        f.Step();

        TutorialEvents.WeaponUsed();
        Assert.Equal(3, TutorialEvents.expectingRelease);
        f.Plane.menuIsActive = false; // the used weapon closes the screen
        // The same press that changed nothing in state 2 now brings back normal time, because the
        // weapon has been used and the menu is closed.
        f.Input.Press(away.X, away.Y);
        f.Step();
        Assert.True(Interface.normalTime);
    }

    [Fact]
    public void The_main_games_plane_control_teaches_nothing()
    {
        // No TutorialEvents object is added and the plane's tutorial flag is not set here, so
        // StartPlaying takes the place of the start circle.
        using var f = new PlaneFixture();
        f.Plane.StartPlaying();
        f.Step(40);
        TutorialEvents.expectingRelease = 1;
        var at = f.ScreenOf(0, 0);
        f.Input.Press(at.X, at.Y);
        f.Step(5);
        f.Input.Release();
        f.Step();
        Assert.False(TutorialEvents.releasedFinger);
        // The request stays at 1, where the tutorial plane moved it on to 2 after the same press
        // and release.
        Assert.Equal(1, TutorialEvents.expectingRelease);
    }
}
