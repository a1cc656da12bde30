/*
 * Follows the plane from the boss banner to the moment control returns to the player. The test
 * sets the plane up as the summon would leave it, calls AdjustSpeed on a boss and steps through
 * the arrival, then tries the finger and the back key. Time scale shows the outcome: 0.1 is slow
 * time, 1.4 normal play and 0 a pause.
 */
using Dirad.Engine;
using Dirad.Game.Tests.Player;

namespace Dirad.Game.Tests.StageSequencing;

public class BossArrivalTests
{
    [Fact]
    public void Once_the_boss_is_in_place_lifting_the_finger_slows_time_again_and_the_back_key_pauses()
    {
        using var f = new PlaneFixture();
        f.Plane.StartPlaying();
        f.Step(40);
        // the banner, as the sequencer's summon leaves the plane
        f.Plane.dontSlowTime = 1;
        f.Plane.bossTimePart = true;
        f.Plane.gameActive = false;
        f.Plane.isShooting = false;
        DialogDirad.dialogPressed = true;
        var boss = new SceneObject("BossPlaneHOLDER1").AddComponent<BossPlane>();
        f.Step();

        // the arrival: a second's wait, the view's speed ramp, then the plane is handed back
        boss.AdjustSpeed();
        // Enough frames for both the wait and the speed ramp; the checks below hold only once both
        // are over.
        f.Step(70);

        Assert.Equal(0, f.Plane.dontSlowTime);
        Assert.True(f.Plane.gameActive);
        Assert.True(f.Plane.isShooting);
        Assert.False(f.Plane.bossTimePart);
        Assert.False(DialogDirad.dialogPressed);

        f.Input.Press(270, 600);
        f.Step(5);
        f.Input.Release();
        f.Step();
        Assert.Equal(0.1f, f.World.Clock.TimeScale);

        f.Input.Press(270, 600);
        f.Step(10);
        Assert.Equal(1.4f, f.World.Clock.TimeScale);
        // Cleared first, so that the 2 found below must come from the back key.
        PopUpHandler.popupType = 0;
        f.Input.Back();
        f.Step();
        Assert.Equal((2, 0f), (PopUpHandler.popupType, f.World.Clock.TimeScale));
    }
}
