using System.Diagnostics;

namespace Dirad.Desktop;

/// <summary>One log line on what the program held: its peak and present resident memory and the managed heap.</summary>
public static class MemoryReport
{
    public static string Line()
    {
        using var self = Process.GetCurrentProcess();
        var gc = GC.GetGCMemoryInfo();
        return $"Memory: peak resident {Mb(self.PeakWorkingSet64)} MB, resident {Mb(self.WorkingSet64)} MB, " +
               $"managed heap {Mb(gc.HeapSizeBytes)} MB ({Mb(gc.TotalCommittedBytes)} MB committed, {gc.PinnedObjectsCount} pinned objects), " +
               $"{Mb(GC.GetTotalAllocatedBytes())} MB allocated in all";
    }

    static long Mb(long bytes) => bytes / (1 << 20);
}
