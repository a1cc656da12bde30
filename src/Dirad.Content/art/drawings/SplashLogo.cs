/*
 * Draws the title sprite back to front, so the order of calls decides what shows. PlaceLetters
 * returns the transformed letter paths, which Draw merges into one word for the effects that must
 * surround it as a whole, but also paints singly so each face gets its own gradient call and
 * gloss. The trail, plane and sparkles go on last, over the finished letters. Draw owns the placed
 * paths and disposes them.
 */
using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>
/// The "DIRAD" title: bouncy chunky letters in a sunny gradient on a deep orange extrusion, a
/// thick dark outline and a warm glow, with the panda's plane swooping over it.
/// </summary>
public static class SplashLogo
{
    /// <summary>
    /// Static fields initialise in the order written, so WordOrigin and the colours are not yet set
    /// here; Draw reads them and must run only after the type is initialised.
    /// </summary>
    public static SpriteRecipe Recipe { get; } = SpriteRecipe.Screen("Splash/Logo", 500, 270, Draw);

    // Each letter's tilt (degrees) and bounce (letter units, up is negative).
    static readonly (char Letter, float Tilt, float Bounce)[] Word =
    [('D', -6, 4), ('I', 3, -5), ('R', -3, 2), ('A', 4, -6), ('D', -4, 3)];

    /// <summary>
    /// Gap is in letter units and scales with the word, 7 becoming 7.35; Depth is applied after
    /// scaling and stays 9.
    /// </summary>
    const float LetterScale = 1.05f, Gap = 7f, Depth = 9f;
    static readonly SKPoint WordOrigin = new(40, 122);

    static readonly SKColor FaceTop = new(0xFF, 0xF6, 0x9E), FaceMid = new(0xFF, 0xCE, 0x2E), FaceLow = new(0xFF, 0x8E, 0x1A);
    static readonly SKColor SideTop = new(0xE2, 0x55, 0x12), SideLow = new(0xA8, 0x26, 0x1A);

    static void Draw(ArtCanvas art)
    {
        var letters = PlaceLetters();
        using var word = Shapes.Union(letters);
        using var side = Shapes.Moved(word, 0, Depth);
        using var block = Shapes.Union(word, side);
        float outline = 6f;

        art.Glow(block, Tone.Alpha(new SKColor(0xFF, 0xF2, 0xB0), 0.9f), 10, 6);
        art.Shadow(block, 9, 7, 0.35f);
        art.Outline(block, outline);
        // This is the whole word moved 9 down; the faces painted next cover all but the part
        // showing below them.
        art.Paint(side, Fill.Vertical(SideTop, SideLow));
        foreach (var letter in letters)
        {
            art.Paint(letter, Fill.Vertical(FaceTop, FaceMid, FaceLow));
            art.Gloss(letter, 0.55f, 0.42f, 0.1f);
        }
        // A thin dark line where each face meets its extrusion keeps the letters crisp.
        art.Line(word, 2.2f, Tone.Alpha(Palette.Ink, 0.8f));
        foreach (var l in letters) l.Dispose();

        Trail(art);
        art.At(392, 58, 1.02f, 28, () => PandaPlane.Draw(art, 1));
        Sparkle(art, 58, 96, 9);
        Sparkle(art, 300, 112, 7);
        Sparkle(art, 468, 230, 8);
    }

    static SKPath[] PlaceLetters()
    {
        var placed = new List<SKPath>();
        float x = 0;
        foreach (var (c, tilt, bounce) in Word)
        {
            var (path, advance) = LogoLetters.Letter(c);
            // Each PostConcat acts after the steps before it: tilt about the letter's middle, move
            // along the word, scale, then shift to the origin. Scaling after the bounce turns the
            // I's -5 into 5.25 upwards.
            var m = SKMatrix.CreateRotationDegrees(tilt, advance / 2, 50)
                .PostConcat(SKMatrix.CreateTranslation(x, bounce))
                .PostConcat(SKMatrix.CreateScale(LetterScale, LetterScale))
                .PostConcat(SKMatrix.CreateTranslation(WordOrigin.X, WordOrigin.Y));
            placed.Add(Shapes.Transformed(path, m));
            path.Dispose();
            x += advance + Gap;
        }
        return [.. placed];
    }

    /// <summary>A swoosh of white vapour from the plane's tail, widening and fading as it drifts back.</summary>
    static void Trail(ArtCanvas art)
    {
        SKPoint p0 = new(30, 92), c1 = new(120, 8), c2 = new(260, 132), p3 = new(366, 97);
        const int steps = 48;
        var left = new SKPoint[steps + 1];
        var right = new SKPoint[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps;
            var p = Bezier(p0, c1, c2, p3, t);
            // The difference of two nearby points gives the direction of travel; clamping t keeps
            // both on the curve at its ends.
            var d = Bezier(p0, c1, c2, p3, MathF.Min(1, t + 0.01f)) - Bezier(p0, c1, c2, p3, MathF.Max(0, t - 0.01f));
            // The floor on the length avoids dividing by zero. Half the width is 1.2 at both ends
            // and peaks near 6.6 at t = 1/6, where the ramp t * 6 reaches 1.
            float len = MathF.Max(d.Length, 1e-4f), half = 1.2f + 6f * MathF.Pow(1 - t, 0.6f) * MathF.Min(1, t * 6);
            var n = new SKPoint(-d.Y / len * half, d.X / len * half);
            left[i] = p + n;
            // Filled backwards, so left followed by right walks once round the ribbon without
            // crossing itself.
            right[steps - i] = p - n;
        }
        using var ribbon = Shapes.Polygon([.. left, .. right]);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(p0, p3, [Tone.Alpha(SKColors.White, 0f), Tone.Alpha(SKColors.White, 0.75f), SKColors.White], [0f, 0.35f, 1f], SKShaderTileMode.Clamp),
        };
        art.Glow(ribbon, Tone.Alpha(SKColors.White, 0.35f), 5, 2);
        art.Canvas.DrawPath(ribbon, paint);
    }

    static SKPoint Bezier(SKPoint p0, SKPoint c1, SKPoint c2, SKPoint p3, float t)
    {
        float u = 1 - t;
        return new SKPoint(
            u * u * u * p0.X + 3 * u * u * t * c1.X + 3 * u * t * t * c2.X + t * t * t * p3.X,
            u * u * u * p0.Y + 3 * u * u * t * c1.Y + 3 * u * t * t * c2.Y + t * t * t * p3.Y);
    }

    static void Sparkle(ArtCanvas art, float cx, float cy, float r)
    {
        using var star = Shapes.Star(cx, cy, r, 0.28f, 4, 0.05f);
        art.Glow(star, Tone.Alpha(SKColors.White, 0.8f), r * 0.5f);
        art.Paint(star, Fill.Flat(SKColors.White));
    }
}
