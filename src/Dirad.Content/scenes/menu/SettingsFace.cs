using Dirad.Content.Art;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>
/// The one look of the settings, on the main menu's panel and in the pause screen's box alike:
/// a panel with the title and its round close button, the sound and music switches (crossed out
/// when off), the control type and OPTIONS, which opens the options box.
/// </summary>
public static class SettingsFace
{
    public const float Width = 470, Height = 700; // as wide as the pause panel it covers

    /// <summary>
    /// The face on <paramref name="parent"/>, its panel centred at (0, <paramref name="centreY"/>);
    /// <paramref name="settings"/> carries the <see cref="PlaneControlSettings"/> the buttons call.
    /// Returns the close button, for its owner to say what closing does. A box that draws its own
    /// panel of this size asks for none.
    /// </summary>
    public static Button Build(SceneObject parent, float centreY, SceneObject settings, SceneObject optionsParent, int order, bool panel = true)
    {
        int top = order + 2;
        if (panel) ScreenKit.Panel(parent, 0, centreY, Width, Height, order);
        ScreenKit.Title(parent, "SettingsTitle", centreY + 290, "SETTINGS", 48).SortingOrder = top;
        var close = MenuKit.IconButton(parent, "CloseSettingsButton", 186, centreY + 290, "UI/Close", 72, top, "UI/Button");

        Switch(parent, settings, "ButtonSound", -90, centreY + 160, "UI/Speaker", "SOUND", "SoundOnOff", nameof(PlaneControlSettings.SoundOnOff), top);
        Switch(parent, settings, "ButtonMusic", 90, centreY + 160, "UI/Note", "MUSIC", "MusicOnOff", nameof(PlaneControlSettings.MusicOnOff), top);

        ScreenKit.Text(parent, "ControlCaption", 0, centreY - 10, "CONTROL", 32, width: 300, order: top);
        Control(parent, settings, ObjectNames.Menu.ButtonFingerControl, -100, centreY - 95, 1, nameof(PlaneControlSettings.ActivateFingerControl), top);
        Control(parent, settings, ObjectNames.Menu.ButtonParallelControl, 100, centreY - 95, 2, nameof(PlaneControlSettings.ActivateParallelControl), top);
        ControlTileFace.Fill(parent, ObjectNames.Menu.ChosenControl, -100, centreY - 95, top + 1);
        OptionsBox.Build(optionsParent, parent, 0, centreY - 240, top);
        return close;
    }

    static void Switch(SceneObject parent, SceneObject settings, string name, float x, float y, string icon, string caption, string overlay, string method, int order)
    {
        var button = MenuKit.IconButton(parent, name, x, y, icon, 120, order);
        button.Calls(settings, method);
        var cross = Ui.Image(overlay, button.GameObject, 0, 4, 96, 96, Color.White, Sprites.Get("UI/CrossOut"), order + 3);
        cross.Enabled = false;
        ScreenKit.Text(parent, name + "Caption", x, y - 80, caption, 26, width: 160, order: order);
    }

    static void Control(SceneObject parent, SceneObject settings, string name, float x, float y, int controlType, string method, int order)
    {
        var button = ControlTileFace.Tile(parent, name, x, y, controlType, order).GameObject.AddComponent<Button>();
        button.Calls(settings, method);
    }
}
