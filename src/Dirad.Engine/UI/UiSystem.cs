using System.Numerics;

namespace Dirad.Engine;

/// <summary>
/// Routes the one touch to buttons, scroll bars and scroll views, glides the views and keeps
/// grids laid out. Runs in the input part of every frame, on unscaled time, so menus work
/// while the game stands still.
/// <para>
/// Touch down presses the topmost interactable button under the finger; touch up clicks it if
/// the finger is still over it. A finger that goes down in a scroll view and moves more than
/// <see cref="DragThreshold"/> drags the view and lets go of a button pressed inside it, so
/// scrolling never clicks.
/// </para>
/// </summary>
public sealed class UiSystem
{
    /// <summary>How far (virtual-screen pixels) a finger moves before a touch is a drag.</summary>
    public const float DragThreshold = 10f;

    readonly World world;
    readonly TouchHitTest hits = new();
    Camera? pressCamera;
    ScrollView? heldView;
    Scrollbar? heldBar;
    Vector2 downPosition;
    bool dragging;

    internal UiSystem(World world)
    {
        this.world = world;
        Focus = new FocusNavigator(this, hits);
    }

    /// <summary>The focus keys and pads move between buttons.</summary>
    public FocusNavigator Focus { get; }

    /// <summary>Some button on screen can take the focus.</summary>
    internal bool HasFocusTargets() => Focus.AnyTarget(world.Rendering.Cameras);

    internal ComponentList<Button> Buttons { get; } = new();
    internal ComponentList<ScrollView> ScrollViews { get; } = new();
    internal ComponentList<Scrollbar> Scrollbars { get; } = new();
    internal ComponentList<GridLayout> Grids { get; } = new();

    /// <summary>The button the finger went down on, until the touch ends or turns into a scroll.</summary>
    public Button? PressedButton { get; private set; }

    /// <summary>
    /// The current touch (up to and including the frame it ends) went down on a button: game
    /// code leaves such touches to the UI.
    /// </summary>
    public bool TouchStartedOnButton { get; private set; }

    /// <summary>Like <see cref="TouchStartedOnButton"/>, for any UI target: buttons, scroll bars and scroll views.</summary>
    public bool TouchStartedOnUi { get; private set; }

    /// <summary>The scroll view the finger is dragging, if any.</summary>
    public ScrollView? DraggedView => dragging ? heldView : null;

    internal void ProcessInput()
    {
        Buttons.CloseGaps();
        ScrollViews.CloseGaps();
        Scrollbars.CloseGaps();
        Grids.CloseGaps();
        RefreshGrids();

        var input = world.Input;
        if (input.TouchIsVirtual) { LetGo(); TouchStartedOnButton = TouchStartedOnUi = false; } // keys play; the focus does the buttons
        else if (input.TouchDown) TouchBegan(input.TouchPosition);
        else if (input.TouchHeld) TouchMoved(input.TouchPosition);
        else if (input.TouchUp) TouchEnded(input.TouchPosition);
        else TouchStartedOnButton = TouchStartedOnUi = false;

        if (input.Wheel != 0 && !dragging) Wheel(input.Wheel, input.WheelPosition);
        Focus.Step(input, world.Rendering.Cameras, world.Clock.UnscaledDeltaTime);
        if (input.BackReleased && Focus.TakeBack(world.Rendering.Cameras)) input.ConsumeBack();
        StepScrollViews(world.Clock.UnscaledDeltaTime);
    }

    void TouchBegan(Vector2 screen)
    {
        LetGo();
        downPosition = screen;
        hits.OrderCameras(world.Rendering.Cameras);

        var button = hits.Topmost(Buttons.Items, screen, out pressCamera);
        if (button != null)
        {
            PressedButton = button;
            button.pressed = true;
        }
        Camera? barCamera = null;
        if (button == null) heldBar = hits.Topmost(Scrollbars.Items, screen, out barCamera);
        if (heldBar != null) heldBar.BeginDrag(barCamera!, screen);
        else
        {
            var view = hits.Topmost(ScrollViews.Items, screen, out var viewCamera);
            // a button over the view, but not in it, keeps the touch to itself
            if (view != null && (button == null || button.Transform.IsChildOf(view.Transform)))
            {
                heldView = view;
                view.Catch(viewCamera!, screen);
            }
        }
        TouchStartedOnButton = button != null;
        TouchStartedOnUi = button != null || heldBar != null || heldView != null;
    }

    // the wheel scrolls the view under the pointer; a finger dragging a view keeps it
    void Wheel(float notches, Vector2 screen)
    {
        hits.OrderCameras(world.Rendering.Cameras);
        hits.Topmost(ScrollViews.Items, screen, out _)?.Wheel(notches);
    }

    void TouchMoved(Vector2 screen)
    {
        if (heldBar != null)
        {
            if (heldBar.IsActiveAndEnabled) heldBar.DragTo(screen);
            else heldBar = null;
        }
        if (heldView == null) return;
        if (!heldView.IsActiveAndEnabled) { heldView = null; dragging = false; return; }
        if (!dragging && Vector2.Distance(screen, downPosition) > DragThreshold)
        {
            dragging = true;
            if (PressedButton != null && PressedButton.Transform.IsChildOf(heldView.Transform)) EndPress();
        }
        if (dragging) heldView.DragTo(screen);
    }

    void TouchEnded(Vector2 screen)
    {
        var button = PressedButton;
        var camera = pressCamera;
        LetGo();
        if (button != null && camera != null && ((ITouchTarget)button).TakesTouches
            && TouchHitTest.GraphicUnder(button, camera, screen) != null)
            button.Click();
    }

    void EndPress()
    {
        if (PressedButton != null) PressedButton.pressed = false;
        PressedButton = null;
        pressCamera = null;
    }

    // Ends whatever the last touch held; the flags about where it started stay for this frame.
    void LetGo()
    {
        EndPress();
        heldBar?.EndDrag();
        heldBar = null;
        heldView?.Release();
        heldView = null;
        dragging = false;
    }

    void StepScrollViews(float dt)
    {
        var views = ScrollViews.Items;
        for (int i = 0; i < views.Count; i++)
        {
            var v = views[i];
            if (v != null && v.IsActiveAndEnabled) v.Step(dt);
        }
    }

    void RefreshGrids()
    {
        var grids = Grids.Items;
        for (int i = 0; i < grids.Count; i++)
        {
            var g = grids[i];
            if (g != null && g.IsActiveAndEnabled) g.RefreshIfChanged();
        }
    }
}
