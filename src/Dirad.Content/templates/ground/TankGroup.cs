/*
 * Fills the tank group through Group, mixing tanks that roll along a road with tanks that idle in
 * place. Add order is wake order, so a rolling tank and two dug-in ones come first.
 */
using Dirad.Engine;
using static Dirad.Content.EnemyKit;
using static Dirad.Content.GroundGroups;
using static Dirad.Game.Enemy;

namespace Dirad.Content;

/// <summary>
/// "Ground/TankGroup": two tank columns roll down their roads between tanks dug in on either
/// side; every turret follows the plane.
/// </summary>
public static class TankGroup
{
    public static SceneObject Build() => Group("TankGroup", g =>
    {
        Rolling(g, "TankRoadLeft", -4f, 0f, 9f, 7f);
        DugInTank(g, "TankEast", 8f, 3f);
        DugInTank(g, "TankWest", -9f, -5f);
        Rolling(g, "TankRoadRight", 4f, 1f, 8f, 6.5f);
        DugInTank(g, "TankSouthEast", 9f, -8f);
        DugInTank(g, "TankNorthWest", -9f, 7f);
        DugInTank(g, "TankSouth", 0f, -9f);
        DugInTank(g, "TankNorth", 0f, 9f);
    });

    /// <summary>
    /// The holder marks the middle of the road: with y 1 and half 8, the tank rolls from 9 to -7.
    /// Tracks takes the full length, 16, and adds 3.
    /// </summary>
    static void Rolling(SceneObject g, string name, float x, float y, float half, float duration) =>
        GroundHolder(g, name, Tank, x, y, Tracks(2 * half), GroundMotions.Road(half, duration), Mobile(GroundAndWaterMobile.TankMobile));

    static void DugInTank(SceneObject g, string name, float x, float y) =>
        GroundHolder(g, name, Tank, x, y, DugIn, GroundMotions.Idle(), Static(GroundAndWaterStatic.TankStatic));
}
