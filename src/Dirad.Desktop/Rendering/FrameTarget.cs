using System.Runtime.InteropServices;
using Dirad.Engine;
using Raylib_cs;

namespace Dirad.Desktop.Rendering;

/// <summary>
/// The picture a frame is drawn into before it goes to the window: colour only, blue-first, the
/// size of the window's letterboxed area, copied into it pixel for pixel. The window's own
/// framebuffer has a depth buffer, and a bound depth buffer switches Mesa's software renderer
/// off its fast path for rectangles; this target has none. Its rows are held top row first, as
/// the window's memory holds them, so the copy is a plain one. Where GL cannot make the target,
/// the frame is drawn straight into the window.
/// </summary>
public sealed class FrameTarget : IDisposable
{
    const int ColorBufferBit = 0x4000;

    readonly ColourTarget picture = new();
    bool refused;

    /// <summary>Starts drawing into the target for this area of the window; returns the area to draw in.</summary>
    public ScreenArea Begin(in ScreenArea window)
    {
        if (!refused && (window.Width != picture.Width || window.Height != picture.Height)) Make(window.Width, window.Height);
        if (refused) return window;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(picture.Framebuffer);
        return new ScreenArea(0, 0, picture.Width, picture.Height, picture.Width, picture.Height, TopRowFirst: true, picture.Framebuffer);
    }

    /// <summary>Draws what is queued and copies the picture into the window's area.</summary>
    public void End(in ScreenArea window)
    {
        if (refused) return;
        Rlgl.DrawRenderBatchActive();
        int y = window.FramebufferHeight - (window.Y + window.Height);
        // read bottom up into the window's rows, which GL counts from the bottom: no flip in memory, a plain copy
        Copy(picture.Framebuffer, 0, 0, picture.Height, picture.Width, 0, window.X, y, window.X + picture.Width, y + picture.Height);
        Rlgl.DisableFramebuffer();
    }

    /// <summary>Writes the picture drawn last to a PNG file; false when it could not be written.</summary>
    public bool Save(string path)
    {
        var image = refused
            ? Raylib.LoadImageFromScreen()
            : Raylib.LoadImageFromTexture(new Texture2D { Id = picture.Texture, Width = picture.Width, Height = picture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        bool ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        return ok;
    }

    void Make(int w, int h)
    {
        refused = !picture.Make(w, h);
        if (refused) Log.Info("GL could not make the frame's picture: drawing straight into the window");
    }

    public void Dispose() => picture.Dispose();

    /// <summary>
    /// Copies a rectangle of one framebuffer's pixels into another, nearest, corners as GL counts
    /// them (from the bottom row); the draw framebuffer is bound afterwards.
    /// </summary>
    internal static void Copy(uint from, uint to, int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1)
    {
        Rlgl.BindFramebuffer(ReadFramebuffer, from);
        Rlgl.BindFramebuffer(DrawFramebuffer, to);
        Blit(srcX0, srcY0, srcX1, srcY1, dstX0, dstY0, dstX1, dstY1, ColorBufferBit);
        Rlgl.BindFramebuffer(BothFramebuffers, to);
    }

    const int ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, BothFramebuffers = 0x8D40;

    // rlgl's glBlitFramebuffer (Raylib-cs binds it without its arguments): source and destination corners, the buffers, nearest
    [DllImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    static extern void Blit(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int mask);
}
