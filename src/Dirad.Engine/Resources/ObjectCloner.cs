using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Dirad.Engine;

/// <summary>
/// Deep copies of object trees. Fields of the components are copied; references to objects,
/// transforms or components inside the copied tree point to their copies, references outside
/// it stay. Lists and arrays are copied too. Fields marked [RuntimeOnly] are runtime state
/// and start fresh in the copy; fields marked [Shared] (or of a [Shared] type) are shared with
/// the template. Any other field holding a changeable object is refused, since whether copies
/// should share it cannot be guessed.
/// </summary>
internal sealed class ObjectCloner(World world)
{
    static readonly ConcurrentDictionary<Type, (FieldInfo field, bool shared)[]> plans = new();
    readonly Dictionary<SceneObject, SceneObject> objects = [];
    readonly Dictionary<Component, Component> components = [];
    // the root of the reusable copy being made, which its parts remember
    SceneObject? copyRoot;

    public SceneObject Instantiate(SceneObject original, SceneObject? parent, Vector3 position, Quaternion rotation, bool worldPlacement)
    {
        if (original.Reusable && world.Spares.TryTake(original, out var spare))
            return Reuse(original, spare, parent, position, rotation, worldPlacement);
        var copy = Copy(original, parent?.Scene ?? world.Scenes.CreationScene);
        // a copy that will be sent again makes now, with the rest of it, what a first play would
        if (original.Reusable)
            foreach (var c in components.Values) c.MadeAhead();
        if (parent != null) copy.Transform.SetParent(parent.Transform, keepWorld: false);
        return Place(original, copy, position, rotation, worldPlacement, original.ActiveSelf);
    }

    /// <summary>Makes spare copies of a reusable template, never woken, until <paramref name="count"/> are kept.</summary>
    public void Prepare(SceneObject original, int count)
    {
        if (!original.Reusable) throw new InvalidOperationException($"{original.Name} is not a reusable template: copies made ahead would never be sent.");
        while (world.Spares.CountOf(original) < count)
        {
            var copy = Copy(original, world.Scenes.CreationScene);
            foreach (var c in components.Values)
            {
                c.MadeAhead();
                SceneObject.MakeRoomToWake(c);
            }
            if (world.Spares.TryKeep(copy)) continue;
            copy.DestroyNow(); // the pool is full
            break;
        }
        // and the scene has room for all of them in play at once
        world.Scenes.CreationScene.MakeRoomForRoots(world.Spares.CountOf(original));
        objects.Clear();
        components.Clear();
    }

    // a new copy of the whole tree, switched off at its root
    SceneObject Copy(SceneObject original, Scene scene)
    {
        objects.Clear();
        components.Clear();
        if (original.Reusable) world.Spares.PoolOf(original);
        var copy = new SceneObject(original.Name, scene, null);
        copy.SetActive(false); // nothing wakes until the whole tree is copied
        copyRoot = original.Reusable ? copy : null;
        CopyTree(original, copy, scene);
        copyRoot = null;
        foreach (var (from, to) in components) CopyFields(from, to);
        if (original.Reusable)
        {
            copy.Template = original;
            // room made now for every part it may lose in play, so no loss makes anything
            copy.PartsOut = new(Math.Max(4, objects.Count - 1));
        }
        return copy;
    }

    /// <summary>
    /// Sends a spent copy out again as its template stands now: the same walk as a new copy, writing
    /// into the copy's own objects and components instead of making them.
    /// </summary>
    SceneObject Reuse(SceneObject original, SceneObject copy, SceneObject? parent, Vector3 position, Quaternion rotation, bool worldPlacement)
    {
        objects.Clear();
        components.Clear();
        var scene = parent?.Scene ?? world.Scenes.CreationScene;
        WriteTree(original, original, copy);
        foreach (var (from, to) in components)
        {
            CopyWriter.Write(from, to, this);
            to.Reused();
        }

        if (copy.Scene != scene) copy.MoveToScene(scene);
        if (parent != null) copy.Transform.SetParent(parent.Transform, keepWorld: false);
        else scene.AddRoot(copy);
        return Place(original, copy, position, rotation, worldPlacement, original.ActiveSelf);
    }

    SceneObject Place(SceneObject original, SceneObject copy, Vector3 position, Quaternion rotation, bool worldPlacement, bool wantActive)
    {
        var t = copy.Transform;
        if (worldPlacement)
        {
            t.LocalScale = original.Transform.LocalScale;
            t.Position = position;
            t.Rotation = rotation;
        }
        else
        {
            t.LocalPosition = original.Transform.LocalPosition;
            t.LocalRotation = original.Transform.LocalRotation;
            t.LocalScale = original.Transform.LocalScale;
        }
        objects.Clear();
        components.Clear();
        if (wantActive) copy.SetActive(true);
        return copy;
    }

    // the spent copy has the template's shape (the pool checked it): pair them up level by level
    void WriteTree(SceneObject root, SceneObject from, SceneObject to)
    {
        objects[from] = to;
        to.Reinstate(from, root: from == root);
        var (theirs, mine) = (from.Components, to.Components);
        for (int i = 0, k = 0; i < theirs.Count; i++)
        {
            var c = theirs[i];
            if (c.IsDestroyed) continue;
            var copyOf = mine[k++];
            copyOf.Reinstate(c.Enabled);
            components[c] = copyOf;
        }
        for (int i = 0; i < from.ChildCount; i++)
        {
            var (child, childCopy) = (from.GetChild(i), to.GetChild(i));
            childCopy.Transform.LocalPosition = child.Transform.LocalPosition;
            childCopy.Transform.LocalRotation = child.Transform.LocalRotation;
            childCopy.Transform.LocalScale = child.Transform.LocalScale;
            WriteTree(root, child, childCopy);
        }
    }

    void CopyTree(SceneObject from, SceneObject to, Scene scene)
    {
        objects[from] = to;
        to.Tag = from.Tag;
        to.Layer = from.Layer;
        foreach (var c in from.Components)
        {
            if (c.IsDestroyed) continue;
            var copy = (Component)Activator.CreateInstance(c.GetType())!;
            copy.Enabled = c.Enabled;
            components[c] = copy;
            to.AttachComponent(copy);
        }
        for (int i = 0; i < from.ChildCount; i++)
        {
            var childT = from.Transform.GetChild(i);
            var child = childT.GameObject;
            // a reusable template inside the tree stays one in its copies: each copy's shots are sent again
            var childCopy = new SceneObject(child.Name, scene, to) { Reusable = child.Reusable };
            if (copyRoot != null) (childCopy.CopyRoot, childCopy.Home, childCopy.HomeIndex) = (copyRoot, to, i);
            childCopy.SetActive(child.ActiveSelf);
            childCopy.Transform.LocalPosition = childT.LocalPosition;
            childCopy.Transform.LocalRotation = childT.LocalRotation;
            childCopy.Transform.LocalScale = childT.LocalScale;
            CopyTree(child, childCopy, scene);
        }
    }

    void CopyFields(Component from, Component to)
    {
        // a field marked shared holds the template's own object, list or array, never a copy of it
        foreach (var (f, shared) in Plan(from.GetType()))
        {
            var value = f.GetValue(from);
            f.SetValue(to, shared ? value : Remap(value));
        }
    }

    internal object? Remap(object? value)
    {
        switch (value)
        {
            case null: return null;
            case SceneObject o: return objects.TryGetValue(o, out var oc) ? oc : o;
            case Transform t: return objects.TryGetValue(t.GameObject, out var tc) ? tc.Transform : t;
            case Component c: return components.TryGetValue(c, out var cc) ? cc : c;
            case MessageCall m: return RemapCall(m);
            case string: return value;
            case Array a:
            {
                var copy = (Array)a.Clone();
                var element = a.GetType().GetElementType()!;
                if (!element.IsValueType || element == typeof(MessageCall))
                    for (int i = 0; i < copy.Length; i++) copy.SetValue(Remap(a.GetValue(i)), i);
                return copy;
            }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list) copy.Add(Remap(item));
                return copy;
            }
            default: return value;
        }
    }

    internal MessageCall RemapCall(MessageCall m) => m with { Target = (SceneObject)Remap(m.Target)!, Argument = Remap(m.Argument) };

    /// <summary>
    /// As <see cref="Remap"/>, but an array or list goes into the copy's own one of the same kind
    /// and size when it has one, so sending a copy again makes nothing new.
    /// </summary>
    internal object? RemapInto(object? value, object? existing)
    {
        if (value == null || existing == null || ReferenceEquals(existing, value)) return Remap(value);
        var type = value.GetType();
        if (existing.GetType() != type) return Remap(value);
        // looked up, not asked of the type: reflection's answers are rebuilt after a collection
        var write = writersInto.GetOrAdd(type, WriterIntoOf);
        return write != null && write(value, existing, this) ? existing : Remap(value);
    }

    static readonly ConcurrentDictionary<Type, Func<object, object, ObjectCloner, bool>?> writersInto = new();

    /// <summary>Makes the writer of an array or list type ahead, so the first copy sent again makes none.</summary>
    internal static void PrepareInto(Type type) => writersInto.GetOrAdd(type, WriterIntoOf);

    static Func<object, object, ObjectCloner, bool>? WriterIntoOf(Type type)
    {
        Type element;
        string name;
        if (type.IsArray && type.GetArrayRank() == 1) (element, name) = (type.GetElementType()!, nameof(WriteArray));
        else if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) (element, name) = (type.GetGenericArguments()[0], nameof(WriteList));
        else return null;
        var method = typeof(ObjectCloner).GetMethod(name, BindingFlags.Static | BindingFlags.NonPublic)!.MakeGenericMethod(element);
        return method.CreateDelegate<Func<object, object, ObjectCloner, bool>>();
    }

    static bool Plain<T>() => typeof(T).IsValueType && typeof(T) != typeof(MessageCall);

    static bool WriteArray<T>(object from, object into, ObjectCloner cloner)
    {
        var (source, target) = ((T[])from, (T[])into);
        if (source.Length != target.Length) return false;
        if (Plain<T>()) source.CopyTo(target, 0);
        else for (int i = 0; i < source.Length; i++) target[i] = (T)cloner.Remap(source[i])!;
        return true;
    }

    static bool WriteList<T>(object from, object into, ObjectCloner cloner)
    {
        var (source, target) = ((List<T>)from, (List<T>)into);
        target.Clear();
        if (Plain<T>()) target.AddRange(source);
        else for (int i = 0; i < source.Count; i++) target.Add((T)cloner.Remap(source[i])!);
        return true;
    }

    /// <summary>Checks that every component in the tree can be copied; throws naming the first field that cannot.</summary>
    public static void CheckCopyable(SceneObject root)
    {
        foreach (var c in root.Components) Plan(c.GetType());
        foreach (var child in root.Transform.Children) CheckCopyable(child.GameObject);
    }

    /// <summary>Checks that copies of the tree can be written into again; throws naming the first field that cannot be put back.</summary>
    public static void CheckReusable(SceneObject root)
    {
        foreach (var c in root.Components) CopyWriter.Check(c.GetType());
        foreach (var child in root.Transform.Children) CheckReusable(child.GameObject);
    }

    static (FieldInfo field, bool shared)[] Plan(Type type) => plans.GetOrAdd(type, static t =>
    {
        var fields = new List<(FieldInfo, bool)>();
        for (var k = t; k != null && k != typeof(Component); k = k.BaseType)
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsDefined(typeof(RuntimeOnlyAttribute), false) || f.IsInitOnly) continue;
                bool shared = f.IsDefined(typeof(SharedAttribute), false);
                if (!shared && !Copyable(f.FieldType))
                    throw new InvalidOperationException(
                        $"{t.Name}.{f.Name} holds a {f.FieldType.Name}, which copies of a template could share or not: " +
                        "mark the field [Shared] (copies share the template's) or [RuntimeOnly] (each copy starts fresh).");
                fields.Add((f, shared));
            }
        return fields.ToArray();
    });

    // what a copy can take without a mark: values, text, calls, tree references (remapped),
    // shared assets, and arrays and lists of those (copied)
    static bool Copyable(Type type)
    {
        if (type.IsValueType || type == typeof(string) || typeof(Delegate).IsAssignableFrom(type)) return true;
        if (type == typeof(SceneObject) || type == typeof(Transform) || typeof(Component).IsAssignableFrom(type)) return true;
        if (type.IsDefined(typeof(SharedAttribute), false)) return true;
        if (type.IsArray) return Copyable(type.GetElementType()!);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return Copyable(type.GetGenericArguments()[0]);
        return false;
    }
}
