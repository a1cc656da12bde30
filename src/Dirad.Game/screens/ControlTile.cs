using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// A tile of the pause screen's "control this run" choice. A touch on it is the plane's (it picks
/// what is under the finger); keys and pads press the tile's own button, which comes here.
/// </summary>
public sealed class ControlTile : Component
{
    /// <summary>1 finger control, 2 parallel control.</summary>
    public int controlType = 1;

    public void Choose() => PlaneManager.ChooseControlType(controlType);
}
