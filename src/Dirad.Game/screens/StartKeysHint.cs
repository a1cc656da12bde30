using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// Under the start circle, while keys or a pad play: which key takes off (the slow-time key, as
/// the bound keys stand; any steering does too). It goes as soon as the circle stops taking touches.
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
        var key = settings.Key(BoundAction.SlowTime, 0);
        text.Text = key == "" ? "STEER TO TAKE OFF" : $"PRESS {key.ToUpperInvariant()} OR STEER";
    }
}
