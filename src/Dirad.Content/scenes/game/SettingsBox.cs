using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>
/// The pause screen's settings: the same face as the main menu's panel (<see cref="SettingsFace"/>:
/// the sound and music switches, the control type kept for every launch, OPTIONS) in a box that
/// pops up over the pause panel.
/// </summary>
public static class SettingsBox
{
    public const string HolderName = "PopUpHolderSettings";

    public static void Build(SceneObject content, SceneObject openButtonParent)
    {
        // the box draws the face's panel: one rim, the size of the menu's
        var box = ScreenKit.MessageBox(content, HolderName, SettingsFace.Width, SettingsFace.Height);
        var holder = box.Parent!;
        holder.AddComponent<SettingsBoxOpener>();
        ScreenKit.BigButton(openButtonParent, "SettingsButton", 0, -125, 300, 88, "SETTINGS", captionSize: 38)
            .Calls(holder, nameof(SettingsBoxOpener.Show));

        box.AddComponent<PlaneControlSettings>();
        var close = SettingsFace.Build(box, 0, box, content, 45, panel: false);
        close.Calls(holder, nameof(SettingsBoxOpener.Close));
        close.PressedByBack = true; // the back key closes the box and leaves the pause screen up
    }
}

/// <summary>Pops the settings box up and away; it also goes when the pause screen is left.</summary>
public sealed class SettingsBoxOpener : Component
{
    [RuntimeOnly] bool open;

    public void Show()
    {
        // the switches as they stand now: the panel's own start only reads them in the menu scene,
        // and the box is still switched off until its clip pops it up
        var settings = GetComponentInChildren<PlaneControlSettings>(includeInactive: true);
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
