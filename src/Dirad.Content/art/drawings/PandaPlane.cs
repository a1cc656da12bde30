/*
 * Paints the player's plane in layers from path shapes, with the armour level choosing the trim.
 * Draw shifts the canvas from design coordinates to a frame centred on the origin, builds the
 * shared outlines in Parts, strokes the silhouette, and then paints from wings up to propeller, so
 * the order of calls decides what covers what. Markings are cut as oversized bands and clipped to
 * the part they belong to. Parts owns its paths for one drawing and releases them at the end. Left
 * and right mirror about x = 50, so a coordinate x on one side pairs with 100 - x on the other.
 */
using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>
/// The panda's plane seen from above, nose up, in a frame 100 units from wing tip to wing tip and
/// centred on the origin. Armour look 2 bolts steel plates on, look 3 adds gold trims.
/// </summary>
public static class PandaPlane
{
    public const float DesignSpan = 100f;
    /// <summary>The plane's centre in its design frame: parts drawn for the plane use the same frame.</summary>
    public const float CenterX = 50f, CenterY = 48f;

    /// <summary>
    /// Armour of 1 or less gives the plain plane, 2 adds the steel plates, and 3 or more keeps the
    /// plates and turns the trims gold; there is no range check.
    /// </summary>
    public static void Draw(ArtCanvas art, int armour)
    {
        art.Canvas.Save();
        // Puts design point (50, 48) on the caller's origin. The Restore at the end undoes it, so
        // nothing painted afterwards is shifted.
        art.Canvas.Translate(-CenterX, -CenterY);
        using var parts = new Parts();
        float outline = art.OutlineFor(DesignSpan);
        // Inner seams are thinner than the outer line, at 55 percent, so the silhouette stays the
        // strongest edge.
        float seam = outline * 0.55f;
        bool gold = armour >= 3;

        // Goes under all the parts, so they cover whatever falls inside the shape and a single
        // heavy line is left round the whole plane.
        art.Outline(parts.Silhouette, outline);
        DrawWings(art, parts, seam, gold);
        DrawTail(art, parts, seam, gold);
        DrawFuselage(art, parts, seam, gold);
        DrawFin(art, seam, gold);
        if (armour >= 2) DrawSteelPlates(art, seam, gold);
        DrawCockpit(art, seam);
        DrawPropeller(art, seam, gold);
        art.Canvas.Restore();
    }

    static void DrawWings(ArtCanvas art, Parts parts, float seam, bool gold)
    {
        art.Shape(parts.Wings, Fill.Lit(Palette.PandaWhite, 0.9f), seam);
        art.Within(parts.Wings, () =>
        {
            // The bands mirror about 50: 82 to 110 pairs with -10 to 18. They overshoot the wings,
            // and the clip trims them to the wing's edge.
            using var tips = Shapes.Union(Band(82, 110), Band(-10, 18));
            art.Paint(tips, Fill.Lit(Palette.Charcoal));
            using var stripes = Shapes.Union(Band(74, 79), Band(21, 26));
            art.Paint(stripes, Fill.Lit(Palette.TrimRed));
            // Drawn at 82 and 18, the inner borders of the dark tips, so these numbers must move
            // together with the tip bands.
            using var tipLines = Shapes.Union(Edge(82), Edge(18));
            art.Line(tipLines, seam * 0.7f, Palette.Ink);
            if (gold)
            {
                // A gold strip along the leading edge: the wing minus itself moved back.
                using var behind = Shapes.Moved(parts.Wings, 0, 3.2f);
                // Moving the copy down by 3.2 uncovers a strip on the nose side. It is painted
                // last within the clip, so it runs over the stripes and dark tips as well.
                using var strip = Shapes.Subtract(parts.Wings, behind);
                art.Paint(strip, Fill.Lit(Palette.Gold));
            }
        });
        art.Gloss(parts.Wings, 0.4f, 0.35f, 0.04f);
    }

    static void DrawTail(ArtCanvas art, Parts parts, float seam, bool gold)
    {
        art.Shape(parts.Tailplanes, Fill.Lit(Palette.PandaWhite, 0.9f), seam);
        art.Within(parts.Tailplanes, () =>
        {
            using var tips = Shapes.Union(Band(70, 80), Band(20, 30));
            // Gold replaces the charcoal here, while on the wings it is added on top of it.
            art.Paint(tips, Fill.Lit(gold ? Palette.Gold : Palette.Charcoal));
        });
    }

    /// <summary>The upright fin, seen from above as a thin blade along the tail.</summary>
    static SKPath Fin() => Shapes.RoundRect(new SKRect(48, 71, 52, 94), 2f);

    static void DrawFin(ArtCanvas art, float seam, bool gold)
    {
        using var fin = Fin();
        art.Shape(fin, Fill.Tube(gold ? Palette.Gold : Palette.TrimRed), seam);
    }

    static void DrawFuselage(ArtCanvas art, Parts parts, float seam, bool gold)
    {
        // The body is at most 29 units wide, from 35.5 to 64.5, so the bands from 30 to 70 below
        // cross it fully and take their curved ends from the clip.
        art.Shape(parts.Fuselage, Fill.Tube(Palette.PandaWhite, 0.9f), seam);
        art.Within(parts.Fuselage, () =>
        {
            using var cowl = Shapes.RoundRect(new SKRect(30, 0, 70, 19), 0);
            art.Paint(cowl, Fill.Tube(Palette.Charcoal));
            // Starts at 18, one unit above the cowl's end at 19, so no white shows between them.
            using var ring = Shapes.RoundRect(new SKRect(30, 18, 70, 21.5f), 0);
            art.Paint(ring, Fill.Tube(gold ? Palette.Gold : Palette.TrimRed));
            using var tailCone = Shapes.RoundRect(new SKRect(30, 80, 70, 100), 0);
            art.Paint(tailCone, Fill.Tube(Palette.Charcoal));
        });
        // Lies just behind the ring's lower edge at 21.5. It is stroked outside the clip, so its
        // ends at 36 and 64 are set by hand to about the body's width there.
        using var cowlSeam = Line(36, 21.6f, 64, 21.6f);
        art.Line(cowlSeam, seam * 0.6f, Tone.Alpha(Palette.Ink, 0.6f));
    }

    static void DrawSteelPlates(ArtCanvas art, float seam, bool gold)
    {
        var rim = gold ? Palette.GoldInk : Palette.Ink;
        foreach (var mirror in new[] { false, true })
        {
            using var half = Shapes.RoundedPolygon(2.2f, new(59, 39.5f), new(72, 41), new(72, 53.5f), new(59, 55));
            // The unmirrored side takes a copy, so half and plate are separate objects and both
            // using declarations can dispose their own.
            using var plate = mirror ? Shapes.MirrorX(half, CenterX) : new SKPath(half);
            // The wide gold line goes first; the plate and its thinner rim then cover the inner
            // part and leave a gold border.
            if (gold) art.Outline(plate, seam * 1.6f, Palette.Gold);
            art.Shape(plate, Fill.Lit(Palette.Steel, 1.2f), seam * 0.8f, rim);
            art.Gloss(plate, 0.45f, 0.4f, 0.1f);
            // Mirrors the rivet columns, 61 and 70 becoming 39 and 30, with x0 staying the left
            // one of the pair.
            float x0 = mirror ? 100 - 70 : 61, x1 = mirror ? 100 - 61 : 70;
            Rivets(art, [new(x0, 43), new(x1, 43.5f), new(x0, 52), new(x1, 51.5f)]);
        }
        // Ends at y 71, exactly where the fin begins, so the plate and fin meet without
        // overlapping.
        using var back = Shapes.RoundRect(new SKRect(42.5f, 55, 57.5f, 71), 3);
        if (gold) art.Outline(back, seam * 1.6f, Palette.Gold);
        art.Shape(back, Fill.Tube(Palette.Steel, 1.2f), seam * 0.8f, rim);
        Rivets(art, [new(45.5f, 58), new(54.5f, 58), new(45.5f, 68), new(54.5f, 68)]);
    }

    static void Rivets(ArtCanvas art, SKPoint[] at)
    {
        foreach (var p in at)
        {
            using var dot = Shapes.Circle(p.X, p.Y, 1.1f);
            art.Paint(dot, Fill.Round(Tone.Darker(Palette.Steel, 0.3f)));
            // The glint sits up and to the left of the rivet's centre, matching the upper-left
            // sheen on the canopy.
            art.Glint(p.X - 0.3f, p.Y - 0.4f, 0.45f, 0.35f, 0, 0.9f);
        }
    }

    static void DrawCockpit(ArtCanvas art, float seam)
    {
        using var canopy = Shapes.Oval(new SKRect(39.5f, 22.5f, 60.5f, 51));
        art.Shape(canopy, Fill.Round(Palette.Glass, 0.9f), seam);
        // Clipped to the canopy and painted before the sheen, so the pilot appears to sit behind
        // the glass.
        art.Within(canopy, () => PandaHead(art, 50, 37.5f, 8.6f));
        // The glass over the pilot: a clear sheen on the upper left.
        using var sheenCut = Shapes.Moved(canopy, 2f, 2.6f);
        // Taking away a copy moved right and down leaves a crescent along the upper left edge.
        using var sheen = Shapes.Subtract(canopy, sheenCut);
        art.Paint(sheen, Fill.Flat(Tone.Alpha(SKColors.White, 0.5f)));
        art.Glint(44.5f, 28.5f, 2.2f, 1.3f, -50, 0.8f);
    }

    /// <summary>The pilot: a round white face, black ears and eye patches, bright eyes.</summary>
    public static void PandaHead(ArtCanvas art, float cx, float cy, float r)
    {
        // All measures are fractions of r, line width included, so the head keeps its look at any
        // size; the cockpit uses r = 8.6, giving a line of about 1.4.
        float line = r * 0.16f;
        // The ears come before the head, which then hides their inner parts.
        foreach (float side in new[] { -1f, 1f })
        {
            using var ear = Shapes.Circle(cx + side * r * 0.72f, cy - r * 0.72f, r * 0.38f);
            art.Shape(ear, Fill.Round(Palette.Charcoal), line);
        }
        using var head = Shapes.Oval(new SKRect(cx - r, cy - r * 0.92f, cx + r, cy + r * 0.88f));
        art.Shape(head, Fill.Round(Palette.PandaWhite, 0.8f), line);
        foreach (float side in new[] { -1f, 1f })
        {
            art.Canvas.Save();
            // The pivot is the patch's own centre, since -0.28 and 0.38 average to 0.05, so the
            // patch tilts in place with its top leaning outward.
            art.Canvas.RotateDegrees(side * 28, cx + side * r * 0.4f, cy + r * 0.05f);
            using var patch = Shapes.Oval(new SKRect(cx + side * r * 0.4f - r * 0.26f, cy - r * 0.28f, cx + side * r * 0.4f + r * 0.26f, cy + r * 0.38f));
            art.Paint(patch, Fill.Flat(Palette.Charcoal));
            art.Canvas.Restore();
            // Placed after Restore, so the eye's position is not affected by the patch's tilt.
            using var eye = Shapes.Circle(cx + side * r * 0.38f, cy - r * 0.02f, r * 0.12f);
            art.Paint(eye, Fill.Flat(SKColors.White));
        }
        using var nose = Shapes.Oval(new SKRect(cx - r * 0.15f, cy + r * 0.32f, cx + r * 0.15f, cy + r * 0.48f));
        art.Paint(nose, Fill.Flat(Palette.Ink));
        using var cheeks = Shapes.Union(Shapes.Circle(cx - r * 0.62f, cy + r * 0.42f, r * 0.14f), Shapes.Circle(cx + r * 0.62f, cy + r * 0.42f, r * 0.14f));
        art.Paint(cheeks, Fill.Flat(Tone.Alpha(Palette.TrimRed, 0.45f)));
    }

    static void DrawPropeller(ArtCanvas art, float seam, bool gold)
    {
        // The spinning blades read as a pale blurred disc seen edge-on across the nose.
        using var disc = Shapes.Oval(new SKRect(27, 3.2f, 73, 10.2f));
        art.Paint(disc, Fill.Flat(Tone.Alpha(new SKColor(0xE8, 0xEE, 0xF6), 0.55f)));
        // The inner ends at 46 and 54 reach under the spinner, which spans 45 to 55 and is painted
        // afterwards.
        using var blades = Shapes.Union(Line(30.5f, 6.7f, 46, 6.7f), Line(54, 6.7f, 69.5f, 6.7f));
        art.Line(blades, 2.2f, Tone.Alpha(Palette.Charcoal, 0.5f));
        // The same oval is built in the Parts constructor for the silhouette; change both, or the
        // outline will no longer fit the spinner.
        using var spinner = Shapes.Oval(new SKRect(45, 1.5f, 55, 12.5f));
        art.Shape(spinner, Fill.Round(gold ? Palette.Gold : Palette.TrimRed), seam);
        art.Glint(48.2f, 4.6f, 1.5f, 1f, -40, 0.8f);
    }

    /// <summary>
    /// A square-cornered strip from y -10 to 110, longer than the plane, so callers clip it with
    /// Within. The caller owns the returned path.
    /// </summary>
    static SKPath Band(float x0, float x1) => Shapes.RoundRect(new SKRect(x0, -10, x1, 110), 0);

    static SKPath Edge(float x) => Line(x, -10, x, 110);

    static SKPath Line(float x0, float y0, float x1, float y1) => Shapes.Segment(x0, y0, x1, y1);

    /// <summary>The plane's outline pieces, each made once per drawing.</summary>
    sealed class Parts : IDisposable
    {
        public readonly SKPath Fuselage = Body();
        /// <summary>
        /// Only the right half is listed, starting and ending on the centre line x = 50, and the
        /// helper mirrors it about CenterX.
        /// </summary>
        public readonly SKPath Wings = Shapes.MirroredPolygon(CenterX, 5, new(50, 33), new(92, 38.5f), new(97.5f, 43), new(95, 51.5f), new(50, 58));
        public readonly SKPath Tailplanes = Shapes.MirroredPolygon(CenterX, 3.5f, new(50, 73), new(75, 77.5f), new(79, 82), new(76, 87), new(50, 89));
        public readonly SKPath Silhouette;

        /// <summary>
        /// Field initializers run before this body, so the three paths are ready to be merged.
        /// Steel plates and propeller disc are left out of the silhouette.
        /// </summary>
        public Parts()
        {
            using var spinner = Shapes.Oval(new SKRect(45, 1.5f, 55, 12.5f));
            using var fin = Fin();
            Silhouette = Shapes.Union(Wings, Tailplanes, Fuselage, spinner, fin);
        }

        static SKPath Body()
        {
            using var p = new SKPathBuilder();
            // Runs down the right side from the nose and back up the left, whose x values are 100
            // minus the right ones: 64.5 and 35.5, 55.5 and 44.5. Edit both sides together to keep
            // the body symmetrical.
            p.MoveTo(50, 7);
            p.CubicTo(59, 7, 64.5f, 15, 64.5f, 30);
            p.CubicTo(64.5f, 50, 59, 72, 55.5f, 88);
            // The control point at y 93 is not reached; the tail's lowest point is halfway to it,
            // at 90.5.
            p.QuadTo(50, 93, 44.5f, 88);
            p.CubicTo(41, 72, 35.5f, 50, 35.5f, 30);
            p.CubicTo(35.5f, 15, 41, 7, 50, 7);
            p.Close();
            return p.Detach();
        }


        public void Dispose()
        {
            Fuselage.Dispose(); Wings.Dispose(); Tailplanes.Dispose(); Silhouette.Dispose();
        }
    }
}
