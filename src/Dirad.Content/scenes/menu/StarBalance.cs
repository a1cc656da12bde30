using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>A label that always shows the hangar's star balance, rewritten only when the balance changes.</summary>
public sealed class StarBalance : Component
{
    [RuntimeOnly] Label? label;
    [RuntimeOnly] int shown = int.MinValue;

    protected override void Awake() => label = GetComponent<Label>();

    protected override void LateUpdate()
    {
        if (label == null || shown == Shop.stars) return;
        shown = Shop.stars;
        label.Text = shown.ToString();
    }
}

/// <summary>A count badge that hides its disc while its count reads "0"; the count itself stays as set.</summary>
public sealed class CountBadge : Component
{
    public Label? Count;
    [RuntimeOnly] Image? disc;

    protected override void Awake() => disc = GetComponent<Image>();

    protected override void LateUpdate()
    {
        if (disc == null || Count == null) return;
        bool show = Count.Text != "0";
        disc.Enabled = show;
        Count.Enabled = show;
    }
}

/// <summary>
/// A panel that waits out of sight below the screen takes no touches there: its buttons answer
/// only once it has slid more than halfway up.
/// </summary>
public sealed class ParkedPanel : Component
{
    public float ParkedY = MenuKit.Parked;
    [RuntimeOnly] FadeGroup? group;

    protected override void Awake() => group = GetComponent<FadeGroup>();

    protected override void LateUpdate()
    {
        if (group != null) group.Interactable = Transform.LocalPosition.Y > ParkedY / 2;
    }
}
