using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>
/// The small pictures of the play screen: the heart by the health bar, the armour plate by the
/// armour bar, and the round badges that show which timed pickups are running.
/// </summary>
public static class HudIconArt
{
    const float IconSize = 40, IndicatorSize = 64;

    public static IReadOnlyList<SpriteRecipe> Recipes { get; } =
    [
        SpriteRecipe.Screen("UI/HeartIcon", IconSize, IconSize, art => Icon(art, () => PickupIcons.Heart(art, Palette.TrimRed, Palette.Ink))),
        SpriteRecipe.Screen("UI/ArmorIcon", IconSize, IconSize, art => Icon(art, () => PickupIcons.ArmorPlate(art, Palette.Ink))),
        .. new[] { "Shield", "Magnet", "DoubleStars" }.Select(name => SpriteRecipe.Screen($"UI/Indicator{name}", IndicatorSize, IndicatorSize,
            art => PickupArt.DrawBadge(art, PickupArt.LookOf(name), IndicatorSize - 6))),
    ];

    /// <summary>A pickup icon on its own, as big as fits, over a soft shadow so it reads on any ground.</summary>
    static void Icon(ArtCanvas art, Action draw)
    {
        float scale = (art.Width - 6) / 64f;
        art.At(art.Width / 2 - 0.5f, art.Height / 2 - 1, scale, 0, () =>
        {
            art.Silhouette(Tone.Alpha(Palette.Ink, 0.35f), () => art.At(1.5f, 3, 1, 0, draw), 1.5f);
            draw();
        });
    }
}
