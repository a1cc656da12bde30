/*
 * Steps a bare camera rig with a GameManager and compares its height with the distance expected
 * for the time scale and the static canMove flag.
 */
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Game.Tests.Stages;

public class GameManagerTests
{
    [Theory]
    // can move, time scale, seconds of real time → units climbed
    [InlineData(true, 1f, 1f, 4f)]
    [InlineData(true, 1.4f, 1f, 5.6f)]
    [InlineData(true, 0.1f, 1f, 0.4f)]
    [InlineData(true, 0f, 1f, 0f)]
    [InlineData(false, 1.4f, 1f, 0f)]
    public void The_rig_climbs_at_its_speed_in_play_time_only_while_it_may_move(bool canMove, float scale, float seconds, float climbed)
    {
        using var world = new World();
        var rig = new SceneObject("CameraRig");
        rig.AddComponent<GameManager>();
        world.Step(1f / 60); // its first run clears the flag
        GameManager.canMove = canMove;
        world.Clock.TimeScale = scale;
        int steps = (int)(seconds * 60);
        for (int i = 0; i < steps; i++) world.Step(1f / 60);
        // The rows amount to 4 units per second of play time: 60 steps at scale 1.4 give 4 × 1.4 =
        // 5.6. Three decimals leave room for the rounding that builds up over the steps.
        Assert.Equal(climbed, rig.Transform.Position.Y, 3);
        Assert.Equal(0f, rig.Transform.Position.X);
        // The flag is static and outlives this world, so it is put back for later tests.
        GameManager.canMove = false;
    }
}
