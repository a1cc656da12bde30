/*
 * Gives static access to collider queries and layer rules by forwarding each call to the physics
 * of the current world.
 */
using System.Numerics;

namespace Dirad.Engine;

/// <summary>The running world's trigger queries and layer matrix.</summary>
public static class Physics
{
    /// <summary>
    /// Read again at each call, so queries follow whichever world is current at that moment.
    /// </summary>
    static PhysicsWorld P => World.Current.Physics;

    /// <summary>
    /// The direction need not be unit length, since the world normalizes it; a zero direction or
    /// negative distance gives null.
    /// </summary>
    public static RaycastHit2D? Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity) =>
        P.Raycast(origin, direction, distance);

    /// <summary>The nearest collider along the ray that the filter accepts.</summary>
    public static RaycastHit2D? Raycast(Vector2 origin, Vector2 direction, float distance, Func<Collider, bool> accept) =>
        P.Raycast(origin, direction, distance, accept);

    public static Collider? OverlapPoint(Vector2 point) => P.OverlapPoint(point);
    public static Collider? OverlapCircle(Vector2 center, float radius) => P.OverlapCircle(center, radius);
    /// <summary>
    /// Appends to results without clearing it, and returns only the number added by this call.
    /// </summary>
    public static int OverlapCircle(Vector2 center, float radius, List<Collider> results) => P.OverlapCircle(center, radius, results);
    public static Collider? PickAt(Camera camera, Vector2 screenPoint, float maxDistance) => P.PickAt(camera, screenPoint, maxDistance);
    public static void IgnoreLayerCollision(string a, string b, bool ignore = true) => P.IgnoreLayerCollision(a, b, ignore);
    public static bool GetIgnoreLayerCollision(string a, string b) => P.GetIgnoreLayerCollision(a, b);
}
