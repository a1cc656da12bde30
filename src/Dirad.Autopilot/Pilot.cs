using System.Numerics;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Autopilot;

/// <summary>
/// The bot that plays: it touches the start circle, then keeps the finger down and weaves
/// across the lower part of the playfield so the guns sweep the waves.
/// </summary>
public sealed class Pilot : IInputSource
{
    readonly World world;
    double weave;
    bool fingerDown;

    public Pilot(World world) => this.world = world;

    public InputSample Poll()
    {
        var sample = Decide();
        fingerDown = sample.FingerDown;
        return sample;
    }

    InputSample Decide()
    {
        world.MakeCurrent();
        var plane = PlaneManager.Instance;
        if (plane == null) return default; // menus and the splash: nothing to steer
        var circle = SceneObject.Find("StartCircleHolder");
        if (!plane.gameActive && circle != null && plane.guiCamera != null)
        {
            // a touch needs the finger up first
            if (fingerDown) return default;
            var at = plane.guiCamera.WorldToScreenPoint(circle.Transform.Position);
            return new InputSample { FingerDown = true, Position = new Vector2(at.X, at.Y) };
        }

        weave += world.Clock.UnscaledDeltaTime;
        float x = Screen.Width * (0.5f + 0.38f * MathF.Sin((float)weave * 0.9f));
        float y = Screen.Height * (0.22f + 0.06f * MathF.Sin((float)weave * 0.37f));
        return new InputSample { FingerDown = true, Position = new Vector2(x, y) };
    }
}
