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
    /// <summary>Drawn frames after a scene opens before its first shaders are built and their builder's code can go.</summary>
    public const int FramesToFirstShaders = 3;

    /// <summary>Drawn frames after a scene opens before the sweep: past its copies made ahead and its first pictures.</summary>
    public const int FramesAfterOpening = 90;

    public enum Chore { None, LetGoOfCode, Sweep }

    object? seen;
    int frame;
    Task<long>? lettingGo;
    bool sweepWaits;
    long letGo;

    /// <summary>
    /// Called once a drawn frame. The shader builder's code is let go off the game's thread, soon
    /// after the scene opens and again at the sweep; the sweep itself waits for that to be done,
    /// and takes what the letting go made.
    /// </summary>
    public void Frame(Scene active)
    {
        var chore = Due(active);
        if (lettingGo is { IsCompleted: true } done)
        {
            letGo += done.Result;
            lettingGo = null;
            if (sweepWaits) Sweep(active);
            sweepWaits = false;
        }
        if (chore == Chore.None) return;
        sweepWaits |= chore == Chore.Sweep;
        lettingGo ??= Task.Run(IdleCode.LetGo);
    }

    void Sweep(Scene active)
    {
        var took = Stopwatch.StartNew();
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Log.Detail($"Heap swept after {active.Name} opened: {took.Elapsed.TotalMilliseconds:F0} ms, managed heap {GC.GetGCMemoryInfo().HeapSizeBytes >> 20} MB, " +
                   $"{letGo >> 20} MB of the shader builder's code let go, resident {Environment.WorkingSet >> 20} MB");
        letGo = 0;
    }

    /// <summary>What this frame, with that scene showing, is the one to do: each once per opening.</summary>
    internal Chore Due(object active)
    {
        if (!ReferenceEquals(active, seen))
        {
            seen = active;
            frame = 0;
        }
        else if (frame <= FramesAfterOpening) frame++;
        return frame == FramesToFirstShaders ? Chore.LetGoOfCode : frame == FramesAfterOpening ? Chore.Sweep : Chore.None;
    }
}
