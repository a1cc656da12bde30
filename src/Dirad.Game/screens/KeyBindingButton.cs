using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// A button of the options box for one key of a bindable command, or its pad button: it shows the
/// key or button, and pressed, waits for the next one, which takes its place.
/// </summary>
public sealed class KeyBindingButton : Component
{
    public BoundAction action;
    /// <summary>Which of the command's keys: 0 the first, 1 the second, <see cref="PlayerSettings.PadSlot"/> its pad button.</summary>
    public int slot;
    /// <summary>Shown before the key or button when the row does not name the command.</summary>
    public string caption = "";
    public Label? text;
    [RuntimeOnly] int shownVersion = -1;

    public void Listen()
    {
        SoundManager.Instance?.Play_ButtonClick();
        World.Settings.Listen(action, slot);
    }

    protected override void Update()
    {
        var settings = World.Settings;
        if (text == null || settings.Version == shownVersion) return;
        shownVersion = settings.Version;
        string shown = settings.Listening == (action, slot) ? slot == PlayerSettings.PadSlot ? "PRESS" : "PRESS A KEY" : KeyLabel.Of(settings.Key(action, slot));
        text.Text = caption == "" ? shown : $"{caption} {shown}";
    }
}
