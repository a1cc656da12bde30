using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// On the boss banner's animation: its clip events reach the stage's sequencer. Until the
/// pre-boss dialog exists, the banner's end calls the boss itself.
/// </summary>
public sealed class BossBanner : Component
{
    public void CallBoss() => LevelGenerator.Instance?.CallBoss();
    public void HideBossText() => LevelGenerator.Instance?.HideBossText();
}
