using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>
/// The panel that tells the player, over everything on the main menu, that the saved progress
/// could not be read as it was and where the old file went; the menu fills in the words.
/// </summary>
public static class SaveNoticePanel
{
    const int Order = 95;

    public static SceneObject Build(SceneObject canvas)
    {
        var panel = Ui.Node("SaveNotice", canvas);
        MenuKit.TouchStop(panel, Order);
        ScreenKit.Panel(panel, 0, 0, 480, 460, Order + 1);
        ScreenKit.Title(panel, "SaveNoticeTitle", 160, "YOUR SAVE", 46).SortingOrder = Order + 2;
        var text = ScreenKit.Text(panel, ObjectNames.Menu.SaveNoticeText, 0, 30, "", 22, width: 400, order: Order + 2);
        text.Wrap = true;
        text.Size = new System.Numerics.Vector2(400, 190);
        ScreenKit.BigButton(panel, "SaveNoticeOkButton", 0, -150, 200, 96, "OK", "UI/ButtonGreen", 36, Order + 3)
            .Calls(canvas, nameof(MenuManager.DisableObject), panel);
        panel.SetActive(false);
        return panel;
    }
}
