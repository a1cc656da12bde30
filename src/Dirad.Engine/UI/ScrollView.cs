using System.Numerics;

namespace Dirad.Engine;

/// <summary>
/// A window (the <see cref="Graphic"/> on this object) onto a larger <see cref="Content"/>, a
/// direct child moved by a finger that went down inside the window. Let go, it glides on and
/// slows down; pulled past an end, it stretches and springs back. Runs on unscaled time, so a
/// list scrolls while the game is paused.
/// </summary>
public sealed class ScrollView : Component, ITouchTarget
{
    public Transform? Content;
    /// <summary>The content's extent in its own local units.</summary>
    public Vector2 ContentSize = new(100, 100);
    /// <summary>Where the content object's origin sits on its extent, 0..1 from the lower left; (0.5, 1) is its top centre.</summary>
    public Vector2 ContentPivot = new(0.5f, 1f);
    public bool Vertical = true;
    public bool Horizontal;
    /// <summary>Keep gliding after the finger lets go.</summary>
    public bool Inertia = true;
    /// <summary>The part of the gliding speed left after one second.</summary>
    public float DecelerationRate = 0.135f;
    /// <summary>Stretch past the ends and spring back; off, the content stops hard at its ends.</summary>
    public bool Elastic = true;
    /// <summary>About how long the spring-back takes, in seconds.</summary>
    public float Elasticity = 0.1f;
    /// <summary>How far one notch of the mouse wheel moves the content, in its local units.</summary>
    public float WheelStep = 80;
    public Scrollbar? VerticalScrollbar;
    public Scrollbar? HorizontalScrollbar;

    [RuntimeOnly] Vector2 velocity;
    [RuntimeOnly] Vector2 lastPosition;
    [RuntimeOnly] bool held, dragging;
    [RuntimeOnly] Camera? touchCamera;
    [RuntimeOnly] Vector2 touchStartLocal, contentStart;
    // What the view last wrote into each bar; anything else there was set by someone else.
    [RuntimeOnly] float writtenX = float.NaN, writtenY = float.NaN;

    /// <summary>The content's speed in local units per second.</summary>
    public Vector2 Velocity => velocity;
    public bool IsDragging => dragging;

    bool ITouchTarget.TakesTouches => IsActiveAndEnabled && Content != null && FadeGroup.TouchableAt(GameObject);

    /// <summary>
    /// 0..1 on each axis: x 0 shows the left edge, y 1 the top. Setting it moves the axes that
    /// scroll and stops their glide.
    /// </summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (Content == null || Viewport == null) return new Vector2(0, 1);
            var p = Content.LocalPosition;
            return new Vector2(Axis(0).NormalizedAt(p.X), Axis(1).NormalizedAt(p.Y));
        }
        set
        {
            if (Horizontal) SetNormalized(0, value.X);
            if (Vertical) SetNormalized(1, value.Y);
        }
    }

    void SetNormalized(int axis, float n)
    {
        if (Content == null || Viewport == null) return;
        var a = Axis(axis);
        float x = a.Clamp(a.PositionAt(Math.Clamp(n, 0f, 1f)));
        var p = Content.LocalPosition;
        if (axis == 0) p.X = x; else p.Y = x;
        Content.LocalPosition = p;
        velocity = Set(velocity, axis, 0);
        lastPosition = new Vector2(p.X, p.Y);
    }

    Graphic? Viewport => GetComponent<Graphic>();

    /// <summary>Scrolls the least way that brings a graphic of the content wholly into the window (the keys' focus uses it).</summary>
    public void Reveal(Graphic graphic)
    {
        if (Content == null || Viewport == null) return;
        var view = ViewportWorldBounds();
        var box = graphic.WorldBounds();
        float dx = Horizontal ? Shift(box.X, box.X + box.Width, view.X, view.X + view.Width) : 0;
        float dy = Vertical ? Shift(box.Y, box.Y + box.Height, view.Y, view.Y + view.Height) : 0;
        if (dx == 0 && dy == 0) return;
        var local = Transform.InverseTransformPoint(new Vector3(dx, dy, 0)) - Transform.InverseTransformPoint(Vector3.Zero);
        var p = Content.LocalPosition;
        if (Horizontal) p.X = Axis(0).Clamp(p.X + local.X);
        if (Vertical) p.Y = Axis(1).Clamp(p.Y + local.Y);
        Content.LocalPosition = p;
        velocity = Vector2.Zero;
        lastPosition = new Vector2(p.X, p.Y);
    }

    // How far the content moves so that lo..hi lies inside the window's viewLo..viewHi.
    static float Shift(float lo, float hi, float viewLo, float viewHi) =>
        hi - lo > viewHi - viewLo || hi > viewHi ? viewHi - hi : lo < viewLo ? viewLo - lo : 0;

    /// <summary>The window's box in the world, for the backend to clip the content to.</summary>
    public Rect ViewportWorldBounds() => Viewport?.WorldBounds() ?? new Rect(Transform.Position.X, Transform.Position.Y, 0, 0);

    protected override void Awake() => World.Ui.ScrollViews.Add(this);
    protected override void OnDestroy() => World.Ui.ScrollViews.Remove(this);
    protected override void OnDisable() => Release();

    ScrollAxis Axis(int axis)
    {
        var (min, max) = Viewport!.LocalRect();
        var scale = Content!.LocalScale;
        float size = axis == 0 ? ContentSize.X * scale.X : ContentSize.Y * scale.Y;
        float pivot = axis == 0 ? ContentPivot.X : ContentPivot.Y;
        float viewMin = axis == 0 ? min.X : min.Y;
        float viewLength = axis == 0 ? max.X - min.X : max.Y - min.Y;
        // content that fits rests at its start: the left edge, the top
        return new ScrollAxis(viewMin, viewLength, size, -pivot * size, rest: axis == 0 ? 0f : 1f);
    }

    bool Scrolls(int axis) => axis == 0 ? Horizontal : Vertical;

    /// <summary>
    /// The mouse wheel turned over the window: positive notches go back up the list (towards its
    /// start, on a row the left), a step each, held at the ends as a drag without stretch would be.
    /// </summary>
    internal void Wheel(float notches)
    {
        if (Content == null || Viewport == null) return;
        var p = Content.LocalPosition;
        if (Vertical) p.Y = Axis(1).Clamp(p.Y - notches * WheelStep);
        else if (Horizontal) p.X = Axis(0).Clamp(p.X + notches * WheelStep);
        Content.LocalPosition = p;
        velocity = Vector2.Zero;
        lastPosition = new Vector2(p.X, p.Y);
    }

    // ---- the finger, driven by the UI system ----

    /// <summary>The finger went down in the window: a glide stops under it.</summary>
    internal void Catch(Camera camera, Vector2 screen)
    {
        if (Content == null) return;
        held = true;
        dragging = false;
        touchCamera = camera;
        touchStartLocal = TouchHitTest.ScreenToLocal(Transform, camera, screen);
        var p = Content.LocalPosition;
        contentStart = new Vector2(p.X, p.Y);
        lastPosition = contentStart;
        velocity = Vector2.Zero;
    }

    /// <summary>The finger moved far enough to be a drag: the content follows it from here on.</summary>
    internal void DragTo(Vector2 screen)
    {
        if (!held || Content == null || touchCamera == null || Viewport == null) return;
        dragging = true;
        var delta = TouchHitTest.ScreenToLocal(Transform, touchCamera, screen) - touchStartLocal;
        var p = Content.LocalPosition;
        if (Horizontal) p.X = Follow(Axis(0), contentStart.X + delta.X);
        if (Vertical) p.Y = Follow(Axis(1), contentStart.Y + delta.Y);
        Content.LocalPosition = p;
    }

    float Follow(ScrollAxis axis, float raw) => Elastic ? axis.Elastic(raw) : axis.Clamp(raw);

    internal void Release()
    {
        held = false;
        dragging = false;
        touchCamera = null;
    }

    // ---- once a frame, after the touch ----

    internal void Step(float dt)
    {
        if (Content == null || Viewport == null || dt <= 0) return;
        var p = Content.LocalPosition;
        var pos = new Vector2(p.X, p.Y);
        for (int axis = 0; axis < 2; axis++)
        {
            if (!Scrolls(axis)) continue;
            float x = Get(pos, axis), v = Get(velocity, axis);
            if (dragging)
            {
                // the glide speed is the finger's recent speed, smoothed over a few frames
                float now = (x - Get(lastPosition, axis)) / dt;
                v += (now - v) * Math.Min(1f, dt * 10f);
            }
            else if (!held)
            {
                x = Settle(Axis(axis), x, ref v, dt);
            }
            pos = Set(pos, axis, x);
            velocity = Set(velocity, axis, v);
        }
        Content.LocalPosition = new Vector3(pos, p.Z);
        lastPosition = pos;
        Sync(VerticalScrollbar, 1, ref writtenY);
        Sync(HorizontalScrollbar, 0, ref writtenX);
    }

    float Settle(ScrollAxis axis, float x, ref float v, float dt)
    {
        float home = axis.Clamp(x);
        if (x != home)
        {
            if (!Elastic) { v = 0; return home; }
            x = ScrollAxis.SmoothDamp(x, home, ref v, Elasticity, dt);
            if (MathF.Abs(x - home) < axis.SnapDistance) { v = 0; return home; }
            return x;
        }
        if (!Inertia || v == 0) { v = 0; return x; }
        v *= MathF.Pow(DecelerationRate, dt);
        if (MathF.Abs(v) < axis.SnapDistance) v = 0;
        x += v * dt;
        if (!Elastic && axis.Clamp(x) != x) { v = 0; return axis.Clamp(x); }
        return x;
    }

    void Sync(Scrollbar? bar, int axis, ref float written)
    {
        if (bar == null || Content == null) return;
        if (!float.IsNaN(written) && bar.Value != written)
        {
            // the bar was moved (by a finger or by code): the content follows it
            SetNormalized(axis, bar.Value);
        }
        var a = Axis(axis);
        var p = Content.LocalPosition;
        bar.Size = a.HandleSize;
        bar.Value = a.NormalizedAt(axis == 0 ? p.X : p.Y);
        written = bar.Value;
    }

    static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
    static Vector2 Set(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };
}
