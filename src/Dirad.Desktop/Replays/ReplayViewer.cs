using Dirad.Desktop.Audio;
using Dirad.Desktop.Input;
using Dirad.Desktop.Window;
using Dirad.Engine;

namespace Dirad.Desktop.Replays;

/// <summary>--replay FILE in the window: the run plays with its sound, the strip below sets the speed; Escape closes.</summary>
public static class ReplayViewer
{
    public static int Run(ReplayFile file, LaunchOptions options)
    {
        using var playback = ReplayPlayback.Start(file, RaylibAudioBackend.OpenOrSilent, options.Mute);
        try
        {
            var settings = new WindowSettings(options.Fullscreen, options.Frames, options.Screenshot, new ReplayControls(playback));
            return GameWindow.Run(playback.World, new WindowInput(), settings);
        }
        finally
        {
            (playback.World.Audio.Backend as IDisposable)?.Dispose();
        }
    }
}
