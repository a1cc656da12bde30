using System.Diagnostics;
using Dirad.Engine;

namespace Dirad.Desktop.Window;

/// <summary>
/// One thorough collection a while after each scene opens. A scene's opening unpacks its pictures
/// for the atlas, bakes its terrain and makes its copies ahead; what that leaves behind lies in the
/// large-object heap, which steady play (it allocates nothing) would never collect. By then the
/// scene shows its own start, so the pause of a frame or two costs nothing in play.
/// </summary>
public sealed class HeapSweep
{
    /// <summary>Drawn frames after a scene opens before the sweep: past its copies made ahead and its first pictures.</summary>
    public const int FramesAfterOpening = 90;

    object? seen;
    int countdown = -1;

    /// <summary>Called once a drawn frame; sweeps when the time has come.</summary>
    public void Frame(Scene active)
    {
        if (!Due(active)) return;
        var took = Stopwatch.StartNew();
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Log.Detail($"Heap swept after {active.Name} opened: {took.Elapsed.TotalMilliseconds:F0} ms, managed heap {GC.GetGCMemoryInfo().HeapSizeBytes >> 20} MB");
    }

    /// <summary>Whether this frame, with that scene showing, is the one to sweep in: once per opening.</summary>
    internal bool Due(object active)
    {
        if (!ReferenceEquals(active, seen))
        {
            seen = active;
            countdown = FramesAfterOpening;
        }
        return countdown >= 0 && countdown-- == 0;
    }
}
