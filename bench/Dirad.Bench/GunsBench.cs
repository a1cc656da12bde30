using Dirad.Engine;

namespace Dirad.Bench;

/// <summary>
/// The first game scene in play with every gun group at level 10: the finger held and weaving,
/// three pools firing at their fastest rhythm with their sound, the view climbing over the
/// terrain and its spawners sending waves.
/// </summary>
public sealed class GunsBench : IFrameBench
{
    World world = null!;
    readonly ScriptedInput finger = new();
    int frame;

    public string Name => "GunsLevel10";

    public void Setup()
    {
        world = WoodsInPlay.Start(finger);
        finger.Press(270, 500);
    }

    public void Frame()
    {
        // a slow weave, so the plane banks and the camera follows
        frame++;
        finger.Move(270 + 150 * MathF.Sin(frame * 0.02f), 500);
        world.Step(1f / 60);
    }
}
