/*
 * Builds the update notice on the canvas and leaves it inactive, returning the node so that the
 * caller can switch it on. Both buttons call MenuManager methods by name on the canvas, so that
 * component has to be there when they are pressed.
 */
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>The panel that asks the player to update: switched on by the menu when a newer build is announced.</summary>
public static class UpdatePanel
{
    const int Order = 90;

    public static SceneObject Build(SceneObject canvas)
    {
        var panel = Ui.Node("UpdatePanel", canvas);
        MenuKit.TouchStop(panel, Order);
        ScreenKit.Panel(panel, 0, 0, 460, 420, Order + 1);
        ScreenKit.Title(panel, "UpdateTitle", 140, "NEW VERSION!", 46).SortingOrder = Order + 2;
        ScreenKit.Text(panel, "UpdateText", 0, 50, "A newer Dirad is out.\nGet it for the latest fixes and fun.", 26, width: 400, order: Order + 2)
            .Size = new System.Numerics.Vector2(400, 90);
        ScreenKit.BigButton(panel, "UpdateButton", -100, -110, 190, 96, "UPDATE", "UI/ButtonGreen", 34, Order + 3)
            .Calls(canvas, nameof(MenuManager.openGameLink));
        // The panel goes along as the argument, telling the general DisableObject which object to
        // switch off.
        ScreenKit.BigButton(panel, "LaterButton", 100, -110, 190, 96, "LATER", "UI/ButtonGray", 34, Order + 3)
            .Calls(canvas, nameof(MenuManager.DisableObject), panel);
        panel.SetActive(false);
        return panel;
    }
}
