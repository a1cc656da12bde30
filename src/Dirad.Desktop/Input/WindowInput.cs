using System.Numerics;
using Dirad.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Dirad.Desktop.Input;

/// <summary>
/// The window's input for the world: the left mouse button is the finger, its position mapped
/// through the letterbox to virtual pixels; the bound keys and the pads steer and slow time
/// (the engine's finger plays with them); Enter and Space confirm, Tab steps the focus; Escape
/// and the pause keys are the back key, F3 the frame-rate key. F11 is the window's own.
/// </summary>
public sealed class WindowInput : IInputSource
{
    readonly InputLatch latch = new();
    readonly Gamepads pads = new();
    static readonly KeyAction[] Steering = [KeyAction.Up, KeyAction.Down, KeyAction.Left, KeyAction.Right];
    int tapped;

    public KeyBindings Bindings { get; set; } = KeyBindings.Default();

    /// <summary>F11 was pressed in the last sampled frame: switch fullscreen.</summary>
    public bool FullscreenToggled { get; private set; }

    /// <summary>Reads the window once a drawn frame, before the steps of that frame.</summary>
    public void Sample(in Letterbox letterbox)
    {
        bool backPressed = false, frameRatePressed = false;
        var controls = new ControlSample();
        FullscreenToggled = false;
        tapped = 0;
        // the key queue also holds presses released again within the frame
        for (int code = GetKeyPressed(); code != 0; code = GetKeyPressed())
        {
            var key = (KeyboardKey)code;
            if (key == KeyboardKey.Escape || Bindings.Matches(KeyAction.Pause, key)) backPressed = true;
            else if (key == KeyboardKey.F11) FullscreenToggled = true;
            else if (key == KeyboardKey.F3) frameRatePressed = true;
            else if (key is KeyboardKey.Enter or KeyboardKey.KpEnter) controls.ConfirmPressed = true;
            else if (key == KeyboardKey.Tab) controls.Move = IsKeyDown(KeyboardKey.LeftShift) || IsKeyDown(KeyboardKey.RightShift) ? FocusMove.Previous : FocusMove.Next;
            else if (Bindings.Matches(KeyAction.SlowTime, key)) controls.LiftPressed = true;
            else NoteTap(key);
        }
        controls.Steer = new Vector2(
            Held(KeyAction.Right) - Held(KeyAction.Left),
            Held(KeyAction.Up) - Held(KeyAction.Down));
        pads.Read(ref controls, out bool padBackPressed, out bool padBackDown);
        latch.Frame(
            letterbox.ToVirtual(GetMousePosition()),
            IsMouseButtonPressed(MouseButton.Left),
            IsMouseButtonDown(MouseButton.Left),
            backPressed || padBackPressed,
            IsKeyDown(KeyboardKey.Escape) || Bindings.IsDown(KeyAction.Pause) || padBackDown,
            frameRatePressed,
            controls);
    }

    // a steering key tapped within one frame still steers for that frame
    void NoteTap(KeyboardKey key)
    {
        foreach (var action in Steering)
            if (Bindings.Matches(action, key)) tapped |= 1 << (int)action;
    }

    float Held(KeyAction action) => Bindings.IsDown(action) || (tapped & (1 << (int)action)) != 0 ? 1 : 0;

    public InputSample Poll() => latch.Take();
}
