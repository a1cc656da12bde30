using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>
/// One piece of a stage's scrolling ground: 36 × 30 units, a little wider than the playfield.
/// Pieces of a family stack in any order, so each keeps a band of its family's plain ground along
/// its top and bottom edges. That ground repeats every piece height, so whatever band sits below a
/// piece runs on into whatever band sits above the next. Between the band and the middle the two
/// are blended, so the middle's features melt into the plain ground near the edges.
/// </summary>
public static class TerrainPiece
{
    public const float Width = 36, Height = 30;

    /// <summary>Terrain is soft and large, so it is baked at a third of the finest world density, whatever the window.</summary>
    public const float Density = 16;

    /// <summary>Units of plain ground along each edge, the same on every piece of the band.</summary>
    public const float Band = 2;

    /// <summary>Units over which the middle fades in after the band.</summary>
    public const float Blend = 2.5f;

    /// <summary>Where the middle is fully shown; features that must read whole keep inside this.</summary>
    public const float Inner = Band + Blend;

    /// <summary>The parts of a piece its band covers: along the top and bottom edges, blend included.</summary>
    public static readonly SKRect[] BandParts = [new(0, 0, Width, Inner), new(0, Height - Inner, Width, Height)];

    /// <summary>A piece with the <paramref name="top"/> band along its top edge, the <paramref name="bottom"/> band along its bottom edge and its own middle.</summary>
    public static SpriteRecipe Recipe(string name, TerrainImage top, TerrainImage bottom, Action<ArtCanvas> middle) =>
        SpriteRecipe.World(name, Width, Height, art => Compose(art, top, bottom, middle), Density) with { Backdrop = true };

    static void Compose(ArtCanvas art, TerrainImage top, TerrainImage bottom, Action<ArtCanvas> middle)
    {
        var c = art.Canvas;
        c.Save();
        c.ClipRect(new SKRect(0, Band, Width, Height - Band));
        middle(art);
        c.Restore();
        top.Draw(art, new SKRect(0, 0, Width, Band));
        bottom.Draw(art, new SKRect(0, Height - Band, Width, Height));
        Fading(art, top, new SKRect(0, Band, Width, Inner), 1);
        Fading(art, bottom, new SKRect(0, Height - Inner, Width, Height - Band), 0);
    }

    /// <summary>The band over the middle across the blend, fully there at the edge side, gone at the middle side.</summary>
    static void Fading(ArtCanvas art, TerrainImage band, SKRect blend, float topAlpha)
    {
        var c = art.Canvas;
        c.SaveLayer(blend, null);
        band.Draw(art, blend);
        using var fade = new SKPaint
        {
            BlendMode = SKBlendMode.DstIn,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, blend.Top), new SKPoint(0, blend.Bottom),
                [SKColors.White.WithAlpha((byte)(255 * topAlpha)), SKColors.White.WithAlpha((byte)(255 * (1 - topAlpha)))], SKShaderTileMode.Clamp),
        };
        c.DrawRect(blend, fade);
        c.Restore();
    }
}
