using Dirad.Engine;

namespace Dirad.Game;

/// <summary>The settings panel: finger or parallel control, and the sound and music switches.</summary>
public sealed class PlaneControlSettings : Component
{
    [RuntimeOnly] SceneObject? fingerButton, parallelButton, chosenFill;

    protected override void Start()
    {
        if (Store.HasKey("ControlType")) PlaneManager.controlType = Store.GetInt("ControlType");
        fingerButton = SceneObject.Find(ObjectNames.Menu.ButtonFingerControl, includeInactive: true);
        parallelButton = SceneObject.Find(ObjectNames.Menu.ButtonParallelControl, includeInactive: true);
        chosenFill = SceneObject.Find(ObjectNames.Menu.ChosenControl, includeInactive: true);
        RefreshState();
        if (Scenes.ActiveName == "MainScene") InitialiseSoundSettings();
    }

    /// <summary>The fill moves onto the tile of the control in use, as on the pause screen.</summary>
    public void RefreshState()
    {
        var chosen = PlaneManager.controlType == 2 ? parallelButton : fingerButton;
        if (chosen != null && chosenFill != null) chosenFill.Transform.LocalPosition = chosen.Transform.LocalPosition;
    }

    public void ActivateFingerControl() => Choose(1);
    public void ActivateParallelControl() => Choose(2);

    void Choose(int type)
    {
        PlaneManager.ChooseControlType(type); // the pause screen's tiles show it too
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
