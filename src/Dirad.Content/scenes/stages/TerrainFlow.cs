using Dirad.Content.Art;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>
/// The moving light over a terrain piece: glints drifting over water, and a slow glow rising
/// through lava. A faint additive sheet the size of the piece, scrolled by its effect component.
/// </summary>
public static class TerrainFlow
{
    public static void Add(SceneObject piece, StageFamily family, int terrainType)
    {
        // the water kept for the ship glints in every family, the volcano's dark lake too
        if (family.AtSea || terrainType == StageFamily.Water)
        {
            var drift = Sheet(piece, "WaterFlow", "Fx/WaterGlints", new Color(0.85f, 0.95f, 1f, 0.3f)).GameObject.AddComponent<OffsetTexture>();
            drift.offsetSpeedX = 40f;
            drift.offsetSpeedY = 14f;
        }
        else if (family.Stage == MoveBg.stage.lava) Sheet(piece, "LavaFlow", "Fx/LavaGlow", new Color(1f, 0.75f, 0.55f, 0.55f))
            .GameObject.AddComponent<AnimatedTexture>().scrollSpeed = 0.04f;
    }

    static SpriteRenderer Sheet(SceneObject piece, string name, string sprite, Color tint)
    {
        var sr = new SceneObject(name, piece).AddComponent<SpriteRenderer>();
        sr.Sprite = Sprites.Get(sprite);
        sr.Additive = true;
        sr.Color = tint;
        sr.SortingOrder = -99;
        return sr;
    }
}
