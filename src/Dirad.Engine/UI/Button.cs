namespace Dirad.Engine;

/// <summary>
/// A touch target on the screen: pressed when the finger goes down on it, clicked when it comes
/// up on it again. Its rectangle is the <see cref="Graphic"/> on the same object.
/// </summary>
public sealed class Button : Component, ITouchTarget
{
    public bool Interactable = true;
    /// <summary>The tint of the graphic while pressed.</summary>
    public Color PressedColor = new(0.78f, 0.78f, 0.78f);
    /// <summary>The tint while not interactable.</summary>
    public Color DisabledColor = new(0.6f, 0.6f, 0.6f, 0.6f);

    /// <summary>
    /// Keys and pads can move the focus here. A button they reach another way (the pause button
    /// over play, which the back key does) stays out, so the keys keep steering while it shows.
    /// </summary>
    public bool Focusable = true;

    /// <summary>The back key clicks it while it could take the focus (a box's close button), and goes no further.</summary>
    public bool PressedByBack;

    /// <summary>
    /// Only keys and pads press it: a touch goes through to whatever the game does with touches
    /// there (the pause screen's control tiles, which the plane answers itself).
    /// </summary>
    public bool KeysOnly;

    /// <summary>Calls made on a click, in order.</summary>
    [RuntimeOnly] public Action? OnClick;
    /// <summary>Methods called by name on a click, in order; copies of a template keep them pointing into the copy.</summary>
    public List<MessageCall> Messages = [];

    [RuntimeOnly] internal bool pressed;

    public bool IsPressed => pressed;

    /// <summary>Interactable itself and under no fade group that turned interaction off.</summary>
    public bool IsInteractable => Interactable && FadeGroup.InteractableAt(GameObject);

    bool ITouchTarget.TakesTouches => !KeysOnly && Offered;

    /// <summary>Active, interactable and under no group that turns touches away: keys and pads may press it.</summary>
    internal bool Offered => IsActiveAndEnabled && Interactable && FadeGroup.TouchableAt(GameObject);

    /// <summary>What the backend multiplies into the graphic's colour.</summary>
    public Color CurrentTint => !IsInteractable ? DisabledColor : pressed ? PressedColor : Color.White;

    protected override void Awake() => World.Ui.Buttons.Add(this);
    protected override void OnDestroy() => World.Ui.Buttons.Remove(this);

    /// <summary>Adds a method called by name on the target when the button is clicked.</summary>
    public Button Calls(SceneObject target, string method, object? argument = null)
    {
        Messages.Add(new MessageCall(target, method, argument));
        return this;
    }

    public void Click()
    {
        if (!IsActiveAndEnabled || !IsInteractable) return;
        OnClick?.Invoke();
        for (int i = 0; i < Messages.Count; i++)
        {
            var (target, method, argument) = Messages[i];
            if (target.IsAlive()) target.SendMessage(method, argument);
        }
    }
}

/// <summary>
/// A method called by name on an object, with its argument or none; a copy of a template points
/// it (and an argument that is part of the template) at the copy.
/// </summary>
public readonly record struct MessageCall(SceneObject Target, string Method, object? Argument = null);
