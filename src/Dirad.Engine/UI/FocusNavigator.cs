using System.Numerics;

namespace Dirad.Engine;

/// <summary>
/// The focus that keys and pads move between the buttons on screen. A button can take it when
/// it is <see cref="Button.Focusable"/>, is on offer (active, interactable, not faded out of reach), does something when clicked, and is the topmost button at its own
/// centre (a box over a screen hides the screen's buttons). When a box comes over the focused
/// button, the box's first button takes the focus, and when the box goes, the focus goes back to
/// the button it left; else the first in order (top to bottom, then left to right) takes it. Directions move to the nearest button that way, Next and Previous walk the order,
/// and confirm clicks the focused button.
/// </summary>
public sealed partial class FocusNavigator
{
    const float PressFlashSeconds = 0.12f;
    const int Remembered = 8;

    readonly UiSystem ui;
    readonly TouchHitTest hits;
    readonly List<(Button Button, Vector2 At, Vector2 Half)> targets = [];
    /// <summary>Buttons the focus had when something came over them, the latest last.</summary>
    readonly List<Button> left = new(Remembered + 1);
    Button? flashed;
    float flashLeft;

    internal FocusNavigator(UiSystem ui, TouchHitTest hits)
    {
        this.ui = ui;
        this.hits = hits;
    }

    /// <summary>The button holding the focus, if any.</summary>
    public Button? Focused { get; private set; }

    /// <summary>The focus is shown: keys or a pad play.</summary>
    public bool Shown { get; private set; }

    internal bool AnyTarget(IReadOnlyList<Camera> cameras)
    {
        hits.OrderCameras(cameras);
        if (Focused != null && Centre(Focused, out _)) return true;
        var buttons = ui.Buttons.Items;
        for (int i = 0; i < buttons.Count; i++)
            if (buttons[i] is { } b && Centre(b, out _)) return true;
        return false;
    }

    internal void Step(InputState input, IReadOnlyList<Camera> cameras, float dt)
    {
        EndFlash(dt);
        var finger = input.Finger;
        Shown = finger.Active;
        if (!Shown) return;
        hits.OrderCameras(cameras);
        if (Focused == null || !Centre(Focused, out _))
        {
            var lost = Focused;
            Focused = null;
            Collect();
            if (lost != null && lost.IsAlive()) Remember(lost);
            if (targets.Count == 0) return;
            Focused = lost == null ? targets[0].Button : CoveredBy(lost) is { } cover ? FirstAbove(cover) : Recalled() ?? targets[0].Button;
            Show(Focused);
            if (finger.FocusStep != FocusMove.None) return; // the first step only shows where the focus is
        }
        if (finger.FocusStep != FocusMove.None) Move(finger.FocusStep);
        if (finger.Confirm && Focused != null) Press(Focused);
    }

    /// <summary>The back key came: a close button marked for it that is on offer is clicked; true if one was.</summary>
    internal bool TakeBack(IReadOnlyList<Camera> cameras)
    {
        hits.OrderCameras(cameras);
        var buttons = ui.Buttons.Items;
        for (int i = 0; i < buttons.Count; i++)
        {
            if (buttons[i] is not { PressedByBack: true } b || !Centre(b, out _)) continue;
            b.Click();
            return true;
        }
        return false;
    }

    void Remember(Button b)
    {
        left.Remove(b);
        left.Add(b);
        if (left.Count > Remembered) left.RemoveAt(0);
    }

    // A box came over the button: what lies on top at its centre, if it is still on screen.
    Button? CoveredBy(Button b)
    {
        if (!b.Offered || b.GameObject.GetComponent<Graphic>() is not { IsActiveAndEnabled: true } g) return null;
        var cameras = hits.Cameras;
        for (int k = 0; k < cameras.Count; k++)
        {
            if (!cameras[k].Shows(b.GameObject.Layer)) continue;
            var top = hits.Topmost(ui.Buttons.Items, ToScreen(cameras[k], g.WorldBounds().Center), out _, static o => o.Offered);
            return top != b ? top : null;
        }
        return null;
    }

    // The box's first button: one drawn at least as high as what covers the screen below it.
    Button FirstAbove(Button cover)
    {
        int order = cover.GameObject.GetComponent<Graphic>()?.SortingOrder ?? int.MinValue;
        for (int i = 0; i < targets.Count; i++)
            if ((targets[i].Button.GameObject.GetComponent<Graphic>()?.SortingOrder ?? int.MinValue) >= order) return targets[i].Button;
        return targets[0].Button;
    }

    // The latest button left behind that is among the targets again; it and those left after it leave the list.
    Button? Recalled()
    {
        for (int i = left.Count - 1; i >= 0; i--)
        {
            var b = left[i];
            if (!b.IsAlive()) { left.RemoveAt(i); continue; }
            for (int k = 0; k < targets.Count; k++)
                if (targets[k].Button == b)
                {
                    left.RemoveRange(i, left.Count - i);
                    return b;
                }
        }
        return null;
    }

    void Move(FocusMove step)
    {
        Collect();
        int at = -1;
        for (int i = 0; i < targets.Count && at < 0; i++)
            if (targets[i].Button == Focused) at = i;
        if (at < 0) return;
        int next = step switch
        {
            FocusMove.Next => (at + 1) % targets.Count,
            FocusMove.Previous => (at + targets.Count - 1) % targets.Count,
            _ => Nearest(at, step),
        };
        if (next < 0) return;
        Focused = targets[next].Button;
        Show(Focused);
    }

    // The nearest button in the direction. Ones that overlap the focused one's column (or row) come
    // first, the nearest of them; going up or down, a row that lies wholly nearer comes before them,
    // and among buttons off the line a sideways offset counts double. Up and down wrap round.
    int Nearest(int from, FocusMove step)
    {
        var dir = step switch
        {
            FocusMove.Up => Vector2.UnitY,
            FocusMove.Down => -Vector2.UnitY,
            FocusMove.Left => -Vector2.UnitX,
            _ => Vector2.UnitX,
        };
        bool vertical = dir.X == 0;
        var (_, origin, half) = targets[from];
        int inLine = -1, offLine = -1;
        float inAlong = 0, inSide = 0, offScore = 0;
        for (int i = 0; i < targets.Count; i++)
        {
            if (i == from) continue;
            var d = targets[i].At - origin;
            float along = Vector2.Dot(d, dir);
            if (along <= 1f) continue;
            float side = vertical ? MathF.Abs(d.X) : MathF.Abs(d.Y);
            if (side < (vertical ? half.X + targets[i].Half.X : half.Y + targets[i].Half.Y))
            {
                // within a pixel is a tie: the one nearer the line wins, else the first in order
                if (inLine < 0 || along < inAlong - 1f || (along < inAlong + 1f && side < inSide - 1f))
                    (inLine, inAlong, inSide) = (i, along, side);
            }
            else if (offLine < 0 || along + 2f * side < offScore - 1f)
                (offLine, offScore) = (i, along + 2f * side);
        }
        int best = inLine < 0 ? offLine : offLine < 0 || !vertical ? inLine
            : NearEdge(from, inLine) < FarEdge(from, offLine) ? inLine : offLine;
        if (best >= 0 || dir.Y == 0) return best;
        return dir.Y > 0 ? targets.Count - 1 : 0;
    }

    // How far up or down from the focused button's edge another button's near or far edge lies.
    float NearEdge(int from, int to) => MathF.Abs(targets[to].At.Y - targets[from].At.Y) - targets[from].Half.Y - targets[to].Half.Y;
    float FarEdge(int from, int to) => MathF.Abs(targets[to].At.Y - targets[from].At.Y) - targets[from].Half.Y + targets[to].Half.Y;

    void Press(Button button)
    {
        EndFlash(float.MaxValue);
        button.pressed = true;
        flashed = button;
        flashLeft = PressFlashSeconds;
        button.Click();
    }

    void EndFlash(float dt)
    {
        if (flashed == null || (flashLeft -= dt) > 0) return;
        if (ui.PressedButton != flashed) flashed.pressed = false;
        flashed = null;
    }
}
