using System.Numerics;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>
/// "MenuHolder/Menu" under the interface: the pause screen's choice of control for this run,
/// FINGER ("ControlsType1") or PARALLEL ("ControlsType2"), with "ControlsSelection" filling the
/// one in use green. It shows with "PauseGame" and goes with "UnPauseGame"; the tiles only
/// take touches while it shows, and keys and pads reach them through a button of their own on
/// each tile's face. The menu's own units are tile steps: the fill sits at ±0.25.
/// </summary>
public static class ControlsMenu
{
    const float Unit = 400f;      // pixels per unit of the menu
    const float RestY = -10f;     // where it sits on the pause panel
    const float Slide = 90f;
    const int PanelOrder = 41;

    public static void Build(SceneObject iface)
    {
        var holder = Ui.Node("MenuHolder", iface);
        var menu = Ui.Node("Menu", holder, 0, RestY);
        menu.Transform.LocalScale = new Vector3(Unit, Unit, 1);
        var group = menu.AddComponent<FadeGroup>();
        group.Alpha = 0;

        var caption = Pixels(Ui.Node("Caption", menu, 0, 0.18f));
        ScreenKit.Text(caption, "ControlsCaption", 0, 0, "CONTROL THIS RUN", 26, order: 41);
        Tile(menu, ObjectNames.Stage.ControlsType1, 1, -0.25f);
        Tile(menu, ObjectNames.Stage.ControlsType2, 2, 0.25f);
        var marker = Ui.Node("ControlsSelection", menu, -0.25f, 0);
        marker.Transform.LocalPosition = new Vector3(-0.25f, 0, -0.1f);
        ControlTileFace.Fill(Pixels(Ui.Node("Face", marker)), "Fill", 0, 0, PanelOrder + 1);

        string[] tiles = [ObjectNames.Stage.ControlsType1, ObjectNames.Stage.ControlsType2];
        var hidden = new AnimationClip("Hidden").Fade("", (0f, 0f));
        foreach (var t in tiles) hidden.Active(t, (0f, false));
        var show = new AnimationClip(ClipNames.PauseGame)
            .Fade("", (0f, 0f), (0.22f, 1f))
            .Move("", (0f, 0f, RestY - Slide), (0.16f, 0f, RestY + 8), (0.28f, 0f, RestY));
        foreach (var t in tiles) show.Active(t, (0f, true));
        var hide = new AnimationClip(ClipNames.UnPauseGame)
            .Fade("", (0f, 1f), (0.2f, 0f))
            .Move("", (0f, 0f, RestY), (0.2f, 0f, RestY - Slide * 0.6f));
        foreach (var t in tiles) hide.Active(t, (0f, false));
        var animator = menu.AddComponent<Animator>();
        animator.UnscaledTime = true;
        animator.Controller = new AnimatorController("Menu")
            .State("Hidden", hidden).State(ClipNames.PauseGame, show).State(ClipNames.UnPauseGame, hide).Default("Hidden");
    }

    // A touch target in menu units with its face drawn in pixels.
    static void Tile(SceneObject menu, string name, int controlType, float x)
    {
        var tile = Ui.Node(name, menu, x, 0);
        tile.AddComponent<BoxCollider>().Size = new Vector2(ControlTileFace.Width / Unit, ControlTileFace.Height / Unit);
        tile.AddComponent<ControlTile>().controlType = controlType;
        var back = ControlTileFace.Tile(Pixels(Ui.Node("Face", tile)), name + "Button", 0, 0, controlType, PanelOrder);
        var keys = back.GameObject.AddComponent<Button>();
        keys.KeysOnly = true;
        keys.Calls(tile, nameof(ControlTile.Choose));
        tile.SetActive(false); // until the pause screen shows it
    }

    static SceneObject Pixels(SceneObject o)
    {
        o.Transform.LocalScale = new Vector3(1 / Unit, 1 / Unit, 1);
        return o;
    }
}
