namespace Dirad.Engine;

/// <summary>
/// Plays clips by name on its object, one at a time. Play stops whatever else plays; a stopped
/// clip starts from its start unless its state's time was set. Switching the object off stops
/// playback; switching it on plays the default clip again when <see cref="PlayAutomatically"/>.
/// Events go to this object, as <see cref="SceneObject.SendMessage"/> sends them.
/// </summary>
public sealed class Animation : Component, IAnimationPlayer
{
    public List<AnimationClip> Clips = [];
    /// <summary>The default clip; it need not be in <see cref="Clips"/> as well.</summary>
    public AnimationClip? Clip;
    /// <summary>Plays the default clip whenever the component comes on with nothing playing.</summary>
    public bool PlayAutomatically = true;
    /// <summary>Plays on the real clock, whatever the time scale (a box that must move while the game crawls).</summary>
    public bool UnscaledTime;

    // a reused copy keeps its states, rewound, rather than making them again
    [RuntimeOnly, KeptOnReuse] List<AnimationState>? states;
    [RuntimeOnly, KeptOnReuse] List<AnimationState>? queue;
    [RuntimeOnly] AnimationState? current;

    protected override void Awake() => World.Animation.Register(this);

    protected override void OnEnable()
    {
        if (PlayAutomatically && current == null) Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => World.Animation.Unregister(this);

    // the states of every clip, bound to their objects, so the first play makes none
    protected internal override void MadeAhead() => PrepareClips();

    /// <summary>Makes every clip's playback state ahead, bound and ready, and the queue, so a first play or queued play makes nothing.</summary>
    public void PrepareClips()
    {
        queue ??= new(4);
        if (Clip != null) GetState(Clip.Name)?.Prepare();
        foreach (var c in Clips) GetState(c.Name)?.Prepare();
    }

    protected internal override void Reused()
    {
        queue?.Clear();
        if (states == null) return;
        foreach (var s in states) s.Rewind();
    }

    /// <summary>The playback state of the clip of that name.</summary>
    public AnimationState this[string name] =>
        GetState(name) ?? throw new KeyNotFoundException($"{GameObject.Name} has no clip \"{name}\".");

    /// <summary>The playback state of the clip of that name, or null when there is none.</summary>
    public AnimationState? GetState(string name)
    {
        states ??= [];
        foreach (var s in states)
            if (s.Name == name) return s;
        var clip = FindClip(name);
        if (clip == null) return null;
        var state = new AnimationState(clip, GameObject);
        states.Add(state);
        return state;
    }

    AnimationClip? FindClip(string name)
    {
        if (Clip != null && Clip.Name == name) return Clip;
        foreach (var c in Clips)
            if (c.Name == name) return c;
        return null;
    }

    /// <summary>Plays the default clip; false when there is none.</summary>
    public bool Play() => Clip != null && Play(Clip.Name);

    /// <summary>Plays the clip of that name, stopping any other; a clip already playing plays on. False when there is none.</summary>
    public bool Play(string name)
    {
        var state = GetState(name);
        if (state == null) return false;
        StopAllBut(state);
        if (!state.IsPlaying) state.Begin();
        current = state;
        return true;
    }

    /// <summary>
    /// Plays the clip when the one playing comes to its end (at once when nothing plays). A
    /// looping or clamped clip never ends by itself, so what waits behind it waits until it is played.
    /// </summary>
    public bool PlayQueued(string name)
    {
        var state = GetState(name);
        if (state == null) return false;
        if (!IsPlaying()) return Play(name);
        (queue ??= []).Add(state);
        return true;
    }

    /// <summary>Stops and rewinds every clip, and forgets the queued ones.</summary>
    public void Stop()
    {
        queue?.Clear();
        StopAllBut(null);
        current = null;
    }

    /// <summary>Stops and rewinds the clip of that name, and takes it off the queue.</summary>
    public void Stop(string name)
    {
        var state = GetState(name);
        if (state == null) return;
        if (queue != null)
            for (int i = queue.Count - 1; i >= 0; i--)
                if (queue[i] == state) queue.RemoveAt(i);
        if (state.IsPlaying) state.End();
        if (current == state) current = null;
    }

    public bool IsPlaying() => current is { IsPlaying: true };

    public bool IsPlaying(string name) => current is { IsPlaying: true } s && s.Name == name;

    /// <summary>Puts the clip of that name back to its start, playing or not.</summary>
    public void Rewind(string name)
    {
        var state = GetState(name);
        if (state != null) state.Time = 0;
    }

    /// <summary>Sets the playing clip's curves at its present time, firing no events.</summary>
    public void Sample()
    {
        if (IsPlaying()) current!.Sample();
    }

    void StopAllBut(AnimationState? keep)
    {
        if (states == null) return;
        foreach (var s in states)
            if (s != keep && s.IsPlaying) s.End();
    }

    bool IAnimationPlayer.UnscaledTime => UnscaledTime;

    void IAnimationPlayer.Step(float deltaTime)
    {
        var state = current;
        while (state is { IsPlaying: true })
        {
            bool atEnd = state.Step(deltaTime, 1f, this, out float leftover);
            if (!atEnd || state.WrapMode != WrapMode.Once) return;
            state.End();
            current = null;
            if (queue == null || queue.Count == 0) return;
            // the queued clip takes the rest of the step, so no frame goes by unanimated
            var next = queue[0];
            queue.RemoveAt(0);
            Play(next.Name);
            state = current;
            deltaTime = leftover;
        }
    }
}
