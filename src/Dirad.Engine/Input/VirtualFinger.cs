using System.Numerics;

namespace Dirad.Engine;

/// <summary>
/// The finger that keys and pads play with, so every rule written for a touch holds for them.
/// <para>
/// Steering puts it down and moves it at the pace a hand moves a finger; it stays down when the
/// keys are let go, as a resting finger does. The slow-time key lifts it and, pressed again,
/// puts it down where it was: flying on. While a screen shows buttons the same directions move the focus instead, and confirm presses the focused button.
/// </para>
/// <para>
/// The input used last wins: a mouse press hands the touch to the mouse, a key or pad hands it
/// back to this finger, which starts where the touch was.
/// </para>
/// </summary>
public sealed class VirtualFinger
{
    /// <summary>Virtual-screen pixels a second with the direction held right over.</summary>
    public const float Speed = 720f;
    /// <summary>A stick read below this is at rest; above it the reading is scaled up from zero.</summary>
    public const float DeadZone = 0.25f;
    /// <summary>How far a direction must go to step the focus.</summary>
    const float StepThreshold = 0.5f;
    const float RepeatDelay = 0.4f;
    const float RepeatInterval = 0.12f;

    static readonly Vector2 Home = new(Screen.Width / 2f, Screen.Height / 2f);

    bool pointerWasDown, pointerUsed;
    Vector2 position = Home;
    FocusMove heldStep;
    float repeatIn;
    object? scene;

    /// <summary>Keys or a pad were used after the mouse.</summary>
    public bool Active { get; private set; }
    /// <summary>The finger is down (in play, steering).</summary>
    public bool Down { get; private set; }
    /// <summary>The slow-time key lifted the finger: the next press of it flies on.</summary>
    public bool Lifted { get; private set; }

    /// <summary>This frame's focus step and confirm, for the UI.</summary>
    public FocusMove FocusStep { get; private set; }
    public bool Confirm { get; private set; }
    /// <summary>This frame's quick-fire icon (1 from the top, 0 for none); on a screen with buttons the keys are the focus's.</summary>
    public int QuickFire { get; private set; }

    /// <summary>
    /// Turns one frame's sample into the touch; <paramref name="currentScene"/> changing puts the finger away.
    /// </summary>
    internal InputSample Apply(in InputSample s, float dt, UiSystem ui, object currentScene, bool touchHeld, Vector2 touchAt)
    {
        FocusStep = FocusMove.None;
        Confirm = false;
        QuickFire = 0;
        if (!ReferenceEquals(scene, currentScene))
        {
            // a new scene starts with the finger off the glass, over the middle of the screen
            scene = currentScene;
            Down = Lifted = pointerUsed = false;
            position = Home;
        }
        var c = s.Controls;
        // a quick-fire key takes nothing from the mouse: a hand on each plays
        if (c.QuickFire is > 0 and <= ControlSample.QuickFireSlots && !ui.HasFocusTargets()) QuickFire = c.QuickFire;
        bool pointerPressed = s.FingerDown && !pointerWasDown;
        pointerWasDown = s.FingerDown;
        if (pointerPressed) { Active = false; pointerUsed = true; }
        else if (!Active && !IsIdle(c))
        {
            Active = true;
            Down = touchHeld;
            Lifted = false;
            if (pointerUsed) position = touchAt;
        }
        if (!Active) return s;

        var steer = AfterDeadZone(c.Steer);
        bool screenHasButtons = ui.HasFocusTargets();
        if (c.LiftPressed)
        {
            if (Down) { Down = false; Lifted = true; }
            else if (Lifted || !screenHasButtons) { Down = true; Lifted = false; }
            else Confirm = true;
        }
        if (c.ConfirmPressed) Confirm = true;
        // pressing a button takes the finger off the glass, as a click does; the slow-time key then flies on
        if (Confirm && Down) { Down = false; Lifted = true; }
        if (screenHasButtons) StepFocus(steer, c.Move, dt);
        else
        {
            heldStep = FocusMove.None;
            if (steer != Vector2.Zero)
            {
                if (!Down) { Down = true; Lifted = false; }
                position = Vector2.Clamp(position + steer * (Speed * dt), Vector2.Zero, new Vector2(Screen.Width, Screen.Height));
            }
        }
        return s with { FingerDown = Down, Position = position };
    }

    bool IsIdle(in ControlSample c) => c.IsEmpty || (c.Move == FocusMove.None && !c.LiftPressed && !c.ConfirmPressed && AfterDeadZone(c.Steer) == Vector2.Zero);

    /// <summary>A stick reading with the dead zone taken out: 0 inside it, then 0..1 outside, never longer than 1.</summary>
    public static Vector2 AfterDeadZone(Vector2 v)
    {
        float length = v.Length();
        if (length <= DeadZone) return Vector2.Zero;
        float scaled = MathF.Min(1f, (length - DeadZone) / (1f - DeadZone));
        return v / length * scaled;
    }

    // A direction steps the focus once when it is pushed, then again and again while held.
    void StepFocus(Vector2 steer, FocusMove asked, float dt)
    {
        var step = DirectionOf(steer);
        if (step == FocusMove.None) heldStep = FocusMove.None;
        else if (step != heldStep) { heldStep = step; repeatIn = RepeatDelay; FocusStep = step; }
        else if ((repeatIn -= dt) <= 0) { repeatIn += RepeatInterval; FocusStep = step; }
        if (asked != FocusMove.None) FocusStep = asked;
    }

    static FocusMove DirectionOf(Vector2 v)
    {
        if (MathF.Max(MathF.Abs(v.X), MathF.Abs(v.Y)) < StepThreshold) return FocusMove.None;
        if (MathF.Abs(v.Y) >= MathF.Abs(v.X)) return v.Y > 0 ? FocusMove.Up : FocusMove.Down;
        return v.X > 0 ? FocusMove.Right : FocusMove.Left;
    }
}
