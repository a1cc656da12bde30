using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>The main menu's settings panel (the gear opens it): the settings' face over a shade that closes it when touched beside it.</summary>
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
        SettingsFace.Build(anim, -40, holder, canvas, Order).Calls(canvas, nameof(MenuManager.CloseOpenPanel));
        return animator;
    }
}
