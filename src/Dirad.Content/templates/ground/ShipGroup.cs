/*
 * Fills the ship group through Group, with one helper for each way a gunboat behaves. Each helper
 * pairs a GroundMotions clip with a Wake mark.
 */
using Dirad.Engine;
using Dirad.Game;
using static Dirad.Content.EnemyKit;
using static Dirad.Content.GroundGroups;
using static Dirad.Game.Enemy;

namespace Dirad.Content;

/// <summary>
/// "Water/ShipGroup": a harbour of goblin gunboats: two sail patrol circuits, two cross the
/// water and three lie at anchor.
/// </summary>
public static class ShipGroup
{
    /// <summary>
    /// Order matters: the activation's count starts at three and wakes the first targets, so one
    /// patrol, one crossing and one moored boat lead.
    /// </summary>
    public static SceneObject Build() => Group("ShipGroup", g =>
    {
        Sailing(g, "ShipPatrol", 0f, 2f, 5f, 2f, 9f, clockwise: true);
        Crossing(g, "ShipCrossingSouth", -8f, toward: 1, 9f);
        Moored(g, "ShipMooredWest", -9f, 4f, 0f);
        Crossing(g, "ShipCrossingNorth", 8f, toward: -1, 10f);
        Moored(g, "ShipMooredEast", 9f, 3f, 0f);
        Sailing(g, "ShipPatrolSmall", -4f, -4f, 3f, 1.5f, 7f, clockwise: false);
        Moored(g, "ShipMooredSouth", 6f, -4f, 90f);
    });

    /// <summary>
    /// Reach either side of the holder: a crossing runs between x -10 and 10, over a wake 23 long,
    /// since Wake adds 3.
    /// </summary>
    const float CrossingHalf = 10f;

    static void Sailing(SceneObject g, string name, float x, float y, float rx, float ry, float period, bool clockwise) =>
        GroundHolder(g, name, Ship, x, y, Wake(2 * rx, 2 * ry), GroundMotions.Circuit(rx, ry, period, clockwise), Boat);

    static void Crossing(SceneObject g, string name, float y, int toward, float duration) =>
        GroundHolder(g, name, Ship, 0f, y, Wake(2 * CrossingHalf, 0f), GroundMotions.Crossing(CrossingHalf, duration, toward), Boat);

    /// <summary>
    /// Heading 0 points the bow down the screen, 90 to the right; from 90 it swings to 95, then 86.
    /// </summary>
    static void Moored(SceneObject g, string name, float x, float y, float heading) =>
        GroundHolder(g, name, Ship, x, y, Wake(2.5f, 2.5f), GroundMotions.Anchored(heading), Boat);

    static Action<Enemy> Boat => Mobile(GroundAndWaterMobile.ShipMobile);
}
