using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>A single soft cloud for drifting sky layers and smoke puffs.</summary>
public static class CloudArt
{
    public static SpriteRecipe Recipe { get; } = SpriteRecipe.World("Fx/Cloud", 5.5f, 3.4f, Draw);

    static void Draw(ArtCanvas art)
    {
        float pad = 0.3f;
        Cloud.Draw(art, new SKRect(pad, pad, art.Width - pad, art.Height - pad), 0.09f);
    }
}
