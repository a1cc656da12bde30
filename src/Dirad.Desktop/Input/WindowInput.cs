using System.Numerics;
using Dirad.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Dirad.Desktop.Input;

/// <summary>
/// The window's input for the world: the left mouse button is the finger, its position mapped
/// through the letterbox to virtual pixels; the bound keys and the pads steer and slow time
/// (the engine's finger plays with them); the wheel scrolls the list under the pointer; Enter
/// and Space confirm, Tab steps the focus, 1 to 4 set off the quick-fire icons; Escape and the
/// pause keys are the back key, F3 the frame-rate key. F11 is the window's own.
/// </summary>
public sealed class WindowInput : IInputSource
{
    readonly InputLatch latch = new();
    readonly Gamepads pads = new();
    static readonly BoundAction[] Steering = [BoundAction.Up, BoundAction.Down, BoundAction.Left, BoundAction.Right];
    readonly KeyPress[] pressed = new KeyPress[KeyEvents.Capacity];
    int pressedCount, tapped;

    public KeyBindings Bindings { get; set; } = KeyBindings.Default();

    /// <summary>The player's settings: while one of their key slots listens, the next key pressed goes there.</summary>
    public PlayerSettings? Settings { get; set; }

    float rumble;

    /// <summary>A shake the game asked for, given to the pads at the next sample if rumble is on.</summary>
    public void Rumble(float seconds) => rumble = MathF.Max(rumble, seconds);

    /// <summary>F11 was pressed in the last sampled frame: switch fullscreen.</summary>
    public bool FullscreenToggled { get; private set; }

    /// <summary>Escape went down in the last sampled frame (a replay closes on it).</summary>
    public bool BackPressed { get; private set; }

    /// <summary>The left button went down in the last sampled frame, a tap between frames included.</summary>
    public bool ClickPressed { get; private set; }

    /// <summary>Reads the window once a drawn frame, before the steps of that frame.</summary>
    public void Sample(in Letterbox letterbox)
    {
        WindowEvents.Install();
        Span<KeyPress> queued = stackalloc KeyPress[KeyEvents.Capacity];
        int count = WindowEvents.Keys?.Take(queued) ?? RaylibKeys(queued);
        var (clickPressed, clickDown) = WindowEvents.Mouse?.Frame() ?? (IsMouseButtonPressed(MouseButton.Left), IsMouseButtonDown(MouseButton.Left));
        Frame(letterbox.ToVirtual(GetMousePosition()), clickPressed, clickDown, queued[..count], GetMouseWheelMove());
    }

    // raylib's own queue also holds presses released again within the frame, but not Shift's state at each
    static int RaylibKeys(Span<KeyPress> into)
    {
        bool shift = IsKeyDown(KeyboardKey.LeftShift) || IsKeyDown(KeyboardKey.RightShift);
        int count = 0;
        for (int code = GetKeyPressed(); code != 0; code = GetKeyPressed())
        {
            var key = (KeyboardKey)code;
            if (key is KeyboardKey.LeftShift or KeyboardKey.RightShift) shift = true;
            if (count < into.Length) into[count++] = new KeyPress(key, shift);
        }
        return count;
    }

    /// <summary>A key went down in the last sampled frame, a tap between frames included.</summary>
    public bool KeyPressed(KeyboardKey key)
    {
        for (int i = 0; i < pressedCount; i++)
            if (pressed[i].Key == key) return true;
        return false;
    }

    /// <summary>One frame's mouse and the keys pressed in it, in order; what keys are held is read from the window.</summary>
    internal void Frame(Vector2 mouse, bool clickPressed, bool clickDown, ReadOnlySpan<KeyPress> keysPressed, float wheel = 0)
    {
        ClickPressed = clickPressed;
        pressedCount = Math.Min(keysPressed.Length, pressed.Length);
        keysPressed[..pressedCount].CopyTo(pressed);
        bool backPressed = false, frameRatePressed = false;
        var controls = new ControlSample();
        FullscreenToggled = false;
        tapped = 0;
        bool padListens = Settings?.Listening is { Slot: PlayerSettings.PadSlot };
        foreach (var (key, shift) in keysPressed)
        {
            if (padListens) { if (key == KeyboardKey.Escape) Settings!.Heard(null); continue; }
            if (Settings?.Listening != null) { Hear(key); continue; }
            if (key == KeyboardKey.Escape || Bindings.Matches(BoundAction.Pause, key)) backPressed = true;
            else if (key == KeyboardKey.F11) FullscreenToggled = true;
            else if (key == KeyboardKey.F3) frameRatePressed = true;
            else if (key is KeyboardKey.Enter or KeyboardKey.KpEnter) controls.ConfirmPressed = true;
            else if (key == KeyboardKey.Tab) controls.Move = shift ? FocusMove.Previous : FocusMove.Next;
            else if (KeyBindings.QuickFireIcon(key) is > 0 and var icon) controls.QuickFire = icon;
            else if (Bindings.Matches(BoundAction.SlowTime, key)) controls.LiftPressed = true;
            else NoteTap(key);
        }
        controls.Steer = new Vector2(
            Held(BoundAction.Right) - Held(BoundAction.Left),
            Held(BoundAction.Up) - Held(BoundAction.Down));
        bool padBackPressed = false, padBackDown = false;
        // a pad slot that listens takes the next bindable button, which does nothing else
        if (padListens && Settings?.Listening != null) { if (pads.PressedBindable() is { } button) Settings.Heard(button); }
        else pads.Read(ref controls, Bindings, out padBackPressed, out padBackDown);
        if (rumble > 0 && Settings?.PadVibration != false) pads.Rumble(rumble);
        rumble = 0;
        BackPressed = backPressed;
        latch.Frame(
            mouse,
            clickPressed,
            clickDown,
            backPressed || padBackPressed,
            IsKeyDown(KeyboardKey.Escape) || Bindings.IsDown(BoundAction.Pause) || padBackDown,
            frameRatePressed,
            controls,
            wheel);
    }

    // Escape leaves the slot as it was; the fixed keys are not taken
    void Hear(KeyboardKey key)
    {
        if (key == KeyboardKey.Escape) Settings!.Heard(null);
        else if (KeyBindings.Parse(key.ToString()) != null) Settings!.Heard(key.ToString());
    }

    // a steering key tapped within one frame still steers for that frame
    void NoteTap(KeyboardKey key)
    {
        foreach (var action in Steering)
            if (Bindings.Matches(action, key)) tapped |= 1 << (int)action;
    }

    float Held(BoundAction action) => Bindings.IsDown(action) || (tapped & (1 << (int)action)) != 0 ? 1 : 0;

    public InputSample Poll() => latch.Take();
}
