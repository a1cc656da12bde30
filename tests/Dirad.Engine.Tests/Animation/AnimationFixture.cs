namespace Dirad.Engine.Tests.Animations;

/// <summary>Writes down the events a clip sends to its object, and acts on a few.</summary>
public sealed class EventLog : Component
{
    public readonly List<string> Entries = [];

    public void Note(string what) => Entries.Add(what);
    public void Count(int n) => Entries.Add($"int {n}");
    public void Weigh(float f) => Entries.Add($"float {f}");
    public void SwitchOff() { Entries.Add("off"); GameObject.SetActive(false); }
    public void DestroySelf() { Entries.Add("destroy"); SceneObject.Destroy(GameObject); }
    public void PlayOther(string clip) { Entries.Add("play " + clip); GetComponent<Animation>()!.Play(clip); }

    public string Joined => string.Join(",", Entries);
}

/// <summary>Notes Update and LateUpdate in the object's event log, to show where events fall in a frame.</summary>
public sealed class FrameNotes : Component
{
    protected override void Update() => GetComponent<EventLog>()!.Note("update");
    protected override void LateUpdate() => GetComponent<EventLog>()!.Note("late");
}

/// <summary>A world with one animated object ("Enemy") that logs its events, stepped at 60 frames a second.</summary>
public sealed class AnimationFixture : IDisposable
{
    public const float Frame = 1f / 60;

    public World World { get; } = new();
    public SceneObject Root { get; }
    public EventLog Log { get; }

    public AnimationFixture()
    {
        Root = new SceneObject("Enemy");
        Log = Root.AddComponent<EventLog>();
    }

    /// <summary>The object at a path below the root, made (with the objects on the way) if missing.</summary>
    public SceneObject Child(string path)
    {
        var o = Root;
        foreach (var name in path.Split('/'))
            o = o.Find(name) ?? new SceneObject(name, o);
        return o;
    }

    /// <summary>An Animation on the root holding the clips, the first the default, woken as content would wake it.</summary>
    public Animation Animation(params AnimationClip[] clips) => Add<Animation>(a =>
    {
        a.Clips.AddRange(clips);
        a.Clip = clips.Length > 0 ? clips[0] : null;
    });

    public Animator Animator(AnimatorController controller) => Add<Animator>(a => a.Controller = controller);

    T Add<T>(Action<T> setUp) where T : Component, new()
    {
        // off while it is set up, so it wakes with its fields in place
        Root.SetActive(false);
        var c = Root.AddComponent<T>();
        setUp(c);
        Root.SetActive(true);
        return c;
    }

    public void Steps(int frames)
    {
        for (int i = 0; i < frames; i++) World.Step(Frame);
    }

    /// <summary>Steps frames of 1/60 s for about this many seconds.</summary>
    public void Run(float seconds) => Steps((int)MathF.Round(seconds * 60));

    public void Dispose() => World.Dispose();
}
