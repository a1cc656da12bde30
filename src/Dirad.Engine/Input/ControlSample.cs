using System.Numerics;

namespace Dirad.Engine;

/// <summary>A step of the focus between buttons.</summary>
public enum FocusMove { None, Up, Down, Left, Right, Next, Previous }

/// <summary>
/// What keys and pads report for one frame, already mapped from the device: a steering
/// direction and the presses of the game's few commands. The engine turns it into the finger and
/// the focus; it never learns which key or button it was.
/// </summary>
public struct ControlSample
{
    /// <summary>Each axis −1..1, y up: a key gives a whole step, a stick what it reads (the dead zone is the engine's).</summary>
    public Vector2 Steer;
    /// <summary>The slow-time key went down: lifts the finger, and puts it down again to fly on.</summary>
    public bool LiftPressed;
    /// <summary>The confirm key went down: presses the focused button.</summary>
    public bool ConfirmPressed;
    /// <summary>A focus step asked for by a key of its own (Tab, a shoulder button).</summary>
    public FocusMove Move;
    /// <summary>A quick-fire key went down: the number of the weapon icon, 1 to <see cref="QuickFireSlots"/> from the top; 0 for none.</summary>
    public int QuickFire;

    public const int QuickFireSlots = 4;

    public readonly bool IsEmpty => Steer == Vector2.Zero && !LiftPressed && !ConfirmPressed && Move == FocusMove.None && QuickFire == 0;
}
