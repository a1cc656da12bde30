using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>
/// A burly goblin in a flying wooden tub, one fist raised with the end of a chain: the spiked mace
/// ball (a sprite of its own) swings round him on it.
/// </summary>
public static class MaceGoblin
{
    public static IReadOnlyList<SpriteRecipe> Recipes { get; } =
    [
        .. EnemySprite.WithHit(EnemySprite.Designed("Enemy/MaceGoblin", 2.6f, new SKSize(110, 110), Draw, new SKPoint(55, 60))),
        EnemySprite.Designed("Enemy/Mace", 1.4f, new SKSize(100, 100), art => SpikedBall.Draw(art, 50, 50, 27, 8, EnemyPalette.Iron, 0.2f)),
    ];

    static void Draw(ArtCanvas art)
    {
        float outline = art.OutlineFor(100), seam = outline * 0.6f;
        CraftParts.Propeller(art, 55, 96, 24, EnemyPalette.Brass, seam);
        using var tub = Shapes.Circle(55, 62, 31);
        art.Shape(tub, Fill.Round(EnemyPalette.Wood), outline);
        art.Within(tub, () =>
        {
            // Staves, and two iron hoops round the tub.
            using var staves = EnemyShapes.Segments([.. Enumerable.Range(0, 12).Select(i => (24f + i * 6f, 30f, 24f + i * 6f, 94f))]);
            art.Line(staves, 1.1f, Tone.Alpha(Tone.Darker(EnemyPalette.Wood, 0.5f), 0.6f));
        });
        using var hoop = EnemyShapes.Arcs(55, 62, 27.5f, (0, 360));
        art.Line(hoop, 3.2f, EnemyPalette.Iron);
        using var inside = Shapes.Circle(55, 60, 24);
        art.Paint(inside, Fill.Vertical(Tone.Darker(EnemyPalette.Wood, 0.75f), Tone.Darker(EnemyPalette.Wood, 0.5f)));
        using var torso = Shapes.Oval(new SKRect(35, 52, 75, 82));
        art.Within(inside, () => art.Shape(torso, Fill.Round(EnemyPalette.Leather), seam));
        // The free arm leans on the rim; the other is raised high with the chain.
        using var restArm = EnemyShapes.Segments((40, 62, 30, 76));
        Arm(art, restArm, outline);
        using var raised = EnemyShapes.Segments((70, 60, 84, 44), (84, 44, 90, 28));
        Arm(art, raised, outline);
        using var chain = EnemyShapes.Segments((92, 24, 104, 6));
        art.Line(chain, 4.5f + outline * 1.6f, Palette.Ink);
        art.Line(chain, 4.5f, EnemyPalette.Gunmetal);
        for (int i = 0; i < 4; i++)
        {
            using var link = Shapes.Circle(93 + i * 3.3f, 22 - i * 4.8f, 1.4f);
            art.Paint(link, Fill.Flat(Tone.Lighter(EnemyPalette.Gunmetal, 0.5f)));
        }
        foreach (var (x, y) in new[] { (30f, 77f), (90.5f, 27f) })
        {
            using var fist = Shapes.Circle(x, y, 6.5f);
            art.Shape(fist, Fill.Round(EnemyPalette.GoblinSkin), seam);
        }
        GoblinHead.Draw(art, 55, 52, 15);
        // A spiked iron helmet rim across the brow.
        using var helmet = Shapes.RoundRect(new SKRect(44, 34, 66, 41), 3.5f);
        art.Shape(helmet, Fill.Tube(EnemyPalette.Gunmetal), seam);
        using var spike = Shapes.RoundedPolygon(1, new(51.5f, 35), new(55, 26), new(58.5f, 35));
        art.Shape(spike, Fill.Tube(Palette.Steel), seam * 0.7f);
    }

    static void Arm(ArtCanvas art, SKPath path, float outline)
    {
        art.Line(path, 11 + outline * 2, Palette.Ink);
        art.Line(path, 11, EnemyPalette.GoblinSkin);
    }
}
