using System.Diagnostics;
using Dirad.Engine;

namespace Dirad.Desktop.Window;

/// <summary>
/// One thorough collection a while after each scene opens. A scene's opening unpacks its pictures
/// for the atlas, bakes its terrain and makes its copies ahead; what that leaves behind lies in the
/// large-object heap, which steady play (it allocates nothing) would never collect. By then the
/// scene shows its own start, so the pause of a frame or two costs nothing in play. The shader
/// builder's code, which the opening may have used, is let go at the same time.
/// </summary>
public sealed class HeapSweep
{
    /// <summary>Drawn frames after a scene opens before the sweep: past its copies made ahead and its first pictures.</summary>
    public const int FramesAfterOpening = 90;

    object? seen;
    int countdown = -1;

    Task<long>? lettingGo;

    /// <summary>
    /// Called once a drawn frame. When the time has come the shader builder's code is let go off
    /// the game's thread; the frame after that is done, the heap is swept (with what the letting go made).
    /// </summary>
    public void Frame(Scene active)
    {
        bool due = Due(active);
        if (lettingGo != null)
        {
            if (!lettingGo.IsCompleted) return;
            Sweep(active, lettingGo.Result);
            lettingGo = null;
        }
        else if (due) lettingGo = Task.Run(IdleCode.LetGo);
    }

    static void Sweep(Scene active, long idle)
    {
        var took = Stopwatch.StartNew();
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Log.Detail($"Heap swept after {active.Name} opened: {took.Elapsed.TotalMilliseconds:F0} ms, managed heap {GC.GetGCMemoryInfo().HeapSizeBytes >> 20} MB, " +
                   $"{idle >> 20} MB of the shader builder's code let go");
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
