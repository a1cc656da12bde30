using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// Under the start circle, while keys or a pad play: which key and pad button take off (those of
/// slow time, as they are bound; any steering does too). It goes as soon as the circle stops taking touches.
/// </summary>
public sealed class StartKeysHint : Component
{
    public Label? text;
    [RuntimeOnly] Collider? circle;
    [RuntimeOnly] int shownVersion = -1;

    protected override void Awake() => circle = GameObject.Parent?.GetComponent<Collider>();

    protected override void Update()
    {
        if (text == null) return;
        bool on = World.Input.TouchIsVirtual && circle is { Enabled: true };
        if (text.Enabled != on) text.Enabled = on;
        var settings = World.Settings;
        if (!on || settings.Version == shownVersion) return;
        shownVersion = settings.Version;
        string key = settings.Key(BoundAction.SlowTime, 0), pad = settings.Key(BoundAction.SlowTime, PlayerSettings.PadSlot);
        string press = (key, pad) switch
        {
            ("", "") => "",
            (_, "") => KeyLabel.Of(key),
            ("", _) => $"PAD {pad}",
            _ => $"{KeyLabel.Of(key)} (PAD {pad})",
        };
        text.Text = press == "" ? "STEER TO TAKE OFF" : $"PRESS {press} OR STEER";
    }
}
