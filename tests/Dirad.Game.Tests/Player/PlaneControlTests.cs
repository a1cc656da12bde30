/*
 * Drives the plane with a simulated finger and checks steering, banking, pausing, slow time and
 * the start of a run. Control type 1 brings the plane to a point above the finger, while type 2
 * carries it by the finger's movement. A touch takes effect when the world steps, so each press,
 * move or release is followed by a step before anything is read. Tests that compare heights set
 * GameManager.canMove to false after the start, because the view otherwise travels along with the
 * run. The second class covers touches that begin on a button.
 */
using System.Numerics;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Game.Tests.Player;

public class PlaneControlTests
{
    static void StartRun(PlaneFixture f)
    {
        f.Plane.StartPlaying();
        f.Step();
    }

    [Fact]
    public void Under_finger_control_the_plane_settles_4_75_above_the_finger_within_the_bounds()
    {
        using var f = new PlaneFixture();
        StartRun(f);
        GameManager.canMove = false; // a still view, to read the plane against the bounds
        var finger = f.ScreenOf(5, -12);
        f.Input.Press(finger.X, finger.Y);
        f.Step(240);
        // the camera follows sideways, so read where the finger points now
        var under = f.MainCamera.ScreenToWorldPoint(finger);
        var p = f.Plane.Transform.Position;
        Assert.Equal(under.X, p.X, 0.05f);
        Assert.Equal(under.Y + 4.75f, p.Y, 0.05f);

        // a finger above the top bound keeps the plane at the bound
        f.Input.Move(finger.X, Screen.Height - 2);
        f.Step(240);
        Assert.Equal(f.Plane.boundUp, f.Plane.Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void Under_parallel_control_a_still_finger_leaves_the_plane_where_it_is_and_a_move_carries_it()
    {
        using var f = new PlaneFixture(controlType: 2);
        f.Plane.StartPlaying();
        GameManager.canMove = false; // a still view, to read positions
        f.Step();
        f.Input.Press(270, 600);
        f.Step();
        // Read only after the press has had its step, so any jump caused by the touch itself would
        // have to come before this point.
        var before = f.Plane.Transform.Position;
        f.Step(30);
        Assert.Equal(before, f.Plane.Transform.Position);

        f.Input.Move(270, 600 + 96); // a tenth of the screen height: 4.5 units up
        f.Step();
        Assert.Equal(before.Y + 4.5f, f.Plane.Transform.Position.Y, 3);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Nothing_moves_while_paused_and_play_resumes_from_where_the_finger_is(int type)
    {
        // This fixture wraps the plane's own, hence f.Plane for the input and f.Plane.Plane for
        // the plane.
        using var f = new Screens.ScreensFixture();
        PlaneManager.controlType = type;
        f.StartPlay();
        GameManager.canMove = false; // a still view, to read positions
        f.Plane.Input.Press(270, 480);
        f.Step(30);
        f.PopUps.ShowPauseScreen();
        var body = f.Plane.Plane.Transform;
        var bank = f.Plane.Plane.planeChild!.Transform;
        var (before, banked) = (body.Position, bank.LocalRotation);
        // The finger ends 200 pixels to the right and 100 up while the pause screen is showing;
        // neither position nor bank may change.
        for (int i = 1; i <= 10; i++)
        {
            f.Plane.Input.Move(270 + 20 * i, 480 + 10 * i);
            f.Step();
        }
        Assert.Equal(before, body.Position);
        Assert.Equal(banked, bank.LocalRotation);

        // back in play with the finger still down and still: under parallel control the plane
        // stays put instead of jumping by the finger's travel during the pause
        Time.TimeScale = 1.4f;
        f.Step();
        // Only parallel control is checked, since under finger control the plane is meant to head
        // for the finger's new place.
        if (type == 2) Assert.Equal(before, body.Position);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void The_bank_is_cut_back_to_35_or_325_degrees(int side)
    {
        using var f = new PlaneFixture(controlType: 2);
        StartRun(f);
        f.Input.Press(270, 480);
        f.Step();
        for (int i = 0; i < 10; i++)
        {
            f.Input.Move(270 + side * 40 * (i + 1), 480);
            f.Step();
            float y = f.Plane.planeChild!.Transform.LocalEulerAngles.Y;
            // Angles are read as 0 to 360, so a bank of 35 the other way shows as 325. Each step
            // is checked, so the limit must hold on the way there and not only at the end.
            Assert.True(y <= 35.01f || y >= 324.99f, $"bank {y}");
        }
        float bank = f.Plane.planeChild!.Transform.LocalEulerAngles.Y;
        // Ten moves of 40 pixels are enough to reach the limit: moving right ends at 325, moving
        // left at 35.
        Assert.Equal(side > 0 ? 325f : 35f, bank, 1);
    }

    [Fact]
    public void Lifting_the_finger_in_play_slows_time_but_not_right_after_the_start()
    {
        using var f = new PlaneFixture();
        StartRun(f);
        f.Input.Press(270, 600);
        f.Step();
        f.Input.Release();
        f.Step();
        Assert.Equal(1.4f, f.World.Clock.TimeScale); // the half second after the start
        f.Input.Press(270, 600);
        // Forty steps are about 0.67 s even without the speed-up, so this release falls outside
        // the protected half second.
        f.Step(40);
        f.Input.Release();
        f.Step();
        Assert.Equal(0.1f, f.World.Clock.TimeScale);
        Assert.False(Interface.normalTime);

        // At a tenth of the speed, 0.01 s of play takes 0.1 s, or six steps, so ten leave some
        // room.
        f.Input.Press(270, 600);
        f.Step(10); // 0.01 s of play time at a tenth of the speed, then back to normal
        Assert.Equal(1.4f, f.World.Clock.TimeScale);
    }

    [Fact]
    public void Touching_the_start_circle_starts_the_run()
    {
        using var f = new PlaneFixture();
        Assert.False(f.Plane.gameActive);
        var gui = f.World.Rendering.FindCamera("GUICamera")!;
        var circle = SceneObject.Find("StartCircleHolder")!;
        // The circle is found through the GUI camera, which draws it, and not through the main
        // camera.
        var s = gui.WorldToScreenPoint(circle.Transform.Position);
        f.Input.Press(s.X, s.Y);
        f.Step();
        Assert.Equal("StartCircleHolder", f.Plane.clickedItem);
        Assert.True(f.Plane.gameActive);
        Assert.True(f.Plane.isShooting);
        Assert.True(GameManager.canMove);
        Assert.False(LevelGenerator.checkpoint);
        // The circle goes away some time after the touch, not in the same step, so it is checked
        // only after a further 100 steps.
        f.Step(100);
        Assert.False(circle.ActiveSelf);
    }
}

/// <summary>
/// A touch belongs to whatever it began on: when that is a button, the plane must treat neither the
/// press nor the release as its own.
/// </summary>
public class PlaneTouchOwnershipTests
{
    [Fact]
    public void A_touch_that_starts_on_a_screen_button_neither_steers_nor_slows_time()
    {
        using var f = new PlaneFixture();
        f.Plane.StartPlaying();
        // Without this wait the release would leave time alone in any case, and the time scale
        // check would prove nothing.
        f.Step(40); // past the half second after the start
        var gui = SceneObject.Find("GUICamera")!;
        var face = new SceneObject("PauseButton", gui).WithLayer("UI").At(0, 300, 10);
        face.AddComponent<Image>().Size = new System.Numerics.Vector2(120, 120);
        int clicks = 0;
        face.AddComponent<Button>().OnClick = () => clicks++;
        f.Step();
        var s = f.World.Rendering.FindCamera("GUICamera")!.WorldToScreenPoint(face.Transform.Position);
        var before = f.Plane.Transform.Position;
        f.Input.Press(s.X, s.Y);
        f.Step(5);
        f.Input.Release();
        f.Step();
        Assert.Equal(1, clicks);
        Assert.Equal(1.4f, f.World.Clock.TimeScale);
        // The view is not held still here, so only the sideways position is compared.
        Assert.Equal(before.X, f.Plane.Transform.Position.X, 3);
    }
}
