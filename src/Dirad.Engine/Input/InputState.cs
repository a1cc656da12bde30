using System.Numerics;

namespace Dirad.Engine;

/// <summary>What an input source reports for one frame: the one finger (a mouse, a bot), the back key, and keys and pads.</summary>
public struct InputSample
{
    public bool FingerDown;
    /// <summary>Virtual-screen pixels, origin at the lower left.</summary>
    public Vector2 Position;
    public bool BackReleased;
    /// <summary>The key that shows and hides the frame-rate reading went down.</summary>
    public bool FrameRateKey;
    /// <summary>Mouse-wheel notches turned since the last sample, positive away from the player (up the list), at <see cref="Position"/>.</summary>
    public float Wheel;
    public ControlSample Controls;
}

/// <summary>Feeds the world's input: the desktop backend, the autopilot, or a test script.</summary>
public interface IInputSource
{
    InputSample Poll();
}

/// <summary>
/// One touch and the back key, as seen by this frame: down, held and up edges are derived
/// from the source's samples.
/// </summary>
public sealed class InputState
{
    bool wasDown;

    /// <summary>The finger keys and pads play with; it holds the touch while it is the input used last.</summary>
    public VirtualFinger Finger { get; } = new();

    /// <summary>The touch comes from keys or a pad: it plays, and never lands on a button.</summary>
    public bool TouchIsVirtual => Finger.Active;

    public IInputSource? Source { get; set; }
    public bool TouchDown { get; private set; }
    public bool TouchHeld { get; private set; }
    public bool TouchUp { get; private set; }
    public Vector2 TouchPosition { get; private set; }
    public bool FrameRateKey { get; private set; }
    /// <summary>Mouse-wheel notches turned this frame, positive away from the player; zero for none.</summary>
    public float Wheel { get; private set; }
    /// <summary>Where the pointer was as the wheel turned, in virtual-screen pixels.</summary>
    public Vector2 WheelPosition { get; private set; }
    /// <summary>The back key was released this frame, and nothing covers the game.</summary>
    public bool BackReleased => backReleased && !Covered;
    /// <summary>The back key was released this frame while something covers the game: it is the cover's.</summary>
    public bool CoverBackReleased => backReleased && Covered;
    internal bool Covered { get; set; }
    bool backReleased;

    /// <summary>Seconds a pad in the player's hands should still shake for; the desktop takes it.</summary>
    public float RumbleSeconds { get; private set; }

    /// <summary>Asks for a pad's shake of at least this long (nothing happens without a pad or with rumble off).</summary>
    public void Rumble(float seconds) => RumbleSeconds = MathF.Max(RumbleSeconds, seconds);

    /// <summary>The shake asked for since the last call, and no more.</summary>
    public float TakeRumble()
    {
        float s = RumbleSeconds;
        RumbleSeconds = 0;
        return s;
    }

    /// <summary>The UI answered the back key itself: the game does not hear it this frame.</summary>
    internal void ConsumeBack() => backReleased = false;

    internal void BeginFrame(float dt, UiSystem ui, object scene)
    {
        var polled = Source?.Poll() ?? default;
        var s = Finger.Apply(polled, dt, ui, scene, TouchHeld, TouchPosition);
        TouchDown = s.FingerDown && !wasDown;
        TouchUp = !s.FingerDown && wasDown;
        TouchHeld = s.FingerDown;
        if (s.FingerDown || TouchUp) TouchPosition = s.FingerDown ? s.Position : TouchPosition;
        backReleased = s.BackReleased;
        FrameRateKey = s.FrameRateKey;
        // the wheel is the mouse's own, wherever the keys' finger is
        Wheel = polled.Wheel;
        WheelPosition = polled.Position;
        wasDown = s.FingerDown;
    }
}

/// <summary>A script of touches for tests: set the state, then step the world.</summary>
public sealed class ScriptedInput : IInputSource
{
    InputSample state;

    public void Press(float x, float y) { state.FingerDown = true; state.Position = new Vector2(x, y); }
    public void Move(float x, float y) => state.Position = new Vector2(x, y);
    public void Release() => state.FingerDown = false;
    /// <summary>The back key is released in the next frame only.</summary>
    public void Back() => state.BackReleased = true;
    /// <summary>The frame-rate key goes down in the next frame only.</summary>
    public void FrameRateKey() => state.FrameRateKey = true;

    /// <summary>The mouse wheel turned by this many notches (positive up the list) at the pointer, in the next frame only.</summary>
    public void Wheel(float notches) => state.Wheel = notches;

    /// <summary>Holds a steering direction (keys or a stick) until changed; zero lets go.</summary>
    public void Steer(float x, float y) => state.Controls.Steer = new Vector2(x, y);
    /// <summary>The slow-time key, pressed in the next frame only.</summary>
    public void LiftKey() => state.Controls.LiftPressed = true;
    /// <summary>The confirm key, pressed in the next frame only.</summary>
    public void Confirm() => state.Controls.ConfirmPressed = true;
    /// <summary>A focus key (Tab, a shoulder), pressed in the next frame only.</summary>
    public void Focus(FocusMove move) => state.Controls.Move = move;
    /// <summary>A quick-fire key (1 for the top icon), pressed in the next frame only.</summary>
    public void QuickFire(int icon) => state.Controls.QuickFire = icon;

    public InputSample Poll()
    {
        var s = state;
        state.BackReleased = false;
        state.FrameRateKey = false;
        state.Wheel = 0;
        state.Controls.LiftPressed = state.Controls.ConfirmPressed = false;
        state.Controls.Move = FocusMove.None;
        state.Controls.QuickFire = 0;
        return s;
    }
}

/// <summary>The running world's touch and back key.</summary>
public static class Input
{
    static InputState I => World.Current.Input;
    public static bool TouchDown => I.TouchDown;
    public static bool TouchHeld => I.TouchHeld;
    public static bool TouchUp => I.TouchUp;
    public static Vector2 TouchPosition => I.TouchPosition;
    public static bool BackReleased => I.BackReleased;
    public static void Rumble(float seconds) => I.Rumble(seconds);
    public static bool FrameRateKey => I.FrameRateKey;
    /// <summary>The quick-fire icon a key or pad button asked for this frame, 1 from the top; 0 for none.</summary>
    public static int QuickFire => I.Finger.QuickFire;
    public static bool CoverBackReleased => I.CoverBackReleased;
}

/// <summary>The virtual screen the game is laid out for.</summary>
public static class Screen
{
    public const int Width = 540;
    public const int Height = 960;
}
