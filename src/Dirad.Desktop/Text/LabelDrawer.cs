using System.Numerics;
using Dirad.Desktop.Rendering;
using Dirad.Engine;

namespace Dirad.Desktop.Text;

/// <summary>
/// Lays a label's coloured runs out in its rectangle (aligned across, centred up and down,
/// wrapped to its width when asked) and draws each glyph as a quad through the label's full
/// transform; an outline is the text drawn eight times around in the outline colour first.
/// </summary>
public sealed class LabelDrawer(GameFont font, TextureAtlas atlas, QuadBatch batch)
{
    /// <summary>Outline thickness as a share of the font size.</summary>
    const float OutlineShare = 0.06f;
    static readonly Vector2[] OutlineDirections =
        [new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1)];

    char[] chars = new char[128];
    Rgba[] colors = new Rgba[128];
    int length;
    readonly List<TextLine> lines = [];

    public void Draw(Label label, in ViewTransform view)
    {
        var tint = label.DrawTint(); // a button's tint, the fade groups' alpha
        if (tint.A <= 0 || label.FontSize <= 0) return;
        Flatten(label, tint);
        if (length == 0) return;

        float scale = label.FontSize / font.BaseSize; // local units per font pixel
        TextLayout.Break(chars.AsSpan(0, length), font, label.Wrap ? label.Size.X / scale : 0, lines);
        var map = view.Through(label.Transform.LocalToWorld);

        if (label.OutlineColor.A > 0)
        {
            var outline = Rgba.From(label.OutlineColor * tint);
            float offset = label.FontSize * OutlineShare;
            foreach (var d in OutlineDirections) Glyphs(label, map, scale, d * offset, outline);
        }
        Glyphs(label, map, scale, Vector2.Zero, null);
    }

    /// <summary>The runs as one row of characters, each with its own colour.</summary>
    void Flatten(Label label, Color tint)
    {
        length = 0;
        // a number the label writes into its own characters has one colour and no tags
        if (label.ShowsNumber)
        {
            Append(label.NumberChars, Rgba.From(label.Color * tint));
            return;
        }
        var runs = label.Runs;
        for (int r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            Append(run.Text, Rgba.From((run.Color ?? label.Color) * tint));
        }
    }

    void Append(ReadOnlySpan<char> text, Rgba color)
    {
        if (length + text.Length > chars.Length)
        {
            int size = Math.Max(chars.Length * 2, length + text.Length);
            Array.Resize(ref chars, size);
            Array.Resize(ref colors, size);
        }
        text.CopyTo(chars.AsSpan(length));
        colors.AsSpan(length, text.Length).Fill(color);
        length += text.Length;
    }

    void Glyphs(Label label, in PlaneToScreen map, float scale, Vector2 offset, Rgba? only)
    {
        var (min, max) = label.LocalRect();
        float width = max.X - min.X, lineHeight = label.FontSize;
        float top = max.Y - (max.Y - min.Y - lines.Count * lineHeight) / 2 + offset.Y;
        for (int li = 0; li < lines.Count; li++)
        {
            var line = lines[li];
            float lineWidth = line.Width * scale;
            float x = offset.X + label.Align switch
            {
                TextAlign.Left => min.X,
                TextAlign.Right => max.X - lineWidth,
                _ => min.X + (width - lineWidth) / 2,
            };
            float y = top - li * lineHeight;
            for (int i = line.Start; i < line.Start + line.Length; i++)
            {
                var g = font[chars[i]];
                if (g.Image != null)
                {
                    var region = atlas.RegionOf(g.Image);
                    float left = x + g.OffsetX * scale, glyphTop = y - g.OffsetY * scale;
                    var lowerLeft = new Vector2(left, glyphTop - g.Image.Height * scale);
                    var upperRight = new Vector2(left + g.Image.Width * scale, glyphTop);
                    batch.Use(region.TextureId, false);
                    batch.Rect(map, lowerLeft, upperRight, region.Uv(0, 0), region.Uv(region.Width, region.Height), only ?? colors[i]);
                }
                x += (g.Advance + font.Spacing) * scale;
            }
        }
    }
}
