using System.Numerics;

namespace Dirad.Engine;

// Which buttons can take the focus and where they sit on the screen, lists in scroll views
// included: a list can be walked while its window shows, and the focused button scrolls into it.
public sealed partial class FocusNavigator
{
    // Every button that can take the focus, top to bottom, then left to right.
    void Collect()
    {
        targets.Clear();
        var buttons = ui.Buttons.Items;
        for (int i = 0; i < buttons.Count; i++)
            if (buttons[i] is { } b && Centre(b, out var at, out var half)) targets.Add((b, at, half));
        targets.Sort(static (a, b) => a.At.Y != b.At.Y ? b.At.Y.CompareTo(a.At.Y) : a.At.X.CompareTo(b.At.X));
    }

    bool Centre(Button b, out Vector2 screen) => Centre(b, out screen, out _);

    /// <summary>Where a button that can take the focus sits on the screen, and half its size there; false if it cannot take it.</summary>
    bool Centre(Button b, out Vector2 screen, out Vector2 half)
    {
        screen = half = default;
        if (!b.Focusable || !b.Offered || (b.OnClick == null && b.Messages.Count == 0)) return false;
        var g = b.GameObject.GetComponent<Graphic>();
        if (g == null || !g.IsActiveAndEnabled) return false;
        var bounds = g.WorldBounds();
        var centre = bounds.Center;
        var view = ViewAround(b.Transform);
        var cameras = hits.Cameras;
        for (int k = 0; k < cameras.Count; k++)
        {
            var cam = cameras[k];
            if (!cam.Shows(b.GameObject.Layer)) continue;
            screen = ToScreen(cam, centre);
            half = Vector2.Abs(ToScreen(cam, new Vector2(bounds.XMax, bounds.YMax)) - screen);
            if (view != null) return ListShows(view, cam); // scrolled out of the window, it is still on the list
            if (screen.X < 0 || screen.Y < 0 || screen.X > Screen.Width || screen.Y > Screen.Height) continue;
            return hits.Topmost(ui.Buttons.Items, screen, out _, static o => o.Offered) == b;
        }
        return false;
    }

    // A list in a scroll view can be walked while its window takes touches and no button outside it lies over its middle.
    bool ListShows(ScrollView view, Camera cam)
    {
        if (!((ITouchTarget)view).TakesTouches || view.GetComponent<Graphic>() is not { } window) return false;
        var screen = ToScreen(cam, view.ViewportWorldBounds().Center);
        var buttons = ui.Buttons.Items;
        for (int i = 0; i < buttons.Count; i++)
        {
            if (buttons[i] is not { } b || b.Transform.IsChildOf(view.Transform) || !b.Offered) continue;
            var g = TouchHitTest.GraphicUnder(b, cam, screen);
            if (g != null && g.SortingOrder > window.SortingOrder) return false;
        }
        return true;
    }

    static Vector2 ToScreen(Camera cam, Vector2 world)
    {
        var p = cam.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The scroll view whose content holds this transform, if any.</summary>
    static ScrollView? ViewAround(Transform t)
    {
        for (var o = t.GameObject.Parent; o != null; o = o.Parent)
        {
            var view = o.GetComponent<ScrollView>();
            if (view != null && view.IsActiveAndEnabled && view.Content != null && t.IsChildOf(view.Content)) return view;
        }
        return null;
    }

    // The focused button of a list comes into its window.
    void Show(Button b)
    {
        var view = ViewAround(b.Transform);
        var g = b.GameObject.GetComponent<Graphic>();
        if (view != null && g != null) view.Reveal(g);
    }
}
