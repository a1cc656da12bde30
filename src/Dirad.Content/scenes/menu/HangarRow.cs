/*
 * Builds one upgrade's row as nodes under the list and leaves its position to the list's grid
 * layout. The children go on as header, name plate, buy button and background, because the shop
 * reaches some of them by index; what draws in front is settled by sorting order instead. The buy
 * button calls a method named after the upgrade on the hangar content's parent. The picture table
 * also serves the explanation pop-up through PictureOf.
 */
using System.Numerics;
using Dirad.Content.Art;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>
/// One row of the upgrade list, "Upgrade"X"Holder": its picture, the name plate with the notice
/// badge, the ten level marks over their slots, the price with its star, and the buy button with
/// its plus. The children's order is fixed: the shop finds the badge at child 1 of child 1.
/// </summary>
public static class HangarRow
{
    const int Order = 22;
    const float MarkPitch = 22, MarksX = -40;

    /// <summary>
    /// Keyed by the upgrade's Name: an upgrade without an entry here throws as soon as its row is
    /// built.
    /// </summary>
    static readonly Dictionary<string, string> Pictures = new()
    {
        ["Health"] = "Pickup/Health", ["Armor"] = "Pickup/Armor", ["MainGun"] = "UI/GunIconMain", ["WingGun"] = "UI/GunIconWing",
        ["SideGun"] = "UI/GunIconSide", ["Magnet"] = "Pickup/Magnet", ["Shield"] = "Pickup/Shield", ["DoubleStars"] = "Pickup/DoubleStars",
        ["Bomb"] = "Pickup/Bomb", ["Tesla"] = "Pickup/Tesla", ["Laser"] = "Pickup/Laser", ["Blades"] = "Pickup/Blades",
    };

    public static string PictureOf(string name) => Pictures[name];

    public static void Build(SceneObject list, SceneObject hangar, ShopUpgrade up)
    {
        string name = up.Name;
        var row = Ui.Node($"Upgrade{name}Holder", list);

        var header = Ui.Node("HeaderAndScaleHolder", row);
        Ui.Image("Picture", header, -184, 0, 92, 92, Color.White, Sprites.Get(Pictures[name]), Order + 2);
        var slots = Ui.Node("Slots", header, MarksX, -8);
        var marks = Ui.Node("State", header, MarksX, -8);
        for (int i = 0; i < ShopUpgrades.MaxLevel; i++)
        {
            // 4.5 is the middle of indexes 0 to 9, so ten marks run evenly from -99 to 99; another
            // MaxLevel would need another middle.
            float x = (i - 4.5f) * MarkPitch;
            Ui.Image("Slot" + i, slots, x, 0, 18, 26, Color.White, Sprites.Get("UI/PipSlot"), Order + 1);
            // Marks start inactive, so a new row shows only empty slots.
            Ui.Image("Mark" + i, marks, x, 0, 18, 26, Color.White, Sprites.Get("UI/Pip"), Order + 2).GameObject.SetActive(false);
        }
        Ui.Image("PriceStar", header, -112, -42, 30, 30, Color.White, Sprites.Get("UI/StarIcon"), Order + 2);
        var price = Ui.Label("Price", header, -92, -42, "0", 28, Color.White, Order + 2);
        price.Align = TextAlign.Left;
        // With the pivot on the left edge the number grows to the right from -92 and stays clear
        // of the star, which ends at -97.
        price.Pivot = new Vector2(0, 0.5f);
        price.Size = new Vector2(160, 36);

        var plate = Ui.Image("UpgradeNameHolder", row, MarksX, 32, 236, 48, Color.White, Sprites.Get("UI/Plate"), Order + 1);
        // An upgrade with an empty title is shown as "Health".
        ScreenKit.Text(plate.GameObject, "NameText", 0, 1, up.Title.Length > 0 ? up.Title : "Health", 26, width: 220, order: Order + 2).Capitals = true;
        // NameText must be added before the badge, as that makes the badge child 1 of the plate.
        var badge = Ui.Image("Notice", plate.GameObject, 112, 20, 36, 36, Color.White, Sprites.Get("UI/Notice"), Order + 4);
        if (up.Number == ShopUpgrades.Health) badge.GameObject.SetActive(false);

        var buy = Ui.Image($"Upgrade{name}Button", row, 172, 4, 104, 104, Color.White, Sprites.Get("UI/BuyButton"), Order + 1);
        Ui.Image("BuyPlus", buy.GameObject, 0, 6, 52, 52, Color.White, Sprites.Get("UI/Plus"), Order + 2);
        // For Armor this calls "UpgradeArmor", so each upgrade's Name needs a matching method on
        // the target.
        buy.GameObject.AddComponent<Button>().Calls(hangar.Parent!, "Upgrade" + name);

        // Added last so that the header and plate keep indexes 0 and 1; the lowest sorting order
        // still puts it behind them.
        Ui.Image("RowBack", row, 0, 0, 470, 124, new Color(0.16f, 0.3f, 0.62f, 0.92f), Sprites.Get("UI/Plate"), Order);
    }
}
