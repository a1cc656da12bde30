using System.Numerics;
using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>
/// How enemy sprites are framed: each drawing works in its own design box, scaled to the
/// sprite's width in world units, and most come with a white hit flash of the same outline.
/// </summary>
public static class EnemySprite
{
    /// <summary>
    /// A world sprite <paramref name="width"/> units wide; its height follows the design box.
    /// The pivot is a point of the design box (its centre unless given).
    /// </summary>
    public static SpriteRecipe Designed(string name, float width, SKSize design, Action<ArtCanvas> draw, SKPoint? pivot = null)
    {
        float scale = width / design.Width;
        var p = pivot ?? new SKPoint(design.Width / 2, design.Height / 2);
        return SpriteRecipe.World(name, width, design.Height * scale, art => art.At(0, 0, scale, 0, () => draw(art)))
            with { Pivot = new Vector2(p.X / design.Width, 1 - p.Y / design.Height) };
    }

    /// <summary>The same sprite as a flat white silhouette: what shows for a moment when it is hit.</summary>
    public static SpriteRecipe Hit(SpriteRecipe of, string name) =>
        of with { Name = name, Draw = art => art.Silhouette(SKColors.White, () => of.Draw(art)) };

    /// <summary>The sprite and its hit flash, named NAME and NAMEHit.</summary>
    public static SpriteRecipe[] WithHit(SpriteRecipe sprite) => [sprite, Hit(sprite, sprite.Name + "Hit")];
}
