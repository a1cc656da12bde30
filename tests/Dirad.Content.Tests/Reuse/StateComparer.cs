using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;
using Dirad.Engine;

namespace Dirad.Content.Tests.Reuse;

/// <summary>
/// Compares two copies of one template field by field, all the way down: objects, transforms,
/// components (private and runtime fields too) and whatever they hold. A reference into the first
/// copy must be the matching one in the second; any other reference must be the same object or,
/// for runtime objects the copies own (sequences, clip states), equal in turn. Says where they part.
/// </summary>
static class StateComparer
{
    public static string? Difference(SceneObject a, SceneObject b)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        if (Pair(a, b, map, a.Name) is { } shape) return shape;
        // a transform's world values are kept until asked for: ask both, so stale caches do not count
        foreach (var o in map.Keys.Concat(map.Values).OfType<Transform>())
        {
            _ = o.LocalToWorld;
            _ = o.InverseTransformPoint(Vector3.Zero);
        }
        var walk = new Walk(map);
        foreach (var (x, y) in map)
            if (walk.Fields(x, y, Path(x)) is { } d) return d;
        return null;
    }

    static string Path(object o) => o switch
    {
        SceneObject s => s.Parent == null ? s.Name : Path(s.Parent) + "/" + s.Name,
        Transform t => Path(t.GameObject) + ".Transform",
        Component c => Path(c.GameObject) + "." + c.GetType().Name,
        _ => o.GetType().Name,
    };

    static string? Pair(SceneObject a, SceneObject b, Dictionary<object, object> map, string path)
    {
        if (a.ChildCount != b.ChildCount || a.Components.Count != b.Components.Count) return $"{path}: shape";
        map[a] = b;
        map[a.Transform] = b.Transform;
        for (int i = 0; i < a.Components.Count; i++) map[a.Components[i]] = b.Components[i];
        for (int i = 0; i < a.ChildCount; i++)
            if (Pair(a.GetChild(i), b.GetChild(i), map, path + "/" + a.GetChild(i).Name) is { } d) return d;
        // the parts a copy lost in play, kept aside to go back into it
        if (PartsOut(a) is { } outA && PartsOut(b) is { } outB)
            for (int i = 0; i < Math.Min(outA.Count, outB.Count); i++)
                if (Pair(outA[i], outB[i], map, path + " (out) " + outA[i].Name) is { } d) return d;
        return null;
    }

    static readonly PropertyInfo partsOut = typeof(SceneObject).GetProperty("PartsOut", BindingFlags.Instance | BindingFlags.NonPublic)!;

    static List<SceneObject>? PartsOut(SceneObject o) => (List<SceneObject>?)partsOut.GetValue(o);

    sealed class Walk(Dictionary<object, object> map)
    {
        readonly HashSet<(object, object)> seen = new(new PairComparer());

        public string? Compare(object? x, object? y, string path)
        {
            if (x == null || y == null)
                return x == null && y == null || IsEmpty(x ?? y!) ? null : $"{path}: {Show(x)} / {Show(y)}";
            var type = x.GetType();
            if (type != y.GetType()) return $"{path}: {type.Name} / {y.GetType().Name}";
            if (map.TryGetValue(x, out var mapped)) return ReferenceEquals(mapped, y) ? null : $"{path}: not the matching object";
            // ended, whenever it ran, a kept sequence is as one never started
            if (x is Sequence { IsRunning: false } && y is Sequence { IsRunning: false }) return null;
            if (x is SceneObject or Transform or Component && !ReferenceEquals(x, y)) return $"{path}: {Show(x)} / {Show(y)}";
            if (type.IsPrimitive || type.IsEnum || x is string or decimal || x is Type) return Equals(x, y) ? null : $"{path}: {x} / {y}";
            if (!type.IsValueType)
            {
                if (ReferenceEquals(x, y)) return null;
                if (!seen.Add((x, y))) return null;
            }
            if (x is Delegate dx)
            {
                var dy = (Delegate)y;
                return dx.Method != dy.Method ? $"{path}: {dx.Method.Name} / {dy.Method.Name}" : Compare(dx.Target, dy.Target, path + ".Target");
            }
            if (x is List<AnimationState> sx) return CompareStates(sx, (List<AnimationState>)y, path);
            if (x is IList lx)
            {
                var ly = (IList)y;
                if (lx.Count != ly.Count) return $"{path}: {lx.Count} items / {ly.Count}";
                for (int i = 0; i < lx.Count; i++)
                    if (Compare(lx[i], ly[i], $"{path}[{i}]") is { } d) return d;
                return null;
            }
            return Fields(x, y, path);
        }

        public string? Fields(object x, object y, string path)
        {
            for (var t = x.GetType(); t != null; t = t.BaseType)
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    // the count of times in play is what a reused copy has more of,
                    // and where and when each is registered: two copies in play cannot share a place
                    if (f.Name == "<Life>k__BackingField" || t == typeof(Collider) && f.Name is "slot" or "serial") continue;
                    if (Compare(f.GetValue(x), f.GetValue(y), $"{path}.{f.Name}") is { } d) return d;
                }
            return null;
        }

        // a reused copy keeps the clip states it made, rewound: one at rest is as one never made
        string? CompareStates(List<AnimationState> x, List<AnimationState> y, string path)
        {
            var (ux, uy) = (Used(x), Used(y));
            if (ux.Count != uy.Count) return $"{path}: {ux.Count} clips in use / {uy.Count}";
            for (int i = 0; i < ux.Count; i++)
                if (Compare(ux[i], uy[i], $"{path}[{ux[i].Name}]") is { } d) return d;
            return null;
        }

        // and a kept sequence that has ended is as one never started
        static bool IsEmpty(object o) => o is ICollection { Count: 0 } || o is List<AnimationState> l && Used(l).Count == 0 || o is Sequence { IsRunning: false };

        static List<AnimationState> Used(List<AnimationState> l) =>
            l.Where(s => s.IsPlaying || s.Time != 0 || s.Speed != 1 || s.WrapMode != s.Clip.WrapMode).OrderBy(s => s.Name).ToList();

        static string Show(object? o) => o == null ? "null" : o.ToString() ?? o.GetType().Name;
    }

    sealed class PairComparer : IEqualityComparer<(object, object)>
    {
        public bool Equals((object, object) a, (object, object) b) => ReferenceEquals(a.Item1, b.Item1) && ReferenceEquals(a.Item2, b.Item2);
        public int GetHashCode((object, object) p) => HashCode.Combine(RuntimeHelpers.GetHashCode(p.Item1), RuntimeHelpers.GetHashCode(p.Item2));
    }
}
