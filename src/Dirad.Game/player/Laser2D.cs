using System.Numerics;
using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// The laser's beam: a line straight up from the nose, and a ray along it every frame that burns
/// the first enemy in line for 100, on top of what the beam's touch does. Where the ray meets its
/// enemy the hit spark sprays.
/// </summary>
public sealed class Laser2D : Component
{
    const int RayDamage = 100;
    const float BeyondTopBound = 5f;
    const float BeamLength = 40f;

    public float z = -1f;
    public float startWidth = 1f, endWidth = 1f;
    /// <summary>Sprays where the ray meets its enemy; off while it meets none.</summary>
    public ParticleEmitter? hitSpark;

    [RuntimeOnly] LineRenderer? line;
    [RuntimeOnly] Func<Collider, bool>? blocksBeam;

    protected override void Awake()
    {
        line = GetComponent<LineRenderer>();
        // the beam passes over what it cannot hit (its own parts, the plane, stars) and through enemy shots
        string layer = GameObject.Layer;
        blocksBeam = c => c.GameObject.Layer != "EnemyBullet" && !Physics.GetIgnoreLayerCollision(layer, c.GameObject.Layer);
    }

    protected override void Start()
    {
        if (line == null) return;
        line.StartWidth = startWidth;
        line.EndWidth = endWidth;
        line.SetPosition(0, new Vector3(0, 0, z));
        line.SetPosition(1, new Vector3(0, BeamLength, z));
    }

    protected override void Update()
    {
        var plane = PlaneManager.Instance;
        var from = Transform.Position;
        float reach = MathF.Max(0f, (plane?.boundUp ?? from.Y) - from.Y) + BeyondTopBound;
        var hit = Physics.Raycast(new Vector2(from.X, from.Y), Vector2.UnitY, reach, blocksBeam!);
        var enemy = hit is { } h && h.Collider.GameObject.Tag == Tags.Enemy ? h.Collider.GetComponent<Enemy>() : null;
        if (enemy != null) enemy.TakeDamage(RayDamage);
        Spark(enemy != null ? hit!.Value.Point : null);
    }

    void Spark(Vector2? at)
    {
        if (hitSpark == null) return;
        if (at is not { } p)
        {
            if (hitSpark.IsPlaying) hitSpark.Stop();
            return;
        }
        var t = hitSpark.Transform;
        t.Position = new Vector3(p.X, p.Y, t.Position.Z);
        if (!hitSpark.IsPlaying) hitSpark.Play();
    }

    protected override void OnDisable() => hitSpark?.Stop();
}
