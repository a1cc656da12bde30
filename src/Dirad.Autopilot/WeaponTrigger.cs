using System.Numerics;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Autopilot;

/// <summary>
/// When the plane holds a super weapon, none is on, and the view is crowded with enemies, the
/// bot lifts its finger for a frame and touches that weapon's quick-fire icon, as a player would.
/// </summary>
public sealed class WeaponTrigger
{
    const int Crowd = 5;
    const float CoolDown = 4f; // seconds of real time between two tries

    readonly List<Enemy> enemies = [];
    double nextTry;
    int stage; // 0 flying, 1 finger lifted, 2 icon touched

    /// <summary>The touch that sets a weapon off, or null to fly on.</summary>
    public InputSample? Touch(World world, PlaneManager plane, Rect view)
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
        if (EnemiesIn(world, view) < Crowd) return null;
        nextTry = world.Clock.UnscaledElapsed + CoolDown;
        stage = 1;
        return new InputSample { FingerDown = false };
    }

    static SceneObject? OwnedIcon()
    {
        for (int i = 0; i < SuperWeapon.All.Length; i++)
        {
            if (SuperWeapon.All[i].Count() < 1) continue;
            var icon = SceneObject.Find(DirectWeaponIcons.Names[i]);
            if (icon != null && icon.ActiveInHierarchy) return icon;
        }
        return null;
    }

    int EnemiesIn(World world, Rect view)
    {
        enemies.Clear();
        foreach (var root in world.Scenes.Active.Roots)
            if (root.ActiveInHierarchy) root.GetComponentsInChildren(enemies);
        int n = 0;
        foreach (var e in enemies)
        {
            var p = e.Transform.Position;
            if (e.health > 0 && view.Contains(new Vector2(p.X, p.Y))) n++;
        }
        return n;
    }
}
