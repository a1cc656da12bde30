using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

namespace Dirad.Engine;

/// <summary>
/// Writes a template component's state into an existing copy of it, as a fresh copy would get it:
/// the copied fields from the template (references inside the tree remapped, arrays and lists
/// written into the copy's own), the runtime fields back to what a new component starts with.
/// One compiled writer per type, so writing boxes nothing.
/// </summary>
internal static class CopyWriter
{
    static readonly ConcurrentDictionary<Type, Action<Component, Component, ObjectCloner>> writers = new();
    static readonly ConcurrentDictionary<Type, Action<object>?> clearers = new();

    public static void Write(Component from, Component to, ObjectCloner cloner) => Of(from.GetType())(from, to, cloner);

    /// <summary>Builds the writer of the type now, throwing when a runtime field cannot be put back.</summary>
    public static void Check(Type type) => Of(type);

    static Action<Component, Component, ObjectCloner> Of(Type type) => writers.GetOrAdd(type, Build);

    // written as IL straight away: an expression tree would bring its whole compiler into the program for these
    static Action<Component, Component, ObjectCloner> Build(Type type)
    {
        var blank = Activator.CreateInstance(type)!;
        var starts = new List<object?>(); // the blank's values the writer puts back, handed to it as its first argument
        var method = new DynamicMethod($"Write{type.Name}", typeof(void), [typeof(object[]), typeof(Component), typeof(Component), typeof(ObjectCloner)],
            typeof(CopyWriter).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        var from = il.DeclareLocal(type);
        var to = il.DeclareLocal(type);
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, from);
        il.Emit(OpCodes.Ldarg_2);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, to);
        var remapInto = typeof(ObjectCloner).GetMethod(nameof(ObjectCloner.RemapInto), BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)!;
        var remapCall = typeof(ObjectCloner).GetMethod(nameof(ObjectCloner.RemapCall), BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)!;
        var resetLike = typeof(CopyWriter).GetMethod(nameof(ResetLike), BindingFlags.Static | BindingFlags.NonPublic)!;

        void Start(object? value)
        {
            il.Emit(OpCodes.Ldarg_0);
            il.Emit(OpCodes.Ldc_I4, starts.Count);
            il.Emit(OpCodes.Ldelem_Ref);
            starts.Add(value);
        }

        for (var k = type; k != null && k != typeof(Component); k = k.BaseType)
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                bool runtime = f.IsDefined(typeof(RuntimeOnlyAttribute), false) || f.IsInitOnly;
                if (!runtime)
                {
                    il.Emit(OpCodes.Ldloc, to);
                    // shared with the template, as a new copy has it
                    if (f.IsDefined(typeof(SharedAttribute), false) || (f.FieldType.IsValueType && f.FieldType != typeof(MessageCall)))
                    {
                        il.Emit(OpCodes.Ldloc, from);
                        il.Emit(OpCodes.Ldfld, f);
                    }
                    else if (f.FieldType == typeof(MessageCall))
                    {
                        il.Emit(OpCodes.Ldarg_3);
                        il.Emit(OpCodes.Ldloc, from);
                        il.Emit(OpCodes.Ldfld, f);
                        il.Emit(OpCodes.Callvirt, remapCall);
                    }
                    else
                    {
                        ObjectCloner.PrepareInto(f.FieldType);
                        il.Emit(OpCodes.Ldarg_3);
                        il.Emit(OpCodes.Ldloc, from);
                        il.Emit(OpCodes.Ldfld, f);
                        il.Emit(OpCodes.Ldloc, to);
                        il.Emit(OpCodes.Ldfld, f);
                        il.Emit(OpCodes.Callvirt, remapInto);
                        il.Emit(OpCodes.Castclass, f.FieldType);
                    }
                    il.Emit(OpCodes.Stfld, f);
                    continue;
                }
                if (f.IsDefined(typeof(KeptOnReuseAttribute), false)) continue;
                var start = f.GetValue(blank);
                if (f.FieldType.IsValueType || start == null)
                {
                    if (f.IsInitOnly) continue;
                    il.Emit(OpCodes.Ldloc, to);
                    if (start == null && !f.FieldType.IsValueType) il.Emit(OpCodes.Ldnull);
                    else
                    {
                        Start(start);
                        il.Emit(OpCodes.Unbox_Any, f.FieldType);
                    }
                    il.Emit(OpCodes.Stfld, f);
                    continue;
                }
                CheckResettable(type, f, start);
                if (!f.IsInitOnly) il.Emit(OpCodes.Ldloc, to);
                il.Emit(OpCodes.Ldloc, to);
                il.Emit(OpCodes.Ldfld, f);
                Start(start);
                il.Emit(OpCodes.Call, resetLike);
                if (f.IsInitOnly) il.Emit(OpCodes.Pop);
                else
                {
                    il.Emit(OpCodes.Castclass, f.FieldType);
                    il.Emit(OpCodes.Stfld, f);
                }
            }
        il.Emit(OpCodes.Ret);
        return (Action<Component, Component, ObjectCloner>)method.CreateDelegate(typeof(Action<Component, Component, ObjectCloner>), starts.ToArray());
    }

    // a runtime field that starts holding an object: an array gets its starting values back, an
    // empty collection is emptied; anything else could not be put back without a new one
    static void CheckResettable(Type type, FieldInfo f, object start)
    {
        if (start is Array) return;
        if (Clearer(start.GetType()) != null && CountOf(start) == 0) return;
        throw new InvalidOperationException(
            $"{type.Name}.{f.Name} starts holding a {start.GetType().Name} that a reused copy cannot put back: " +
            "start it empty or null, or do not reuse copies of templates with this component.");
    }

    static int CountOf(object o) => o.GetType().GetProperty("Count")?.GetValue(o) is int n ? n : -1;

    static object ResetLike(object? existing, object start)
    {
        if (start is Array a)
        {
            if (existing is Array e && e.GetType() == a.GetType() && e.Length == a.Length)
            {
                Array.Copy(a, e, a.Length);
                return e;
            }
            return a.Clone();
        }
        if (existing == null || existing.GetType() != start.GetType()) return Activator.CreateInstance(start.GetType())!;
        Clearer(existing.GetType())!(existing);
        return existing;
    }

    static Action<object>? Clearer(Type type) => clearers.GetOrAdd(type, ClearOf);

    static Action<object>? ClearOf(Type type)
    {
        var clear = type.GetMethod("Clear", BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes);
        if (clear == null) return null;
        var method = new DynamicMethod($"Clear{type.Name}", typeof(void), [typeof(object)], typeof(CopyWriter).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Callvirt, clear);
        if (clear.ReturnType != typeof(void)) il.Emit(OpCodes.Pop);
        il.Emit(OpCodes.Ret);
        return (Action<object>)method.CreateDelegate(typeof(Action<object>));
    }
}
