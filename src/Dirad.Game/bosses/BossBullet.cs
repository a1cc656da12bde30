using System.Collections.Generic;
using System.Numerics;
using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// A boss turret's shot: a copy of the turret's bullet that flies at the point in front of the
/// player where it was aimed, and is removed once it is out of sight well below the view or it
/// hits the player. It never goes back to a pool.
/// </summary>
public abstract class BossBullet : Component
{
    static readonly Vector3 AimOffset = new(0, 0, -15);
    const float BelowCamera = 12f;

    [RuntimeOnly] public bool available = true;
    [RuntimeOnly] public Vector3 direction;
    [RuntimeOnly] public int damage;
    [RuntimeOnly] public Transform? mainCameraPosition;
    [RuntimeOnly] public float distance;
    [RuntimeOnly] public Vector3 targetPosition;
    [RuntimeOnly] bool visible;

    /// <summary>How fast this shot flies, knowing whether it was aimed up the screen.</summary>
    protected abstract float FlightSpeed(bool aimedUp);

    protected override void Start() => mainCameraPosition = Camera.Main?.Transform;

    public void FireBullet() => StartSequence(BulletFired());

    public IEnumerator<Wait> BulletFired()
    {
        var own = Transform.Position;
        targetPosition = (PlaneManager.Instance?.Transform.Position ?? own - Vector3.UnitY) + AimOffset;
        direction = EnemyBullet.AimedDirection(own, targetPosition, out distance);
        float speed = FlightSpeed(aimedUp: targetPosition.Y > own.Y);
        var heading = Normalised(direction);
        while (!available && GameObject.ActiveInHierarchy)
        {
            yield return Wait.NextFrame;
            Transform.Translate(heading * (Time.DeltaTime * speed));
        }
    }

    static Vector3 Normalised(Vector3 v) => v == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(v);

    public override void OnBecameVisible() => visible = true;

    public override void OnBecameInvisible() => visible = false;

    protected override void Update()
    {
        // out of every view and well below the camera: it is gone for good
        var cam = mainCameraPosition;
        if (!visible && cam != null && Transform.Position.Y < cam.Position.Y - BelowCamera) SceneObject.Destroy(GameObject);
    }

    /// <summary>Does nothing: the shot lives until it leaves the view or hits.</summary>
    public void DisableBullet() { }

    /// <summary>It hit the player (or the bomb's absorber).</summary>
    public void ResetBullet()
    {
        if (!available) SceneObject.Destroy(GameObject);
    }
}

/// <summary>The turrets' shot: faster when aimed up the screen, the more so on every third stage.</summary>
public sealed class SmallWingTurretBullet : BossBullet
{
    public static float speed = 5f;
    [RuntimeOnly] public float actualSpeed;

    protected override float FlightSpeed(bool aimedUp) =>
        actualSpeed = !aimedUp ? speed : speed + (LevelGenerator.currentStage % 3 == 0 ? 6 : 3);
}

/// <summary>The older turret shot: always its own steady speed.</summary>
public sealed class ShipTurretBullet : BossBullet
{
    public static float speed = 5f;

    protected override float FlightSpeed(bool aimedUp) => speed;
}
