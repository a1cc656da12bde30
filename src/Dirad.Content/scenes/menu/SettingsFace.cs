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

        ScreenKit.Text(parent, "ControlCaption", 0, centreY, "CONTROL", 32, width: 300, order: top);
        Control(parent, settings, ObjectNames.Menu.ButtonFingerControl, -100, centreY - 90, "UI/Finger", "FINGER", nameof(PlaneControlSettings.ActivateFingerControl), top);
        Control(parent, settings, ObjectNames.Menu.ButtonParallelControl, 100, centreY - 90, "UI/Parallel", "PARALLEL", nameof(PlaneControlSettings.ActivateParallelControl), top);
        ScreenKit.Text(parent, "ControlHint", 0, centreY - 192, "Finger: the plane flies to your finger.\nParallel: it moves as your finger moves.", 20, width: 400, order: top)
            .Size = new System.Numerics.Vector2(400, 60);
        OptionsBox.Build(optionsParent, parent, 0, centreY - 270, top);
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

    static void Control(SceneObject parent, SceneObject settings, string name, float x, float y, string icon, string caption, string method, int order)
    {
        var button = ScreenKit.BigButton(parent, name, x, y, 180, 130, "", "UI/ButtonBlue", order: order);
        button.Calls(settings, method);
        Ui.Image("Icon", button.GameObject, 0, 26, 60, 60, Color.White, Sprites.Get(icon), order + 2);
        // above the button's lower lip
        ScreenKit.Text(button.GameObject, "Caption", 0, -24, caption, 24, Color.White, 170, order + 2);
    }
}
