using Dirad.Desktop.Audio;
using Dirad.Desktop.Input;
using Dirad.Engine;
using static Raylib_cs.Raylib;

namespace Dirad.Desktop.Window;

/// <summary>
/// Puts the player's settings into effect the frame they change: the sound levels, fullscreen,
/// the keys, pad rumble. F11 changes the setting. The launch's --fullscreen holds until the setting
/// itself is changed.
/// </summary>
public sealed class SettingsApplier(World world, WindowInput input)
{
    int applied = -1;
    bool fullscreen;

    public void Start(bool fullscreenFlag)
    {
        fullscreen = fullscreenFlag || world.Settings.Fullscreen;
        if (fullscreen) ToggleBorderlessWindowed();
    }

    /// <summary>Once a frame, after the input was read.</summary>
    public void Frame()
    {
        var settings = world.Settings;
        if (input.FullscreenToggled) settings.Fullscreen = !fullscreen;
        if (settings.Version == applied) return;
        bool first = applied < 0;
        applied = settings.Version;
        if (world.Audio.Backend is RaylibAudioBackend audio)
            audio.SetLevels(settings.MusicVolume / (float)PlayerSettings.MaxVolume, settings.EffectsVolume / (float)PlayerSettings.MaxVolume);
        input.Bindings = KeyBindings.From(settings);
        input.Settings = settings;
        if (!first && settings.Fullscreen != fullscreen)
        {
            fullscreen = settings.Fullscreen;
            ToggleBorderlessWindowed();
        }
    }
}
