using System.Numerics;

namespace Dirad.Engine;

/// <summary>A user-interface element with a size in local units, drawn around its pivot.</summary>
public abstract class Graphic : Renderer
{
    public Color Color = Color.White;
    /// <summary>Width and height in local units.</summary>
    public Vector2 Size = new(100, 100);
    /// <summary>0..1 from the lower left: (0.5, 0.5) centres the element on its transform.</summary>
    public Vector2 Pivot = new(0.5f, 0.5f);

    public (Vector2 min, Vector2 max) LocalRect()
    {
        var min = -Pivot * Size;
        return (min, min + Size);
    }

    public override Rect WorldBounds()
    {
        var (min, max) = LocalRect();
        return BoundsOfLocalRect(min, max);
    }

    /// <summary>
    /// What the backend multiplies into every colour it draws for this element: the tint of a
    /// button on the same object, with the fade of the groups above in its alpha.
    /// </summary>
    public Color DrawTint()
    {
        var tint = GameObject.GetComponent<Button>()?.CurrentTint ?? Color.White;
        return tint.WithAlpha(tint.A * GroupAlpha());
    }

    /// <summary>Whether a world point lies on the element's rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 world)
    {
        var local = Transform.InverseTransformPoint(new Vector3(world, Transform.Position.Z));
        var (min, max) = LocalRect();
        return local.X >= min.X && local.X <= max.X && local.Y >= min.Y && local.Y <= max.Y;
    }
}

public enum FillMethod { Horizontal, Vertical, Radial }

/// <summary>A sprite on the screen (or a plain tinted rectangle), optionally filled only in part.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite;
    /// <summary>0..1: how much of the image shows, from the left (or bottom, or clockwise from the top).</summary>
    public float FillAmount = 1f;
    public FillMethod FillMethod = FillMethod.Horizontal;
    public bool Additive;
}

public enum TextAlign { Left, Center, Right }

/// <summary>
/// A line (or lines) of text. The text may colour parts of itself with
/// &lt;color=#RRGGBB&gt;…&lt;/color&gt;; the parsed runs are kept until the text changes.
/// </summary>
public sealed class Label : Graphic
{
    string text = "";
    bool capitals;
    Color? tagColor;
    [RuntimeOnly] List<TextRun>? runs;
    // a number shown is written into these characters; the text is made from them only when read
    char[]? shown;
    int shownLength;
    bool textBehind;

    public string Text
    {
        get
        {
            if (textBehind)
            {
                text = new string(shown!, 0, shownLength);
                textBehind = false;
            }
            return text;
        }
        set
        {
            value ??= "";
            if (!textBehind && value == text) return;
            text = value;
            textBehind = false;
            runs = null;
        }
    }

    /// <summary>
    /// Shows a whole number after a fixed prefix, written into characters the label keeps, so
    /// a counter changing in play makes no new text; <see cref="Text"/> reads the same as ever.
    /// </summary>
    public void SetNumber(long value, string prefix = "")
    {
        Span<char> digits = stackalloc char[20];
        value.TryFormat(digits, out int count, default, System.Globalization.CultureInfo.InvariantCulture);
        int length = prefix.Length + count;
        var now = textBehind ? shown.AsSpan(0, shownLength) : text.AsSpan();
        if (now.Length == length && now.StartsWith(prefix) && now[prefix.Length..].SequenceEqual(digits[..count])) return;
        if (shown == null || shown.Length < length) shown = new char[Math.Max(length, 24)];
        prefix.CopyTo(shown);
        digits[..count].CopyTo(shown.AsSpan(prefix.Length));
        shownLength = length;
        textBehind = true;
        runs = null;
    }

    /// <summary>The number shown, when the label shows one written by <see cref="SetNumber"/> and not yet read as text.</summary>
    public bool ShowsNumber => textBehind;

    /// <summary>The characters of the number shown (with its prefix); empty unless <see cref="ShowsNumber"/>.</summary>
    public ReadOnlySpan<char> NumberChars => textBehind ? shown.AsSpan(0, shownLength) : default;

    /// <summary>Height of one line in local units.</summary>
    public float FontSize = 32;
    public TextAlign Align = TextAlign.Center;
    public Color OutlineColor = Color.Clear;
    /// <summary>Wrap to the element's width.</summary>
    public bool Wrap;

    /// <summary>Drawn in capitals whatever the case of its text: a style, the text itself stays as it was set.</summary>
    public bool Capitals
    {
        get => capitals;
        set { capitals = value; runs = null; }
    }

    /// <summary>
    /// When set, the text a colour tag marks is drawn in this colour, whatever colour the tag
    /// names: a text keeps its tags as written, the screen keeps its own colours.
    /// </summary>
    public Color? TagColor
    {
        get => tagColor;
        set { tagColor = value; runs = null; }
    }

    /// <summary>The text as drawn: runs of one colour each, tags removed, in capitals when asked.</summary>
    public IReadOnlyList<TextRun> Runs => runs ??= Styled(RichText.Parse(Text));

    List<TextRun> Styled(List<TextRun> parsed)
    {
        if (!capitals && tagColor == null) return parsed;
        for (int i = 0; i < parsed.Count; i++)
        {
            var run = parsed[i];
            parsed[i] = new TextRun(capitals ? run.Text.ToUpperInvariant() : run.Text, run.Color != null ? tagColor ?? run.Color : null);
        }
        return parsed;
    }

    /// <summary>The text without colour tags.</summary>
    public string PlainText => RichText.Strip(Text);
}

/// <summary>A piece of text in one colour; a null colour means the label's own.</summary>
public readonly record struct TextRun(string Text, Color? Color);

/// <summary>The colour tag the shop's labels use.</summary>
public static class RichText
{
    const string Open = "<color=";
    const string Close = "</color>";

    public static List<TextRun> Parse(string text)
    {
        var runs = new List<TextRun>();
        var stack = new Stack<Color>();
        int i = 0, start = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                if (string.CompareOrdinal(text, i, Close, 0, Close.Length) == 0 && stack.Count > 0)
                {
                    Flush(runs, text, start, i, stack);
                    stack.Pop();
                    i += Close.Length;
                    start = i;
                    continue;
                }
                if (string.CompareOrdinal(text, i, Open, 0, Open.Length) == 0)
                {
                    int end = text.IndexOf('>', i);
                    if (end > 0 && TryColor(text.AsSpan(i + Open.Length, end - i - Open.Length), out var c))
                    {
                        Flush(runs, text, start, i, stack);
                        stack.Push(c);
                        i = end + 1;
                        start = i;
                        continue;
                    }
                }
            }
            i++;
        }
        Flush(runs, text, start, text.Length, stack);
        return runs;
    }

    static void Flush(List<TextRun> runs, string text, int from, int to, Stack<Color> stack)
    {
        if (to > from) runs.Add(new TextRun(text[from..to], stack.Count > 0 ? stack.Peek() : null));
    }

    static bool TryColor(ReadOnlySpan<char> value, out Color c)
    {
        value = value.Trim().Trim('"');
        if (Color.TryParseHex(value, out c)) return true;
        switch (value)
        {
            case "red": c = Color.Red; return true;
            case "green": c = Color.Green; return true;
            case "blue": c = Color.Blue; return true;
            case "white": c = Color.White; return true;
            case "black": c = Color.Black; return true;
            case "yellow": c = Color.Yellow; return true;
            default: return false;
        }
    }

    public static string Strip(string text)
    {
        var sb = new System.Text.StringBuilder();
        foreach (var r in Parse(text)) sb.Append(r.Text);
        return sb.ToString();
    }
}

/// <summary>Fades everything below it together, and can make its buttons ignore touches.</summary>
public sealed class FadeGroup : Component
{
    public float Alpha = 1f;
    /// <summary>Off: buttons below show as disabled and take no touches.</summary>
    public bool Interactable = true;
    /// <summary>Off: touches pass through everything below, as if it were not there.</summary>
    public bool BlocksTouches = true;

    /// <summary>No enabled fade group from the object up has turned interaction off.</summary>
    public static bool InteractableAt(SceneObject obj) => Allows(obj, needsBlocking: false);

    /// <summary>Touches can reach the object: interactable, and no group lets them pass through.</summary>
    public static bool TouchableAt(SceneObject obj) => Allows(obj, needsBlocking: true);

    static bool Allows(SceneObject obj, bool needsBlocking)
    {
        for (var o = obj; o != null; o = o.Parent)
        {
            var g = o.GetComponent<FadeGroup>();
            if (g == null || !g.Enabled) continue;
            if (!g.Interactable || (needsBlocking && !g.BlocksTouches)) return false;
        }
        return true;
    }
}
