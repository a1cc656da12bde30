using Dirad.Engine;
using static Dirad.Content.EnemyKit;
using static Dirad.Content.GroundGroups;
using static Dirad.Game.Enemy;

namespace Dirad.Content;

/// <summary>
/// "Ground/TurretGroup": a bastion of gun pits, single guns in front and twin guns behind, each
/// rising out of its pit as it comes into view and following the plane.
/// </summary>
public static class TurretGroup
{
    public static SceneObject Build() => Group("TurretGroup", g =>
    {
        Emplacement(g, "Turret1West", Turret1, GroundAndWaterStatic.Turret1, -5f, 2f);
        Emplacement(g, "Turret1East", Turret1, GroundAndWaterStatic.Turret1, 5f, -2f);
        Emplacement(g, "Turret2North", Turret2, GroundAndWaterStatic.Turret2, 0f, 8f);
        Emplacement(g, "Turret1SouthWest", Turret1, GroundAndWaterStatic.Turret1, -8f, -7f);
        Emplacement(g, "Turret2NorthEast", Turret2, GroundAndWaterStatic.Turret2, 8f, 7f);
        Emplacement(g, "Turret1South", Turret1, GroundAndWaterStatic.Turret1, 0f, -8f);
        Emplacement(g, "Turret2NorthWest", Turret2, GroundAndWaterStatic.Turret2, -8f, 8f);
        Emplacement(g, "Turret1SouthEast", Turret1, GroundAndWaterStatic.Turret1, 8f, -8f);
        Emplacement(g, "Turret2Keep", Turret2, GroundAndWaterStatic.Turret2, 0f, 0f);
    });

    static void Emplacement(SceneObject g, string name, GroundLook look, GroundAndWaterStatic kind, float x, float y) =>
        GroundHolder(g, name, look, x, y, GroundGroups.Pit, GroundMotions.Emerge(), Static(kind));
}
