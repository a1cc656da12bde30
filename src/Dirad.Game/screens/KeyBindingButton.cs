using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// A button of the options box for one key of a bindable command: it shows the key, and pressed,
/// waits for the next key, which takes its place.
/// </summary>
public sealed class KeyBindingButton : Component
{
    public BoundAction action;
    /// <summary>Which of the command's keys: 0 the first, 1 the second.</summary>
    public int slot;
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
        text.Text = settings.Listening == (action, slot) ? "PRESS A KEY" : KeyName(settings.Key(action, slot));
    }

    static string KeyName(string key) => key == "" ? "—" : key.ToUpperInvariant();
}
