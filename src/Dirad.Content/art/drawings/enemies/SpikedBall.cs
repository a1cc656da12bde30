/*
 * Builds a ball with evenly spaced spikes in one call, scaled throughout by the radius, so callers
 * choose only place, size, spike count, metal and turn. The spikes are gathered into one path,
 * rounded, then joined with the ball so that a single heavy outline runs round the whole
 * silhouette.
 */
using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>An iron ball studded with cone spikes: the air mines and the goblin's mace.</summary>
public static class SpikedBall
{
    public static void Draw(ArtCanvas art, float cx, float cy, float r, int spikes, SKColor metal, float turn = 0f)
    {
        float outline = art.OutlineFor(r * 2.6f);
        using var spikePaths = new SKPathBuilder();
        for (int i = 0; i < spikes; i++)
        {
            float a = turn + i * MathF.Tau / spikes;
            var dir = new SKPoint(MathF.Cos(a), MathF.Sin(a));
            var side = new SKPoint(-dir.Y, dir.X);
            float w = r * 0.2f, reach = r * 1.55f;
            // The base corners sit about 0.82 of the radius out, inside the ball, so the union
            // leaves no gap and the ball, painted after the spikes, hides their roots.
            spikePaths.AddPoly([
                new(cx + dir.X * r * 0.8f + side.X * w, cy + dir.Y * r * 0.8f + side.Y * w),
                new(cx + dir.X * reach, cy + dir.Y * reach),
                new(cx + dir.X * r * 0.8f - side.X * w, cy + dir.Y * r * 0.8f - side.Y * w),
            ], close: true);
        }
        using var spikesLoose = spikePaths.Detach();
        using var spikesRound = Shapes.Rounded(spikesLoose, r * 0.08f);
        using var ball = Shapes.Circle(cx, cy, r);
        using var whole = Shapes.Union(spikesRound, ball);
        art.Outline(whole, outline);
        art.Paint(spikesRound, Fill.Round(Tone.Lighter(metal, 0.25f)));
        art.Shape(ball, Fill.Round(metal, 1.15f), outline * 0.5f);
        using var band = EnemyShapes.Arcs(cx, cy + r * 0.05f, r * 0.98f, (20, 140));
        art.Line(band, r * 0.09f, Tone.Alpha(Palette.Ink, 0.35f));
        art.Glint(cx - r * 0.38f, cy - r * 0.42f, r * 0.26f, r * 0.15f, -40, 0.85f);
    }
}
