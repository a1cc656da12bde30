using System.Numerics;
using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// One enemy shot of the scene's shared pool "EnemyBulletPool": it rests in the pool until an
/// enemy asks for it, then falls straight down or flies at the plane until it leaves the screen
/// or hits the plane, and goes back to rest.
/// </summary>
public sealed class EnemyBullet : Component
{
    // aimed shots go for a point in front of the plane, toward the viewer
    static readonly Vector3 AimOffset = new(0, 0, -15);

    [RuntimeOnly] public bool available = true;
    [RuntimeOnly] public bool initialized;
    public int speed;
    public bool FireStraight = true;
    /// <summary>A shot of the tutorial: it flies straight at the plane itself.</summary>
    public bool tutorial;
    [RuntimeOnly] public Vector3 enemyPosition;
    [RuntimeOnly] public Vector3 targetPosition, directionVector;
    [RuntimeOnly] public float distance;
    [RuntimeOnly] public float startTime;
    // a resting shot takes no part in contacts: it waits beside the playfield, out of the way
    [RuntimeOnly] Collider? body;

    protected override void Awake()
    {
        body = GetComponent<Collider>();
        if (available && body != null) body.Enabled = false;
    }

    protected override void Update()
    {
        if (available && initialized) Launch();
        if (available) return;
        var heading = FireStraight ? -Vector3.UnitY : Heading();
        Transform.Translate(heading * (Time.DeltaTime * speed));
        // a shot fired from out of sight never leaves the screen, so it would never come back
        if (FarOutOfView()) ResetBullet();
    }

    const float OutOfViewMargin = 6f;

    bool FarOutOfView()
    {
        var view = Camera.Main;
        if (view == null) return false;
        var r = view.ViewBounds;
        var p = Transform.Position;
        return p.X < r.XMin - OutOfViewMargin || p.X > r.XMax + OutOfViewMargin
            || p.Y < r.YMin - OutOfViewMargin || p.Y > r.YMax + OutOfViewMargin;
    }

    void Launch()
    {
        available = false;
        initialized = false;
        if (body != null) body.Enabled = true;
        Transform.Position = new Vector3(enemyPosition.X, enemyPosition.Y, Transform.Position.Z);
        if (!FireStraight) Aim();
    }

    void Aim()
    {
        startTime = (float)Time.Elapsed;
        var plane = DiradPlane.Instance;
        if (plane == null)
        {
            // nothing to aim at: fall like a straight shot
            directionVector = -Vector3.UnitY;
            return;
        }
        var own = Transform.Position;
        if (tutorial)
        {
            var at = plane.Transform.Position;
            targetPosition = new Vector3(at.X, at.Y, own.Z);
            directionVector = Normalised(targetPosition - own);
            return;
        }
        targetPosition = plane.Transform.Position + AimOffset;
        directionVector = AimedDirection(own, targetPosition, out distance);
    }

    /// <summary>
    /// An aimed shot's heading: toward the target, its sideways and upward parts divided by how
    /// far apart the two points lie as seen from the origin.
    /// </summary>
    public static Vector3 AimedDirection(Vector3 own, Vector3 target, out float distance)
    {
        distance = Vector3.Distance(Normalised(target), Normalised(own));
        var d = Normalised(target - own);
        if (distance > 0)
        {
            d.X /= distance;
            d.Y /= distance;
        }
        return d;
    }

    Vector3 Heading()
    {
        var d = Normalised(directionVector);
        return d == Vector3.Zero ? -Vector3.UnitY : d;
    }

    static Vector3 Normalised(Vector3 v) => v == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(v);

    public override void OnBecameInvisible() => ResetBullet();

    /// <summary>Back to rest in the pool; the plane sends it by name when the shot hits.</summary>
    public void ResetBullet()
    {
        if (available) return;
        available = true;
        if (body != null) body.Enabled = false;
        Transform.LocalPosition = Vector3.Zero;
    }
}
