using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>
/// The hangar's pictures of the three gun upgrades, on a steel badge like the pickups': one big
/// cannon for the main gun, a pair pointing forward for the wing guns, a pair splayed for the side guns.
/// </summary>
public static class GunIconArt
{
    const float Size = 96;
    static readonly SKColor Face = new(0x6E, 0x86, 0xA8);

    public static IReadOnlyList<SpriteRecipe> Recipes { get; } =
    [
        Icon("UI/GunIconMain", () => [(0f, 0f, 1.25f)]),
        Icon("UI/GunIconWing", () => [(-13f, 0f, 0.9f), (13f, 0f, 0.9f)]),
        Icon("UI/GunIconSide", () => [(-12f, -22f, 0.85f), (12f, 22f, 0.85f)]),
    ];

    static SpriteRecipe Icon(string name, Func<(float x, float degrees, float scale)[]> barrels) =>
        SpriteRecipe.Screen(name, Size, Size, art => art.At(Size / 2, Size / 2 - 2, (Size - 6) / Badge.DesignSize, 0,
            () => Badge.Draw(art, Face, () =>
            {
                foreach (var (x, degrees, scale) in barrels()) art.At(x, 4, scale, degrees, () => Barrel(art));
            })));

    // A barrel pointing up, its muzzle at the top, its breech on a round mount.
    static void Barrel(ArtCanvas art)
    {
        float line = art.OutlineFor(60) * 0.8f;
        using var tube = Shapes.RoundRect(new SKRect(-5, -28, 5, 10), 3);
        art.Shape(tube, Fill.Tube(Palette.Charcoal, 1.3f), line, Palette.Ink);
        using var muzzle = Shapes.RoundRect(new SKRect(-7, -30, 7, -22), 2.5f);
        art.Shape(muzzle, Fill.Tube(Palette.Steel, 1.2f), line, Palette.Ink);
        using var mount = Shapes.Circle(0, 12, 10);
        art.Shape(mount, Fill.Round(Palette.Steel, 1.1f), line, Palette.Ink);
        using var ring = Shapes.RoundRect(new SKRect(-6, -6, 6, -2), 1.5f);
        art.Paint(ring, Fill.Flat(Palette.TrimRed));
    }
}
