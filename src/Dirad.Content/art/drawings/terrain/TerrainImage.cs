using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>
/// A painting the size of a piece that many pieces share (a family's bare ground, its band), made
/// when first asked for and copied pixel for pixel into each piece from then on. Once a family's
/// pieces are baked the paintings are let go (<see cref="ReleaseAll"/>) and made again only if
/// the family is baked again.
/// </summary>
public sealed class TerrainImage
{
    static readonly List<TerrainImage> all = [];

    readonly Action<ArtCanvas> paint;
    readonly SKRect[] parts;
    readonly Lock gate = new();
    SKImage? image;

    public TerrainImage(Action<ArtCanvas> paint, params SKRect[] parts)
    {
        this.paint = paint;
        this.parts = parts;
        lock (all) all.Add(this);
    }

    /// <summary>Lets every painting made so far go; a piece baked later paints its own again.</summary>
    public static void ReleaseAll()
    {
        lock (all)
            foreach (var t in all)
                lock (t.gate)
                {
                    t.image?.Dispose();
                    t.image = null;
                }
    }

    static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    /// <summary>The whole piece.</summary>
    public static readonly SKRect Whole = new(0, 0, TerrainPiece.Width, TerrainPiece.Height);

    /// <summary>Copies this part of the painting (in units) to the same place on the piece being drawn.</summary>
    public void Draw(ArtCanvas art, SKRect part)
    {
        float d = TerrainPiece.Density;
        // pieces bake side by side: one paints the painting, and none draws it while it is let go
        lock (gate) art.Canvas.DrawImage(image ??= Render(paint, parts), new SKRect(part.Left * d, part.Top * d, part.Right * d, part.Bottom * d), part, Exact);
    }

    public void Draw(ArtCanvas art) => Draw(art, Whole);

    /// <summary>Paints only the given parts of the piece (all of it if none are given).</summary>
    static SKImage Render(Action<ArtCanvas> paint, SKRect[] parts)
    {
        float d = TerrainPiece.Density;
        var info = new SKImageInfo((int)(TerrainPiece.Width * d), (int)(TerrainPiece.Height * d), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Scale(d);
        var art = new ArtCanvas(canvas, TerrainPiece.Width, TerrainPiece.Height);
        foreach (var part in parts.Length > 0 ? parts : [Whole])
        {
            canvas.Save();
            canvas.ClipRect(part);
            paint(art);
            canvas.Restore();
        }
        canvas.Flush();
        return surface.Snapshot();
    }
}
