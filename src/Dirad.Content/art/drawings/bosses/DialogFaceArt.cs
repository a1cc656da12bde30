using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>
/// The faces in the boss conversation: a round badge for each of the nine goblin bosses, each in
/// its own colour with its own headgear, Varozer the panda in his, and Rikuto-Sensei, the old
/// panda of the tutorial, with his white beard and red headband.
/// </summary>
public static class DialogFaceArt
{
    const float Size = 128;

    /// <summary>Badge colour and what the boss wears: 0 nothing, 1 horns, 2 a spiked helmet, 3 a crown.</summary>
    static readonly (SKColor Badge, int Headgear)[] Bosses =
    [
        (new(0x5E, 0x9C, 0x3A), 0), (new(0x3A, 0x7C, 0xB8), 1), (new(0xC8, 0x6A, 0x28), 2),
        (new(0x9A, 0x3A, 0xB0), 1), (new(0xB8, 0x2E, 0x2E), 2), (new(0x3A, 0x9C, 0x8C), 0),
        (new(0x8C, 0x6E, 0x3A), 2), (new(0x4A, 0x4A, 0x6A), 1), (new(0xD8, 0xA0, 0x1E), 3),
    ];

    public static IReadOnlyList<SpriteRecipe> Recipes { get; } =
    [
        .. Bosses.Select((b, i) => SpriteRecipe.Screen($"UI/BossFace{i + 1}", Size, Size, art => Goblin(art, b.Badge, b.Headgear))),
        SpriteRecipe.Screen("UI/DiradFace", Size, Size, Panda),
        SpriteRecipe.Screen("UI/SenseiFace", Size, Size, Sensei),
    ];

    static void Badge(ArtCanvas art, SKColor colour)
    {
        using var disc = Shapes.Circle(64, 64, 58);
        art.Shape(disc, Fill.Round(colour), 5);
        art.Gloss(disc, 0.3f, 0.4f, 0.08f);
    }

    static void Goblin(ArtCanvas art, SKColor badge, int headgear)
    {
        Badge(art, badge);
        GoblinHead.Draw(art, 64, 72, 26);
        switch (headgear)
        {
            case 1:
                foreach (float side in new[] { -1f, 1f })
                {
                    using var horn = Shapes.RoundedPolygon(2, new(64 + side * 12, 50), new(64 + side * 22, 48), new(64 + side * 30, 20));
                    art.Shape(horn, Fill.Tube(new SKColor(0xF2, 0xE6, 0xC8)), 3);
                }
                break;
            case 2:
                using (var helmet = Shapes.RoundRect(new SKRect(40, 36, 88, 54), 10, 10, 2, 2))
                    art.Shape(helmet, Fill.Lit(EnemyPalette.Gunmetal), 3);
                BossParts.Spike(art, new(64, 38), 180, 16, 9);
                break;
            case 3:
                using (var crown = Shapes.Polygon(new(42, 52), new(42, 30), new(53, 42), new(64, 26), new(75, 42), new(86, 30), new(86, 52)))
                    art.Shape(crown, Fill.Lit(Palette.Gold), 3, Palette.GoldInk);
                break;
        }
    }

    static void Sensei(ArtCanvas art)
    {
        Badge(art, new SKColor(0xB8, 0x3A, 0x48));
        PandaPlane.PandaHead(art, 64, 66, 32);
        using var beard = Shapes.RoundedPolygon(4, new(44, 82), new(84, 82), new(70, 112), new(64, 120), new(58, 112));
        art.Shape(beard, Fill.Round(new SKColor(0xF4, 0xF2, 0xEC)), 3);
        using var band = Shapes.RoundRect(new SKRect(34, 44, 94, 54), 4);
        art.Shape(band, Fill.Lit(Palette.TrimRed), 3);
        using var knot = Shapes.RoundedPolygon(2, new(92, 46), new(110, 38), new(106, 52));
        art.Shape(knot, Fill.Lit(Palette.TrimRed), 3);
    }

    static void Panda(ArtCanvas art)
    {
        Badge(art, new SKColor(0x4C, 0xA8, 0xE8));
        PandaPlane.PandaHead(art, 64, 70, 34);
    }
}
