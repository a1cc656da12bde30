/*
 * Builds the hangar in an order its parts depend on: HangarPlane creates the gun nodes,
 * GunReferences then finds them by name, and Shop is added at the end. UpgradeList makes a
 * masked-off column of rows built by HangarRow and ties it to a scrollbar and two arrows. The rows
 * and the pop-up reach the shop through the content node's parent, so the content must stay
 * directly under the menu object. Build returns the menu with its back button still unconnected.
 */
using System.Numerics;
using Dirad.Content.Art;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>
/// The hangar "ShopMenu": the header with the star balance and the way back, the plane on its
/// stand wearing its armour and guns, the scrolling list of the twelve upgrades with its arrows,
/// and the explanation pop-up. The shop component goes on last, when everything it finds exists.
/// </summary>
public static class HangarScreen
{
    /// <summary>
    /// ListTop is the list's upper edge, not its centre: with a height of 590 the list is centred
    /// at -155 and ends at -450.
    /// </summary>
    const float ListTop = 140, ListHeight = 590, ListWidth = 480, ListX = -22;

    public static Menu Build(SceneObject canvas, SceneObject references)
    {
        var (menu, content) = ScreenKit.Screen(ObjectNames.Menu.ShopMenu, canvas, dim: false);
        Ui.Image("Backdrop", content, 0, 0, Screen.Width, Screen.Height, new Color(0.06f, 0.1f, 0.26f, 0.55f), order: 1);
        Header(content);
        HangarPlane(content);
        UpgradeList(content);
        // Must come after HangarPlane, since it looks up the gun nodes made there.
        GunReferences();
        ExplanationPopUp.Build(content, references);
        menu.GameObject.AddComponent<Shop>();
        return menu;
    }

    static void Header(SceneObject content)
    {
        var header = Ui.Node("AnimationHolder", Ui.Node("HeaderShop", content, 0, 420));
        var title = ScreenKit.Title(header, "HangarTitle", 0, "HANGAR", 46);
        title.Size = new Vector2(230, 64);
        // Moved right to make room for the star pill; the 230 wide title now ends at 163, short of
        // the back button's edge at 172.
        title.Transform.LocalPosition = new Vector3(48, 0, 0);
        var counter = ScreenKit.Bumper(header, "StarsNumber", -196, 0, "Pulse");
        MenuKit.StarPill(counter, "StarsNumberShopText", 0, 0);
        MoveBumpToParent(header, counter);
        // the way back to the main menu is wired once the main menu exists
        var back = MenuKit.IconButton(header, "HangarBackButton", 214, 0, "UI/Arrow", 84);
        // Only the icon, child 0, takes the quarter turn; the round face stays as it is.
        back.GameObject.GetChild(0).Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
    }

    // The shake of "not enough stars" plays on the header's own animator, as the shop asks for it there.
    static void MoveBumpToParent(SceneObject header, SceneObject counter)
    {
        // Paths in these clips start at the header, so the counter must keep the name
        // "StarsNumber" and its label must stay directly under it.
        var idle = new AnimationClip("Idle").Scale("StarsNumber", (0f, 1f));
        var shake = new AnimationClip(ClipNames.HangarNoStars)
            .Scale("StarsNumber", (0f, 1f), (0.08f, 1.25f), (0.2f, 0.92f), (0.32f, 1f))
            .Tint("StarsNumber/StarsNumberShopText", (0f, new Color(1f, 0.35f, 0.3f)), (0.5f, Color.White))
            .Rotate("StarsNumber", (0f, 0f), (0.06f, 8f), (0.14f, -8f), (0.22f, 5f), (0.3f, 0f));
        var animator = header.AddComponent<Animator>();
        // The shake keeps its speed even when game time is slowed or stopped.
        animator.UnscaledTime = true;
        // The header rests in Idle until the shake state is asked for, then falls back by itself
        // after the last key at 0.5 seconds. The name in the transition must equal
        // ClipNames.HangarNoStars.
        animator.Controller = new AnimatorController("HeaderShop").State("Idle", idle).State(ClipNames.HangarNoStars, shake).Default("Idle")
            .TransitionOnEnd("HangarNoStars", "Idle");
        // Bumper gave the counter an animator of its own; it is switched off so that the header's
        // animator alone drives the counter.
        counter.GetComponent<Animator>()!.Enabled = false;
    }

    static void HangarPlane(SceneObject content)
    {
        var stand = Ui.Node("HangarStand", content, 0, 262);
        Ui.Image("Glow", stand, 0, -6, 330, 200, new Color(0.5f, 0.85f, 1f, 0.5f), Sprites.Get("Fx/SoftDot"), order: 2).Additive = true;
        var plane = Ui.Node(ObjectNames.PlaneBody.Plane, stand);
        const float size = 190;
        // The three armour looks share one place and size, so showing another one swaps the
        // picture without shifting the plane. Only the first starts active.
        Ui.Image("DiradPlaneArmorLvl1", plane, 0, 0, size, size, Color.White, Sprites.Get("Plane/DiradPlane"), order: 5);
        Ui.Image("DiradPlaneArmorLvl2", plane, 0, 0, size, size, Color.White, Sprites.Get("Plane/DiradPlaneArmor2"), order: 5).GameObject.SetActive(false);
        Ui.Image("DiradPlaneArmorLvl3", plane, 0, 0, size, size, Color.White, Sprites.Get("Plane/DiradPlaneArmor3"), order: 5).GameObject.SetActive(false);
        // the guns ride on the plane, after its three armour looks
        Ui.Image("MainGun", plane, 0, 0, size, size, Color.White, Sprites.Get("Plane/GunMain1"), order: 6);
        // Wing and side guns sort at 4, behind the armour at 5, while the main gun at 6 lies on
        // top of it.
        Ui.Image("WingGun", plane, 0, 0, size, size, Color.White, Sprites.Get("Plane/GunWing1"), order: 4);
        Ui.Image("SideGun", plane, 0, 0, size, size, Color.White, Sprites.Get("Plane/GunSide"), order: 4);
        // The sparkles hang on the stand, not on the plane, so the hover does not carry them
        // along.
        foreach (var part in new[] { "Armor", "MainGun", "WingGun", "SideGun" }) Sparkle(stand, part + "Particles");
        var hover = stand.AddComponent<Animation>();
        // The clip sits on the stand and moves the plane by its path, so
        // ObjectNames.PlaneBody.Plane must equal "DiradPlane".
        hover.Clip = new AnimationClip("Hover") { WrapMode = WrapMode.Loop }.Move("DiradPlane", (0f, 0f, 0f), (1.4f, 0f, 7f), (2.8f, 0f, 0f));
    }

    static void Sparkle(SceneObject parent, string name)
    {
        var o = Ui.Node(name, parent);
        var fx = o.AddComponent<ParticleEmitter>();
        fx.Sprite = Sprites.Get("Fx/SoftDot");
        fx.Looping = false;
        fx.PlayOnAwake = false;
        fx.WorldSpace = false;
        // With no steady emission and no looping, each play gives one puff of 40 particles;
        // nothing appears until the emitter is played.
        fx.Burst = 40;
        fx.EmissionRate = 0;
        fx.Duration = 0.1f;
        fx.Lifetime = new FloatRange(0.5f, 0.9f);
        fx.StartSpeed = new FloatRange(120f, 260f);
        fx.Spread = 360;
        fx.Radius = 30;
        fx.StartSize = 26;
        fx.EndSize = 4;
        fx.StartColor = new Color(1f, 0.92f, 0.5f);
        fx.EndColor = new Color(1f, 0.7f, 0.2f, 0f);
        fx.Drag = 2.5f;
        fx.Additive = true;
        // Sorts above the main gun at 6, so the sparkle covers the whole plane.
        fx.SortingOrder = 8;
    }

    // Each gun takes its look from references under it, so each gun keeps its own drawing at each level.
    static void GunReferences()
    {
        // Each gun needs three entries, one for each look; the side gun repeats one drawing so
        // that it can be handled like the others.
        foreach (var (gun, sprites) in new[]
        {
            ("MainGun", new[] { "Plane/GunMain1", "Plane/GunMain2", "Plane/GunMain3" }),
            ("WingGun", new[] { "Plane/GunWing1", "Plane/GunWing2", "Plane/GunWing3" }),
            ("SideGun", new[] { "Plane/GunSide", "Plane/GunSide", "Plane/GunSide" }),
        })
        {
            // Inactive objects are searched too, so a gun is found even while it or its screen is
            // switched off.
            var holder = SceneObject.Find(gun, includeInactive: true)!;
            // Looks count from 1 and the array from 0: GunLvl1Reference takes sprites[0],
            // GunLvl3Reference takes sprites[2].
            for (int look = 1; look <= 3; look++) MenuKit.Reference(holder, $"GunLvl{look}Reference", sprites[look - 1]);
        }
    }

    static void UpgradeList(SceneObject content)
    {
        var viewport = Ui.Image(ObjectNames.Menu.ScrollView, content, ListX, ListTop - ListHeight / 2, ListWidth, ListHeight, Color.Clear, order: 20);
        // Half the viewport's height up from its centre, 295, puts the list's origin on the upper
        // edge, from where the rows run down.
        var list = Ui.Node("ScollingHolder", viewport.GameObject, 0, ListHeight / 2);
        var grid = list.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(470, 124);
        grid.Spacing = new Vector2(0, 10);
        grid.Alignment = new Vector2(0.5f, 1f);
        foreach (var up in ShopUpgrades.All) HangarRow.Build(list, content, up);
        var scroll = viewport.GameObject.AddComponent<ScrollView>();
        scroll.Content = list.Transform;
        // Measured only after the rows are in, because the grid's preferred height depends on how
        // many it holds.
        scroll.ContentSize = new Vector2(470, grid.PreferredSize.Y + 10);

        // 150 shorter than the list to leave room for the arrows: the bar runs from 65 to -375,
        // the arrows begin at 82 and -392, so 17 stays free at each end.
        var bar = Ui.Image(ObjectNames.Menu.Scrollbar, content, 244, ListTop - ListHeight / 2, 16, ListHeight - 150, new Color(0.08f, 0.12f, 0.3f, 0.7f), Sprites.Get("UI/Plate"), order: 21);
        var handle = Ui.Image("Handle", bar.GameObject, 0, 0, 16, 80, ScreenKit.Gold, Sprites.Get("UI/Plate"), order: 22);
        var scrollbar = bar.GameObject.AddComponent<Scrollbar>();
        scrollbar.Handle = handle;
        scrollbar.Value = 1;
        scroll.VerticalScrollbar = scrollbar;

        var arrows = Ui.Node("ScrollArrows", content);
        // ScrollShop sits on the arrows' parent, which is the object both arrows call.
        arrows.AddComponent<ScrollShop>();
        var upArrow = MenuKit.IconButton(arrows, "ScrollUpButton", 244, ListTop - 30, "UI/Arrow", 56);
        upArrow.Calls(arrows, nameof(ScrollShop.ScrollUp));
        var downArrow = MenuKit.IconButton(arrows, "ScrollDownButton", 244, ListTop - ListHeight + 30, "UI/Arrow", 56);
        downArrow.Calls(arrows, nameof(ScrollShop.ScrollDown));
        // the arrows are the mouse's: with keys the list follows the focus from row to row
        upArrow.Focusable = downArrow.Focusable = false;
        // The unturned icon serves the up arrow; a half turn makes it point down.
        downArrow.GameObject.GetChild(0).Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
    }
}
