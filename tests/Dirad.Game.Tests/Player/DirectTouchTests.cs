using System.Numerics;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Game.Tests.Player;

public class DirectTouchTests
{
    // A touch target on the GUI camera, as the scene lays the quick-fire icons and control tiles out.
    static SceneObject Target(string name, float x, float y, SceneObject? parent = null)
    {
        var o = new SceneObject(name, parent ?? SceneObject.Find("Interface")!).WithLayer("UI").At(x, y);
        o.AddComponent<BoxCollider>().Size = new Vector2(80, 80);
        return o;
    }

    static void Tap(PlaneFixture f, SceneObject target)
    {
        // Input takes screen positions, so the target's world position goes through the camera
        // that shows it. Press and release each get a step of their own, which makes a tap cost
        // two frames.
        var s = f.World.Rendering.FindCamera("GUICamera")!.WorldToScreenPoint(target.Transform.Position);
        f.Input.Press(s.X, s.Y);
        f.Step();
        f.Input.Release();
        f.Step();
    }

    /// <summary>
    /// Starts switched off, so that an active object later means the plane turned it on.
    /// </summary>
    static SceneObject WeaponObject(string name)
    {
        var o = new SceneObject(name);
        o.SetActive(false);
        return o;
    }

    [Theory]
    [InlineData("WeaponLaser", 2f)]
    [InlineData("WeaponTesla", 4f)]
    public void A_touched_quick_fire_icon_spends_one_and_keeps_the_weapon_on_for_its_short_time(string icon, float seconds)
    {
        using var f = new PlaneFixture();
        f.Plane.StartPlaying();
        f.Step(40);
        // The assignment inside each branch hands the object to the plane and keeps it for the
        // checks.
        var weapon = icon == "WeaponLaser" ? f.Plane.weaponLaser = WeaponObject("LaserWeapon") : f.Plane.weaponTesla = WeaponObject("TeslaWeapon");
        var owned = icon == "WeaponLaser" ? SuperWeapon.Laser : SuperWeapon.Tesla;
        owned.SetCount(2);
        var target = Target(icon, 200, -150);
        f.Step();
        Tap(f, target);
        Assert.True(weapon.ActiveSelf);
        Assert.Same(weapon, f.Plane.activeWeapon);
        Assert.Equal(1, owned.Count());
        // on for its time, then the quarter-second switch-off; the tap took two of the frames
        int frames = (int)((seconds + 0.25f) / (1.4f * PlaneFixture.Dt));
        // At 60 steps a second the laser's 2.25 s at speed 1.4 come to 96 frames. With the tap's
        // two, this check falls on frame 95 and the next on frame 98, either side of the end.
        f.Step(frames - 3);
        Assert.True(weapon.ActiveSelf);
        f.Step(3);
        Assert.False(weapon.ActiveSelf);
        Assert.Null(f.Plane.activeWeapon);
    }

    [Fact]
    public void A_quick_fire_key_sets_off_its_icons_weapon_as_a_touch_does_and_only_while_the_icon_shows()
    {
        using var f = new PlaneFixture();
        f.Plane.StartPlaying();
        f.Step(40);
        var laser = f.Plane.weaponLaser = WeaponObject("LaserWeapon");
        var blades = f.Plane.weaponBlades = WeaponObject("BladesWeapon");
        SuperWeapon.Laser.SetCount(1);
        SuperWeapon.Blades.SetCount(1);
        Target("WeaponLaser", 200, -150);
        Target("WeaponBlades", 200, -250).SetActive(false); // owned, but not on the field
        f.Step();

        // Key numbers belong to fixed places: 2 still means the laser when its icon is the only
        // one showing. The blades are owned, so only the hidden icon can hold them back.
        f.Input.QuickFire(3); // the third icon from the top: the blades
        f.Step();
        Assert.False(blades.ActiveSelf);
        f.Input.QuickFire(2);
        f.Step();
        Assert.Same(laser, f.Plane.activeWeapon);
        Assert.Equal((0, 1), (SuperWeapon.Laser.Count(), SuperWeapon.Blades.Count()));
        Assert.False(f.World.Input.TouchHeld); // the key left the finger where it was: off the glass
    }

    [Fact]
    public void With_none_owned_or_another_weapon_on_a_touch_sets_nothing_off()
    {
        using var f = new PlaneFixture();
        f.Plane.StartPlaying();
        f.Step(40);
        var laser = f.Plane.weaponLaser = WeaponObject("LaserWeapon");
        var tesla = f.Plane.weaponTesla = WeaponObject("TeslaWeapon");
        var laserIcon = Target("WeaponLaser", 200, -150);
        var teslaIcon = Target("WeaponTesla", 200, -250);
        // Two separate refusals are tried: the laser has a count of 0, and the tesla is owned but
        // comes while the laser is running.
        SuperWeapon.Laser.SetCount(0);
        SuperWeapon.Tesla.SetCount(1);
        f.Step();
        Tap(f, laserIcon);
        Assert.False(laser.ActiveSelf);
        // Called directly, this turns the laser on although none is owned, which sets up the
        // second refusal without a tap.
        f.Plane.StartLaser(); // from the slow-time screen
        Tap(f, teslaIcon);
        Assert.False(tesla.ActiveSelf);
        // A refused touch must not spend the weapon either.
        Assert.Equal(1, SuperWeapon.Tesla.Count());
    }

    [Fact]
    public void The_pause_menus_control_choice_changes_control_at_once_and_only_the_settings_store_it()
    {
        using var f = new PlaneFixture();
        // The marker and both tiles are children of the same menu object, and the marker's
        // position is checked relative to it: 0.25 to the right for parallel control, 0.25 to the
        // left for finger control.
        var menu = new SceneObject("Menu", new SceneObject("MenuHolder", SceneObject.Find("Interface")!).WithLayer("UI")).WithLayer("UI");
        var marker = new SceneObject("ControlsSelection", menu).WithLayer("UI");
        var parallel = Target("ControlsType2", 100, 0, menu);
        var finger = Target("ControlsType1", -100, 0, menu);
        var settings = new SceneObject("Settings").AddComponent<PlaneControlSettings>();
        f.Step();

        Tap(f, parallel);
        Assert.Equal(2, PlaneManager.controlType);
        Assert.Equal(new Vector3(0.25f, 0, -0.1f), marker.Transform.LocalPosition);
        Tap(f, finger);
        Assert.Equal(1, PlaneManager.controlType);
        Assert.Equal(new Vector3(-0.25f, 0, -0.1f), marker.Transform.LocalPosition);
        // Ends on type 2, so that the settings' switch to finger control below is a real change.
        // Three taps by now have left nothing in the store.
        Tap(f, parallel);
        Assert.False(f.Store.HasKey("ControlType"));

        settings.ActivateFingerControl();
        Assert.Equal(1, f.Store.GetInt("ControlType"));
        Assert.Equal(1, PlaneManager.controlType);
    }
}
