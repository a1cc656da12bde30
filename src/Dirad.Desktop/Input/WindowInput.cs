using Dirad.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Dirad.Desktop.Input;

/// <summary>
/// The window's input for the world: the left mouse button is the finger, its position mapped
/// through the letterbox to virtual pixels; Escape is the back key, F3 the frame-rate key. F11 is the window's own.
/// </summary>
public sealed class WindowInput : IInputSource
{
    readonly InputLatch latch = new();

    /// <summary>F11 was pressed in the last sampled frame: switch fullscreen.</summary>
    public bool FullscreenToggled { get; private set; }

    /// <summary>Reads the window once a drawn frame, before the steps of that frame.</summary>
    public void Sample(in Letterbox letterbox)
    {
        bool escapePressed = false, frameRatePressed = false;
        FullscreenToggled = false;
        // the key queue also holds presses released again within the frame
        for (int key = GetKeyPressed(); key != 0; key = GetKeyPressed())
        {
            if (key == (int)KeyboardKey.Escape) escapePressed = true;
            if (key == (int)KeyboardKey.F11) FullscreenToggled = true;
            if (key == (int)KeyboardKey.F3) frameRatePressed = true;
        }
        latch.Frame(
            letterbox.ToVirtual(GetMousePosition()),
            IsMouseButtonPressed(MouseButton.Left),
            IsMouseButtonDown(MouseButton.Left),
            escapePressed,
            IsKeyDown(KeyboardKey.Escape),
            frameRatePressed);
    }

    public InputSample Poll() => latch.Take();
}
