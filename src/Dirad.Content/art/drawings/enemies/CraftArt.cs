using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>The recolourable goblin plane in its nine grades, and its white hit flashes.</summary>
public static class CraftArt
{
    /// <summary>Wing tip to wing tip in world units.</summary>
    public const float Span = 2.4f;

    /// <summary>
    /// The hit flashes go with the shade digit: "Enemy/Hit1" serves Blue1, Yellow1 and Orange1. All
    /// grades share one outline, so the three flashes are alike.
    /// </summary>
    public static string HitName(int shade) => $"Enemy/Hit{shade}";

    public static IReadOnlyList<SpriteRecipe> Recipes { get; } =
    [
        .. CraftGrade.All.Select(Plane),
        .. new[] { 1, 2, 3 }.Select(shade => EnemySprite.Hit(Plane(CraftGrade.All[0]), HitName(shade))),
    ];

    static SpriteRecipe Plane(CraftGrade grade) =>
        EnemySprite.Designed(grade.SpriteName, Span * 1.1f, new SKSize(110, 110),
            art => art.At(5, 5, 1, 0, () => GoblinPlane.Draw(art, grade.Body, EnemyPalette.Danger)));
}
