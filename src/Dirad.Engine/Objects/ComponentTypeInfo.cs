/*
 * Reflects over component classes once per key and keeps the answers in static caches, shared
 * between worlds for the life of the process. ComponentRegistry reads the ComponentTypeInfo flags
 * to choose which frame lists a component joins and leaves. SceneObject.SendMessage asks
 * MessageTable for a delegate by type and method name, then invokes it with an optional argument
 * that is converted to the parameter's type.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Dirad.Engine;

/// <summary>What a component type overrides, found once per type so frames skip empty calls.</summary>
internal sealed class ComponentTypeInfo
{
    static readonly ConcurrentDictionary<Type, ComponentTypeInfo> cache = new();

    public bool HasUpdate { get; }
    public bool HasLateUpdate { get; }
    public bool HasFixedUpdate { get; }

    ComponentTypeInfo(Type t)
    {
        HasUpdate = Overrides(t, "Update");
        HasLateUpdate = Overrides(t, "LateUpdate");
        HasFixedUpdate = Overrides(t, "FixedUpdate");
    }

    static bool Overrides(Type t, string name)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // The base definition must be Component's own virtual, so a method that merely hides it
        // with "new" does not count. An override inherited from a class between does.
        return m != null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }

    public static ComponentTypeInfo Of(Type t) => cache.GetOrAdd(t, static t => new ComponentTypeInfo(t));
}

/// <summary>Public methods reachable by name, one compiled call per type and name.</summary>
internal static class MessageTable
{
    /// <summary>
    /// A null value records that the type has no such method, so a miss is not searched for again.
    /// </summary>
    static readonly ConcurrentDictionary<(Type, string), Action<Component, object?>?> cache = new();

    public static Action<Component, object?>? Find(Type type, string name) =>
        cache.GetOrAdd((type, name), static key => Build(key.Item1, key.Item2));

    static Action<Component, object?>? Build(Type type, string name)
    {
        MethodInfo? chosen = null;
        foreach (var m in type.GetMethods(BindingFlags.Instance | BindingFlags.Public))
        {
            if (m.Name != name || m.IsGenericMethodDefinition) continue;
            int n = m.GetParameters().Length;
            if (n > 1) continue;
            // Fewest parameters wins: with Hit() and Hit(int) the first is chosen and the argument
            // is dropped.
            if (chosen == null || n < chosen.GetParameters().Length) chosen = m;
        }
        if (chosen == null) return null;
        var ps = chosen.GetParameters();
        if (chosen.ReturnType != typeof(void))
        {
            var m = chosen;
            // Action delegates cannot bind a method that returns a value, so this one goes through
            // reflection on each call and its result is discarded.
            return (c, arg) => m.Invoke(c, ps.Length == 0 ? null : [Convert(arg, ps[0].ParameterType)]);
        }
        if (ps.Length == 0)
        {
            // The delegate's type is known only at run time, so the generic maker is closed over
            // the declaring class by reflection, once per cache entry.
            var maker = typeof(MessageTable).GetMethod(nameof(MakeNoArgument), BindingFlags.NonPublic | BindingFlags.Static)!
                .MakeGenericMethod(chosen.DeclaringType!);
            return (Action<Component, object?>)maker.Invoke(null, [chosen])!;
        }
        var maker1 = typeof(MessageTable).GetMethod(nameof(MakeOneArgument), BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(chosen.DeclaringType!, ps[0].ParameterType);
        return (Action<Component, object?>)maker1.Invoke(null, [chosen])!;
    }

    static Action<Component, object?> MakeNoArgument<T>(MethodInfo m) where T : class
    {
        var call = (Action<T>)Delegate.CreateDelegate(typeof(Action<T>), m);
        return (c, _) => call((T)(object)c);
    }

    static Action<Component, object?> MakeOneArgument<T, TArg>(MethodInfo m) where T : class
    {
        var call = (Action<T, TArg>)Delegate.CreateDelegate(typeof(Action<T, TArg>), m);
        // An argument already of type TArg skips Convert.
        return (c, arg) => call((T)(object)c, arg is TArg a ? a : (TArg)Convert(arg, typeof(TArg))!);
    }

    static object? Convert(object? arg, Type to)
    {
        if (arg == null) return to.IsValueType ? Activator.CreateInstance(to) : null;
        if (to.IsInstanceOfType(arg)) return arg;
        // Numbers and text convert whatever the machine's locale: "1.5" becomes 1.5f for a float
        // parameter. Text that does not parse throws.
        if (arg is IConvertible && typeof(IConvertible).IsAssignableFrom(to))
            return System.Convert.ChangeType(arg, to, System.Globalization.CultureInfo.InvariantCulture);
        // With no conversion known, the method still runs, given zero or null.
        return to.IsValueType ? Activator.CreateInstance(to) : null;
    }
}
