using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>
/// The ground and sea targets terrain pieces carry: "Ground/TankGroup", "Ground/TurretGroup",
/// "Ground/CatapultGroup" and "Water/ShipGroup". A group spreads over about 20 × 20 units round
/// its origin. Its targets wait switched off; its last child, "GroundEnemiesActivation", lies
/// along the group's lower edge, where the view's triggers meet the group first: the spawn
/// trigger wakes the first few targets, the kill trigger switches the whole group off.
/// </summary>
public static class GroundGroups
{
    public const string TankGroupPath = "Ground/TankGroup", TurretGroupPath = "Ground/TurretGroup",
        CatapultGroupPath = "Ground/CatapultGroup", ShipGroupPath = "Water/ShipGroup";

    /// <summary>Half the width and height of the ground a group covers.</summary>
    public const float HalfSpread = 10f;

    /// <summary>How many targets wake before the activation has drawn a number of its own.</summary>
    const int FirstCount = 3;

    public static readonly string[] Paths = [TankGroupPath, TurretGroupPath, CatapultGroupPath, ShipGroupPath];

    public static void Register(World world)
    {
        world.Resources.Register(TankGroupPath, TankGroup.Build);
        world.Resources.Register(TurretGroupPath, TurretGroup.Build);
        world.Resources.Register(CatapultGroupPath, CatapultGroup.Build);
        world.Resources.Register(ShipGroupPath, ShipGroup.Build);
    }

    /// <summary>A group: the targets <paramref name="fill"/> adds, then the activation as the last child.</summary>
    public static SceneObject Group(string name, Action<SceneObject> fill)
    {
        var group = new SceneObject(name);
        fill(group);
        var activation = new SceneObject("GroundEnemiesActivation", group).WithLayer(Layers.Spawner).At(0, -HalfSpread - 2);
        activation.AddComponent<BoxCollider>().Size = new System.Numerics.Vector2(2 * HalfSpread + 6, 1f);
        activation.AddComponent<GroundEnemiesActivation>().randomNumber = FirstCount;
        return group;
    }

    // What the targets lie on: a patch of the ground round a standing target, a strip along a route.
    public static readonly GroundMark DugIn = new(3.8f, 3.8f, new Color(0.12f, 0.09f, 0.05f, 0.45f));
    public static readonly GroundMark Pit = new(3.9f, 3.9f, new Color(0.05f, 0.05f, 0.06f, 0.45f));
    public static readonly GroundMark Trampled = new(4.2f, 4.2f, new Color(0.25f, 0.18f, 0.1f, 0.35f));

    public static GroundMark Tracks(float length) => new(2.6f, length + 3f, new Color(0.2f, 0.16f, 0.1f, 0.35f));

    public static GroundMark Wake(float width, float height) => new(width + 3f, height + 3f, new Color(0.85f, 0.95f, 1f, 0.14f));
}
