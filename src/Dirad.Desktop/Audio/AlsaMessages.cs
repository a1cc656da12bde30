using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Dirad.Desktop.Audio;

/// <summary>
/// The sound library probes every ALSA device it can name while it opens one, and ALSA prints
/// each failed probe on standard error: dozens of lines on a machine without a sound card. ALSA
/// lets its error handler be replaced; ours says nothing (the program logs one line of its own
/// when no device opens). Where ALSA is not installed there is nothing to silence.
/// </summary>
public static unsafe class AlsaMessages
{
    static bool silenced;

    public static void Silence()
    {
        if (silenced || !OperatingSystem.IsLinux()) return;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        // the library stays loaded: the sound library opens this same one, and our handler must outlive it
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)) return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)setHandler)(&Ignore);
        silenced = true;
    }

    // ALSA's handler is variadic; ignoring the values after the format is safe on the platforms we run on
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore(sbyte* file, int line, sbyte* function, int error, sbyte* format) { }
}
