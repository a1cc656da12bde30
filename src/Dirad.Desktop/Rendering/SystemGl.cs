using System.Runtime.InteropServices;

namespace Dirad.Desktop.Rendering;

/// <summary>
/// The GL calls raylib does not offer, taken from the system's GL library (both GL 1.1, which
/// every system's library exports). Where the library cannot be found they do nothing, and the
/// game draws as raylib alone would.
/// </summary>
public static unsafe class SystemGl
{
    const uint Texture2D = 0x0DE1, Rgba = 0x1908, Bgra = 0x80E1, UnsignedByte = 0x1401;

    static readonly nint library = Load();
    static readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> texImage2D =
        (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)Export("glTexImage2D");
    static readonly delegate* unmanaged<void> flush = (delegate* unmanaged<void>)Export("glFlush");

    /// <summary>
    /// Stores the bound texture's level 0 empty, blue-first: an unsized format with blue-first
    /// pixels, for which Mesa picks the storage that matches them.
    /// </summary>
    public static void StoreBoundTextureBlueFirst(int width, int height)
    {
        if (texImage2D != null) texImage2D(Texture2D, 0, (int)Rgba, width, height, 0, Bgra, UnsignedByte, null);
    }

    /// <summary>Sends what GL has queued on to be drawn, without waiting for it.</summary>
    public static void Flush()
    {
        if (flush != null) flush();
    }

    static nint Load()
    {
        foreach (var name in LibraryNames())
            if (NativeLibrary.TryLoad(name, out var lib)) return lib;
        return 0;
    }

    static nint Export(string name) => library != 0 && NativeLibrary.TryGetExport(library, name, out var f) ? f : 0;

    static string[] LibraryNames() =>
        OperatingSystem.IsWindows() ? ["opengl32.dll"] :
        OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"] :
        ["libGL.so.1", "libGL.so"];
}
