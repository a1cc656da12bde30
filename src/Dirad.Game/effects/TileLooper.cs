using System.Numerics;
using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// A backdrop of tiles stacked upwards: a tile that has fallen below the main camera's view
/// moves above the highest one, so the ground never runs out while the view climbs; when the view
/// jumps back down (a boss's end resets it), the tiles follow it down the same way.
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
        float span = tileHeight * n;
        for (int i = 0; i < n; i++)
        {
            var t = GameObject.GetChild(i).Transform;
            var p = t.Position;
            // how many whole stacks the tile lies off the stack that starts at the view's bottom
            float off = MathF.Floor((p.Y + tileHeight / 2 - bottom) / span);
            if (off != 0) t.Position = p - new Vector3(0, off * span, 0);
        }
    }
}
