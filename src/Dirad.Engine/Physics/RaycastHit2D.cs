using System.Numerics;

namespace Dirad.Engine;

/// <summary>Where a ray met a collider: the point, how far along the ray, and the surface normal there.</summary>
public readonly record struct RaycastHit2D(Collider Collider, Vector2 Point, float Distance, Vector2 Normal);
