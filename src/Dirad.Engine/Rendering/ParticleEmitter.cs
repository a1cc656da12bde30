using System.Numerics;

namespace Dirad.Engine;

/// <summary>
/// A stream of particles: a burst when it plays, then a steady rate, each particle flying off
/// in a cone, pulled by gravity, slowed by drag, growing or shrinking and changing colour over
/// its life. The backend draws each as the sprite, or as a soft dot without one. Simulated on
/// scaled time in the animation part of the frame; no allocation once it has woken.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    /// <summary>Particles per second while playing.</summary>
    public float EmissionRate = 10f;
    /// <summary>Particles emitted at once on <see cref="Play"/>.</summary>
    public int Burst;
    public int MaxParticles = 100;
    /// <summary>Seconds.</summary>
    public FloatRange Lifetime = 1f;
    /// <summary>Units per second.</summary>
    public FloatRange StartSpeed = 1f;
    /// <summary>Degrees: 0 is right, 90 up; turned with the emitter.</summary>
    public float Direction = 90f;
    /// <summary>Width of the cone of directions in degrees; 360 sprays all round.</summary>
    public float Spread = 30f;
    /// <summary>Particles start anywhere within this radius of the emitter.</summary>
    public float Radius;
    public float StartSize = 0.3f, EndSize = 0.3f;
    public Color StartColor = Color.White, EndColor = Color.White.WithAlpha(0);
    /// <summary>Degrees.</summary>
    public FloatRange StartRotation = 0f;
    /// <summary>Degrees per second.</summary>
    public FloatRange Spin = 0f;
    /// <summary>Acceleration in units per second squared.</summary>
    public Vector2 Gravity;
    /// <summary>Slowing: each second the speed is multiplied by e to the minus this.</summary>
    public float Drag;
    public Sprite? Sprite;
    public bool Additive;
    public bool Looping = true;
    /// <summary>Seconds of emission when not looping.</summary>
    public float Duration = 1f;
    /// <summary>Play whenever the emitter comes on.</summary>
    public bool PlayOnAwake = true;
    /// <summary>Particles stay where they were emitted when the emitter moves; off, they travel with it.</summary>
    public bool WorldSpace = true;

    [RuntimeOnly] Particle[] particles = [];
    [RuntimeOnly] int count;
    [RuntimeOnly] bool playing;
    [RuntimeOnly] float playTime, emitCarry;
    [RuntimeOnly] bool boundsDirty = true;
    [RuntimeOnly] Rect bounds;

    public bool IsPlaying => playing;
    public int ParticleCount => count;
    /// <summary>Still playing, or particles still in flight.</summary>
    public bool IsAlive => playing || count > 0;

    /// <summary>The live particles, for the backend to draw.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>The live particles, for effects that steer them.</summary>
    public Span<Particle> LiveParticles => particles.AsSpan(0, count);

    /// <summary>Takes particle positions to the world: the identity in world space, else the emitter's transform.</summary>
    public Matrix4x4 ParticleToWorld => WorldSpace ? Matrix4x4.Identity : Transform.LocalToWorld;

    protected override void Awake()
    {
        base.Awake();
        FitCapacity();
        World.Particles.Add(this);
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected override void OnDisable()
    {
        Stop();
        Clear();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        World.Particles.Remove(this);
    }

    /// <summary>Starts emitting from the beginning, with the burst.</summary>
    public void Play()
    {
        playing = true;
        playTime = 0;
        emitCarry = 0;
        Emit(Burst);
    }

    /// <summary>Stops emitting; particles in flight live out their lives.</summary>
    public void Stop() => playing = false;

    public void Clear()
    {
        count = 0;
        boundsDirty = true;
    }

    /// <summary>Emits particles now, playing or not, up to the maximum.</summary>
    public void Emit(int n)
    {
        Spawn(n, World.Looks);
        boundsDirty = true;
    }

    void Spawn(int n, RandomStream random)
    {
        if (n <= 0) return;
        FitCapacity();
        for (int i = 0; i < n && count < particles.Length; i++) particles[count++] = NewParticle(random);
    }

    Particle NewParticle(RandomStream random)
    {
        float angle = (Direction + random.Range(-Spread / 2, Spread / 2)) * (MathF.PI / 180f);
        float speed = StartSpeed.Sample(random);
        var velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
        var offset = Vector2.Zero;
        if (Radius > 0)
        {
            // even over the disc, not crowded at its centre
            float r = Radius * MathF.Sqrt(random.Value);
            float a = random.Range(0f, 2 * MathF.PI);
            offset = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        if (WorldSpace)
        {
            var t = Transform;
            var p = t.TransformPoint(new Vector3(offset, 0));
            var d = t.TransformDirection(new Vector3(velocity, 0));
            offset = new Vector2(p.X, p.Y);
            velocity = new Vector2(d.X, d.Y);
        }
        return new Particle
        {
            Position = offset,
            Velocity = velocity,
            Size = StartSize,
            Color = StartColor,
            Rotation = StartRotation.Sample(random),
            Spin = Spin.Sample(random),
            Lifetime = Lifetime.Sample(random),
        };
    }

    void FitCapacity()
    {
        int max = Math.Max(0, MaxParticles);
        if (particles.Length == max) return;
        var grown = new Particle[max];
        count = Math.Min(count, max);
        particles.AsSpan(0, count).CopyTo(grown);
        particles = grown;
    }

    internal void Simulate(float dt, RandomStream random)
    {
        if (dt <= 0) return;
        AgeParticles(dt);
        if (playing) EmitOver(dt, random);
        boundsDirty = true;
    }

    void AgeParticles(float dt)
    {
        float drag = Drag > 0 ? MathF.Exp(-Drag * dt) : 1f;
        int i = 0;
        while (i < count)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--count]; // the last one fills the gap: draw order does not matter
                continue;
            }
            p.Velocity = (p.Velocity + Gravity * dt) * drag;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            float life = p.Age / p.Lifetime;
            p.Size = StartSize + (EndSize - StartSize) * life;
            p.Color = Color.Lerp(StartColor, EndColor, life);
            i++;
        }
    }

    void EmitOver(float dt, RandomStream random)
    {
        float span = dt;
        if (!Looping) span = Math.Clamp(Duration - playTime, 0f, dt);
        playTime += dt;
        emitCarry += EmissionRate * span;
        int n = (int)emitCarry;
        emitCarry -= n;
        Spawn(n, random);
        if (!Looping && playTime >= Duration) playing = false;
    }

    public override Rect WorldBounds()
    {
        if (count == 0) return new Rect(Transform.Position.X, Transform.Position.Y, 0, 0);
        if (boundsDirty)
        {
            bounds = ParticleBounds();
            boundsDirty = false;
        }
        return WorldSpace ? bounds : BoundsOfLocalRect(new(bounds.XMin, bounds.YMin), new(bounds.XMax, bounds.YMax));
    }

    Rect ParticleBounds()
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < count; i++)
        {
            ref readonly var p = ref particles[i];
            var half = new Vector2(p.Size / 2);
            min = Vector2.Min(min, p.Position - half);
            max = Vector2.Max(max, p.Position + half);
        }
        return Rect.FromMinMax(min, max);
    }
}
