using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>
/// The goblins' little propeller plane seen from above, nose down the screen (toward the player),
/// in a 100-unit design box: a stubby body in the craft's colour, straight wings with dark tips and
/// a pair of guns, and a goblin grinning out of the open cockpit.
/// </summary>
public static class GoblinPlane
{
    public static readonly SKSize Design = new(100, 100);

    public static void Draw(ArtCanvas art, SKColor body, SKColor trim)
    {
        using var parts = new Parts();
        float outline = art.OutlineFor(Design.Width);
        float seam = outline * 0.55f;
        // Dark tips suit every body colour (a darker yellow would turn olive).
        var tip = EnemyPalette.Iron;

        art.Outline(parts.Silhouette, outline);
        foreach (float x in new[] { 30f, 70f }) CraftParts.Barrel(art, x, 58, 12, 4.2f, seam, EnemyPalette.Iron);
        art.Shape(parts.Tailplanes, Fill.Lit(body), seam);
        art.Within(parts.Tailplanes, () =>
        {
            using var tips = Shapes.Union(Band(66, 90), Band(10, 34));
            art.Paint(tips, Fill.Lit(tip));
        });
        art.Shape(parts.Wings, Fill.Lit(body), seam);
        art.Within(parts.Wings, () =>
        {
            using var tips = Shapes.Union(Band(84, 110), Band(-10, 16));
            art.Paint(tips, Fill.Lit(tip));
            using var stripes = Shapes.Union(Band(78, 82), Band(18, 22));
            art.Paint(stripes, Fill.Flat(trim));
            // A patch riveted over an old hole: goblins fix what they shoot down.
            using var patch = Shapes.RoundedPolygon(1.2f, new(57.5f, 46), new(66, 45), new(67, 53.5f), new(58.5f, 54.5f));
            art.Shape(patch, Fill.Lit(Tone.Lighter(body, 0.35f)), seam * 0.5f);
        });
        art.Gloss(parts.Wings, 0.35f, 0.4f, 0.04f);
        CraftParts.Rivets(art, 0.9f, body, new(59.3f, 47.6f), new(64.6f, 47), new(60, 52.6f), new(65.3f, 52));
        art.Shape(parts.Fuselage, Fill.Tube(body), seam);
        art.Within(parts.Fuselage, () =>
        {
            using var cowl = Shapes.RoundRect(new SKRect(30, 74, 70, 100), 0);
            art.Paint(cowl, Fill.Tube(EnemyPalette.Gunmetal));
            using var ring = Shapes.RoundRect(new SKRect(30, 71, 70, 74.5f), 0);
            art.Paint(ring, Fill.Tube(trim));
        });
        using var fin = Shapes.RoundRect(new SKRect(47.8f, 2, 52.2f, 24), 2.2f);
        art.Shape(fin, Fill.Tube(tip), seam);
        using var pit = Shapes.Oval(new SKRect(40, 27, 60, 49));
        art.Shape(pit, Fill.Vertical(Tone.Darker(body, 0.8f), Tone.Darker(body, 0.6f)), seam * 0.8f);
        GoblinHead.Draw(art, 50, 36.5f, 11.5f);
        CraftParts.Propeller(art, 50, 91, 25, trim, seam);
    }

    static SKPath Band(float x0, float x1) => Shapes.RoundRect(new SKRect(x0, -10, x1, 110), 0);

    /// <summary>The plane's outline pieces, each made once per drawing.</summary>
    sealed class Parts : IDisposable
    {
        public readonly SKPath Fuselage = Body();
        public readonly SKPath Wings = Shapes.MirroredPolygon(50, 5, new(50, 41), new(93, 44), new(98.5f, 50.5f), new(94, 58), new(50, 64));
        public readonly SKPath Tailplanes = Shapes.MirroredPolygon(50, 3.5f, new(50, 11), new(74, 9), new(78.5f, 14), new(75, 20), new(50, 24));
        public readonly SKPath Silhouette;

        public Parts()
        {
            using var spinner = Shapes.Oval(new SKRect(44, 85, 56, 97));
            Silhouette = Shapes.Union(Wings, Tailplanes, Fuselage, spinner);
        }

        static SKPath Body()
        {
            using var p = new SKPathBuilder();
            p.MoveTo(50, 90);
            p.CubicTo(60, 90, 66, 82, 66, 68);
            p.CubicTo(66, 50, 60, 26, 56, 12);
            p.QuadTo(50, 7, 44, 12);
            p.CubicTo(40, 26, 34, 50, 34, 68);
            p.CubicTo(34, 82, 40, 90, 50, 90);
            p.Close();
            return p.Detach();
        }


        public void Dispose()
        {
            Fuselage.Dispose(); Wings.Dispose(); Tailplanes.Dispose(); Silhouette.Dispose();
        }
    }
}
