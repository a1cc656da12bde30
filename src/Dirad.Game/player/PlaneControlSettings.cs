using Dirad.Engine;

namespace Dirad.Game;

/// <summary>The settings panel: finger or parallel control, and the sound and music switches.</summary>
public sealed class PlaneControlSettings : Component
{
    public static readonly Color FullColor = new(1, 1, 1, 1);
    public static readonly Color HalfTransparentColor = new(1, 1, 1, 0.5f);

    [RuntimeOnly] Image? fingerButton, parallelButton;

    protected override void Start()
    {
        if (Store.HasKey("ControlType")) PlaneManager.controlType = Store.GetInt("ControlType");
        fingerButton = SceneObject.Find(ObjectNames.Menu.ButtonFingerControl, includeInactive: true)?.GetComponent<Image>();
        parallelButton = SceneObject.Find(ObjectNames.Menu.ButtonParallelControl, includeInactive: true)?.GetComponent<Image>();
        RefreshState();
        if (Scenes.ActiveName == "MainScene") InitialiseSoundSettings();
    }

    public void RefreshState()
    {
        if (fingerButton != null) fingerButton.Color = PlaneManager.controlType == 1 ? FullColor : HalfTransparentColor;
        if (parallelButton != null) parallelButton.Color = PlaneManager.controlType == 2 ? FullColor : HalfTransparentColor;
    }

    public void ActivateFingerControl() => Choose(1);
    public void ActivateParallelControl() => Choose(2);

    void Choose(int type)
    {
        PlaneManager.controlType = type;
        RefreshState();
        Store.SetInt("ControlType", type);
        Store.Save();
    }

    /// <summary>Shows the crossed-out overlays of the switches that are off.</summary>
    public void InitialiseSoundSettings()
    {
        if (SoundManager.soundOn != 1) SetOverlay("SoundOnOff", true);
        if (SoundManager.musicOn != 1) SetOverlay("MusicOnOff", true);
    }

    public void SoundOnOff()
    {
        if (SoundManager.soundOn == 1)
        {
            SoundManager.soundOn = 0;
            SetOverlay("SoundOnOff", true);
        }
        else
        {
            SoundManager.soundOn = 1;
            SoundManager.Instance?.Play_ButtonClick();
            SetOverlay("SoundOnOff", false);
        }
        SaveSwitch("SoundOn", SoundManager.soundOn, "MusicOn");
    }

    public void MusicOnOff()
    {
        if (SoundManager.musicOn == 1)
        {
            SoundManager.Instance?.Stop_MenuMusic();
            SoundManager.musicOn = 0;
            SetOverlay("MusicOnOff", true);
        }
        else
        {
            SoundManager.musicOn = 1;
            SoundManager.Instance?.Play_MenuMusic();
            SetOverlay("MusicOnOff", false);
        }
        SaveSwitch("MusicOn", SoundManager.musicOn, "SoundOn");
    }

    /// <summary>
    /// Writes only the switch the player flipped: under --mute the other one is off for this
    /// launch alone and keeps its stored value. The audio reads "MusicOn" only beside "SoundOn",
    /// so a partner that was never stored is written as its default, on.
    /// </summary>
    static void SaveSwitch(string key, int value, string partner)
    {
        Store.SetInt(key, value);
        if (!Store.HasKey(partner)) Store.SetInt(partner, 1);
        Store.Save();
    }

    static void SetOverlay(string name, bool on)
    {
        var image = SceneObject.Find(name, includeInactive: true)?.GetComponent<Image>();
        if (image != null) image.Enabled = on;
    }
}
