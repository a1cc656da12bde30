using System.Numerics;
using Dirad.Engine;

namespace Dirad.Desktop.Rendering;

/// <summary>
/// World (x, y) to the pixels of the virtual screen (origin top left, y down) for one camera:
/// the camera's view fills the whole 540×960 picture. Orthographic, so z is dropped.
/// </summary>
public readonly struct ViewTransform
{
    readonly float left, bottom, scaleX, scaleY, height;

    public ViewTransform(Rect view, float targetWidth = Screen.Width, float targetHeight = Screen.Height)
    {
        left = view.X;
        bottom = view.Y;
        scaleX = view.Width > 0 ? targetWidth / view.Width : 0;
        scaleY = view.Height > 0 ? targetHeight / view.Height : 0;
        height = targetHeight;
    }

    ViewTransform(float left, float bottom, float scaleX, float scaleY, float height) =>
        (this.left, this.bottom, this.scaleX, this.scaleY, this.height) = (left, bottom, scaleX, scaleY, height);

    /// <summary>The same view with everything moved on the screen by these pixels (y down).</summary>
    public ViewTransform Shifted(Vector2 pixels) =>
        pixels == Vector2.Zero || scaleX == 0 || scaleY == 0 ? this
            : new(left - pixels.X / scaleX, bottom + pixels.Y / scaleY, scaleX, scaleY, height);

    public Vector2 ToScreen(float x, float y) => new((x - left) * scaleX, height - (y - bottom) * scaleY);
    public Vector2 ToScreen(Vector3 world) => ToScreen(world.X, world.Y);

    /// <summary>The whole path from an object's local plane (z = 0) to the screen, as one 2-D map.</summary>
    public PlaneToScreen Through(in Matrix4x4 localToWorld) => new(localToWorld, this);
}

/// <summary>
/// A local point (x, y, 0) of an object straight to virtual-screen pixels: its full 3-D
/// transform seen from the front, so a turn about the y axis shows as a squash.
/// </summary>
public readonly struct PlaneToScreen
{
    readonly float ax, ay, bx, by, cx, cy;

    public PlaneToScreen(in Matrix4x4 m, in ViewTransform view)
    {
        var origin = view.ToScreen(m.M41, m.M42);
        var xAxis = view.ToScreen(m.M41 + m.M11, m.M42 + m.M12) - origin;
        var yAxis = view.ToScreen(m.M41 + m.M21, m.M42 + m.M22) - origin;
        ax = xAxis.X; ay = xAxis.Y;
        bx = yAxis.X; by = yAxis.Y;
        cx = origin.X; cy = origin.Y;
    }

    public Vector2 Map(float x, float y) => new(cx + x * ax + y * bx, cy + x * ay + y * by);

    /// <summary>Screen pixels per local unit along the local x and y axes of an upright map (negative where mirrored).</summary>
    public (float X, float Y) Scale => (ax, by);

    /// <summary>Neither turned nor sheared: the local axes stay the screen's, so a rectangle stays one.</summary>
    public bool IsUpright => ay == 0 && bx == 0;
    public Vector2 Map(Vector2 p) => Map(p.X, p.Y);
}
