using Raylib_cs;

namespace Dirad.Desktop.Rendering;

/// <summary>
/// A picture GL draws into: colour only (no depth buffer, which would switch Mesa's software
/// renderer off its fast path for rectangles), blue-first like the window's own pixels.
/// </summary>
public sealed class ColourTarget : IDisposable
{
    public uint Framebuffer { get; private set; }
    public uint Texture { get; private set; }
    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Makes (or makes again) the picture at this size; false when GL refused it, and nothing is held.</summary>
    public bool Make(int width, int height)
    {
        Release();
        (Width, Height) = (width, height);
        Texture = BgraTexture.Create(width, height, bilinear: false);
        Framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(Framebuffer, Texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = Rlgl.FramebufferComplete(Framebuffer);
        Rlgl.DisableFramebuffer();
        if (!complete) Release();
        return complete;
    }

    void Release()
    {
        if (Framebuffer != 0) Rlgl.UnloadFramebuffer(Framebuffer);
        if (Texture != 0) Rlgl.UnloadTexture(Texture);
        (Framebuffer, Texture, Width, Height) = (0, 0, 0, 0);
    }

    public void Dispose() => Release();
}
