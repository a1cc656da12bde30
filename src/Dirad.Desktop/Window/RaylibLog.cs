using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Dirad.Engine;
using Raylib_cs;

namespace Dirad.Desktop.Window;

/// <summary>
/// The window library's own messages: warnings and worse only, as our log lines (standard error
/// and the log file), never on standard output where a headless run prints its result.
/// </summary>
public static unsafe class RaylibLog
{
    static bool fileOnly;

    /// <summary>Until disposed, the library's messages go to the log file only.</summary>
    public static IDisposable ToFileOnly()
    {
        fileOnly = true;
        return new Restore();
    }

    sealed class Restore : IDisposable
    {
        public void Dispose() => fileOnly = false;
    }

    public static void Install()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Write);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Write(int level, sbyte* text, sbyte* args)
    {
        if (level < (int)TraceLogLevel.Warning) return;
        try
        {
            var line = $"Window library: {Logging.GetLogMessage(new IntPtr(text), new IntPtr(args))}";
            if (fileOnly) Log.Detail(line); else Log.Info(line);
        }
        catch (Exception e)
        {
            // nothing may unwind into native code
            Log.Info($"Window library: a message that could not be read ({e.Message})");
        }
    }
}
