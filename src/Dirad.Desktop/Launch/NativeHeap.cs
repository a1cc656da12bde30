using System.Runtime.InteropServices;

namespace Dirad.Desktop;

/// <summary>
/// How glibc's malloc serves the native libraries (the software renderer above all). By default
/// it raises its threshold for mapping a block on its own each time such a block is freed, so
/// after the start-up's textures and shader builds the large blocks come out of the heap, and
/// the heap keeps what they leave behind for good (about 40 MB in the window). A fixed threshold
/// gives every large block its own mapping, handed back to the system the moment it is freed.
/// </summary>
public static class NativeHeap
{
    /// <summary>
    /// Blocks from this size on get a mapping of their own: textures and framebuffers, not the
    /// shader builds' many middling blocks (glibc's starting 128 KB mapped those too, for the same
    /// memory and about 25 ms more before the first frame).
    /// </summary>
    public const int OwnMappingFrom = 1024 * 1024;

    const int MmapThreshold = -3; // M_MMAP_THRESHOLD in glibc's malloc.h

    /// <summary>Fixes the threshold, before the window and the art take any; elsewhere than glibc there is nothing to set.</summary>
    public static void KeepLargeBlocksApart()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out var libc)) return;
        if (!NativeLibrary.TryGetExport(libc, "mallopt", out var mallopt)) return;
        unsafe { ((delegate* unmanaged[Cdecl]<int, int, int>)mallopt)(MmapThreshold, OwnMappingFrom); }
    }
}
