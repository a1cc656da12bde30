using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>
/// The woods seen from high above, one tile of the scrolling ground: a canopy of round tree crowns
/// with soft shadows, a winding dirt path and a few grassy clearings, all muted and darker than
/// anything that flies over it. It repeats top to bottom without a seam: everything is drawn again
/// one tile height above and below, so what leaves the bottom edge comes back in at the top.
/// </summary>
public static class WoodsTileArt
{
    public const float Width = 36, Height = 24;

    /// <summary>Terrain is soft and large, so it is baked at a third of the finest world density, whatever the window.</summary>
    public const float Density = 16;

    public static SpriteRecipe Recipe { get; } = SpriteRecipe.World("Terrain/WoodsTile", Width, Height, Draw, Density) with { Backdrop = true };

    static readonly SKColor Ground = new(0x33, 0x4A, 0x2E), GroundDark = new(0x29, 0x3E, 0x27);
    static readonly SKColor Meadow = new(0x5E, 0x70, 0x40), MeadowLight = new(0x70, 0x7E, 0x4A);
    static readonly SKColor Dirt = new(0x7C, 0x68, 0x4A), DirtEdge = new(0x4A, 0x42, 0x30), DirtLight = new(0x94, 0x80, 0x5E);
    static readonly SKColor[] Crowns = [new(0x2A, 0x48, 0x2A), new(0x33, 0x53, 0x2E), new(0x3E, 0x5C, 0x33), new(0x2E, 0x4E, 0x36)];

    /// <summary>Clearings as (x, y, half width, half height).</summary>
    static readonly (float X, float Y, float Rx, float Ry)[] Clearings = [(8, 5, 3.6f, 2.4f), (28.5f, 15, 4.2f, 2.8f), (6.5f, 19.5f, 2.6f, 1.9f)];

    /// <summary>The path's centre line: it winds once per tile, so it meets itself across the seam.</summary>
    static float PathX(float y)
    {
        float t = y / Height * MathF.Tau;
        return 18 + 4.5f * MathF.Sin(t) + 1.8f * MathF.Sin(2 * t + 1.1f);
    }

    static void Draw(ArtCanvas art)
    {
        art.Canvas.DrawColor(Ground);
        var trees = PlantTrees();
        GroundPatches(art);
        foreach (float dy in new[] { -Height, 0, Height })
        {
            art.Canvas.Save();
            art.Canvas.Translate(0, dy);
            foreach (var c in Clearings) Clearing(art, c);
            art.Canvas.Restore();
        }
        DirtPath(art);
        // Shadows of every copy first, in one soft pass, then the crowns over them.
        using (var shadows = new SKPathBuilder())
        {
            foreach (float dy in new[] { -Height, 0, Height })
                foreach (var t in trees) shadows.AddCircle(t.X + t.R * 0.3f, t.Y + dy + t.R * 0.42f, t.R * 1.02f);
            using var path = shadows.Detach();
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.22f);
            using var paint = new SKPaint { IsAntialias = true, MaskFilter = blur, Color = Tone.Alpha(new SKColor(0x0E, 0x18, 0x10), 0.5f) };
            art.Canvas.DrawPath(path, paint);
        }
        foreach (float dy in new[] { -Height, 0, Height })
            foreach (var t in trees) Crown(art, t, dy);
    }

    sealed record Tree(float X, float Y, float R, int Shade, int Seed);

    /// <summary>Trees on a jittered grid, kept off the path and mostly out of the clearings; sorted so lower crowns overlap higher ones.</summary>
    static List<Tree> PlantTrees()
    {
        var rng = new Random(2024);
        var trees = new List<Tree>();
        const int cols = 18, rows = 12;
        float cw = Width / cols, ch = Height / rows;
        for (int row = 0; row < rows; row++)
            for (int col = 0; col < cols; col++)
            {
                float x = (col + 0.15f + rng.NextSingle() * 0.7f) * cw, y = (row + 0.15f + rng.NextSingle() * 0.7f) * ch;
                float r = 0.95f + rng.NextSingle() * 0.45f;
                int shade = rng.Next(Crowns.Length), seed = rng.Next();
                if (MathF.Abs(x - PathX(y)) < 1.5f + r) continue;
                if (InClearing(x, y, r) && rng.NextSingle() < 0.85f) continue;
                trees.Add(new Tree(x, y, r, shade, seed));
            }
        trees.Sort((a, b) => a.Y.CompareTo(b.Y));
        return trees;
    }

    static bool InClearing(float x, float y, float margin)
    {
        foreach (float dy in new[] { -Height, 0, Height })
            foreach (var (cx, cy, rx, ry) in Clearings)
            {
                float u = (x - cx) / (rx + margin * 0.5f), v = (y - cy - dy) / (ry + margin * 0.5f);
                if (u * u + v * v < 1) return true;
            }
        return false;
    }

    /// <summary>Broad soft patches of darker and lighter undergrowth, so the ground between crowns is not flat.</summary>
    static void GroundPatches(ArtCanvas art)
    {
        var rng = new Random(77);
        for (int i = 0; i < 16; i++)
        {
            float x = rng.NextSingle() * Width, y = rng.NextSingle() * Height, r = 3 + rng.NextSingle() * 3.5f;
            var shade = i % 2 == 0 ? GroundDark : Tone.Mix(Ground, Meadow, 0.35f);
            foreach (float dy in new[] { -Height, 0, Height }) art.Halo(x, y + dy, r, r, shade, 0.75f);
        }
    }

    static void Clearing(ArtCanvas art, (float X, float Y, float Rx, float Ry) c)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.35f);
        using var paint = new SKPaint { IsAntialias = true, MaskFilter = blur };
        using var meadow = Shapes.Oval(new SKRect(c.X - c.Rx, c.Y - c.Ry, c.X + c.Rx, c.Y + c.Ry));
        Fill.Round(Meadow, 0.35f).Apply(paint, meadow.Bounds);
        art.Canvas.DrawPath(meadow, paint);
        // Tufts and a few bushes dotted over the grass.
        var rng = new Random((int)(c.X * 100 + c.Y));
        paint.Shader = null;
        paint.MaskFilter = null;
        for (int i = 0; i < 14; i++)
        {
            float a = rng.NextSingle() * MathF.Tau, d = MathF.Sqrt(rng.NextSingle()) * 0.8f;
            float x = c.X + MathF.Cos(a) * c.Rx * d, y = c.Y + MathF.Sin(a) * c.Ry * d;
            paint.Color = Tone.Alpha(i % 3 == 0 ? Crowns[1] : MeadowLight, i % 3 == 0 ? 0.9f : 0.5f);
            art.Canvas.DrawCircle(x, y, i % 3 == 0 ? 0.32f : 0.18f, paint);
        }
    }

    /// <summary>The path in one stroke past both edges: its line repeats by itself, and copies would overlap at their ends.</summary>
    static void DirtPath(ArtCanvas art)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(PathX(-2), -2);
        for (float y = -1.5f; y <= Height + 2; y += 0.5f) b.LineTo(PathX(y), y);
        using var path = b.Detach();
        art.Line(path, 1.9f, DirtEdge);
        art.Line(path, 1.45f, Dirt);
        using var ruts = Shapes.Moved(path, -0.3f, 0);
        art.Line(ruts, 0.22f, Tone.Alpha(DirtLight, 0.7f));
        using var other = Shapes.Moved(path, 0.32f, 0);
        art.Line(other, 0.16f, Tone.Alpha(DirtEdge, 0.45f));
    }

    static void Crown(ArtCanvas art, Tree t, float dy)
    {
        float y = t.Y + dy;
        if (y + t.R * 1.6f < 0 || y - t.R * 1.2f > Height) return;
        Canopy.Round(art, t.X, y, t.R, Crowns[t.Shade], t.Seed);
    }
}
