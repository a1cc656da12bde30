namespace Dirad.Engine;

/// <summary>
/// One clip's playback on one object: its time, speed and wrap mode. A stopped state rests at
/// time 0 unless its time was set, so <c>Speed = -1; NormalizedTime = 1;</c> then Play runs
/// the clip backwards from its end.
/// </summary>
public sealed class AnimationState
{
    readonly ClipSampler sampler;
    float time;
    float startTime;
    bool startPending;
    List<int>? passed;

    // the last step's travel, for its events
    float stepFrom, stepTo;
    bool stepForward, stepTakesStart, stepMoved;

    internal AnimationState(AnimationClip clip, SceneObject owner)
    {
        Clip = clip;
        WrapMode = clip.WrapMode;
        sampler = new ClipSampler(clip, owner);
    }

    /// <summary>Makes ahead what the first step would: the bound paths and room for the events one step passes.</summary>
    internal void Prepare()
    {
        sampler.Bind();
        passed ??= new List<int>(Math.Max(4, Clip.Events.Count));
    }

    public AnimationClip Clip { get; }
    public string Name => Clip.Name;
    public float Length => Clip.Length;
    public WrapMode WrapMode { get; set; }
    /// <summary>1 plays forward at normal pace; −1 plays backwards.</summary>
    public float Speed { get; set; } = 1;
    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip; a loop counts on past its length. Setting it jumps without firing events.</summary>
    public float Time
    {
        get => time;
        set
        {
            time = value;
            startTime = value;
            Generation++;
        }
    }

    /// <summary>Time in lengths of the clip: 0 is the start, 1 the end.</summary>
    public float NormalizedTime
    {
        get => Length > 0 ? time / Length : 0;
        set => Time = value * Length;
    }

    /// <summary>Changes at every start, stop and jump: events of a step stop firing when it does.</summary>
    internal int Generation { get; private set; }

    /// <summary>Has run a whole length since it started (a clamped clip: reached its end).</summary>
    internal bool PlayedThrough { get; private set; }

    bool Clamps => WrapMode is WrapMode.Once or WrapMode.ClampForever || Length <= 0;

    internal void Begin()
    {
        IsPlaying = true;
        startPending = true;
        startTime = time;
        PlayedThrough = false;
        stepMoved = false;
        Generation++;
        sampler.Bind();
    }

    /// <summary>Back to the state as made: stopped at the start, the clip's own wrap mode and speed.</summary>
    internal void Rewind()
    {
        End();
        startPending = false;
        passed?.Clear();
        stepFrom = stepTo = 0;
        stepForward = stepTakesStart = false;
        WrapMode = Clip.WrapMode;
        Speed = 1;
        PlayedThrough = false;
        Generation = 0;
    }

    /// <summary>Stops and rewinds to the start.</summary>
    internal void End()
    {
        IsPlaying = false;
        time = 0;
        startTime = 0;
        stepMoved = false;
        Generation++;
    }

    /// <summary>
    /// Moves the time, sets the curves and fires the events passed. True when the playback
    /// reached the end it travels to (the start, going backwards) and nothing stopped or moved
    /// it meanwhile; <paramref name="leftover"/> is the part of the step beyond that end.
    /// </summary>
    internal bool Step(float deltaTime, float speedFactor, Component owner, out float leftover)
    {
        int generation = Generation;
        bool atEnd = Advance(deltaTime, speedFactor, out leftover);
        Sample();
        FireEvents(owner, generation);
        return atEnd && Generation == generation && owner.IsActiveAndEnabled;
    }

    internal void Sample() => sampler.Sample(LocalTime());

    bool Advance(float deltaTime, float speedFactor, out float leftover)
    {
        leftover = 0;
        stepMoved = false;
        float velocity = Speed * speedFactor;
        float delta = deltaTime * velocity;
        if (delta == 0 || float.IsNaN(delta)) return false; // stands still; a pending start waits

        float length = Length;
        bool forward = delta > 0;
        if (Clamps) time = Math.Clamp(time, 0, length);
        stepFrom = time;
        stepForward = forward;
        stepTakesStart = startPending;
        startPending = false;

        float next = time + delta;
        bool atEnd = false;
        if (Clamps && (forward ? next >= length : next <= 0))
        {
            float end = forward ? length : 0;
            leftover = Math.Min(deltaTime, MathF.Abs(next - end) / MathF.Abs(velocity));
            next = end;
            atEnd = true;
        }
        time = next;
        stepTo = next;
        stepMoved = true;
        if (atEnd || MathF.Abs(time - startTime) >= length) PlayedThrough = true;
        return atEnd;
    }

    float LocalTime()
    {
        float length = Length;
        if (length <= 0) return 0;
        switch (WrapMode)
        {
            case WrapMode.Loop:
                return time - MathF.Floor(time / length) * length;
            case WrapMode.PingPong:
                float p = time - MathF.Floor(time / (2 * length)) * 2 * length;
                return p <= length ? p : 2 * length - p;
            default:
                return Math.Clamp(time, 0, length);
        }
    }

    void FireEvents(Component owner, int generation)
    {
        var events = Clip.Events;
        if (!stepMoved || events.Count == 0) return;
        passed ??= [];
        passed.Clear();
        EventSweep.Collect(events, Clamps ? WrapMode.Once : WrapMode, Length, stepFrom, stepTo, stepForward, stepTakesStart, passed);
        var receiver = owner.GameObject;
        foreach (int i in passed)
        {
            // an event may stop, restart or move this playback, or switch off or destroy its
            // object: the rest of this step's events are then no longer this playback's
            if (Generation != generation || !owner.IsActiveAndEnabled || receiver.DestroyQueued || receiver.IsDestroyed) return;
            receiver.SendMessage(events[i].Method, events[i].Argument);
        }
    }

    public override string ToString() => $"{Name} at {time:0.###}s";
}
