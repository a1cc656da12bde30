using System.Numerics;

namespace Dirad.Engine;

/// <summary>
/// Something the backend draws. Renderers only hold data; drawing reads them and changes
/// nothing. The visibility callbacks compare their bounds with the main camera's view.
/// </summary>
public abstract class Renderer : Component
{
    /// <summary>Drawn after everything of a lower order; equal orders draw far (larger z) first.</summary>
    public int SortingOrder;
    [RuntimeOnly] internal bool isVisible;

    public bool IsVisible => isVisible;

    /// <summary>The axis-aligned box the renderer covers in the world (x, y).</summary>
    public abstract Rect WorldBounds();

    protected override void Awake() => World.Rendering.Register(this);
    protected override void OnDestroy() => World.Rendering.Unregister(this);

    /// <summary>The alpha of every fade group above, multiplied.</summary>
    public float GroupAlpha()
    {
        float a = 1f;
        for (var o = GameObject; o != null; o = o.Parent)
        {
            var g = o.GetComponent<FadeGroup>();
            if (g != null && g.Enabled) a *= g.Alpha;
        }
        return a;
    }

    /// <summary>The world box around a local rectangle: its centre placed, its half sizes spread along the placed axes.</summary>
    protected Rect BoundsOfLocalRect(Vector2 min, Vector2 max)
    {
        ref readonly var m = ref Transform.WorldMatrix;
        float cx = (min.X + max.X) * 0.5f, cy = (min.Y + max.Y) * 0.5f;
        float hx = (max.X - min.X) * 0.5f, hy = (max.Y - min.Y) * 0.5f;
        float x = cx * m.M11 + cy * m.M21 + m.M41, y = cx * m.M12 + cy * m.M22 + m.M42;
        float ex = MathF.Abs(m.M11) * hx + MathF.Abs(m.M21) * hy, ey = MathF.Abs(m.M12) * hx + MathF.Abs(m.M22) * hy;
        return new Rect(x - ex, y - ey, 2 * ex, 2 * ey);
    }
}

/// <summary>Draws a sprite with a tint, mirrored if asked, at its transform (3-D rotations included).</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite;
    public Color Color = Color.White;
    public bool FlipX, FlipY;
    /// <summary>Additive blending, for glows and fire.</summary>
    public bool Additive;
    /// <summary>Stretches the sprite to this size in local units instead of its own size.</summary>
    public Vector2? Size;
    /// <summary>
    /// Where the picture starts, in fractions of its width and height: the picture shifts by
    /// this much and wraps round, so a tiling picture scrolls without a seam.
    /// </summary>
    public Vector2 TextureOffset;

    public Vector2 LocalSize => Size ?? Sprite?.Size ?? Vector2.Zero;

    /// <summary>Lower-left and upper-right corners in local units, around the pivot.</summary>
    public (Vector2 min, Vector2 max) LocalRect()
    {
        var size = LocalSize;
        var pivot = Sprite?.Pivot ?? new Vector2(0.5f, 0.5f);
        var min = -pivot * size;
        return (min, min + size);
    }

    public override Rect WorldBounds()
    {
        var (min, max) = LocalRect();
        return BoundsOfLocalRect(min, max);
    }
}

/// <summary>A strip through points, with a width and colour from start to end.</summary>
public sealed class LineRenderer : Renderer
{
    public List<Vector3> Positions = [];
    public bool UseWorldSpace = true;
    public float StartWidth = 0.1f, EndWidth = 0.1f;
    public Color StartColor = Color.White, EndColor = Color.White;
    public bool Additive;
    public Sprite? Texture;

    public int PositionCount => Positions.Count;

    public void SetPosition(int index, Vector3 p)
    {
        while (Positions.Count <= index) Positions.Add(Vector3.Zero);
        Positions[index] = p;
    }

    public Vector3 GetPosition(int index) => Positions[index];

    public Vector3 WorldPoint(int index) => UseWorldSpace ? Positions[index] : Transform.TransformPoint(Positions[index]);

    public override Rect WorldBounds()
    {
        if (Positions.Count == 0) return new Rect(Transform.Position.X, Transform.Position.Y, 0, 0);
        var p0 = WorldPoint(0);
        var r = new Rect(p0.X, p0.Y, 0, 0);
        for (int i = 1; i < Positions.Count; i++)
        {
            var p = WorldPoint(i);
            r = r.Encapsulate(new Vector2(p.X, p.Y));
        }
        float w = Math.Max(StartWidth, EndWidth) / 2;
        return new Rect(r.X - w, r.Y - w, r.Width + 2 * w, r.Height + 2 * w);
    }
}
