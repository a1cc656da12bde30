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
    static readonly ConcurrentDictionary<Type, FieldInfo[]> plans = new();
    readonly Dictionary<SceneObject, SceneObject> objects = [];
    readonly Dictionary<Component, Component> components = [];

    public SceneObject Instantiate(SceneObject original, SceneObject? parent, Vector3 position, Quaternion rotation, bool worldPlacement)
    {
        objects.Clear();
        components.Clear();
        var scene = parent?.Scene ?? world.Scenes.CreationScene;
        bool wantActive = original.ActiveSelf;

        var copy = new SceneObject(original.Name, scene, null);
        copy.SetActive(false); // nothing wakes until the whole tree is copied
        CopyTree(original, copy, scene);
        foreach (var (from, to) in components) CopyFields(from, to);

        if (parent != null) copy.Transform.SetParent(parent.Transform, keepWorld: false);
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
        foreach (var childT in from.Transform.Children)
        {
            var child = childT.GameObject;
            var childCopy = new SceneObject(child.Name, scene, to);
            childCopy.SetActive(child.ActiveSelf);
            childCopy.Transform.LocalPosition = childT.LocalPosition;
            childCopy.Transform.LocalRotation = childT.LocalRotation;
            childCopy.Transform.LocalScale = childT.LocalScale;
            CopyTree(child, childCopy, scene);
        }
    }

    void CopyFields(Component from, Component to)
    {
        foreach (var f in Plan(from.GetType()))
            f.SetValue(to, Remap(f.GetValue(from)));
    }

    object? Remap(object? value)
    {
        switch (value)
        {
            case null: return null;
            case SceneObject o: return objects.TryGetValue(o, out var oc) ? oc : o;
            case Transform t: return objects.TryGetValue(t.GameObject, out var tc) ? tc.Transform : t;
            case Component c: return components.TryGetValue(c, out var cc) ? cc : c;
            case MessageCall m: return m with { Target = (SceneObject)Remap(m.Target)!, Argument = Remap(m.Argument) };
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

    /// <summary>Checks that every component in the tree can be copied; throws naming the first field that cannot.</summary>
    public static void CheckCopyable(SceneObject root)
    {
        foreach (var c in root.Components) Plan(c.GetType());
        foreach (var child in root.Transform.Children) CheckCopyable(child.GameObject);
    }

    static FieldInfo[] Plan(Type type) => plans.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var k = t; k != null && k != typeof(Component); k = k.BaseType)
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsDefined(typeof(RuntimeOnlyAttribute), false) || f.IsInitOnly) continue;
                if (!f.IsDefined(typeof(SharedAttribute), false) && !Copyable(f.FieldType))
                    throw new InvalidOperationException(
                        $"{t.Name}.{f.Name} holds a {f.FieldType.Name}, which copies of a template could share or not: " +
                        "mark the field [Shared] (copies share the template's) or [RuntimeOnly] (each copy starts fresh).");
                fields.Add(f);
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
