using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>
/// The pause screen's settings: the control type kept for every launch, and the sound and music
/// switches (<see cref="PlaneControlSettings"/>), in a box that pops up over the pause panel;
/// its OPTIONS button opens the options box.
/// </summary>
public static class SettingsBox
{
    public const string HolderName = "PopUpHolderSettings";

    public static void Build(SceneObject content, SceneObject openButtonParent)
    {
        var box = ScreenKit.MessageBox(content, HolderName, 440, 580);
        var holder = box.Parent!;
        holder.AddComponent<SettingsBoxOpener>();
        ScreenKit.BigButton(openButtonParent, "SettingsButton", 0, -125, 300, 88, "SETTINGS", captionSize: 38)
            .Calls(holder, nameof(SettingsBoxOpener.Show));

        box.AddComponent<PlaneControlSettings>();
        ScreenKit.Text(box, "SettingsTitle", 0, 230, "SETTINGS", 48, ScreenKit.Gold, order: 47);
        ScreenKit.Text(box, "DefaultControlCaption", 0, 160, "CONTROL, EVERY RUN", 26, order: 47);
        ScreenKit.BigButton(box, ObjectNames.Menu.ButtonFingerControl, -100, 95, 180, 84, "FINGER", "UI/ButtonGreen", 30, order: 47)
            .Calls(box, nameof(PlaneControlSettings.ActivateFingerControl));
        ScreenKit.BigButton(box, ObjectNames.Menu.ButtonParallelControl, 100, 95, 180, 84, "PARALLEL", "UI/ButtonGreen", 30, order: 47)
            .Calls(box, nameof(PlaneControlSettings.ActivateParallelControl));
        Switch(box, "SoundButton", "SoundOnOff", -100, -40, "SOUND", nameof(PlaneControlSettings.SoundOnOff));
        Switch(box, "MusicButton", "MusicOnOff", 100, -40, "MUSIC", nameof(PlaneControlSettings.MusicOnOff));
        var close = ScreenKit.BigButton(box, "CloseSettingsButton", 0, -225, 220, 80, "CLOSE", "UI/ButtonGray", 36, order: 47);
        close.Calls(holder, nameof(SettingsBoxOpener.Close));
        close.PressedByBack = true; // the back key closes the box and leaves the pause screen up
        OptionsBox.Build(content, box, 0, -130, 47);
    }

    // A switch whose crossed-out overlay shows while it is off.
    static void Switch(SceneObject box, string name, string overlay, float x, float y, string caption, string method)
    {
        var button = ScreenKit.BigButton(box, name, x, y, 180, 96, caption, captionSize: 32, order: 47);
        button.Calls(box, method);
        var cross = Ui.Image(overlay, button.GameObject, 0, 0, 170, 12, new Color(0.9f, 0.15f, 0.15f, 0.95f), order: 50);
        cross.GameObject.Transform.LocalRotation = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitZ, 0.5f);
        cross.Enabled = false;
    }
}

/// <summary>Pops the settings box up and away; it also goes when the pause screen is left.</summary>
public sealed class SettingsBoxOpener : Component
{
    [RuntimeOnly] bool open;

    public void Show()
    {
        // the switches as they stand now: the panel's own start only reads them in the menu scene
        var settings = GetComponentInChildren<PlaneControlSettings>();
        settings?.RefreshState();
        settings?.InitialiseSoundSettings();
        SoundManager.Instance?.Play_ButtonClick();
        Play("ConfirmationMessageShow");
        open = true;
    }

    public void Close()
    {
        SoundManager.Instance?.Play_ButtonClick();
        Play("ConfirmationMessageClose");
        open = false;
    }

    protected override void Update()
    {
        if (!open || PopUpHandler.popupType == 2) return;
        Play("ConfirmationMessageClose");
        open = false;
    }

    void Play(string state) => GetComponent<Animator>()?.Play(state);
}
