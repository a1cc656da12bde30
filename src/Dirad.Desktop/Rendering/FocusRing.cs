using Dirad.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Dirad.Desktop.Rendering;

/// <summary>
/// The ring round the button that holds the keys' and pads' focus: a bright, gently pulsing
/// outline just outside the button, drawn with the camera that shows it, over its screen.
/// </summary>
public static class FocusRing
{
    const float Margin = 7f, Thickness = 5f, PulsesPerSecond = 1.5f;

    public static void Draw(World world, Camera camera, in ViewTransform view, QuadBatch batch)
    {
        var focus = world.Ui.Focus;
        if (!focus.Shown || focus.Focused is not { } button || !camera.Shows(button.GameObject.Layer)) return;
        var graphic = button.GameObject.GetComponent<Graphic>();
        if (graphic == null || !graphic.IsActiveAndEnabled) return;
        var box = graphic.WorldBounds();
        var topLeft = view.ToScreen(box.X, box.Y + box.Height);
        var bottomRight = view.ToScreen(box.X + box.Width, box.Y);
        var rect = new Rectangle(topLeft.X - Margin, topLeft.Y - Margin,
            bottomRight.X - topLeft.X + 2 * Margin, bottomRight.Y - topLeft.Y + 2 * Margin);
        float pulse = 0.5f + 0.5f * MathF.Sin((float)GetTime() * PulsesPerSecond * MathF.Tau);
        var gold = new Raylib_cs.Color((byte)255, (byte)(200 + 40 * pulse), (byte)40, (byte)255);
        batch.Flush();
        DrawRectangleRoundedLinesEx(rect, 0.25f, 8, Thickness + 2, new Raylib_cs.Color(20, 20, 40, 200));
        DrawRectangleRoundedLinesEx(rect, 0.25f, 8, Thickness, gold);
        batch.Flush();
    }
}
