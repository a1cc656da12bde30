/*
 * Builds the catapult group by giving Group a callback that turns each table row into a holder;
 * the catapults differ only in name and position.
 */
using Dirad.Engine;
using static Dirad.Content.EnemyKit;
using static Dirad.Content.GroundGroups;
using static Dirad.Game.Enemy;

namespace Dirad.Content;

/// <summary>"Ground/CatapultGroup": a siege line of catapults in two staggered rows, rocking as they wind.</summary>
public static class CatapultGroup
{
    /// <summary>
    /// Row order becomes child order, and the activation wakes the first few targets, so the centre
    /// trio leads.
    /// </summary>
    static readonly (string name, float x, float y)[] places =
    [
        ("CatapultCentre", 0f, 5f), ("CatapultLeft", -4.5f, -4f), ("CatapultRight", 4.5f, -4f),
        ("CatapultFarLeft", -9f, 5f), ("CatapultFarRight", 9f, 5f), ("CatapultFlankLeft", -8.5f, -9f), ("CatapultFlankRight", 8.5f, -9f),
    ];

    public static SceneObject Build() => Group("CatapultGroup", g =>
    {
        foreach (var (name, x, y) in places)
            GroundHolder(g, name, Catapult, x, y, Trampled, GroundMotions.Windup(), Static(GroundAndWaterStatic.Catapult));
    });
}
