namespace Dirad.Content.Art;

/// <summary>The gold star shown beside every price and balance.</summary>
public static class StarIconArt
{
    public static SpriteRecipe Recipe { get; } = SpriteRecipe.Screen("UI/StarIcon", 64, 64, Draw);

    static void Draw(ArtCanvas art) => GoldStar.Draw(art, art.Width / 2, art.Height / 2 - 1.5f, art.Width * 0.43f);
}
