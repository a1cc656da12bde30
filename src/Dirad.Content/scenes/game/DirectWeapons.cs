using System.Numerics;
using Dirad.Content.Art;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>
/// The quick-fire icons down the right edge of the play field, one per super weapon, each with
/// the number owned; they show only while the run is on and one is owned.
/// </summary>
public static class DirectWeapons
{
    static readonly string[] pictures = ["Pickup/Tesla", "Pickup/Laser", "Pickup/Blades", "Pickup/Bomb"];

    public static void Build(SceneObject iface)
    {
        var holder = Ui.Node("DirectWeapons", iface, 222, -150);
        for (int i = 0; i < DirectWeaponIcons.Names.Length; i++)
        {
            var icon = Ui.Node(DirectWeaponIcons.Names[i], holder, 0, -i * 92);
            icon.AddComponent<CircleCollider>().Radius = 42;
            Ui.Image("Glow", icon, 0, 0, 110, 110, new Color(1f, 0.95f, 0.7f, 0.35f), Sprites.Get("Fx/SoftDot"), order: 4).Additive = true;
            Ui.Image("Icon", icon, 0, 0, 76, 76, Color.White, Sprites.Get(pictures[i]), order: 5);
            var count = Ui.Label("Count", icon, 26, -26, "0", 24, Color.White, order: 6);
            count.Size = new Vector2(40, 30);
            icon.SetActive(false);
        }
        holder.AddComponent<DirectWeaponIcons>();
    }
}
