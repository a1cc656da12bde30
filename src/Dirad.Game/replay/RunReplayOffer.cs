using Dirad.Engine;

namespace Dirad.Game;

/// <summary>The game over screen's WATCH RUN: asks the program to play the run just lost.</summary>
public sealed class RunReplayOffer : Component
{
    public void WatchRun()
    {
        SoundManager.Instance?.Play_ButtonClick();
        RunSignals.watchRequested = true;
    }
}
