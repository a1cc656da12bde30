using System.Numerics;
using Dirad.Engine;

namespace Dirad.Desktop.Input;

/// <summary>
/// Keeps short presses between the window's frames and the world's steps. A frame may run no
/// step (a fast monitor) or several; a press seen in any frame is reported down to the next
/// step even if the button is already up, and up at the step after. The back key works the same,
/// and so do the presses of keys and pads; their steering is what is held at the time, or a
/// direction tapped since the last step.
/// </summary>
public sealed class InputLatch
{
    bool held, pressPending, backPending, escapeGoingDown, frameRatePending, steerUnseen;
    Vector2 position;
    float wheel;
    ControlSample controls;

    /// <summary>What the window saw this frame.</summary>
    /// <param name="pressed">The button went down since the last frame.</param>
    /// <param name="down">The button is down now.</param>
    /// <param name="backPressed">The back key went down since the last frame.</param>
    /// <param name="backDown">The back key is down now.</param>
    /// <param name="frameRatePressed">The frame-rate key went down since the last frame.</param>
    /// <param name="keys">The keys' and pads' steering now, and their presses since the last frame.</param>
    /// <param name="wheel">Notches the mouse wheel turned since the last frame.</param>
    public void Frame(Vector2 virtualPosition, bool pressed, bool down, bool backPressed, bool backDown, bool frameRatePressed = false, in ControlSample keys = default, float wheel = 0)
    {
        this.wheel += wheel; // turned in frames without a step, it scrolls at the next
        if (frameRatePressed) frameRatePending = true;
        // a direction no step has seen yet stays until one has: an arrow tapped in a frame without steps still steps the focus
        if (keys.Steer != Vector2.Zero) { controls.Steer = keys.Steer; steerUnseen = true; }
        else if (!steerUnseen) controls.Steer = Vector2.Zero;
        controls.LiftPressed |= keys.LiftPressed;
        controls.ConfirmPressed |= keys.ConfirmPressed;
        if (keys.Move != FocusMove.None) controls.Move = keys.Move;
        if (keys.QuickFire != 0) controls.QuickFire = keys.QuickFire;
        position = virtualPosition;
        held = down;
        if (pressed) pressPending = true;
        if (backPressed) escapeGoingDown = true;
        if (escapeGoingDown && !backDown)
        {
            backPending = true; // the back key counts when it comes up again
            escapeGoingDown = false;
        }
    }

    /// <summary>One step's sample; pending presses are used up.</summary>
    public InputSample Take()
    {
        var s = new InputSample { FingerDown = held || pressPending, Position = position, BackReleased = backPending, FrameRateKey = frameRatePending, Wheel = wheel, Controls = controls };
        wheel = 0;
        controls = controls with { LiftPressed = false, ConfirmPressed = false, Move = FocusMove.None, QuickFire = 0 };
        pressPending = false;
        steerUnseen = false;
        frameRatePending = false;
        backPending = false;
        return s;
    }
}
