using Dirad.Content.Art;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>
/// "SlowTimeScreen": while time crawls, the four super weapons to buy for stars or set off.
/// Its content's first two children (the title and the stage banner) show only once the run
/// has started.
/// </summary>
public static class SlowTimeShop
{
    static readonly (string name, string pickup)[] Weapons = [("Tesla", "Tesla"), ("Laser", "Laser"), ("Blades", "Blades"), ("Bomb", "Bomb")];
    // the four rows fit the panel's face, under its stage plate and counter
    const float RowTop = 122, RowStep = 104;

    public static Menu Build(SceneObject canvas)
    {
        var (menu, content) = ScreenKit.Screen(ObjectNames.Stage.SlowTimeScreen, canvas, dim: false);
        // under the HUD's bars, which stay in sight beneath this screen, and clear of the panel
        var title = Ui.Node("SlowTimeTitle", content);
        ScreenKit.Title(title, "SlowTimeText", 346, "SLOW TIME", 46);
        // the shop writes what the player can do here: where weapons come from, buy, or use
        var hint = ScreenKit.Text(title, "SlowTimeHint", 0, 298, "", 24, Color.White, width: 470);
        hint.Wrap = true;
        hint.Size = new System.Numerics.Vector2(470, 60);
        // beside the panel's star counter: higher up it covered the HUD's armour bar
        var banner = Ui.Node("StageBanner", content, -128, 205);
        Ui.Image("StagePlate", banner, 0, 0, 190, 52, Color.White, Sprites.Get("UI/ScorePlate"), order: 33);
        // the plate names the stage as the map and the stage-clear banner do, in capitals
        ScreenKit.Text(banner, ObjectNames.Stage.StageText, 0, 0, "Stage 1", 30, Color.White, 180).Capitals = true;

        // the panel goes with the star counter: with no weapon unlocked there is nothing to sell
        var holder = Ui.Node("StarsCounterHolder", content, 0, 205);
        var counter = ScreenKit.Bumper(holder, "Counter", 90, 0, "StarsCounterGamePlayScale");
        ScreenKit.StarAmount(counter, "StarsNumberTextInSlowScreen", -40, 0, 38, ScreenKit.Ink);
        ScreenKit.Panel(holder, 0, -210, 520, 540, order: 31);

        var rows = Ui.Node(ObjectNames.Tutorial.PowerUpsHolder, content);
        for (int i = 0; i < Weapons.Length; i++) Row(rows, canvas, Weapons[i].name, Weapons[i].pickup, RowTop - i * RowStep);

        // reached from the pause screen, a touch on the field does not resume: this does
        ScreenKit.BigButton(content, "FlyOnButton", 0, -330, 280, 96, "FLY ON", "UI/ButtonGreen", 40)
            .Calls(canvas, nameof(PopUpHandler.FlyOn));
        return menu;
    }

    // "PowerUpTeslaHolder/AnimationHolder" and its "ButtonUse", "ButtonBuy", "PriceHolder" and
    // "NumberHolder/TeslaNumberText": the tutorial's lesson reaches into a row by these paths
    static void Row(SceneObject rows, SceneObject canvas, string weapon, string pickup, float y)
    {
        var holder = Ui.Node($"PowerUp{weapon}Holder", rows, 0, y);
        var row = ScreenKit.Bumper(holder, "AnimationHolder", 0, 0, "BuyButtonGamePlayScale");

        var icon = Ui.Image(ObjectNames.Parts.PowerUpIcon, row, -176, 0, 88, 88, Color.White, Sprites.Get("Pickup/" + pickup), order: 36);
        var iconButton = icon.GameObject.AddComponent<Button>();
        iconButton.Interactable = false; // lit once one is owned
        iconButton.Calls(canvas, "Use" + weapon);
        var number = Ui.Node("NumberHolder", row, -138, 32);
        Ui.Image("CountBadge", number, 0, 0, 50, 40, new Color(0.35f, 0.55f, 1f), Sprites.Get("UI/ButtonGray"), order: 37);
        ScreenKit.Text(number, weapon + "NumberText", 0, 0, "0", 26, Color.White, 44);

        // pale until one is owned: then the shop tints it yellow, and the dark word reads on both
        var use = ScreenKit.BigButton(row, ObjectNames.Parts.ButtonUse, -40, 0, 150, 88, "", "UI/ButtonWhite");
        use.Calls(canvas, "Use" + weapon);
        ScreenKit.Text(use.GameObject, "Caption", 0, 88 * 0.05f, "USE", 36, width: 130, order: 38);
        var buy = ScreenKit.BigButton(row, ObjectNames.Parts.ButtonBuy, 132, 0, 170, 88, "", "UI/ButtonGreen");
        buy.Calls(canvas, "Buy" + weapon);
        ScreenKit.StarAmount(Ui.Node("PriceHolder", row, 132, 0), weapon + "WeaponPriceText", -50, 4, 32, order: 38);
    }
}
