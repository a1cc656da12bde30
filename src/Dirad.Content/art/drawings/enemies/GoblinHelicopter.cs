using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>
/// A goblin helicopter from above, nose down the screen: a bubble cockpit with the pilot, a tail
/// boom up the screen, skids, two stub guns, and the main rotor as a pale spinning disc.
/// </summary>
public static class GoblinHelicopter
{
    public static IReadOnlyList<SpriteRecipe> Recipes { get; } =
        EnemySprite.WithHit(EnemySprite.Designed("Enemy/Helicopter", 2.9f, new SKSize(120, 124), Draw, new SKPoint(60, 62)));

    static void Draw(ArtCanvas art)
    {
        float outline = art.OutlineFor(100), seam = outline * 0.6f;
        var body = EnemyPalette.Helicopter;
        using var skids = EnemyShapes.Segments((33, 50, 33, 100), (87, 50, 87, 100), (33, 58, 44, 58), (76, 58, 87, 58), (33, 90, 44, 90), (76, 90, 87, 90));
        art.Line(skids, 4 + outline * 2, Palette.Ink);
        art.Line(skids, 4, EnemyPalette.Gunmetal);
        using var boom = Shapes.RoundRect(new SKRect(55, 8, 65, 50), 4);
        art.Shape(boom, Fill.Tube(body), outline);
        using var tailplane = Shapes.RoundRect(new SKRect(44, 14, 76, 21), 3.5f);
        art.Shape(tailplane, Fill.Lit(EnemyPalette.Iron), seam);
        // The tail rotor spins upright, so from above it is a thin blurred bar beside the boom.
        using var tailRotor = Shapes.RoundRect(new SKRect(66, 2, 70, 26), 2);
        art.Paint(tailRotor, Fill.Flat(Tone.Alpha(Palette.Charcoal, 0.45f)));
        foreach (float side in new[] { -1f, 1f })
        {
            float x = 60 + side * 31;
            using var stub = Shapes.RoundRect(new SKRect(MathF.Min(x, 60), 64, MathF.Max(x, 60), 71), 3);
            art.Shape(stub, Fill.Lit(EnemyPalette.Iron), seam);
            using var rockets = Shapes.RoundRect(new SKRect(x - 5, 58, x + 5, 80), 4);
            art.Shape(rockets, Fill.Tube(EnemyPalette.Danger), seam);
            CraftParts.Barrel(art, x, 78, 8, 5, seam, EnemyPalette.Gunmetal);
        }
        using var pod = Shapes.Oval(new SKRect(38, 34, 82, 106));
        art.Shape(pod, Fill.Round(body), outline);
        art.Within(pod, () =>
        {
            using var stripe = Shapes.RoundRect(new SKRect(30, 55, 90, 61), 0);
            art.Paint(stripe, Fill.Flat(EnemyPalette.Danger));
        });
        art.Gloss(pod, 0.35f, 0.35f, 0.12f);
        using var canopy = Shapes.Oval(new SKRect(44, 64, 76, 104));
        art.Shape(canopy, Fill.Round(Palette.Glass, 0.9f), seam);
        art.Within(canopy, () => GoblinHead.Draw(art, 60, 82, 10.5f));
        using var sheenCut = Shapes.Moved(canopy, 2.2f, 3f);
        using var sheen = Shapes.Subtract(canopy, sheenCut);
        art.Paint(sheen, Fill.Flat(Tone.Alpha(SKColors.White, 0.55f)));
        art.Glint(51, 71, 3, 1.6f, -50, 0.8f);
        CraftParts.Rivets(art, 1.3f, body, new(48, 46), new(72, 46), new(60, 40));
        Rotor(art, 60, 54, 56, seam);
    }

    /// <summary>The main rotor: a faint disc, the blur of the blades sweeping it, two tapered blades and the hub.</summary>
    static void Rotor(ArtCanvas art, float cx, float cy, float r, float seam)
    {
        using var disc = Shapes.Circle(cx, cy, r);
        art.Paint(disc, Fill.Flat(Tone.Alpha(new SKColor(0xE8, 0xF0, 0xF8), 0.16f)));
        // Placed so no blade crosses the pilot's face.
        foreach (float angle in new[] { 30f, 150f, 270f })
        {
            art.Canvas.Save();
            art.Canvas.RotateDegrees(angle, cx, cy);
            // A fading wedge behind each blade: where it just was.
            using var wedge = new SKPathBuilder();
            wedge.MoveTo(cx, cy);
            wedge.ArcTo(new SKRect(cx - r, cy - r, cx + r, cy + r), 0, -40, false);
            wedge.Close();
            using var sweep = wedge.Detach();
            using var paint = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateSweepGradient(new SKPoint(cx, cy),
                    [Tone.Alpha(Palette.Charcoal, 0f), Tone.Alpha(Palette.Charcoal, 0.3f)], [320f / 360, 1f]),
            };
            art.Canvas.DrawPath(sweep, paint);
            using var blade = Shapes.RoundedPolygon(2.5f, new(cx, cy - 4.5f), new(cx + r - 1, cy - 3.5f), new(cx + r - 1, cy + 2.5f), new(cx, cy + 4.5f));
            art.Paint(blade, Fill.Flat(Tone.Alpha(Palette.Charcoal, 0.85f)));
            art.Canvas.Restore();
        }
        using var hub = Shapes.Circle(cx, cy, 6);
        art.Shape(hub, Fill.Round(EnemyPalette.Brass), seam);
    }
}
