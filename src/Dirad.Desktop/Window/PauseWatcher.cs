using Dirad.Engine;

namespace Dirad.Desktop.Window;

/// <summary>Tells the world when the window goes to the background (focus lost, minimised) and comes back.</summary>
public sealed class PauseWatcher(World world)
{
    bool paused;

    public void Observe(bool focused, bool minimised)
    {
        bool now = !focused || minimised;
        if (now == paused) return;
        paused = now;
        Log.Info(now ? "Window in the background: game paused" : "Window back in front");
        world.NotifyApplicationPause(now);
    }
}
