using System.Numerics;
using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// A backdrop of tiles stacked upwards: a tile that has fallen below the main camera's view
/// moves above the highest one, so the ground never runs out while the view climbs.
/// </summary>
public sealed class TileLooper : Component
{
    /// <summary>Height of one tile in world units; the children are the tiles.</summary>
    public float tileHeight = 24f;

    protected override void LateUpdate()
    {
        var cam = Camera.Main;
        if (cam == null) return;
        float bottom = cam.ViewBounds.YMin;
        int n = GameObject.ChildCount;
        for (int i = 0; i < n; i++)
        {
            var t = GameObject.GetChild(i).Transform;
            var p = t.Position;
            if (p.Y + tileHeight / 2 < bottom) t.Position = p + new Vector3(0, tileHeight * n, 0);
        }
    }
}
