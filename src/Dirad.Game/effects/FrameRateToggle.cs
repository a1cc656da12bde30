using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// Shows and hides the frame-rate reading below it when the frame-rate key is pressed; the
/// choice holds from scene to scene for the rest of the launch.
/// </summary>
public sealed class FrameRateToggle : Component
{
    public static bool shown;

    protected override void Start() => Apply();

    protected override void Update()
    {
        if (!Input.FrameRateKey) return;
        shown = !shown;
        Apply();
    }

    void Apply()
    {
        for (int i = 0; i < GameObject.ChildCount; i++) GameObject.GetChild(i).SetActive(shown);
    }
}
