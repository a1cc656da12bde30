using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>
/// Pieces every boss body shares, in design units (ten to the world unit, so one is 2.4 px at the
/// boss bake): mounting pads, riveted armour plates, spikes and the gold-and-red trim of level 3.
/// </summary>
public static class BossParts
{
    /// <summary>The hull's outline: about 4 px in the baked sprite.</summary>
    public const float Outline = 1.8f;

    public const float Seam = 1.1f;

    public const float PadRadius = 7.5f;

    /// <summary>A flat round plate a little darker than the hull, ringed with bolts: a weapon part is fixed here later.</summary>
    public static void Pads(ArtCanvas art, IEnumerable<SKPoint> centres, SKColor hull)
    {
        foreach (var c in centres)
        {
            using var plate = Shapes.Circle(c.X, c.Y, PadRadius);
            art.Shape(plate, Fill.Vertical(Tone.Darker(hull, 0.3f), Tone.Darker(hull, 0.45f)), Seam);
            using var ring = Shapes.Circle(c.X, c.Y, PadRadius * 0.62f);
            art.Line(ring, 0.6f, Tone.Alpha(Palette.Ink, 0.45f));
            var bolts = Enumerable.Range(0, 6).Select(i =>
            {
                float a = i * MathF.Tau / 6 + 0.3f;
                return new SKPoint(c.X + PadRadius * 0.8f * MathF.Cos(a), c.Y + PadRadius * 0.8f * MathF.Sin(a));
            }).ToArray();
            CraftParts.Rivets(art, 0.75f, hull, bolts);
        }
    }

    /// <summary>A bolted-on armour plate, lit from the upper left.</summary>
    public static void Plate(ArtCanvas art, SKRect box, SKColor metal)
    {
        using var plate = Shapes.RoundRect(box, MathF.Min(box.Width, box.Height) * 0.18f);
        art.Shape(plate, Fill.Lit(metal), Seam);
        art.Gloss(plate, 0.25f, 0.4f, 0.08f);
        float inset = MathF.Min(2.2f, MathF.Min(box.Width, box.Height) * 0.22f);
        CraftParts.Rivets(art, 0.8f, metal,
            new(box.Left + inset, box.Top + inset), new(box.Right - inset, box.Top + inset),
            new(box.Left + inset, box.Bottom - inset), new(box.Right - inset, box.Bottom - inset));
    }

    /// <summary>A brass spike from <paramref name="root"/> pointing in <paramref name="degrees"/> (0 = down the screen, clockwise).</summary>
    public static void Spike(ArtCanvas art, SKPoint root, float degrees, float length, float width)
    {
        art.At(root.X, root.Y, 1, degrees, () =>
        {
            using var spike = Shapes.RoundedPolygon(0.5f, new(-width / 2, 0), new(width / 2, 0), new(0, length));
            art.Shape(spike, Fill.Tube(EnemyPalette.Brass), Seam * 0.8f);
        });
    }

    /// <summary>A row of spikes along a straight edge, all pointing the same way.</summary>
    public static void SpikeRow(ArtCanvas art, SKPoint from, SKPoint to, int count, float degrees, float length, float width)
    {
        for (int i = 0; i < count; i++)
        {
            float t = count == 1 ? 0.5f : i / (float)(count - 1);
            Spike(art, new SKPoint(from.X + (to.X - from.X) * t, from.Y + (to.Y - from.Y) * t), degrees, length, width);
        }
    }

    /// <summary>The top level's finery: a red line edged in gold along the path.</summary>
    public static void Trim(ArtCanvas art, SKPath along, float width)
    {
        art.Line(along, width + Seam * 1.6f, Palette.GoldInk);
        art.Line(along, width, Palette.Gold);
        art.Line(along, width * 0.45f, Palette.TrimRed);
    }
}
