using System.Numerics;

namespace Dirad.Engine;

/// <summary>
/// One number for the play state of a world: the play stream, the clock, the running scene and
/// where every object of it stands and whether it is on. Two worlds that agree on it play alike;
/// drawing and sound do not enter it. Walks the objects without allocating.
/// </summary>
public static class PlayHash
{
    const ulong Offset = 14695981039346656037ul;
    const ulong Prime = 1099511628211ul;

    public static ulong Of(World world)
    {
        ulong h = Offset;
        Mix(ref h, world.Random.Fingerprint);
        Mix(ref h, (ulong)BitConverter.DoubleToInt64Bits(world.Clock.Elapsed));
        Mix(ref h, BitConverter.SingleToUInt32Bits(world.Clock.TimeScale));
        var scene = world.Scenes.Active;
        Mix(ref h, (ulong)(uint)scene.BuildIndex);
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++) Walk(ref h, roots[i].Transform);
        return h;
    }

    static void Walk(ref ulong h, Transform t)
    {
        var o = t.GameObject;
        Mix(ref h, o.ActiveSelf ? 1ul : 2ul);
        if (!o.ActiveSelf) return;
        Mix(ref h, t.LocalPosition);
        var r = t.LocalRotation;
        Mix(ref h, BitConverter.SingleToUInt32Bits(r.Y) | (ulong)BitConverter.SingleToUInt32Bits(r.Z) << 32);
        for (int i = 0; i < t.ChildCount; i++) Walk(ref h, t.GetChild(i));
    }

    static void Mix(ref ulong h, Vector3 v)
    {
        Mix(ref h, BitConverter.SingleToUInt32Bits(v.X) | (ulong)BitConverter.SingleToUInt32Bits(v.Y) << 32);
        Mix(ref h, BitConverter.SingleToUInt32Bits(v.Z));
    }

    static void Mix(ref ulong h, ulong value)
    {
        for (int i = 0; i < 8; i++)
        {
            h ^= (byte)(value >> (i * 8));
            h *= Prime;
        }
    }
}
