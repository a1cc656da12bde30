using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>
/// Things seen from high above that stand on the ground, with the light from the upper left:
/// round tree crowns, pines, palms, boulders and the soft shadows they cast down and to the right.
/// </summary>
public static class Canopy
{
    /// <summary>One soft pass of shadow under every crown (each a circle r wide, dropped down-right).</summary>
    public static void Shadows(ArtCanvas art, IEnumerable<(float X, float Y, float R)> crowns, SKColor ink, float alpha = 0.5f, float drop = 0.4f, float softness = 0.25f)
    {
        using var b = new SKPathBuilder();
        foreach (var (x, y, r) in crowns) b.AddCircle(x + r * drop * 0.7f, y + r * drop, r);
        using var path = b.Detach();
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, softness);
        using var paint = new SKPaint { IsAntialias = true, MaskFilter = blur, Color = Tone.Alpha(ink, alpha) };
        art.Canvas.DrawPath(path, paint);
    }

    /// <summary>A leafy crown: a lumpy disc lit on its upper left, with a few clumps catching the light.</summary>
    public static void Round(ArtCanvas art, float x, float y, float r, SKColor color, int seed, int lumps = 5)
    {
        var rng = new Random(seed);
        using var b = new SKPathBuilder();
        b.AddCircle(x, y, r * 0.82f);
        for (int i = 0; i < lumps; i++)
        {
            float a = i * MathF.Tau / lumps + rng.NextSingle();
            b.AddCircle(x + MathF.Cos(a) * r * 0.42f, y + MathF.Sin(a) * r * 0.42f, r * (0.5f + 0.1f * rng.NextSingle()));
        }
        using var crown = b.Detach();
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(x - r * 0.35f, y - r * 0.4f), r * 1.5f,
            [Tone.Lighter(color, 0.2f), color, Tone.Darker(color, 0.35f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        art.Canvas.DrawPath(crown, paint);
        paint.Shader = null;
        paint.Color = Tone.Alpha(Tone.Lighter(color, 0.28f), 0.5f);
        for (int i = 0; i < 3; i++)
        {
            float a = MathF.PI * (1.05f + 0.35f * i) + rng.NextSingle() * 0.3f;
            art.Canvas.DrawCircle(x + MathF.Cos(a) * r * 0.45f, y + MathF.Sin(a) * r * 0.45f, r * 0.2f, paint);
        }
    }

    /// <summary>A conifer from above: a star of drooping branch tips round a darker heart, snow on its sunny side if asked.</summary>
    public static void Pine(ArtCanvas art, float x, float y, float r, SKColor color, int seed, SKColor? snow = null)
    {
        var rng = new Random(seed);
        int tips = 7 + rng.Next(3);
        float turn = rng.NextSingle() * MathF.Tau;
        using var outer = Star(x, y, r, 0.62f, tips, turn);
        using var inner = Star(x, y, r * 0.58f, 0.6f, tips, turn + MathF.PI / tips);
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(x - r * 0.3f, y - r * 0.35f), r * 1.4f,
            [Tone.Lighter(color, 0.18f), color, Tone.Darker(color, 0.4f)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        art.Canvas.DrawPath(outer, paint);
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(x - r * 0.2f, y - r * 0.25f), r * 0.8f,
            [Tone.Lighter(color, 0.3f), Tone.Darker(color, 0.1f)], [0f, 1f], SKShaderTileMode.Clamp);
        art.Canvas.DrawPath(inner, paint);
        if (snow is { } white)
        {
            paint.Shader = null;
            paint.Color = Tone.Alpha(white, 0.85f);
            using var cap = Star(x - r * 0.12f, y - r * 0.14f, r * 0.5f, 0.55f, tips, turn);
            art.Canvas.DrawPath(cap, paint);
        }
    }

    /// <summary>A palm from above: fronds fanning out from the crown, each with a darker midrib.</summary>
    public static void Palm(ArtCanvas art, float x, float y, float r, SKColor color, int seed)
    {
        var rng = new Random(seed);
        int fronds = 6 + rng.Next(2);
        float turn = rng.NextSingle() * MathF.Tau;
        using var leaves = new SKPathBuilder();
        using var ribs = new SKPathBuilder();
        for (int i = 0; i < fronds; i++)
        {
            float a = turn + i * MathF.Tau / fronds + rng.Next(-0.2f, 0.2f), len = r * rng.Next(0.85f, 1.05f);
            float c = MathF.Cos(a), s = MathF.Sin(a), px = -s, py = c, w = r * 0.24f;
            var tip = new SKPoint(x + c * len, y + s * len);
            // The frond droops to one side, so its tip curls a little.
            leaves.MoveTo(x, y);
            leaves.QuadTo(x + c * len * 0.5f + px * w, y + s * len * 0.5f + py * w, tip.X + px * w * 0.3f, tip.Y + py * w * 0.3f);
            leaves.QuadTo(x + c * len * 0.55f - px * w * 0.6f, y + s * len * 0.55f - py * w * 0.6f, x, y);
            ribs.MoveTo(x, y);
            ribs.QuadTo(x + c * len * 0.5f + px * w * 0.3f, y + s * len * 0.5f + py * w * 0.3f, tip.X, tip.Y);
        }
        using var leafPath = leaves.Detach();
        using var ribPath = ribs.Detach();
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(x - r * 0.3f, y - r * 0.3f), r * 1.3f,
            [Tone.Lighter(color, 0.25f), color, Tone.Darker(color, 0.35f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        art.Canvas.DrawPath(leafPath, paint);
        art.Line(ribPath, r * 0.06f, Tone.Alpha(Tone.Darker(color, 0.5f), 0.7f));
        paint.Shader = null;
        paint.Color = Tone.Darker(color, 0.55f);
        art.Canvas.DrawCircle(x, y, r * 0.14f, paint);
    }

    /// <summary>A boulder or lump of ice: a lumpy stone lit from the upper left with a bright top edge.</summary>
    public static void Boulder(ArtCanvas art, float x, float y, float r, SKColor color, int seed, float light = 0.35f)
    {
        using var stone = TerrainKit.Blob(x, y, r, r * 0.85f, seed, 0.22f, 7);
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(x - r * 0.5f, y - r), new SKPoint(x + r * 0.4f, y + r),
            [Tone.Lighter(color, light), color, Tone.Darker(color, 0.4f)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        art.Canvas.DrawPath(stone, paint);
    }

    static SKPath Star(float x, float y, float r, float inner, int tips, float turn)
    {
        var pts = new SKPoint[tips * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            float a = turn + i * MathF.PI / tips, k = i % 2 == 0 ? 1 : inner;
            pts[i] = new SKPoint(x + MathF.Cos(a) * r * k, y + MathF.Sin(a) * r * k);
        }
        return Shapes.RoundedPolygon(r * 0.1f, pts);
    }
}
