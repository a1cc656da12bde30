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
    const int ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, ColorBufferBit = 0x4000;

    uint framebuffer, texture;
    int width, height;
    bool refused;

    /// <summary>Starts drawing into the target for this area of the window; returns the area to draw in.</summary>
    public ScreenArea Begin(in ScreenArea window)
    {
        if (!refused && (window.Width != width || window.Height != height)) Make(window.Width, window.Height);
        if (refused) return window;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(framebuffer);
        return new ScreenArea(0, 0, width, height, width, height, TopRowFirst: true);
    }

    /// <summary>Draws what is queued and copies the picture into the window's area.</summary>
    public void End(in ScreenArea window)
    {
        if (refused) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, framebuffer);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        int y = window.FramebufferHeight - (window.Y + window.Height);
        // read bottom up into the window's rows, which GL counts from the bottom: no flip in memory, a plain copy
        Blit(0, height, width, 0, window.X, y, window.X + width, y + height, ColorBufferBit);
        Rlgl.DisableFramebuffer();
    }

    /// <summary>Writes the picture drawn last to a PNG file; false when it could not be written.</summary>
    public bool Save(string path)
    {
        var image = refused
            ? Raylib.LoadImageFromScreen()
            : Raylib.LoadImageFromTexture(new Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        bool ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        return ok;
    }

    void Make(int w, int h)
    {
        Release();
        (width, height) = (w, h);
        texture = BgraTexture.Create(w, h, bilinear: false);
        framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        refused = !Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        if (!refused) return;
        Release();
        Log.Info("GL could not make the frame's picture: drawing straight into the window");
    }

    void Release()
    {
        if (framebuffer != 0) Rlgl.UnloadFramebuffer(framebuffer);
        if (texture != 0) Rlgl.UnloadTexture(texture);
        (framebuffer, texture) = (0, 0);
    }

    public void Dispose() => Release();

    // rlgl's glBlitFramebuffer (Raylib-cs binds it without its arguments): source and destination corners, the buffers, nearest
    [DllImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    static extern void Blit(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int mask);
}
