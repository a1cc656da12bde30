using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// A button of the options box for one bindable command: it shows the command and its keys,
/// and pressed, waits for the next key, which becomes the command's first key.
/// </summary>
public sealed class KeyBindingButton : Component
{
    public BoundAction action;
    public string caption = "";
    public Label? text;
    [RuntimeOnly] int shownVersion = -1;

    public void Listen()
    {
        SoundManager.Instance?.Play_ButtonClick();
        World.Settings.Listen(action, 0);
    }

    protected override void Update()
    {
        var settings = World.Settings;
        if (text == null || settings.Version == shownVersion) return;
        shownVersion = settings.Version;
        if (settings.Listening is { } l && l.Action == action) { text.Text = caption + ": PRESS A KEY"; return; }
        string first = settings.Key(action, 0), second = settings.Key(action, 1);
        text.Text = $"{caption}: {KeyName(first)}{(second == "" ? "" : " / " + KeyName(second))}";
    }

    static string KeyName(string key) => key == "" ? "—" : key.ToUpperInvariant();
}
