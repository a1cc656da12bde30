namespace Dirad.Desktop.Text;

/// <summary>How wide each character is, in the font's pixels.</summary>
public interface IGlyphMetrics
{
    float Advance(char c);
    /// <summary>Extra room between two characters.</summary>
    float Spacing { get; }
}

/// <summary>One line of laid-out text: a slice of the characters and its width in font pixels.</summary>
public readonly record struct TextLine(int Start, int Length, float Width);

/// <summary>Breaks text into lines at new-line characters and, when a width is given, between words.</summary>
public static class TextLayout
{
    /// <param name="maxWidth">The widest a line may be; 0 or less keeps every line whole.</param>
    public static void Break(ReadOnlySpan<char> text, IGlyphMetrics metrics, float maxWidth, List<TextLine> lines)
    {
        lines.Clear();
        int start = 0, lastSpace = -1;
        for (int i = 0; i <= text.Length; i++)
        {
            if (i == text.Length || text[i] == '\n')
            {
                lines.Add(Line(text, metrics, start, i));
                start = i + 1;
                lastSpace = -1;
                continue;
            }
            if (text[i] == ' ') { lastSpace = i; continue; }
            if (maxWidth <= 0 || i == start || Measure(text[start..(i + 1)], metrics) <= maxWidth) continue;

            // break after the last word that fits; a word longer than the line breaks inside it
            if (lastSpace > start)
            {
                lines.Add(Line(text, metrics, start, lastSpace));
                start = lastSpace + 1;
            }
            else
            {
                lines.Add(Line(text, metrics, start, i));
                start = i;
            }
            lastSpace = -1;
        }
    }

    public static float Measure(ReadOnlySpan<char> text, IGlyphMetrics metrics)
    {
        float w = 0;
        for (int i = 0; i < text.Length; i++) w += metrics.Advance(text[i]);
        return text.Length > 1 ? w + metrics.Spacing * (text.Length - 1) : w;
    }

    static TextLine Line(ReadOnlySpan<char> text, IGlyphMetrics metrics, int start, int end) =>
        new(start, end - start, Measure(text[start..end], metrics));
}
