using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// The options box, beside the settings panel of the menu and of the pause screen: music and
/// effects volume, fullscreen, the frame-rate reading, pad rumble and the keys. What it changes
/// is the player's settings file, applied at once; its texts follow the settings as they stand.
/// </summary>
public sealed class OptionsScreen : Component
{
    public Label? musicText, effectsText;
    public OnOffSwitch? fullscreen, frameRate, vibration;
    [RuntimeOnly] bool open;
    [RuntimeOnly] int shownVersion = -1;

    PlayerSettings Settings => World.Settings;

    public bool IsOpen => open;

    public void Show()
    {
        SoundManager.Instance?.Play_ButtonClick();
        Play("ConfirmationMessageShow");
        open = true;
        shownVersion = -1;
    }

    public void Close()
    {
        if (!open) return;
        Settings.Heard(null);
        SoundManager.Instance?.Play_ButtonClick();
        Play("ConfirmationMessageClose");
        open = false;
    }

    public void MusicDown() => Settings.MusicVolume--;
    public void MusicUp() => Settings.MusicVolume++;
    public void EffectsDown() => Settings.EffectsVolume--;
    public void EffectsUp() => Settings.EffectsVolume++;
    public void FullscreenOnOff() => Settings.Fullscreen = !Settings.Fullscreen;
    public void FrameRateOnOff() => Settings.FrameRate = !Settings.FrameRate;
    public void VibrationOnOff() => Settings.PadVibration = !Settings.PadVibration;
    public void ResetKeys() => Settings.ResetKeys();

    protected override void Update()
    {
        if (Settings.Version == shownVersion) return;
        shownVersion = Settings.Version;
        Set(musicText, Level(Settings.MusicVolume));
        Set(effectsText, Level(Settings.EffectsVolume));
        fullscreen?.Show(Settings.Fullscreen);
        frameRate?.Show(Settings.FrameRate);
        vibration?.Show(Settings.PadVibration);
    }

    // written only when a setting changes
    static string Level(int v) => $"{v * 100 / PlayerSettings.MaxVolume}%";

    static void Set(Label? label, string text)
    {
        if (label != null) label.Text = text;
    }

    void Play(string state) => GetComponent<Animator>()?.Play(state);
}
