using System.Collections.Generic;
using System.Numerics;
using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// A boss turret's shot: a copy of the turret's bullet that flies at the point in front of the
/// player where it was aimed, and is removed once it is out of sight well below the view or it
/// hits the player. It never goes back to a pool; its spent copy is sent again as a fresh one, so
/// its flight and the calls it schedules are kept with it and start over each time.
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

    // made with the shot and kept by its reused copies
    [KeptOnReuse] readonly FlightSteps flight = new();
    [RuntimeOnly, KeptOnReuse] Sequence? flying;
    /// <summary><see cref="DisableBullet"/> as the call the turret schedules.</summary>
    [KeptOnReuse] internal readonly Action disableBullet;

    protected BossBullet() => disableBullet = DisableBullet;

    /// <summary>How fast this shot flies, knowing whether it was aimed up the screen.</summary>
    protected abstract float FlightSpeed(bool aimedUp);

    protected override void Start() => mainCameraPosition = Camera.Main?.Transform;

    protected override void Reused() => flight.Rest();

    // a shot made ahead has its sequence ready too, so its first flight makes nothing
    protected override void MadeAhead() => flying = SequenceAhead();

    public void FireBullet() => flying = StartSequence(BulletFired(), flying);

    /// <summary>The flight, from the aim taken now; the same steps each time, so one flight at a time.</summary>
    public IEnumerator<Wait> BulletFired()
    {
        flight.Restart(this);
        return flight;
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

    // the flight written out as the states an iterator would keep, so it can start over: the aim
    // is taken on the first step, then each frame while the shot is out it moves along its heading
    sealed class FlightSteps : IEnumerator<Wait>
    {
        BossBullet? shot;
        bool aimed;
        Vector3 heading;
        float speed;

        public Wait Current => Wait.NextFrame;
        object System.Collections.IEnumerator.Current => Current;

        public void Restart(BossBullet bullet)
        {
            Rest();
            shot = bullet;
        }

        /// <summary>As the steps stand before a shot first flies.</summary>
        public void Rest()
        {
            shot = null;
            aimed = false;
            heading = Vector3.Zero;
            speed = 0;
        }

        public bool MoveNext()
        {
            if (shot == null) return false;
            if (!aimed) Aim(shot);
            else shot.Transform.Translate(heading * (Time.DeltaTime * speed));
            return !shot.available && shot.GameObject.ActiveInHierarchy;
        }

        void Aim(BossBullet b)
        {
            aimed = true;
            var own = b.Transform.Position;
            b.targetPosition = (PlaneManager.Instance?.Transform.Position ?? own - Vector3.UnitY) + AimOffset;
            b.direction = EnemyBullet.AimedDirection(own, b.targetPosition, out b.distance);
            speed = b.FlightSpeed(aimedUp: b.targetPosition.Y > own.Y);
            heading = Normalised(b.direction);
        }

        public void Reset() => Rest();
        public void Dispose() { }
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
