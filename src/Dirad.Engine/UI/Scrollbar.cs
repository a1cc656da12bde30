using System.Numerics;

namespace Dirad.Engine;

/// <summary>
/// A bar (the <see cref="Graphic"/> on this object) with a <see cref="Handle"/> that shows where
/// a scroll view is: <see cref="Value"/> 0 at the bottom (or left), 1 at the top (or right);
/// <see cref="Size"/> the part of the bar the handle covers. A finger can drag the handle, or
/// touch the bar to bring the handle there.
/// </summary>
public sealed class Scrollbar : Component, ITouchTarget
{
    public bool Vertical = true;
    /// <summary>A child graphic the bar sizes and moves along itself.</summary>
    public Graphic? Handle;
    public bool Interactable = true;

    float value;
    float size = 0.2f;
    [RuntimeOnly] Camera? dragCamera;
    [RuntimeOnly] float grabOffset;

    public float Value
    {
        get => value;
        set { this.value = Math.Clamp(float.IsNaN(value) ? 0 : value, 0f, 1f); PlaceHandle(); }
    }

    public float Size
    {
        get => size;
        set { size = Math.Clamp(float.IsNaN(value) ? 0 : value, 0f, 1f); PlaceHandle(); }
    }

    bool ITouchTarget.TakesTouches => IsActiveAndEnabled && Interactable && FadeGroup.TouchableAt(GameObject);

    protected override void Awake() => World.Ui.Scrollbars.Add(this);
    protected override void OnEnable() => PlaceHandle();
    protected override void OnDestroy() => World.Ui.Scrollbars.Remove(this);
    protected override void OnDisable() => EndDrag();

    // The bar along its axis, in local units: where it starts, how long it is, how long the handle is.
    bool Track(out float start, out float length, out float handle)
    {
        start = length = handle = 0;
        var bar = GetComponent<Graphic>();
        if (bar == null) return false;
        var (min, max) = bar.LocalRect();
        start = Vertical ? min.Y : min.X;
        length = Vertical ? max.Y - min.Y : max.X - min.X;
        handle = size * length;
        return true;
    }

    float Along(Vector2 v) => Vertical ? v.Y : v.X;

    void PlaceHandle()
    {
        if (Handle == null || !Track(out float start, out float length, out float handle)) return;
        float centre = HandleCentre(start, length, handle);
        var s = Handle.Size;
        Handle.Size = Vertical ? s with { Y = handle } : s with { X = handle };
        // the handle's own pivot need not be its centre
        float at = centre + (Along(Handle.Pivot) - 0.5f) * handle;
        var p = Handle.Transform.LocalPosition;
        Handle.Transform.LocalPosition = Vertical ? p with { Y = at } : p with { X = at };
    }

    float HandleCentre(float start, float length, float handle) => start + handle / 2 + value * (length - handle);

    // ---- the finger, driven by the UI system ----

    internal void BeginDrag(Camera camera, Vector2 screen)
    {
        dragCamera = camera;
        grabOffset = 0;
        if (!Track(out float start, out float length, out float handle)) return;
        float finger = Along(TouchHitTest.ScreenToLocal(Transform, camera, screen));
        float offset = finger - HandleCentre(start, length, handle);
        // held by the handle, it keeps its grip; touched beside it, the handle jumps under the finger
        if (MathF.Abs(offset) <= handle / 2) grabOffset = offset;
        else DragTo(screen);
    }

    internal void DragTo(Vector2 screen)
    {
        if (dragCamera == null || !Track(out float start, out float length, out float handle)) return;
        if (length - handle <= 0) return;
        float centre = Along(TouchHitTest.ScreenToLocal(Transform, dragCamera, screen)) - grabOffset;
        Value = (centre - start - handle / 2) / (length - handle);
    }

    internal void EndDrag() => dragCamera = null;
}
