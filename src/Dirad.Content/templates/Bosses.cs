using Dirad.Content.Art;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>
/// "Boss/BossPlaneHOLDER1…3", "Boss/BossShipHOLDER1…3", "Boss/BossTankHOLDER1…3": for now each
/// is the boss's drawn body on a root that reports the terrain it needs (any for the aircraft,
/// water for the ship, open ground for the tank) and keeps its place above the view.
/// </summary>
public static class Bosses
{
    static readonly (string holder, string look, int terrain, float size)[] kinds =
    [
        ("Boss/BossPlaneHOLDER", "Boss/Plane", -1, 18f),
        ("Boss/BossShipHOLDER", "Boss/Ship", 2, 20f),
        ("Boss/BossTankHOLDER", "Boss/Tank", 0, 16f),
    ];

    public static void Register(World world)
    {
        foreach (var (holder, look, terrain, size) in kinds)
            for (int level = 1; level <= 3; level++)
            {
                int l = level;
                world.Resources.Register(holder + l, () => Boss(holder[(holder.IndexOf('/') + 1)..] + l, look + l, terrain));
            }
    }

    static SceneObject Boss(string name, string look, int terrain)
    {
        var root = new SceneObject(name).WithTag("Boss");
        root.AddComponent<BossStandIn>().availableTerrainType = terrain;
        var body = new SceneObject("Body", root).AddComponent<SpriteRenderer>();
        body.Sprite = Sprites.Get(look);
        body.SortingOrder = 28;
        return root;
    }
}
