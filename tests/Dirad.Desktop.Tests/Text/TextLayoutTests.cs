/*
 * Checks how TextLayout breaks text into lines and measures them, using made-up glyph widths so
 * that the expected numbers can be worked out by hand. No font or window is needed.
 */
using Dirad.Desktop.Text;

namespace Dirad.Desktop.Tests.Text;

public class TextLayoutTests
{
    /// <summary>Every character 10 wide; 'W' 20, to tell widths apart.</summary>
    sealed class FixedMetrics(float spacing = 0) : IGlyphMetrics
    {
        public float Advance(char c) => c == 'W' ? 20 : 10;
        public float Spacing => spacing;
    }

    static string[] Lines(string text, float maxWidth, float spacing = 0)
    {
        var lines = new List<TextLine>();
        TextLayout.Break(text, new FixedMetrics(spacing), maxWidth, lines);
        // A TextLine holds a start and a length within the source text, so the strings are cut out
        // here to compare them.
        return lines.Select(l => text.Substring(l.Start, l.Length)).ToArray();
    }

    /// <summary>
    /// A width of 0 means no wrapping, only breaks at new lines. At 100, "the quick" takes 90 and
    /// fits, while adding " brown" would make 150; the space at the break belongs to neither line.
    /// Empty text still gives one empty line.
    /// </summary>
    [Theory]
    [InlineData("one line", 0, new[] { "one line" })]
    [InlineData("a\nb\n\nc", 0, new[] { "a", "b", "", "c" })]
    [InlineData("", 0, new[] { "" })]
    [InlineData("the quick brown fox", 100, new[] { "the quick", "brown fox" })]
    [InlineData("the quick brown fox", 50, new[] { "the", "quick", "brown", "fox" })]
    [InlineData("abcdefghij", 40, new[] { "abcd", "efgh", "ij" })]   // one long word breaks inside
    [InlineData("ab cd\nef gh", 30, new[] { "ab", "cd", "ef", "gh" })]
    [InlineData("WWW WW", 60, new[] { "WWW", "WW" })]
    public void Lines_break_at_new_lines_and_between_words(string text, float maxWidth, string[] expected)
    {
        Assert.Equal(expected, Lines(text, maxWidth));
    }

    [Fact]
    public void Spacing_counts_between_characters_when_wrapping()
    {
        // "abc" is 30 alone, 34 with 2 between each: past a width of 32
        Assert.Equal(["ab", "c"], Lines("abc", 32, spacing: 2));
        Assert.Equal(["abc"], Lines("abc", 32, spacing: 0));
    }

    /// <summary>
    /// Spacing goes between characters and not after the last: "abc" at 2 is 30 + 2 × 2 = 34. Break
    /// and Measure must agree on the width.
    /// </summary>
    [Theory]
    [InlineData("", 0, 0)]
    [InlineData("a", 0, 10)]
    [InlineData("aW a", 0, 50)]
    [InlineData("abc", 2, 34)]
    public void Widths_add_advances_and_spacing(string text, float spacing, float width)
    {
        var lines = new List<TextLine>();
        TextLayout.Break(text, new FixedMetrics(spacing), 0, lines);

        Assert.Equal(width, Assert.Single(lines).Width);
        Assert.Equal(width, TextLayout.Measure(text, new FixedMetrics(spacing)));
    }
}
