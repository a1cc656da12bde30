using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// Shows the frame-rate reading below it while the player's settings say so; the frame-rate key
/// (or the options box) changes that setting, which is kept across launches.
/// </summary>
public sealed class FrameRateToggle : Component
{
    [RuntimeOnly] bool applied, shown;

    protected override void Update()
    {
        var settings = World.Settings;
        if (Input.FrameRateKey) settings.FrameRate = !settings.FrameRate;
        if (applied && settings.FrameRate == shown) return;
        applied = true;
        shown = settings.FrameRate;
        for (int i = 0; i < GameObject.ChildCount; i++) GameObject.GetChild(i).SetActive(shown);
    }
}
