using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// An ON/OFF button of the options box that shows its state at a glance: green with ON while
/// the option is on, grey with OFF while it is off, whether a pointer or the keys' ring is on it.
/// </summary>
public sealed class OnOffSwitch : Component
{
    public Image? face;
    public Label? text;
    public Sprite? onLook, offLook;

    public void Show(bool on)
    {
        if (text != null) text.Text = on ? "ON" : "OFF";
        if (face != null) face.Sprite = on ? onLook : offLook;
    }
}
