using System.Numerics;
using Dirad.Desktop.Rendering;
using Dirad.Engine;

namespace Dirad.Desktop.Text;

/// <summary>
/// Lays a label's coloured runs out in its rectangle (aligned across, centred up and down,
/// wrapped to its width when asked) and draws each glyph as a quad through the label's full
/// transform; an outline is each glyph's outline picture drawn in the outline colour first.
/// </summary>
public sealed class LabelDrawer(GameFont font, TextureAtlas atlas, QuadBatch batch)
{
    /// <summary>
    /// The outline colour's alpha as the outline's pictures are drawn: its copies, stacked, made a
    /// see-through outline colour nearly opaque, three of them over each point beside a glyph's edge,
    /// and the outline keeps that look (and the way it fades with its label).
    /// </summary>
    const int StackedCopies = 3;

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
            var outline = label.OutlineColor * tint;
            Glyphs(label, map, scale, Rgba.From(outline.WithAlpha(1 - MathF.Pow(1 - outline.A, StackedCopies))));
        }
        Glyphs(label, map, scale, null);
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

    /// <summary>The glyphs' pictures in their own colours, or their outlines' in the outline colour.</summary>
    void Glyphs(Label label, in PlaneToScreen map, float scale, Rgba? outline)
    {
        var (min, max) = label.LocalRect();
        float width = max.X - min.X, lineHeight = label.FontSize;
        float top = max.Y - (max.Y - min.Y - lines.Count * lineHeight) / 2;
        float margin = outline != null ? font.OutlineMargin : 0;
        for (int li = 0; li < lines.Count; li++)
        {
            var line = lines[li];
            float lineWidth = line.Width * scale;
            float x = label.Align switch
            {
                TextAlign.Left => min.X,
                TextAlign.Right => max.X - lineWidth,
                _ => min.X + (width - lineWidth) / 2,
            };
            float y = top - li * lineHeight;
            for (int i = line.Start; i < line.Start + line.Length; i++)
            {
                var g = font[chars[i]];
                if ((outline != null ? g.Outline : g.Image) is { } picture)
                {
                    var region = atlas.RegionOf(picture);
                    float left = x + (g.OffsetX - margin) * scale, pictureTop = y - (g.OffsetY - margin) * scale;
                    var lowerLeft = new Vector2(left, pictureTop - picture.Height * scale);
                    var upperRight = new Vector2(left + picture.Width * scale, pictureTop);
                    batch.Use(region.TextureId, false);
                    batch.Rect(map, lowerLeft, upperRight, region.Uv(0, 0), region.Uv(region.Width, region.Height), outline ?? colors[i]);
                }
                x += (g.Advance + font.Spacing) * scale;
            }
        }
    }
}
