using System.Numerics;
using Dirad.Content.Art;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>
/// The quick-fire icons down the right edge of the play field, one per super weapon, each with
/// the number owned; they show only while the run is on and one is owned. Beside each, the cap of
/// its key and pad button, shown while keys or a pad play.
/// </summary>
public static class DirectWeapons
{
    static readonly string[] pictures = ["Pickup/Tesla", "Pickup/Laser", "Pickup/Blades", "Pickup/Bomb"];
    static readonly string[] padButtons = ["LB", "RB", "LT", "RT"];

    public static void Build(SceneObject iface)
    {
        var holder = Ui.Node("DirectWeapons", iface, 222, -150);
        for (int i = 0; i < DirectWeaponIcons.Names.Length; i++)
        {
            var icon = Ui.Node(DirectWeaponIcons.Names[i], holder, 0, -i * 92);
            icon.AddComponent<CircleCollider>().Radius = 42;
            Ui.Image("Glow", icon, 0, 0, 110, 110, new Color(1f, 0.95f, 0.7f, 0.35f), Sprites.Get("Fx/SoftDot"), order: 4).Additive = true;
            Ui.Image("Icon", icon, 0, 0, 76, 76, Color.White, Sprites.Get(pictures[i]), order: 5);
            var count = Ui.Label(ObjectNames.Parts.WeaponCount, icon, 26, -26, "0", 24, Color.White, order: 6);
            count.Size = new Vector2(40, 30);
            KeyCap(icon, i);
            icon.SetActive(false);
        }
        holder.AddComponent<DirectWeaponIcons>();
    }

    static void KeyCap(SceneObject icon, int i)
    {
        var cap = Ui.Node(ObjectNames.Parts.WeaponKeyCap, icon, -62, 0);
        Ui.Image("Back", cap, 0, 0, 44, 58, new Color(0.08f, 0.12f, 0.24f, 0.72f), Sprites.Get("UI/Panel"), order: 4);
        Ui.Label("Key", cap, 0, 9, (i + 1).ToString(), 26, Color.White, order: 6).Size = new Vector2(40, 30);
        Ui.Label("Pad", cap, 0, -15, padButtons[i], 15, ScreenKit.Gold, order: 6).Size = new Vector2(40, 20);
        cap.SetActive(false);
    }
}
