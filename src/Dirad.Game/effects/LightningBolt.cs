using System.Numerics;
using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// A crackling bolt drawn by its line from this object to its target: the line breaks into
/// jagged segments that jump to a new shape several times a second. Each bolt takes its own
/// seed when it first runs, so bolts side by side never jump in step.
/// </summary>
public sealed class LightningBolt : Component
{
    const int Points = 12;
    const float JumpsPerSecond = 20f;

    /// <summary>Where the bolt strikes; no target, no bolt.</summary>
    public Transform? target;
    /// <summary>How far the bolt's kinks stray from the straight line, in world units.</summary>
    public float jitter = 0.6f;
    [RuntimeOnly] public float startSeed;

    [RuntimeOnly] LineRenderer? line;

    protected override void Awake()
    {
        line = GetComponent<LineRenderer>();
        if (line != null)
        {
            line.UseWorldSpace = true;
            for (int i = 0; i < Points; i++) line.SetPosition(i, Transform.Position);
        }
    }

    protected override void Start() => startSeed = World.Looks.Range(0f, 1000f);

    protected override void LateUpdate()
    {
        if (line == null) return;
        bool on = target != null && target.GameObject.ActiveInHierarchy;
        line.Enabled = on;
        if (!on) return;
        var from = Transform.Position;
        var to = target!.Position;
        var along = new Vector2(to.X - from.X, to.Y - from.Y);
        var side = along.LengthSquared() > 1e-6f ? Vector2.Normalize(new Vector2(-along.Y, along.X)) : Vector2.UnitX;
        int shape = (int)(Time.Elapsed * JumpsPerSecond) + (int)startSeed * 7919;
        for (int i = 0; i < Points; i++)
        {
            float t = i / (float)(Points - 1);
            // the ends stay put; the middle strays the most
            float sway = (i == 0 || i == Points - 1) ? 0 : jitter * MathF.Sin(t * MathF.PI) * Noise(shape, i);
            var p = new Vector2(from.X, from.Y) + along * t + side * sway;
            line.SetPosition(i, new Vector3(p, from.Z));
        }
    }

    // A repeatable value in -1..1 for a shape and a point: the bolt holds a shape between jumps.
    static float Noise(int shape, int point)
    {
        uint h = unchecked((uint)(shape * 374761393 + point * 668265263));
        h = (h ^ (h >> 13)) * 1274126177;
        h ^= h >> 16;
        return (h & 0xFFFF) / 32767.5f - 1f;
    }
}
