using Dirad.Engine;

namespace Dirad.Content;

/// <summary>Shows the pressed drawing of a big button while the finger holds it.</summary>
public sealed class ButtonFace : Component
{
    public Sprite? Normal, Pressed;
    [RuntimeOnly] Button? button;
    [RuntimeOnly] Image? image;

    protected override void Awake()
    {
        button = GetComponent<Button>();
        image = GetComponent<Image>();
    }

    protected override void LateUpdate()
    {
        if (button == null || image == null || Pressed == null) return;
        image.Sprite = button.IsPressed ? Pressed : Normal;
    }
}
