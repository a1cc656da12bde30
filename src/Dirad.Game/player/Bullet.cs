using System.Numerics;
using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// A main or wing gun shot from a pool: parked until the plane asks for a launch, then it flies
/// up until it leaves the playfield and parks again. Nothing is created while firing.
/// </summary>
public sealed class Bullet : Component
{
    public static int speed;
    /// <summary>The tutorial's shots fly slower, so a new player sees them go.</summary>
    public const int TutorialSpeed = 70;
    public bool tutorial;
    public bool available = true;
    public bool initialized;

    public static readonly Vector3 ParkPosition = new(-35, 0, 0);

    protected override void Update()
    {
        var plane = PlaneManager.Instance;
        if (plane == null) return;
        if (available && initialized)
        {
            available = false;
            initialized = false;
            if (plane.firePosition != null) Transform.Position = plane.firePosition.Transform.Position;
            for (int i = 0; i < GameObject.ChildCount; i++) GameObject.GetChild(i).GetComponent<Animation>()?.Play();
        }
        if (available) return;
        if (Transform.Position.Y <= plane.boundUp)
        {
            Transform.Position += Transform.Up * ((tutorial ? TutorialSpeed : speed) * Time.DeltaTime);
            return;
        }
        available = true;
        Transform.LocalPosition = ParkPosition;
        ShowShots(GameObject);
    }

    /// <summary>A receiver may have hidden the visible shots; a parked projectile shows them again.</summary>
    internal static void ShowShots(SceneObject projectile)
    {
        for (int i = 0; i < projectile.ChildCount; i++)
        {
            var holder = projectile.GetChild(i);
            if (holder.ChildCount > 0) holder.GetChild(0).SetActive(true);
        }
    }
}
