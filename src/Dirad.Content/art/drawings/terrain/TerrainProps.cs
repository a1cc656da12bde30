/*
 * Draws each prop straight onto the art canvas from back to front: shadow or scorch first, then
 * the body, then detail lines and highlights, so the order of calls decides what covers what. Long
 * or square props go through Placed and are written around their own origin, while Rocks and
 * Stones work in the piece's coordinates and ignore the prop's Degrees. Props that vary seed a new
 * Random from the prop's Seed, so the same prop repeats its look, and adding or reordering random
 * draws changes it.
 */
using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>Things built or left on the ground: bridges, landing stages, rocks, standing stones, ruins, wrecks.</summary>
public static class TerrainProps
{
    static readonly SKColor ShadowInk = new(0x0C, 0x10, 0x18);

    /// <summary>Draws the prop in its own frame: centred on its place, turned, with y along its length.</summary>
    static void Placed(ArtCanvas art, TerrainProp p, Action draw)
    {
        art.Canvas.Save();
        // Moving before turning makes the prop spin about its own place; the other way round, the
        // turn would swing the place itself about the piece's origin.
        art.Canvas.Translate(p.X, p.Y);
        art.Canvas.RotateDegrees(p.Degrees);
        draw();
        // Undoes the move and turn, so the next prop starts from the piece's frame again.
        art.Canvas.Restore();
    }

    /// <summary>A plank bridge <see cref="TerrainProp.Size"/> long across a stream, with rails along its sides.</summary>
    public static void Bridge(ArtCanvas art, TerrainProp p, SKColor wood, float width = 1.9f) => Placed(art, p, () =>
    {
        float half = p.Size / 2, w = width / 2;
        using var deck = Shapes.RoundRect(new SKRect(-w, -half, w, half), 0.2f);
        art.Shadow(deck, 0.45f, 0.25f, 0.45f);
        art.Paint(deck, Fill.Horizontal(Tone.Lighter(wood, 0.15f), wood, Tone.Darker(wood, 0.25f)));
        using var planks = new SKPathBuilder();
        // Plank joints start 0.3 in from one end and repeat every 0.36: a bridge of size 4 runs
        // from -1.7 to 1.9, which makes 11 lines.
        for (float y = -half + 0.3f; y < half; y += 0.36f)
        {
            planks.MoveTo(-w, y);
            planks.LineTo(w, y);
        }
        using var lines = planks.Detach();
        art.Within(deck, () => art.Line(lines, 0.07f, Tone.Alpha(Tone.Darker(wood, 0.6f), 0.6f)));
        using var rails = EnemyShapes.Segments((-w + 0.12f, -half, -w + 0.12f, half), (w - 0.12f, -half, w - 0.12f, half));
        // The dark 0.26 stroke goes first and the light 0.1 stroke on top, leaving a 0.08 dark
        // edge on both sides of the rail.
        art.Line(rails, 0.26f, Tone.Darker(wood, 0.45f));
        art.Line(rails, 0.1f, Tone.Lighter(wood, 0.2f));
    });

    /// <summary>A landing stage reaching <see cref="TerrainProp.Size"/> out from the shore at its place, with posts at its far end.</summary>
    public static void Jetty(ArtCanvas art, TerrainProp p, SKColor wood) => Placed(art, p, () =>
    {
        float len = p.Size, w = 0.8f;
        // The shore is at y = 0 and the deck runs to negative y, so 0 degrees reaches up the
        // screen and 180 down it. The extra 0.6 laps back onto the land.
        using var deck = Shapes.RoundRect(new SKRect(-w, -len, w, 0.6f), 0.15f);
        using var head = Shapes.RoundRect(new SKRect(-w * 2.2f, -len - 0.4f, w * 2.2f, -len + 1.5f), 0.2f);
        // Joining deck and head gives one shadow and one run of shading, with no seam where they
        // overlap.
        using var whole = Shapes.Union(deck, head);
        art.Shadow(whole, 0.5f, 0.25f, 0.45f);
        art.Paint(whole, Fill.Horizontal(Tone.Lighter(wood, 0.15f), wood, Tone.Darker(wood, 0.25f)));
        using var planks = new SKPathBuilder();
        for (float y = -len; y < 0.6f; y += 0.34f)
        {
            // Lines span the wide head all the way along; clipping to the joined shape trims them
            // to the narrower deck.
            planks.MoveTo(-w * 2.2f, y);
            planks.LineTo(w * 2.2f, y);
        }
        using var lines = planks.Detach();
        art.Within(whole, () => art.Line(lines, 0.06f, Tone.Alpha(Tone.Darker(wood, 0.6f), 0.55f)));
        using var paint = new SKPaint { IsAntialias = true, Color = Tone.Darker(wood, 0.55f) };
        foreach (float x in new[] { -w * 2.2f, w * 2.2f })
            foreach (float y in new[] { -len - 0.4f, -len + 1.5f })
                art.Canvas.DrawCircle(x, y, 0.22f, paint);
    });

    /// <summary>A cluster of boulders round the place.</summary>
    public static void Rocks(ArtCanvas art, TerrainProp p, SKColor stone)
    {
        var rng = new Random(p.Seed);
        // Gives 3 to 5 boulders. ToList fixes the random values once; a lazy query would draw new
        // ones for the shadows and again for the boulders. Sorting by Y lets boulders lower on the
        // screen overlap those above.
        var stones = Enumerable.Range(0, 3 + rng.Next(3))
            .Select(_ => (X: p.X + rng.Next(-1f, 1f) * p.Size, Y: p.Y + rng.Next(-0.7f, 0.7f) * p.Size, R: p.Size * rng.Next(0.3f, 0.55f)))
            .OrderBy(s => s.Y).ToList();
        Canopy.Shadows(art, stones, ShadowInk, 0.5f, 0.35f, 0.15f);
        foreach (var (x, y, r) in stones) Canopy.Boulder(art, x, y, r, stone, rng.Next());
    }

    /// <summary>A ring of standing stones round the place.</summary>
    public static void Stones(ArtCanvas art, TerrainProp p, SKColor stone)
    {
        var rng = new Random(p.Seed);
        int n = 7;
        var ring = Enumerable.Range(0, n).Select(i =>
        {
            // Seven stones sit about 51 degrees apart and each shifts by at most about 9, so
            // neighbours cannot swap places or meet at one angle.
            float a = i * MathF.Tau / n + rng.Next(-0.15f, 0.15f);
            // The ring is flattened to 0.8 of its height. Stone radii do not grow with Size, so a
            // small Size crowds them.
            return (X: p.X + MathF.Cos(a) * p.Size, Y: p.Y + MathF.Sin(a) * p.Size * 0.8f, R: rng.Next(0.35f, 0.5f));
        }).ToList();
        Canopy.Shadows(art, ring.Select(s => (s.X, s.Y, s.R * 1.1f)), ShadowInk, 0.55f, 0.7f, 0.15f);
        foreach (var (x, y, r) in ring) Canopy.Boulder(art, x, y, r, stone, rng.Next(), 0.5f);
    }

    /// <summary>The broken walls of an old stone building, squared up at the place.</summary>
    public static void Ruin(ArtCanvas art, TerrainProp p, SKColor stone) => Placed(art, p, () =>
    {
        var rng = new Random(p.Seed);
        float s = p.Size / 2;
        using var b = new SKPathBuilder();
        // Four walls, each broken somewhere along its length.
        var corners = new SKPoint[] { new(-s, -s), new(s, -s), new(s, s), new(-s, s) };
        for (int i = 0; i < 4; i++)
        {
            var (a, c) = (corners[i], corners[(i + 1) % 4]);
            // The gap ends at 0.85 of the wall at the latest, so both ends stand and the corners
            // stay whole. On a wall 4 long, 0.4 and 0.2 leave a hole from 1.6 to 2.4.
            float gapFrom = rng.Next(0.3f, 0.55f), gapTo = gapFrom + rng.Next(0.12f, 0.3f);
            b.MoveTo(a);
            b.LineTo(a.X + (c.X - a.X) * gapFrom, a.Y + (c.Y - a.Y) * gapFrom);
            b.MoveTo(a.X + (c.X - a.X) * gapTo, a.Y + (c.Y - a.Y) * gapTo);
            b.LineTo(c);
        }
        // A stub of inner wall, running from the left side toward the middle.
        b.MoveTo(-s, 0.1f * s);
        b.LineTo(-0.2f * s, 0.1f * s);
        using var walls = b.Detach();
        // The offset is in the turned frame, so this shadow swings round with the prop's Degrees.
        using var shade = Shapes.Moved(walls, 0.2f, 0.28f);
        art.Line(shade, 0.62f, Tone.Alpha(ShadowInk, 0.45f));
        art.Line(walls, 0.62f, Tone.Darker(stone, 0.35f));
        art.Line(walls, 0.4f, stone);
        using var tops = Shapes.Moved(walls, -0.06f, -0.06f);
        art.Line(tops, 0.14f, Tone.Lighter(stone, 0.3f));
    });

    /// <summary>A burnt-out goblin tank: a rusty hull on its treads, the turret knocked askew, scorched ground round it.</summary>
    public static void Wreck(ArtCanvas art, TerrainProp p, SKColor rust, SKColor scorch) => Placed(art, p, () =>
    {
        var rng = new Random(p.Seed);
        float w = p.Size * 0.3f, h = p.Size * 0.5f, tread = p.Size * 0.14f;
        art.Halo(0, 0, p.Size * 0.9f, p.Size * 0.75f, scorch, 0.75f);
        // Both treads reach 0.1 under the hull so no ground shows between them; the right one is
        // cut short at the front.
        using var left = Shapes.RoundRect(new SKRect(-w - tread, -h, -w + 0.1f, h), tread * 0.4f);
        using var right = Shapes.RoundRect(new SKRect(w - 0.1f, -h * 0.8f, w + tread, h), tread * 0.4f);
        using var hull = Shapes.RoundRect(new SKRect(-w, -h * 0.85f, w, h * 0.9f), w * 0.35f);
        using var whole = Shapes.Union(left, right, hull);
        art.Shadow(whole, 0.35f, 0.2f, 0.5f);
        var iron = Tone.Darker(rust, 0.55f);
        art.Paint(left, Fill.Tube(iron, 0.5f));
        art.Paint(right, Fill.Tube(iron, 0.5f));
        art.Paint(hull, Fill.Lit(rust, 0.5f));
        // The second draw gives -1 or 1, so the turret is 25 to 70 degrees off to either side and
        // never lines up with the hull.
        float turn = rng.Next(25f, 70f) * (rng.Next(2) * 2 - 1), ty = -h * 0.05f;
        art.Canvas.Save();
        art.Canvas.RotateDegrees(turn, 0, ty);
        // Drawn before the turret, which then hides the root of the barrel.
        using var gun = Shapes.RoundRect(new SKRect(-0.12f, ty, 0.12f, ty + p.Size * 0.62f), 0.1f);
        art.Paint(gun, Fill.Tube(iron, 0.5f));
        using var turret = Shapes.Circle(0, ty, w * 0.7f);
        art.Paint(turret, Fill.Round(Tone.Darker(rust, 0.12f), 0.5f));
        art.Canvas.Restore();
        // Soot round a hole blown through the deck.
        art.Halo(w * 0.3f, h * 0.5f, w * 0.6f, w * 0.5f, scorch, 0.9f);
    });

    /// <summary>An old ship lying on the bottom: a broken hull and its mast, half under the water.</summary>
    public static void Shipwreck(ArtCanvas art, TerrainProp p, SKColor wood, SKColor water) => Placed(art, p, () =>
    {
        // Both are half measures: the bow is at -len, and the hull is about twice beam across.
        float len = p.Size / 2, beam = p.Size * 0.17f;
        using var b = new SKPathBuilder();
        b.MoveTo(0, -len);
        b.QuadTo(beam * 1.3f, -len * 0.4f, beam, len * 0.7f);
        // These points zigzag across the stern to make its broken edge.
        b.LineTo(beam * 0.3f, len * 0.5f);
        b.LineTo(-beam * 0.4f, len);
        b.LineTo(-beam, len * 0.75f);
        b.QuadTo(-beam * 1.3f, -len * 0.4f, 0, -len);
        b.Close();
        using var hull = b.Detach();
        art.Paint(hull, Fill.Tube(Tone.Darker(wood, 0.2f), 0.6f));
        using var ribs = new SKPathBuilder();
        for (float y = -len * 0.6f; y < len * 0.8f; y += 0.45f)
        {
            // Wider than the hull, whose curve swells to only about 1.06 of beam, so clipping ends
            // each rib at the side.
            ribs.MoveTo(-beam * 1.2f, y);
            ribs.LineTo(beam * 1.2f, y);
        }
        using var ribLines = ribs.Detach();
        art.Within(hull, () => art.Line(ribLines, 0.12f, Tone.Alpha(Tone.Darker(wood, 0.6f), 0.8f)));
        using var mast = EnemyShapes.Segments((0, -len * 0.2f, beam * 2.6f, len * 0.5f));
        art.Line(mast, 0.22f, Tone.Darker(wood, 0.3f));
        // The water over the sunken side.
        using var sunk = Shapes.Polygon(new(-beam * 2, len * 0.1f), new(beam * 3, len * 0.35f), new(beam * 3, len * 1.2f), new(-beam * 2, len * 1.2f));
        // Painted after hull and mast so it tints both, and the bare water beside them too, which
        // is why the colour needs to suit the water around the wreck.
        art.Paint(sunk, Fill.Flat(Tone.Alpha(water, 0.55f)));
        // Comes last, so the outline of the sunken stern still shows through the tint.
        art.Line(hull, 0.1f, Tone.Alpha(SKColors.White, 0.25f));
    });
}
