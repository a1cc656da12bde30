using System.Collections.Concurrent;

namespace Dirad.Content.Art;

/// <summary>
/// The pixel buffers packed bakes draw into, handed from one bake to the next while a batch of
/// bakes runs and let go when the last batch running ends (a few, each as big as the biggest
/// sprite its thread met).
/// </summary>
internal static class BakeRooms
{
    static readonly ConcurrentBag<byte[]> free = [];
    static int batches;

    public static byte[] Rent(int bytes)
    {
        if (free.TryTake(out var room))
        {
            if (room.Length >= bytes) return room;
            // too small for this one: a bigger one replaces it (the biggest sprites bake first)
        }
        return GC.AllocateUninitializedArray<byte>(bytes);
    }

    public static void Return(byte[] room)
    {
        if (Volatile.Read(ref batches) > 0) free.Add(room); // a bake on its own keeps nothing
    }

    /// <summary>Bakes run inside; the rooms go when no batch is left running.</summary>
    public static void Batch(Action bakes)
    {
        Interlocked.Increment(ref batches);
        try
        {
            bakes();
        }
        finally
        {
            if (Interlocked.Decrement(ref batches) == 0) free.Clear();
        }
    }
}
