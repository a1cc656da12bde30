using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>
/// What the panda picks up in flight: round badges 1.6 units across, one colour and icon each, and
/// the collectible gold star.
/// </summary>
public static class PickupArt
{
    /// <summary>Badge diameter in world units.</summary>
    public const float Size = 1.6f;

    /// <summary>A pickup's name, badge colour and icon; the HUD indicators wear the same.</summary>
    public sealed record Look(string Name, SKColor Color, Action<ArtCanvas, SKColor> Icon);

    public static IReadOnlyList<Look> Looks { get; } =
    [
        new("Health", Palette.HealthGreen, PickupIcons.Cross),
        new("Armor", Palette.ArmorBlue, PickupIcons.ArmorPlate),
        new("Shield", Palette.ShieldCyan, PickupIcons.Bubble),
        new("Magnet", Palette.MagnetViolet, PickupIcons.Magnet),
        new("DoubleStars", Palette.Gold, PickupIcons.TimesTwo),
        new("Laser", Palette.LaserRed, PickupIcons.Laser),
        new("Bomb", Palette.BombOrange, PickupIcons.Bomb),
        new("Tesla", Palette.TeslaBlue, PickupIcons.Lightning),
        new("Blades", Palette.BladeSilver, PickupIcons.Blades),
    ];

    /// <summary>The badges are also the hangar's and the shops' icons, up to 150 pixels across.</summary>
    public static IReadOnlyList<SpriteRecipe> Recipes { get; } =
    [
        .. Looks.Select(look => SpriteRecipe.World($"Pickup/{look.Name}", Size + 0.3f, Size + 0.3f, art => DrawBadge(art, look, Size)).ShownLargeOnScreens()),
        SpriteRecipe.World("Pickup/Star", 1.2f, 1.2f, Star),
    ];

    public static Look LookOf(string name) => Looks.Single(l => l.Name == name);

    /// <summary>The pickup's badge, <paramref name="diameter"/> across, centred in the canvas (a touch high, for its shadow).</summary>
    public static void DrawBadge(ArtCanvas art, Look look, float diameter)
    {
        float scale = diameter / Badge.DesignSize;
        art.At(art.Width / 2, art.Height / 2 - diameter * 0.025f, scale, 0,
            () => Badge.Draw(art, look.Color, () => look.Icon(art, Badge.IconInk(look.Color))));
    }

    /// <summary>The collectible star, 0.9 units: plump and glossy, with a faint warm glow round it.</summary>
    static void Star(ArtCanvas art)
    {
        float c = art.Width / 2;
        art.Halo(c, c, c, c, new SKColor(0xFF, 0xE2, 0x6A), 0.45f);
        GoldStar.Draw(art, c, c + 0.01f, 0.45f);
    }
}
