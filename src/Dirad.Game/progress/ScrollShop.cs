using Dirad.Engine;

namespace Dirad.Game;

/// <summary>The two arrow buttons beside the upgrade list: each tap moves the list a twentieth of the way.</summary>
public sealed class ScrollShop : Component
{
    [RuntimeOnly] Scrollbar? scrollbar;

    protected override void Start() => scrollbar = SceneObject.Find(ObjectNames.Menu.Scrollbar, includeInactive: true)?.GetComponent<Scrollbar>();

    public void ScrollUp() => Move(0.05f);
    public void ScrollDown() => Move(-0.05f);

    void Move(float by)
    {
        if (scrollbar != null) scrollbar.Value = Math.Clamp(scrollbar.Value + by, 0f, 1f);
    }
}
