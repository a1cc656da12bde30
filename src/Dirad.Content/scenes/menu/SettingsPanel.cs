using Dirad.Content.Art;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>The settings panel: sound and music switches (crossed out when off), the control type, and OPTIONS for the rest.</summary>
public static class SettingsPanel
{
    const int Order = 52;

    public static Animator Build(SceneObject canvas)
    {
        var (anim, animator) = TogglePanel.Build("SettingsHolder", canvas);
        var holder = anim.Parent!;
        holder.AddComponent<PlaneControlSettings>();
        var shade = MenuKit.Shade(anim, Order - 2);
        var outside = shade.GameObject.AddComponent<Button>().Calls(canvas, nameof(MenuManager.CloseOpenPanel));
        outside.PressedColor = Color.White; // no screen-wide flash while it is held
        outside.Focusable = false; // a touch beside the panel closes it; keys have the back key
        ScreenKit.Panel(anim, 0, -40, 460, 700, Order);
        ScreenKit.Title(anim, "SettingsTitle", 250, "SETTINGS", 48).SortingOrder = Order + 2;
        MenuKit.IconButton(anim, "CloseSettingsButton", 186, 250, "UI/Close", 72, Order + 2, "UI/Button")
            .Calls(canvas, nameof(MenuManager.CloseOpenPanel));

        Switch(anim, holder, "ButtonSound", -90, "UI/Speaker", "SOUND", "SoundOnOff", nameof(PlaneControlSettings.SoundOnOff));
        Switch(anim, holder, "ButtonMusic", 90, "UI/Note", "MUSIC", "MusicOnOff", nameof(PlaneControlSettings.MusicOnOff));

        ScreenKit.Text(anim, "ControlCaption", 0, -40, "CONTROL", 32, width: 300, order: Order + 2);
        Control(anim, holder, "ButtonFingerControl", -100, "UI/Finger", "FINGER", nameof(PlaneControlSettings.ActivateFingerControl));
        Control(anim, holder, "ButtonParallelControl", 100, "UI/Parallel", "PARALLEL", nameof(PlaneControlSettings.ActivateParallelControl));
        ScreenKit.Text(anim, "ControlHint", 0, -232, "Finger: the plane flies to your finger.\nParallel: it moves as your finger moves.", 20, width: 400, order: Order + 2)
            .Size = new System.Numerics.Vector2(400, 60);
        OptionsBox.Build(canvas, anim, 0, -310, Order + 2);
        return animator;
    }

    static void Switch(SceneObject anim, SceneObject holder, string name, float x, string icon, string caption, string overlay, string method)
    {
        var button = MenuKit.IconButton(anim, name, x, 120, icon, 120, Order + 2);
        button.Calls(holder, method);
        var cross = Ui.Image(overlay, button.GameObject, 0, 4, 96, 96, Color.White, Sprites.Get("UI/CrossOut"), Order + 5);
        cross.Enabled = false;
        ScreenKit.Text(anim, name + "Caption", x, 40, caption, 26, width: 160, order: Order + 2);
    }

    static void Control(SceneObject anim, SceneObject holder, string name, float x, string icon, string caption, string method)
    {
        var button = ScreenKit.BigButton(anim, name, x, -130, 180, 130, "", "UI/ButtonBlue", order: Order + 2);
        button.Calls(holder, method);
        Ui.Image("Icon", button.GameObject, 0, 26, 60, 60, Color.White, Sprites.Get(icon), Order + 4);
        // above the button's lower lip
        ScreenKit.Text(button.GameObject, "Caption", 0, -24, caption, 24, Color.White, 170, Order + 4);
    }
}
