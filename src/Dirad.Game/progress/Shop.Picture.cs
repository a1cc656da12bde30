using System.Numerics;
using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// The plane in the hangar: its armour look and its three gun images follow the armour and gun
/// levels, and a purchase that changes a look sets off that part's sparkle.
/// </summary>
public sealed partial class Shop
{
    /// <summary>The levels at which a part of the picture changes.</summary>
    static readonly int[] LookSteps = [1, 4, 8];

    /// <summary>0 at level 0, then looks 1, 2 and 3 for levels 1–3, 4–7 and 8–10.</summary>
    public static int LookFor(int level) => level >= 8 ? 3 : level >= 4 ? 2 : level >= 1 ? 1 : 0;

    void SetPlanePicture()
    {
        var plane = SceneObject.Find(ObjectNames.PlaneBody.Plane, includeInactive: true);
        if (plane != null && plane.ChildCount >= 3)
        {
            int look = Math.Max(1, LookFor(currentStateArmor));
            for (int i = 0; i < 3; i++) plane.GetChild(i).SetActive(i == look - 1);
        }
        // the main gun is always there; wing and side guns appear with their first level
        SetGun("MainGun", Math.Max(1, LookFor(currentStateMainGun)), currentStateMainGun >= 8 ? 1.3f : 1f);
        SetGun("WingGun", LookFor(currentStateWingGun), 1f);
        SetGun("SideGun", LookFor(currentStateSideGun), 1f);
    }

    static void SetGun(string name, int look, float scale)
    {
        var gun = SceneObject.Find(name, includeInactive: true);
        var image = gun?.GetComponent<Image>();
        if (gun == null || image == null) return;
        image.Enabled = look > 0;
        gun.Transform.LocalScale = new Vector3(scale);
        if (look == 0) return;
        // a gun may keep its own references beside the scene's shared ones
        string referenceName = $"GunLvl{look}Reference";
        var reference = (gun.Find(referenceName) ?? SceneObject.Find(referenceName, includeInactive: true))?.GetComponent<Image>();
        if (reference != null) image.Sprite = reference.Sprite;
    }

    void GrowPlanePicture(int k, int level)
    {
        string? part = k switch
        {
            ShopUpgrades.Armor => "Armor",
            ShopUpgrades.MainGun => "MainGun",
            ShopUpgrades.WingGun => "WingGun",
            ShopUpgrades.SideGun => "SideGun",
            _ => null,
        };
        if (part == null || Array.IndexOf(LookSteps, level) < 0) return;
        SetPlanePicture();
        SceneObject.Find(part + "Particles", includeInactive: true)?.GetComponent<ParticleEmitter>()?.Play();
    }
}
