using System.Numerics;
using Dirad.Content.Art;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>
/// The pieces every pop-up is made of: a screen that slides in and fades as one, rounded panels,
/// big buttons with a pressed look, star balances and prices, and the small message box that
/// pops up inside a screen.
/// </summary>
public static class ScreenKit
{
    public static readonly Color Ink = new(0.1f, 0.16f, 0.32f);
    public static readonly Color Gold = new(1f, 0.8f, 0.2f);
    /// <summary>A note set apart on a panel (how an upgrade is set off): the house's deep sky blue, readable on the pale face.</summary>
    public static readonly Color Note = new(Palette.SkyHigh.Red / 255f, Palette.SkyHigh.Green / 255f, Palette.SkyHigh.Blue / 255f);
    const float Slide = 90f;

    /// <summary>
    /// A screen: closed (invisible, taking no touches) until "IsOpen" is set; its first child
    /// "AnimationHolder" slides up into place while the whole screen fades in. It plays on real
    /// time, so the pause screen opens while the game stands still.
    /// </summary>
    public static (Menu menu, SceneObject content) Screen(string name, SceneObject canvas, bool dim = true, string contentName = "AnimationHolder")
    {
        var o = Ui.Node(name, canvas);
        var group = o.AddComponent<FadeGroup>();
        group.Alpha = 0;
        group.Interactable = false;
        var content = Ui.Node(contentName, o);
        if (dim) Ui.Image("Dim", o, 0, 0, Dirad.Engine.Screen.Width, Dirad.Engine.Screen.Height, new Color(0.02f, 0.04f, 0.12f, 0.55f), order: 30);
        string path = contentName;
        var closed = new AnimationClip("Closed").Fade("", (0f, 0f));
        var open = new AnimationClip(ClipNames.Open)
            .Fade("", (0f, 0f), (0.22f, 1f))
            .Move(path, (0f, 0f, -Slide), (0.16f, 0f, 8f), (0.28f, 0f, 0f));
        var close = new AnimationClip("Close")
            .Fade("", (0f, 1f), (0.2f, 0f))
            .Move(path, (0f, 0f, 0f), (0.2f, 0f, -Slide * 0.6f));
        var animator = o.AddComponent<Animator>();
        animator.UnscaledTime = true;
        animator.Controller = new AnimatorController(name)
            .State("Closed", closed).State(ClipNames.Open, open).State("Close", close)
            .Default("Closed")
            .Transition("Closed", "Open", When.True("IsOpen"))
            .Transition("Close", "Open", When.True("IsOpen"))
            .Transition("Open", "Close", When.False("IsOpen"));
        return (o.AddComponent<Menu>(), content);
    }

    public static Image Panel(SceneObject parent, float x, float y, float width, float height, int order = 32) =>
        Ui.Image("Panel", parent, x, y, width, height, Color.White, Sprites.Get("UI/Panel"), order);

    /// <summary>A screen's title: gold, drawn in capitals whatever the case of the text it shows.</summary>
    public static Label Title(SceneObject parent, string name, float y, string text, float size = 56)
    {
        var title = Ui.Label(name, parent, 0, y, text, size, Gold, order: 40);
        title.Capitals = true;
        return title;
    }

    public static Label Text(SceneObject parent, string name, float x, float y, string text, float size, Color? color = null, float width = 440, int order = 40)
    {
        var label = Ui.Label(name, parent, x, y, text, size, color ?? Ink, order);
        label.OutlineColor = color == null ? Color.Clear : label.OutlineColor;
        label.Size = new Vector2(width, size * 1.4f);
        return label;
    }

    /// <summary>A big button with the game's pressed look; its caption is a child label.</summary>
    public static Button BigButton(SceneObject parent, string name, float x, float y, float width, float height, string caption,
        string sprite = "UI/Button", float captionSize = 38, int order = 36)
    {
        var face = Ui.Image(name, parent, x, y, width, height, Color.White, Sprites.Get(sprite), order);
        if (sprite == "UI/Button")
        {
            // the orange button has a drawn pressed look; the others darken as they are pressed
            var look = face.GameObject.AddComponent<ButtonFace>();
            look.Normal = face.Sprite;
            look.Pressed = Sprites.Get("UI/ButtonPressed");
        }
        if (caption.Length > 0)
        {
            var text = Ui.Label("Caption", face.GameObject, 0, height * 0.05f, caption, captionSize, Color.White, order: order + 2);
            text.Size = new Vector2(width - 20, captionSize * 1.3f);
        }
        return face.GameObject.AddComponent<Button>();
    }

    /// <summary>A gold star at (x, y) with a number to its right: a balance or a price.</summary>
    public static Label StarAmount(SceneObject parent, string labelName, float x, float y, float size, Color? color = null, int order = 40)
    {
        Ui.Image("StarIcon", parent, x, y, size * 1.2f, size * 1.2f, Color.White, Sprites.Get("UI/StarIcon"), order);
        var label = Ui.Label(labelName, parent, x + size * 0.8f, y, "0", size, color ?? Color.White, order);
        label.Align = TextAlign.Left;
        label.Pivot = new Vector2(0, 0.5f);
        label.Size = new Vector2(size * 4f, size * 1.3f);
        return label;
    }

    /// <summary>A holder whose animator bumps its content: idle, or the named pulse (a shake for "not enough").</summary>
    public static SceneObject Bumper(SceneObject parent, string name, float x, float y, string pulse)
    {
        var o = Ui.Node(name, parent, x, y);
        var idle = new AnimationClip("Idle").Scale("", (0f, 1f));
        var bump = new AnimationClip(pulse)
            .Scale("", (0f, 1f), (0.08f, 1.25f), (0.2f, 0.92f), (0.32f, 1f))
            .Rotate("", (0f, 0f), (0.06f, 8f), (0.14f, -8f), (0.22f, 5f), (0.3f, 0f));
        var animator = o.AddComponent<Animator>();
        animator.UnscaledTime = true;
        animator.Controller = new AnimatorController(name).State("Idle", idle).State(pulse, bump).Default("Idle")
            .TransitionOnEnd(pulse, "Idle");
        return o;
    }

    /// <summary>
    /// A message box inside a screen at holder/"AnimationHolder": hidden until
    /// "ConfirmationMessageShow" pops it up; "ConfirmationMessageClose" shrinks it away.
    /// </summary>
    public static SceneObject MessageBox(SceneObject parent, string holderName, float width, float height, int order = 44)
    {
        var holder = Ui.Node(holderName, parent);
        var anim = Ui.Node("AnimationHolder", holder);
        var box = Ui.Node("Box", anim);
        var shade = Ui.Image("Shade", box, 0, 0, Dirad.Engine.Screen.Width, Dirad.Engine.Screen.Height, new Color(0.02f, 0.04f, 0.12f, 0.5f), order: order);
        // a button that does nothing: touches stop here and never reach the screen under the box
        shade.GameObject.AddComponent<Button>().PressedColor = Color.White;
        Panel(box, 0, 0, width, height, order: order + 1);
        var hidden = new AnimationClip("Hidden").Active("Box", (0f, false));
        var show = new AnimationClip("ConfirmationMessageShow")
            .Active("Box", (0f, true))
            .Scale("Box", (0f, 0.4f), (0.14f, 1.08f), (0.24f, 1f));
        var close = new AnimationClip("ConfirmationMessageClose")
            .Scale("Box", (0f, 1f), (0.16f, 0.4f))
            .Active("Box", (0f, true), (0.16f, false));
        var animator = anim.AddComponent<Animator>();
        animator.UnscaledTime = true;
        animator.Controller = new AnimatorController(holderName)
            .State("Hidden", hidden).State("ConfirmationMessageShow", show).State("ConfirmationMessageClose", close).Default("Hidden");
        return box;
    }
}
