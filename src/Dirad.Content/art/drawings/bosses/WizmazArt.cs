/*
 * Supplies three sprites: the bomber's body, its bomb and the blast. Draw stacks the bomber from
 * back to front: halo, engines, tail, wings, fuselage, skull, then pads and spikes, so each layer
 * hides the roots of the one beneath. Engine, Skull, Spikes and Fuselage each serve that pass,
 * while Bomb and Blast stand alone with design sizes of their own. The tables of engines, plates
 * and pads are read-only and hold both sides of the plane.
 */
using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>
/// Wizmaz's war bomber, the tutorial's boss: broader than any bomber of the stages, painted
/// blood red and black, six engines glowing like forges, saw-toothed wings bristling with
/// brass spikes and a goblin skull on the nose; and the bomb it drops on its way in and the
/// blast of its secret weapon.
/// </summary>
public static class WizmazArt
{
    /// <summary>
    /// The plane is symmetric about Mid, half of 210, so the two x values of a hand-mirrored pair
    /// add up to 210, as 85 and 125 do in Pads.
    /// </summary>
    static readonly SKSize Design = new(210, 150);
    static readonly SKColor Paint = new(0x8A, 0x1C, 0x26), Night = new(0x2A, 0x22, 0x30), Ember = new(0xFF, 0x5A, 0x1E);
    const float Mid = 105;

    /// <summary>The turret pads, in design units, where the layout puts its turrets.</summary>
    public static readonly SKPoint[] Pads = [new(85, 71), new(125, 71), new(51, 71), new(159, 71), new(21, 78), new(189, 78)];

    /// <summary>
    /// Static members are set in the order they are written, so Design and Pads must stay above
    /// Body, and Body above Recipes. Moved below, Pads would reach BossBody as null, and reading
    /// Body.Recipe would throw.
    /// </summary>
    public static BossBody Body { get; } = new("Boss/PlaneWizmaz", Design, Pads, Draw);

    public static IReadOnlyList<SpriteRecipe> Recipes { get; } =
    [
        Body.Recipe,
        EnemySprite.Designed("Boss/WizmazBomb", 2.6f, new SKSize(60, 100), Bomb),
        EnemySprite.Designed("Boss/SecretBlast", 24f, new SKSize(240, 120), Blast),
    ];

    /// <summary>
    /// Engine centres in mirrored pairs: 30 with 180, 58 with 152, 82 with 128. Move both of a pair
    /// together.
    /// </summary>
    static readonly float[] Engines = [30, 58, 82, 128, 152, 180];

    static void Draw(ArtCanvas art)
    {
        float outline = BossParts.Outline, seam = BossParts.Seam;
        // Only the right wing is plotted, from the centre line outwards, and Symmetric supplies
        // the left. The nose points down the screen, so the zigzag of points from (204, 82) back
        // to (140, 84) is the leading edge.
        using var wingHalf = Shapes.RoundedPolygon(3, new(Mid, 48), new(196, 60), new(208, 70), new(204, 82),
            new(188, 86), new(180, 80), new(168, 88), new(160, 82), new(148, 90), new(140, 84), new(Mid, 94));
        using var wings = Shapes.Symmetric(wingHalf, Mid);
        using var tailHalf = Shapes.RoundedPolygon(3, new(Mid, 2), new(146, 0), new(156, 8), new(150, 20), new(136, 18), new(Mid, 34));
        using var tail = Shapes.Symmetric(tailHalf, Mid);
        using var fuselage = Fuselage();

        art.Halo(Mid, 75, 110, 70, Tone.Alpha(Ember, 0.18f), 0.18f);
        // Engines go under the wings, which then cover the middle of each pod and leave the hot
        // exhaust showing behind and the cowl and propeller in front.
        foreach (float x in Engines) Engine(art, x, outline);
        art.Shape(tail, Fill.Lit(Night), outline);
        art.Shape(wings, Fill.Lit(Paint), outline);
        art.Within(wings, () =>
        {
            // The dark wing roots are a plain block taller than the wing, so they rely on being
            // drawn within the wings for their upper and lower edges.
            using var roots = Shapes.RoundRect(new SKRect(70, 40, 140, 100), 0);
            art.Paint(roots, Fill.Lit(Night));
            using var panelLines = EnemyShapes.Segments((10, 76, 200, 76), (150, 56, 150, 92), (60, 56, 60, 92), (180, 64, 180, 86), (30, 64, 30, 86));
            art.Line(panelLines, 0.7f, Tone.Alpha(Palette.Ink, 0.4f));
            // the war paint: black fangs along each wing
            for (int i = 0; i < 5; i++)
            {
                // Each fang moves 11 out and 2 down, following the wing's slope: the first has its
                // top at y 60 and its tip at 74, the fifth starts at x 190 with its top at 68 and
                // its tip at 82.
                float x = 146 + i * 11;
                using var fang = Shapes.Polygon(new(x, 60 + i * 2), new(x + 7, 61 + i * 2), new(x + 3.5f, 74 + i * 2));
                using var mirrored = Shapes.MirrorX(fang, Mid);
                art.Paint(fang, Fill.Flat(Tone.Alpha(Palette.Ink, 0.75f)));
                art.Paint(mirrored, Fill.Flat(Tone.Alpha(Palette.Ink, 0.75f)));
            }
        });
        art.Gloss(wings, 0.25f, 0.35f, 0.03f);
        foreach (var (x, y, w, h) in ArmourPlates) BossParts.Plate(art, new SKRect(x, y, x + w, y + h), EnemyPalette.Iron);
        using var leading = EnemyShapes.Segments((122, 94, 204, 82), (88, 94, 6, 82));
        // The trim runs straight while the wing edge is toothed, so it is clipped to the wings;
        // otherwise it would bridge the notches in open air.
        art.Within(wings, () => BossParts.Trim(art, leading, 1.8f));

        art.Shape(fuselage, Fill.Tube(Night), outline);
        art.Within(fuselage, () =>
        {
            using var stripe = Shapes.RoundRect(new SKRect(96, 20, 114, 120), 0);
            art.Paint(stripe, Fill.Tube(Paint));
            using var bay = Shapes.RoundRect(new SKRect(98, 46, 112, 96), 3);
            art.Paint(bay, Fill.Vertical(Tone.Darker(Night, 0.4f), Tone.Darker(Night, 0.6f)));
            using var doors = EnemyShapes.Segments((Mid, 47, Mid, 95));
            art.Line(doors, 0.8f, Tone.Alpha(Ember, 0.6f));
        });
        // The spine is in two pieces to leave the bomb bay, y 46 to 96, uncovered.
        using var spine = EnemyShapes.Segments((Mid, 26, Mid, 44), (Mid, 100, Mid, 110));
        BossParts.Trim(art, spine, 1.6f);
        using var fin = Shapes.RoundRect(new SKRect(102, 0, 108, 30), 3);
        art.Shape(fin, Fill.Tube(Paint), seam);
        Skull(art, seam);
        using var cockpit = Shapes.RoundRect(new SKRect(97, 30, 113, 42), 4);
        art.Shape(cockpit, Fill.Round(Tone.Mix(Palette.Glass, Ember, 0.35f)), seam);
        art.Glint(100.5f, 33, 2.4f, 1.2f, -40, 0.7f);

        // These are the same points Body hands to BossBody, so the painted pads cannot drift from
        // the layout. They come after the armour, which would otherwise cover them.
        BossParts.Pads(art, Pads, Paint);
        CraftParts.Rivets(art, 0.8f, Night, new(92, 48), new(118, 48), new(92, 104), new(118, 104), new(40, 80), new(170, 80));
        Spikes(art);
    }

    /// <summary>
    /// Plates are placed by their top left corner, so a mirrored plate stands at 210 - X - W: the
    /// one at 64, 13 wide, pairs with 210 - 64 - 13 = 133.
    /// </summary>
    static readonly (float X, float Y, float W, float H)[] ArmourPlates =
    [
        (64, 80, 13, 10), (133, 80, 13, 10), (36, 81, 10, 8), (164, 81, 10, 8), (138, 6, 9, 9), (63, 6, 9, 9),
    ];

    /// <summary>An engine pod with a forge-hot exhaust and a red-tipped propeller.</summary>
    static void Engine(ArtCanvas art, float x, float outline)
    {
        using var exhaust = Shapes.RoundRect(new SKRect(x - 3.5f, 46, x + 3.5f, 56), 2);
        // The glow is laid first so the exhaust's crisp shape sits on top of it.
        art.Glow(exhaust, Tone.Alpha(Ember, 0.8f), 5, 2);
        art.Shape(exhaust, Fill.Vertical(EnemyPalette.HotCore, Ember), BossParts.Seam * 0.8f);
        using var pod = Shapes.RoundRect(new SKRect(x - 7, 52, x + 7, 104), 6);
        art.Shape(pod, Fill.Tube(EnemyPalette.Iron), outline * 0.8f);
        using var cowl = EnemyShapes.Segments((x - 6.5f, 95, x + 6.5f, 95));
        art.Within(pod, () => art.Line(cowl, 2.4f, Palette.Gold));
        // The propeller turns just ahead of the pod's front end at 104. It reaches 16 to either
        // side, so the discs of engines at 58 and 82 overlap by 8.
        CraftParts.Propeller(art, x, 105.5f, 16, Palette.TrimRed, BossParts.Seam * 0.8f);
    }

    /// <summary>The nose: a horned goblin skull with eyes that glow.</summary>
    static void Skull(ArtCanvas art, float seam)
    {
        foreach (float side in new[] { -1f, 1f })
            BossParts.Spike(art, new(Mid + side * 12, 124), side * 35, 12, 5);
        // The skull spans y 112 to 146 and covers the fuselage's blunt end at 126, so it must be
        // drawn after it.
        using var skull = Shapes.RoundedPolygon(6, new(90, 112), new(120, 112), new(124, 128), new(114, 146), new(96, 146), new(86, 128));
        art.Shape(skull, Fill.Round(new SKColor(0xE8, 0xE0, 0xC8)), BossParts.Outline);
        foreach (float x in new[] { 98.5f, 111.5f })
        {
            using var eye = Shapes.Oval(new SKRect(x - 4.5f, 122, x + 4.5f, 131));
            art.Glow(eye, Tone.Alpha(EnemyPalette.Danger, 0.9f), 4, 2);
            art.Shape(eye, Fill.Round(EnemyPalette.Danger, 1.3f), seam);
            art.Glint(x - 1, 124.5f, 1.6f, 1f, -40, 0.9f);
        }
        using var teeth = EnemyShapes.Segments((97, 139, 97, 144), (101.5f, 139, 101.5f, 145), (106, 139, 106, 145), (110.5f, 139, 110.5f, 144), (95, 139, 115, 139));
        art.Line(teeth, 1.1f, Tone.Alpha(Palette.Ink, 0.8f));
    }

    static void Spikes(ArtCanvas art)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            foreach (float x in new[] { 126f, 150f, 172f, 196f })
                BossParts.Spike(art, new(Mid + side * (x - Mid), 94 - (x - Mid) * 0.12f), -10 * side, 7, 3.4f);
            BossParts.Spike(art, new(Mid + side * 103, 72), -90 * side, 7, 3.6f);
            BossParts.Spike(art, new(Mid + side * 50, 4), -150 * side, 6, 3f);
        }
    }

    /// <summary>
    /// Runs from the nose up the right side, round the tail and down the left with mirrored control
    /// points. The tail curve only leans towards its control point at y 2 and peaks at 5. The
    /// caller owns the returned path and disposes of it.
    /// </summary>
    static SKPath Fuselage()
    {
        using var p = new SKPathBuilder();
        p.MoveTo(Mid, 126);
        p.CubicTo(119, 126, 124, 112, 124, 96);
        p.CubicTo(124, 62, 119, 26, 112, 8);
        p.QuadTo(Mid, 2, 98, 8);
        p.CubicTo(91, 26, 86, 62, 86, 96);
        p.CubicTo(86, 112, 91, 126, Mid, 126);
        p.Close();
        return p.Detach();
    }

    /// <summary>A fat finned bomb, nose down, with a hazard band and a lit fuse light.</summary>
    static void Bomb(ArtCanvas art)
    {
        float outline = art.OutlineFor(60);
        using var fins = Shapes.Polygon(new(12, 4), new(48, 4), new(40, 26), new(20, 26));
        art.Shape(fins, Fill.Lit(EnemyPalette.Iron), outline * 0.8f);
        using var body = Shapes.RoundRect(new SKRect(10, 18, 50, 96), 20);
        art.Shape(body, Fill.Tube(Night), outline);
        art.Within(body, () =>
        {
            // The band is as wide as the whole design, and the body's outline trims it to the
            // bomb's width.
            using var band = Shapes.RoundRect(new SKRect(0, 50, 60, 60), 0);
            art.Paint(band, Fill.Flat(EnemyPalette.Hazard));
        });
        using var lamp = Shapes.Circle(30, 78, 6);
        art.Glow(lamp, Tone.Alpha(EnemyPalette.Danger, 0.9f), 4, 2);
        art.Shape(lamp, Fill.Round(EnemyPalette.Danger, 1.2f), outline * 0.6f);
        art.Gloss(body, 0.3f, 0.4f, 0.08f);
    }

    /// <summary>The secret weapon's blast front: a wall of violet fire with a white-hot edge, leading at the bottom.</summary>
    static void Blast(ArtCanvas art)
    {
        // rounded off at the ends: the blast is wider than the view, so its corners are never seen
        using var body = Shapes.RoundRect(new SKRect(2, 0, 238, 118), 36);
        art.Paint(body, Fill.Vertical(new SKColor(0x8A, 0x2C, 0xF0, 0), new SKColor(0xC0, 0x30, 0xE8, 0xB0), new SKColor(0xFF, 0x4A, 0x8A, 0xE8)));
        // One zigzag is stroked twice, wide pink and then narrow white, which leaves a coloured
        // fringe around the white edge.
        using var front = EnemyShapes.Zigzag(new SKPoint(14, 108), new SKPoint(226, 108), 22, 6, 5);
        art.Line(front, 12, new SKColor(0xFF, 0x8A, 0xC8, 0xE0));
        art.Line(front, 5, SKColors.White);
        for (int i = 0; i < 9; i++)
        {
            float x = 14 + i * 27;
            // Tongues stand 27 apart and their tips cycle through y 60, 46 and 32, so the fire
            // looks uneven without any randomness. Each fades from clear at the tip to its
            // strongest at the base, next to the front.
            using var tongue = Shapes.Polygon(new(x - 8, 110), new(x + 8, 110), new(x + 2, 60 - (i % 3) * 14));
            art.Paint(tongue, Fill.Vertical(new SKColor(0xFF, 0xFF, 0xFF, 0), new SKColor(0xFF, 0xC8, 0xF0, 0xC0)));
        }
    }
}
