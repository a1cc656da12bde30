using System.Numerics;

namespace Dirad.Engine;

/// <summary>
/// A trigger shape in the world's x-y plane, placed by its object's whole world transform (a 3-D
/// turn is flattened onto x-y). Contacts begin and end with other triggers; the object's Layer
/// decides which layers it meets, and <see cref="Component.Enabled"/> switches it off.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>Where the shape sits, in the object's local units.</summary>
    public Vector2 Offset;

    [RuntimeOnly] internal int slot = -1;
    // when it came into the world: contacts are told in this order, which a replay rebuilds
    [RuntimeOnly] internal long serial;
    [RuntimeOnly] internal WorldShape shape;
    [RuntimeOnly] internal int layerIndex;
    [RuntimeOnly] string? layerName;

    /// <summary>The world box around the shape, as it stands now.</summary>
    public Rect Bounds
    {
        get
        {
            RefreshShape();
            return Rect.FromMinMax(shape.Min, shape.Max);
        }
    }

    /// <summary>True when the two shapes overlap as they stand now, whatever their layers.</summary>
    public bool Overlaps(Collider other)
    {
        RefreshShape();
        other.RefreshShape();
        return shape.BoundsOverlap(other.shape) && ShapeOverlap.Touch(shape, other.shape);
    }

    protected override void Awake() => World.Physics.Register(this);
    protected override void OnDestroy() => World.Physics.Unregister(this);

    internal void RefreshShape()
    {
        ref readonly var m = ref Transform.WorldMatrix;
        Place(m, ref shape);
        shape.Z = m.M43;
    }

    /// <summary>Looks the layer up again only when the object's layer name has changed.</summary>
    internal void RefreshLayer(LayerMatrix layers)
    {
        var name = GameObject.Layer;
        if (ReferenceEquals(name, layerName)) return;
        layerName = name;
        layerIndex = layers.IndexOf(name);
    }

    /// <summary>Writes this collider's shape, placed by the local-to-world matrix.</summary>
    internal abstract void Place(in Matrix4x4 m, ref WorldShape s);

    /// <summary>A local point (Offset included) in the world's x-y plane.</summary>
    internal Vector2 ToWorld(in Matrix4x4 m, Vector2 local)
    {
        local += Offset;
        return new Vector2(local.X * m.M11 + local.Y * m.M21 + m.M41, local.X * m.M12 + local.Y * m.M22 + m.M42);
    }

    /// <summary>How much round sizes grow: the longer of the flattened local x and y axes.</summary>
    internal static float RoundScale(in Matrix4x4 m) =>
        MathF.Sqrt(MathF.Max(m.M11 * m.M11 + m.M12 * m.M12, m.M21 * m.M21 + m.M22 * m.M22));
}
