using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Dirad.Game;

/// <summary>
/// The game's program-wide values as texts, so a replay starts with the stage, levels, stars and
/// switches the run had. Read once when a run begins, never per frame.
/// </summary>
public static class RunStatics
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    static readonly CultureInfo Text = CultureInfo.InvariantCulture;

    /// <summary>Every program-wide field a run can carry, by its class and name, in a fixed order.</summary>
    public static IReadOnlyList<FieldInfo> Fields { get; } = typeof(ProgramState).Assembly.GetTypes()
        .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute)) && !t.ContainsGenericParameters)
        .SelectMany(t => t.GetFields(Statics))
        .Where(f => !f.IsInitOnly && !f.IsLiteral)
        .OrderBy(Key, StringComparer.Ordinal)
        .ToArray();

    static string Key(FieldInfo f) => f.DeclaringType!.FullName + "." + f.Name;

    /// <summary>Whether a field's type can be written down; a test keeps every program-wide field so.</summary>
    public static bool CanCarry(Type t) => t == typeof(int) || t == typeof(float) || t == typeof(bool) || t == typeof(string) || t == typeof(List<int>) || t == typeof(ServiceSettings);

    /// <param name="of">Only the values of this class; every class's when null.</param>
    public static List<KeyValuePair<string, string>> Capture(Type? of = null)
    {
        var values = new List<KeyValuePair<string, string>>(Fields.Count);
        foreach (var f in Fields)
            if (CanCarry(f.FieldType) && (of == null || f.DeclaringType == of)) values.Add(new(Key(f), Write(f.GetValue(null))));
        return values;
    }

    /// <summary>Sets the values back; a name this build does not have is refused.</summary>
    public static void Apply(IEnumerable<KeyValuePair<string, string>> values)
    {
        var byKey = Fields.ToDictionary(Key, StringComparer.Ordinal);
        foreach (var (key, text) in values)
        {
            if (!byKey.TryGetValue(key, out var f) || !CanCarry(f.FieldType))
                throw new ArgumentException($"The game has no value named {key}.");
            f.SetValue(null, Read(text, f.FieldType));
        }
    }

    static string Write(object? v) => v switch
    {
        null => "~",
        float x => BitConverter.SingleToInt32Bits(x).ToString(Text),
        int x => x.ToString(Text),
        bool x => x ? "1" : "0",
        string s => "'" + s,
        List<int> list => string.Join(",", list.Select(i => i.ToString(Text))),
        ServiceSettings settings => settings.ToJson(oneLine: true),
        _ => throw new ArgumentException($"A {v.GetType().Name} cannot be written down."),
    };

    static object? Read(string text, Type t)
    {
        if (text == "~") return null;
        if (t == typeof(float)) return BitConverter.Int32BitsToSingle(int.Parse(text, Text));
        if (t == typeof(int)) return int.Parse(text, Text);
        if (t == typeof(bool)) return text == "1";
        if (t == typeof(string)) return text.StartsWith('\'') ? text[1..] : throw new FormatException($"\"{text}\" is not a text.");
        if (t == typeof(ServiceSettings)) return ServiceSettings.Parse(text, "the replay's settings");
        return text.Length == 0 ? new List<int>() : text.Split(',').Select(s => int.Parse(s, Text)).ToList();
    }
}
