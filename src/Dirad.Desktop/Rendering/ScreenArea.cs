using Dirad.Engine;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Dirad.Desktop.Rendering;

/// <summary>
/// Where the 540×960 virtual screen lands in the framebuffer being drawn: a rectangle in its
/// pixels (origin top left). The scene is drawn straight into it at the window's own size, so no
/// picture has to be copied and scaled afterwards; virtual coordinates stay what the renderer uses.
/// A framebuffer whose rows are <paramref name="TopRowFirst"/> holds them in the order a window's
/// memory does (GL's own order is bottom row first), so it can be copied into one unflipped.
/// <paramref name="Framebuffer"/> is GL's name for it (0 for the window's own).
/// </summary>
public readonly record struct ScreenArea(int X, int Y, int Width, int Height, int FramebufferWidth, int FramebufferHeight,
    bool TopRowFirst = false, uint Framebuffer = 0)
{
    /// <summary>The whole of a framebuffer the size of the virtual screen (a picture for a file, say).</summary>
    public static ScreenArea Virtual => new(0, 0, Screen.Width, Screen.Height, Screen.Width, Screen.Height);

    /// <summary>The letterboxed rectangle of a window framebuffer, whole pixels.</summary>
    public static ScreenArea In(int framebufferWidth, int framebufferHeight)
    {
        float scale = MathF.Max(0, MathF.Min(framebufferWidth / (float)Screen.Width, framebufferHeight / (float)Screen.Height));
        int w = (int)MathF.Round(Screen.Width * scale), h = (int)MathF.Round(Screen.Height * scale);
        return new ScreenArea((framebufferWidth - w) / 2, (framebufferHeight - h) / 2, w, h, framebufferWidth, framebufferHeight);
    }

    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>Virtual pixels from here on land in this rectangle.</summary>
    public void Enter()
    {
        Rlgl.DrawRenderBatchActive(); // what is queued belongs to the previous mapping
        Rlgl.Viewport(X, GlY(Y, Height), Width, Height);
        Project(Screen.Width, Screen.Height);
        // upside down in GL's terms, raylib's shapes turn their backs
        if (TopRowFirst) Rlgl.DisableBackfaceCulling();
    }

    /// <summary>Back to raylib's own mapping of the whole framebuffer.</summary>
    public void Leave()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, FramebufferWidth, FramebufferHeight);
        Project(FramebufferWidth, FramebufferHeight);
        if (TopRowFirst) Rlgl.EnableBackfaceCulling();
    }

    /// <summary>A rectangle's first row as GL counts them, from its top row as the game does.</summary>
    internal int GlY(int top, int height) => TopRowFirst ? top : FramebufferHeight - (top + height);

    void Project(int width, int height)
    {
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        if (TopRowFirst) Rlgl.Ortho(0, width, 0, height, 0, 1);
        else Rlgl.Ortho(0, width, height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    /// <summary>Clears the rectangle only, not the bars around it.</summary>
    public void Clear(RlColor color) => ClearPixels(X, Y, Width, Height, color);

    /// <summary>Clears what lies outside the rectangle (the bars), if anything does.</summary>
    public void ClearBars(RlColor color)
    {
        ClearPixels(0, 0, X, FramebufferHeight, color);
        ClearPixels(X + Width, 0, FramebufferWidth - X - Width, FramebufferHeight, color);
        ClearPixels(X, 0, Width, Y, color);
        ClearPixels(X, Y + Height, Width, FramebufferHeight - Y - Height, color);
    }

    /// <summary>Cuts drawing off outside a rectangle of virtual pixels (origin top left).</summary>
    public void Cut(float left, float top, float right, float bottom)
    {
        float sx = Width / (float)Screen.Width, sy = Height / (float)Screen.Height;
        int x = X + (int)MathF.Floor(left * sx), y = Y + (int)MathF.Floor(top * sy);
        int w = Math.Max(0, X + (int)MathF.Ceiling(right * sx) - x), h = Math.Max(0, Y + (int)MathF.Ceiling(bottom * sy) - y);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, GlY(y, h), w, h);
    }

    /// <summary>Stops cutting (after drawing what was cut).</summary>
    public static void Uncut()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
    }

    void ClearPixels(int x, int y, int w, int h, RlColor color)
    {
        if (w <= 0 || h <= 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, GlY(y, h), w, h);
        Rlgl.ClearColor(color.R, color.G, color.B, color.A);
        Rlgl.ClearScreenBuffers();
        Rlgl.DisableScissorTest();
    }
}
