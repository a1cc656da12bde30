using System.Numerics;
using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// The electrified line maze: each air holder's markers are joined by lines, marker to next
/// marker, and the holder's edge collider runs along the same chain.
/// </summary>
public sealed class AirLavirint : Component
{
    readonly List<Vector2> points = [];

    protected override void Awake()
    {
        for (int i = 0; i < GameObject.ChildCount; i++) Chain(GameObject.GetChild(i));
    }

    void Chain(SceneObject holder)
    {
        points.Clear();
        int n = holder.ChildCount;
        for (int m = 0; m < n; m++)
        {
            var marker = holder.GetChild(m).Transform;
            if (m + 1 < n)
            {
                var line = marker.GameObject.GetComponent<LineRenderer>();
                line?.SetPosition(0, marker.Position);
                line?.SetPosition(1, holder.GetChild(m + 1).Transform.Position);
            }
            points.Add(new Vector2(marker.LocalPosition.X, marker.LocalPosition.Y));
        }
        var edge = holder.GetComponent<EdgeCollider>();
        if (edge == null) return;
        edge.Points.Clear();
        edge.Points.AddRange(points);
    }
}
