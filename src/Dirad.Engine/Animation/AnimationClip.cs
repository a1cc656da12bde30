namespace Dirad.Engine;

/// <summary>What a clip does when its time runs past its length.</summary>
public enum WrapMode
{
    /// <summary>Plays to the end, shows the end and stops (the start, when played backwards).</summary>
    Once,
    Loop,
    /// <summary>Forward, then backward, then forward again.</summary>
    PingPong,
    /// <summary>Holds the end and keeps playing until stopped.</summary>
    ClampForever,
}

/// <summary>
/// Curves on the animated object and its children, and events along the way. A clip is
/// shared by every object that plays it; what an object's playback needs is kept in its
/// <see cref="AnimationState"/>. Build it like the tree it moves:
/// <c>new AnimationClip("Death").Move("Body", (0f, 0f, 0f), (0.5f, 0f, -2f)).Fade("Body", (0f, 1f), (0.5f, 0f)).Event(0.5f, "DestroyEnemy")</c>.
/// </summary>
[Shared]
public sealed partial class AnimationClip(string name)
{
    readonly List<CurveBinding> bindings = [];
    readonly List<AnimationEvent> events = [];
    float? length;
    float naturalLength;
    ClipTrack[]? tracks;

    public string Name { get; } = name;
    public WrapMode WrapMode { get; set; } = WrapMode.Once;

    /// <summary>As set, else the time of the last key or event.</summary>
    public float Length
    {
        get => length ?? naturalLength;
        set => length = Math.Max(0, value);
    }

    public IReadOnlyList<CurveBinding> Bindings => bindings;
    /// <summary>In order of time; events of one time in the order they were added.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>Changes whenever a curve is added, so playbacks know to bind again.</summary>
    internal int Version { get; private set; }

    /// <summary>The curves grouped by the object they drive, so each path is looked up once.</summary>
    internal ClipTrack[] Tracks => tracks ??= ClipTrack.Group(bindings);

    /// <summary>Drives a property of the object at the path with a curve.</summary>
    public AnimationClip Animate(string path, AnimatedProperty property, Curve curve)
    {
        bindings.Add(new CurveBinding(path, property, curve));
        naturalLength = Math.Max(naturalLength, curve.EndTime);
        tracks = null;
        Version++;
        return this;
    }

    public AnimationClip Event(float time, string method) => AddEvent(new AnimationEvent(time, method));
    public AnimationClip Event(float time, string method, string argument) => AddEvent(new AnimationEvent(time, method, argument));
    public AnimationClip Event(float time, string method, int argument) => AddEvent(new AnimationEvent(time, method, argument));
    public AnimationClip Event(float time, string method, float argument) => AddEvent(new AnimationEvent(time, method, argument));

    AnimationClip AddEvent(AnimationEvent e)
    {
        if (e.Time < 0) throw new ArgumentOutOfRangeException(nameof(e), $"{Name}: event {e.Method} before the start.");
        int at = events.Count;
        while (at > 0 && events[at - 1].Time > e.Time) at--;
        events.Insert(at, e);
        naturalLength = Math.Max(naturalLength, e.Time);
        return this;
    }

    public override string ToString() => Name;
}

/// <summary>The curves of a clip that drive one object.</summary>
internal sealed class ClipTrack(string path, CurveBinding[] bindings)
{
    public string Path { get; } = path;
    public CurveBinding[] Bindings { get; } = bindings;

    public static ClipTrack[] Group(List<CurveBinding> bindings) =>
        bindings.GroupBy(b => b.Path, StringComparer.Ordinal)
            .Select(g => new ClipTrack(g.Key, g.ToArray()))
            .ToArray();
}
