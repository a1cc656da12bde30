using System.Numerics;
using Dirad.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Dirad.Desktop.Input;

/// <summary>
/// The pads raylib sees, in its standard layout: the left stick and the d-pad steer, the lower
/// face button confirms, the slow-time button (X unless rebound) slows time, the pause button (B
/// unless rebound) and Start are the back key, the shoulders step the focus; in flight the four shoulder buttons and triggers
/// set off the quick-fire icons, top to bottom: LB, RB, LT, RT. Pads plugged in or out while the game runs are
/// noticed each frame, and each one's name goes to the log when it connects. Pads that can shake
/// do when the game asks (raylib drives the motors where the system lets it).
/// </summary>
public sealed class Gamepads
{
    const int MaxPads = 4;
    static readonly GamepadButton[] QuickFireButtons =
        [GamepadButton.LeftTrigger1, GamepadButton.RightTrigger1, GamepadButton.LeftTrigger2, GamepadButton.RightTrigger2];
    readonly bool[] connected = new bool[MaxPads];

    /// <summary>What every connected pad says this frame, added together.</summary>
    public void Read(ref ControlSample controls, KeyBindings bindings, out bool backPressed, out bool backDown)
    {
        var slow = bindings.PadButton(BoundAction.SlowTime);
        var pause = bindings.PadButton(BoundAction.Pause);
        backPressed = backDown = false;
        for (int pad = 0; pad < MaxPads; pad++)
        {
            bool now = IsGamepadAvailable(pad);
            if (now != connected[pad])
            {
                connected[pad] = now;
                Log.Info(now ? $"Gamepad {pad} connected: {GetGamepadName_(pad)}" : $"Gamepad {pad} disconnected");
            }
            if (!now) continue;
            var stick = new Vector2(GetGamepadAxisMovement(pad, GamepadAxis.LeftX), -GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
            var dpad = new Vector2(
                Axis(pad, GamepadButton.LeftFaceLeft, GamepadButton.LeftFaceRight),
                Axis(pad, GamepadButton.LeftFaceDown, GamepadButton.LeftFaceUp));
            controls.Steer += dpad != Vector2.Zero ? dpad : stick;
            if (IsGamepadButtonPressed(pad, GamepadButton.RightFaceDown)) controls.ConfirmPressed = true;
            if (slow is { } s && IsGamepadButtonPressed(pad, s)) controls.LiftPressed = true;
            if (IsGamepadButtonPressed(pad, GamepadButton.RightTrigger1)) controls.Move = FocusMove.Next;
            if (IsGamepadButtonPressed(pad, GamepadButton.LeftTrigger1)) controls.Move = FocusMove.Previous;
            for (int i = 0; i < QuickFireButtons.Length; i++)
                if (IsGamepadButtonPressed(pad, QuickFireButtons[i])) controls.QuickFire = i + 1;
            backPressed |= (pause is { } p && IsGamepadButtonPressed(pad, p)) || IsGamepadButtonPressed(pad, GamepadButton.MiddleRight);
            backDown |= (pause is { } q && IsGamepadButtonDown(pad, q)) || IsGamepadButtonDown(pad, GamepadButton.MiddleRight);
        }
    }

    /// <summary>A button that can be bound, pressed this frame on any connected pad (for a slot that listens), or null.</summary>
    public string? PressedBindable()
    {
        for (int pad = 0; pad < MaxPads; pad++)
        {
            if (!connected[pad]) continue;
            for (int i = 0; i < PadButtons.Count; i++)
                if (IsGamepadButtonPressed(pad, PadButtons.At(i))) return PadButtons.NameOf(PadButtons.At(i));
        }
        return null;
    }

    /// <summary>Shakes every connected pad for a while, both motors at a firm middle strength.</summary>
    public void Rumble(float seconds)
    {
        for (int pad = 0; pad < MaxPads; pad++)
            if (connected[pad]) SetGamepadVibration(pad, 0.6f, 0.6f, seconds);
    }

    static float Axis(int pad, GamepadButton negative, GamepadButton positive) =>
        (IsGamepadButtonDown(pad, positive) ? 1 : 0) - (IsGamepadButtonDown(pad, negative) ? 1 : 0);
}
