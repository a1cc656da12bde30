/*
 * Lays out the options box and wires it to one OptionsScreen component, which sits on the parent
 * of the box that ScreenKit.MessageBox returns. Buttons call that component's methods by name, and
 * the labels and switches they affect are stored in its fields, so it can update what is shown.
 * The key and pad buttons are the exception: each carries its own KeyBindingButton and calls that.
 * Rows are placed by hand from the constants at the top, so a new row means checking the ones
 * below it.
 */
using Dirad.Content.Art;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>
/// The options box (<see cref="OptionsScreen"/>) that pops up over a settings panel: the volumes,
/// the screen, the frame-rate reading, pad rumble and both keys of each command. Built for the
/// menu's settings panel and the pause screen's settings box, each with an OPTIONS button that opens it.
/// </summary>
public static class OptionsBox
{
    public const string HolderName = "PopUpHolderOptions";
    /// <summary>
    /// The base of the box's layers: buttons and captions lie at Order + 3, and words on a button's
    /// face at Order + 5 so the face doesn't cover them.
    /// </summary>
    const int Order = 70;
    const float RowX = -200, ValueX = 98, RowH = 54;
    /// <summary>
    /// Keys are 42 high in steps of 46, leaving 4 between rows. With six actions the rows run from
    /// -6 to -236 and the pad row falls at -288, its lower edge at -309, clear of the bottom
    /// buttons' upper edge at -322.
    /// </summary>
    const float KeyX = 10, KeyW = 120, KeyH = 42, KeyStep = 46, KeysY = -6, ButtonsY = -350;

    /// <summary>The box under <paramref name="parent"/>, and its OPTIONS button at (x, y) under <paramref name="openerParent"/>.</summary>
    public static OptionsScreen Build(SceneObject parent, SceneObject openerParent, float x, float y, int openerOrder)
    {
        var box = ScreenKit.MessageBox(parent, HolderName, 500, 900, Order);
        var anim = box.Parent!;
        var screen = anim.AddComponent<OptionsScreen>();
        ScreenKit.BigButton(openerParent, "OptionsButton", x, y, 220, 64, "OPTIONS", "UI/ButtonBlue", 28, order: openerOrder)
            .Calls(anim, nameof(OptionsScreen.Show));

        ScreenKit.Title(box, "OptionsTitle", 388, "OPTIONS", 48).SortingOrder = Order + 3;
        screen.musicText = Stepper(box, anim, "Music", 330, "MUSIC", nameof(OptionsScreen.MusicDown), nameof(OptionsScreen.MusicUp));
        screen.effectsText = Stepper(box, anim, "Effects", 270, "EFFECTS", nameof(OptionsScreen.EffectsDown), nameof(OptionsScreen.EffectsUp));
        screen.fullscreen = Switch(box, anim, "Fullscreen", 210, "FULLSCREEN", nameof(OptionsScreen.FullscreenOnOff));
        screen.frameRate = Switch(box, anim, "FrameRate", 150, "FRAME RATE", nameof(OptionsScreen.FrameRateOnOff));
        screen.vibration = Switch(box, anim, "Vibration", 90, "PAD RUMBLE", nameof(OptionsScreen.VibrationOnOff));

        ScreenKit.Text(box, "KeysCaption", 0, 38, "Press one, then the new one", 22, order: Order + 3);
        // Matched by position to PlayerSettings.BindableActions: the order must be the same, or a
        // row is labelled with another command, and an action more than there are captions throws
        // an index error.
        string[] captions = ["UP", "DOWN", "LEFT", "RIGHT", "SLOW TIME", "PAUSE"];
        var actions = PlayerSettings.BindableActions;
        for (int i = 0; i < actions.Count; i++)
        {
            float rowY = KeysY - i * KeyStep;
            Caption(box, "Key" + actions[i], rowY, captions[i], 24);
            // Slot 0 stands at x 10 and slot 1 at 140, a key's width and a gap of 10 further on.
            for (int slot = 0; slot < PlayerSettings.KeysPerAction; slot++)
                Binding(box, actions[i], slot, KeyX + slot * (KeyW + 10), rowY);
        }
        // the pad's own row: the buttons of slow time and pause
        float padY = KeysY - actions.Count * KeyStep - 6;
        Caption(box, "PadButtons", padY, "PAD", 24);
        // Two commands share this row, so each button gets a caption to tell them apart; the key
        // rows have one command each and pass none.
        Binding(box, BoundAction.SlowTime, PlayerSettings.PadSlot, KeyX, padY, "SLOW");
        Binding(box, BoundAction.Pause, PlayerSettings.PadSlot, KeyX + KeyW + 10, padY, "PAUSE");
        ScreenKit.BigButton(box, "ResetKeysButton", -105, ButtonsY, 195, 56, "DEFAULT KEYS", "UI/ButtonGray", 22, order: Order + 3)
            .Calls(anim, nameof(OptionsScreen.ResetKeys));
        var close = ScreenKit.BigButton(box, "CloseOptionsButton", 105, ButtonsY, 195, 56, "CLOSE", "UI/ButtonGreen", 30, order: Order + 3);
        close.Calls(anim, nameof(OptionsScreen.Close));
        close.PressedByBack = true;
        return screen;
    }

    /// <summary>
    /// The buttons centre on x 23 and 173 and are 54 wide, which leaves 50 to 146 free for the 90
    /// wide value between them. The label comes back empty for the OptionsScreen to fill.
    /// </summary>
    static Label Stepper(SceneObject box, SceneObject target, string name, float y, string caption, string down, string up)
    {
        Caption(box, name, y, caption);
        ScreenKit.BigButton(box, name + "Down", ValueX - 75, y, RowH, RowH, "-", captionSize: 34, order: Order + 3).Calls(target, down);
        ScreenKit.BigButton(box, name + "Up", ValueX + 75, y, RowH, RowH, "+", captionSize: 34, order: Order + 3).Calls(target, up);
        return ScreenKit.Text(box, name + "Text", ValueX, y, "", 26, width: 90, order: Order + 3);
    }

    /// <summary>
    /// The off look is read from the button's face, so it follows whatever sprite the button was
    /// built with; only the on look is named here.
    /// </summary>
    static OnOffSwitch Switch(SceneObject box, SceneObject target, string name, float y, string caption, string method)
    {
        Caption(box, name, y, caption);
        var button = ScreenKit.BigButton(box, name + "Button", ValueX, y, 160, RowH, "", "UI/ButtonGray", order: Order + 3);
        button.Calls(target, method);
        var look = button.GameObject.AddComponent<OnOffSwitch>();
        look.face = button.GameObject.GetComponent<Image>();
        look.onLook = Sprites.Get("UI/ButtonGreen");
        look.offLook = look.face!.Sprite;
        look.text = ScreenKit.Text(button.GameObject, name + "Text", 0, 0, "", 28, Color.White, 150, Order + 5);
        return look;
    }

    /// <summary>
    /// Text is placed by its middle, so half of the 220 width is added to bring the left edge to
    /// RowX. Change the width and the 110 together.
    /// </summary>
    static void Caption(SceneObject box, string name, float y, string caption, float size = 28)
    {
        var label = ScreenKit.Text(box, name + "Caption", RowX + 110, y, caption, size, width: 220, order: Order + 3);
        label.Align = TextAlign.Left;
    }

    /// <summary>
    /// Names the button by its slot: Pause gives "KeyPause1" and "KeyPause2" for keys but
    /// "PadPause" for the pad, so the pad row never clashes with the key rows. The click goes to
    /// the button's own object, where the KeyBindingButton was just added.
    /// </summary>
    static void Binding(SceneObject box, BoundAction action, int slot, float x, float y, string caption = "")
    {
        string name = slot == PlayerSettings.PadSlot ? $"Pad{action}" : $"Key{action}{slot + 1}";
        var button = ScreenKit.BigButton(box, name, x, y, KeyW, KeyH, "", "UI/ButtonBlue", order: Order + 3);
        var binding = button.GameObject.AddComponent<KeyBindingButton>();
        binding.action = action;
        binding.slot = slot;
        binding.caption = caption;
        binding.text = ScreenKit.Text(button.GameObject, "KeyText", 0, 0, "", 18, Color.White, KeyW - 8, Order + 5);
        button.Calls(button.GameObject, nameof(KeyBindingButton.Listen));
    }
}
