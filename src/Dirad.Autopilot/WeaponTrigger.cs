using System.Numerics;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Autopilot;

/// <summary>
/// When the plane holds a super weapon, none is on, and the view is crowded with enemies, the
/// bot lifts its finger for a frame and touches that weapon's quick-fire icon, as a player would.
/// The icons are found once a scene loads; the enemies come from the world's awake list.
/// </summary>
internal sealed class WeaponTrigger(World world)
{
    const int Crowd = 5;
    const float CoolDown = 4f; // seconds of real time between two tries

    readonly List<Enemy> enemies = new(512);
    readonly SceneObject?[] icons = new SceneObject?[DirectWeaponIcons.Names.Length];
    double nextTry;
    int stage; // 0 flying, 1 finger lifted, 2 icon touched

    public void SceneLoaded()
    {
        for (int i = 0; i < icons.Length; i++) icons[i] = SceneObject.Find(DirectWeaponIcons.Names[i], includeInactive: true);
        stage = 0;
    }

    /// <summary>The touch that sets a weapon off, or null to fly on.</summary>
    public InputSample? Touch(PlaneManager plane, Rect view)
    {
        var gui = plane.guiCamera;
        switch (stage)
        {
            case 1:
                stage = 2;
                var icon = OwnedIcon();
                if (icon == null || gui == null) break;
                var at = gui.WorldToScreenPoint(icon.Transform.Position);
                return new InputSample { FingerDown = true, Position = new Vector2(at.X, at.Y) };
            case 2:
                stage = 0;
                return null;
        }
        stage = 0;
        if (world.Clock.UnscaledElapsed < nextTry || plane.activeWeapon != null || !plane.gameActive || OwnedIcon() == null) return null;
        if (EnemiesIn(view) < Crowd) return null;
        nextTry = world.Clock.UnscaledElapsed + CoolDown;
        stage = 1;
        return new InputSample { FingerDown = false };
    }

    SceneObject? OwnedIcon()
    {
        for (int i = 0; i < SuperWeapon.All.Length && i < icons.Length; i++)
        {
            if (SuperWeapon.All[i].Count() < 1) continue;
            if (icons[i] is { IsDestroyed: false, ActiveInHierarchy: true } icon) return icon;
        }
        return null;
    }

    int EnemiesIn(Rect view)
    {
        world.CollectAwake(enemies);
        int n = 0;
        foreach (var e in enemies)
        {
            var p = e.Transform.Position;
            if (e.health > 0 && e.GameObject.ActiveInHierarchy && view.Contains(new Vector2(p.X, p.Y))) n++;
        }
        return n;
    }
}
