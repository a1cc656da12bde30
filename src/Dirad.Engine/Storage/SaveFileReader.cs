using System.Text;
using System.Text.Json;

namespace Dirad.Engine;

/// <summary>
/// Reads the save file entry by entry, so one bad entry costs only itself: a value that is not a
/// whole number or a text, a text that is not valid UTF-8, a key given twice. Each is reported as a
/// problem; every good entry is kept. Only a file that is not a JSON object at all is unreadable.
/// </summary>
public static class SaveFileReader
{
    public sealed record Result(Dictionary<string, StoredValue> Values, List<string> Problems, string? Unreadable);

    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static Result Read(ReadOnlySpan<byte> bytes)
    {
        var values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        var problems = new List<string>();
        if (bytes.StartsWith("\uFEFF"u8)) bytes = bytes[3..];
        try
        {
            var reader = new Utf8JsonReader(bytes);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                return new Result(values, problems, "it is not a JSON object");
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                string? key = Text(reader.ValueSpan, reader.ValueIsEscaped);
                reader.Read();
                long start = reader.TokenStartIndex;
                var value = ValueOf(ref reader, out var why);
                if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray) reader.Skip();
                var raw = Shorten(Encoding.UTF8.GetString(bytes[(int)start..(int)reader.BytesConsumed]).Trim());
                if (key == null) problems.Add($"a key that is not valid UTF-8 (value {raw}) was dropped");
                else if (value is not { } v) problems.Add($"\"{key}\" holds {raw}, {why}; that entry was dropped");
                else
                {
                    if (values.ContainsKey(key)) problems.Add($"\"{key}\" appears more than once; the last value, {raw}, is kept");
                    values[key] = v;
                }
            }
            if (reader.TokenType != JsonTokenType.EndObject || reader.Read())
                return new Result(values, problems, "it does not end where its object ends");
        }
        catch (JsonException e)
        {
            return new Result(values, problems, e.Message);
        }
        return new Result(values, problems, null);
    }

    static StoredValue? ValueOf(ref Utf8JsonReader reader, out string why)
    {
        why = "";
        switch (reader.TokenType)
        {
            case JsonTokenType.Number when reader.TryGetInt32(out var i):
                return StoredValue.Of(i);
            case JsonTokenType.Number:
                why = "not a whole number from -2147483648 to 2147483647";
                return null;
            case JsonTokenType.String:
                if (Text(reader.ValueSpan, reader.ValueIsEscaped) is { } s) return StoredValue.Of(s);
                why = "a text that is not valid UTF-8";
                return null;
            default:
                why = "neither a whole number nor a text";
                return null;
        }
    }

    /// <summary>The text of a JSON string, or null when its bytes are not valid UTF-8.</summary>
    static string? Text(ReadOnlySpan<byte> span, bool escaped)
    {
        try
        {
            if (!escaped) return StrictUtf8.GetString(span);
            // unescape through the library, then check what it made (a lone surrogate escape is not text either)
            var json = new byte[span.Length + 2];
            json[0] = json[^1] = (byte)'"';
            span.CopyTo(json.AsSpan(1));
            var reader = new Utf8JsonReader(json);
            reader.Read();
            var s = reader.GetString()!;
            StrictUtf8.GetBytes(s);
            return s;
        }
        catch (Exception e) when (e is DecoderFallbackException or EncoderFallbackException or InvalidOperationException)
        {
            return null;
        }
    }

    static string Shorten(string s) => s.Length <= 60 ? s : s[..57] + "...";
}
