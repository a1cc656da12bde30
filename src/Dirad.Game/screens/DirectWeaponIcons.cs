using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// The quick-fire icons at the edge of the play field ("WeaponLaser", "WeaponTesla",
/// "WeaponBlades", "WeaponBomb"): each shows, with how many are owned, while the run is on and
/// the player owns one. Touching one, or its quick-fire key, sets it off at once for its short
/// time (the plane controller does that); the keys' caps show while keys or a pad play.
/// </summary>
public sealed class DirectWeaponIcons : Component
{
    /// <summary>The icon names, in the order of <see cref="SuperWeapon.All"/>.</summary>
    public static readonly string[] Names = [ObjectNames.Stage.WeaponTesla, ObjectNames.Stage.WeaponLaser, ObjectNames.Stage.WeaponBlades, ObjectNames.Stage.WeaponBomb];

    [RuntimeOnly] readonly SceneObject?[] icons = new SceneObject?[4];
    [RuntimeOnly] readonly SceneObject?[] caps = new SceneObject?[4];
    [RuntimeOnly] readonly Label?[] counts = new Label?[4];
    [RuntimeOnly] readonly int[] shown = [-1, -1, -1, -1];

    protected override void Awake()
    {
        for (int i = 0; i < Names.Length; i++)
        {
            icons[i] = GameObject.Find(Names[i]);
            counts[i] = icons[i]?.Find(ObjectNames.Parts.WeaponCount)?.GetComponent<Label>();
            caps[i] = icons[i]?.Find(ObjectNames.Parts.WeaponKeyCap);
        }
    }

    protected override void LateUpdate()
    {
        var plane = PlaneManager.Instance;
        bool inPlay = plane != null && plane.gameActive && PopUpHandler.gameStarted;
        bool keys = World.Input.TouchIsVirtual;
        for (int i = 0; i < icons.Length; i++)
        {
            var icon = icons[i];
            if (icon == null) continue;
            int owned = SuperWeapon.All[i].Count();
            bool on = inPlay && owned > 0;
            if (icon.ActiveSelf != on) icon.SetActive(on);
            if (caps[i] is { } cap && cap.ActiveSelf != keys) cap.SetActive(keys);
            if (owned == shown[i] || counts[i] is not { } label) continue;
            shown[i] = owned;
            label.SetNumber(owned);
        }
    }
}
