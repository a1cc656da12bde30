using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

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

    static Action<Component, Component, ObjectCloner> Build(Type type)
    {
        var fromParam = Expression.Parameter(typeof(Component), "from");
        var toParam = Expression.Parameter(typeof(Component), "to");
        var clonerParam = Expression.Parameter(typeof(ObjectCloner), "cloner");
        var from = Expression.Variable(type, "f");
        var to = Expression.Variable(type, "t");
        var body = new List<Expression>
        {
            Expression.Assign(from, Expression.Convert(fromParam, type)),
            Expression.Assign(to, Expression.Convert(toParam, type)),
        };
        var blank = Activator.CreateInstance(type)!;
        var remapInto = typeof(ObjectCloner).GetMethod(nameof(ObjectCloner.RemapInto), BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)!;
        var remapCall = typeof(ObjectCloner).GetMethod(nameof(ObjectCloner.RemapCall), BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)!;
        var resetLike = typeof(CopyWriter).GetMethod(nameof(ResetLike), BindingFlags.Static | BindingFlags.NonPublic)!;

        for (var k = type; k != null && k != typeof(Component); k = k.BaseType)
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var target = Expression.Field(to, f);
                bool runtime = f.IsDefined(typeof(RuntimeOnlyAttribute), false) || f.IsInitOnly;
                if (!runtime)
                {
                    var source = Expression.Field(from, f);
                    // shared with the template, as a new copy has it
                    if (f.IsDefined(typeof(SharedAttribute), false))
                    {
                        body.Add(Expression.Assign(target, source));
                        continue;
                    }
                    if (!f.FieldType.IsValueType) ObjectCloner.PrepareInto(f.FieldType);
                    body.Add(Expression.Assign(target,
                        f.FieldType == typeof(MessageCall) ? Expression.Call(clonerParam, remapCall, source) :
                        f.FieldType.IsValueType ? source :
                        Expression.Convert(Expression.Call(clonerParam, remapInto,
                            Expression.Convert(source, typeof(object)), Expression.Convert(target, typeof(object))), f.FieldType)));
                    continue;
                }
                if (f.IsDefined(typeof(KeptOnReuseAttribute), false)) continue;
                var start = f.GetValue(blank);
                if (f.FieldType.IsValueType)
                {
                    if (!f.IsInitOnly) body.Add(Expression.Assign(target, Expression.Field(Expression.Constant(blank, type), f)));
                    continue;
                }
                if (start == null)
                {
                    if (!f.IsInitOnly) body.Add(Expression.Assign(target, Expression.Constant(null, f.FieldType)));
                    continue;
                }
                CheckResettable(type, f, start);
                var reset = Expression.Call(resetLike, Expression.Convert(target, typeof(object)), Expression.Constant(start, typeof(object)));
                body.Add(f.IsInitOnly ? reset : Expression.Assign(target, Expression.Convert(reset, f.FieldType)));
            }
        body.Add(Expression.Empty());
        return Expression.Lambda<Action<Component, Component, ObjectCloner>>(
            Expression.Block([from, to], body), fromParam, toParam, clonerParam).Compile();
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
        var o = Expression.Parameter(typeof(object), "o");
        return Expression.Lambda<Action<object>>(Expression.Call(Expression.Convert(o, type), clear), o).Compile();
    }
}
