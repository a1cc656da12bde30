
namespace Dirad.Engine;

/// <summary>
/// A behaviour on a scene object. The lifecycle, in the order the world calls it:
/// <list type="number">
/// <item>Awake — when the component is added or its object copied in, if the object is active;
/// otherwise on the object's first activation.</item>
/// <item>OnEnable — after Awake, and whenever the component or its object comes back on.</item>
/// <item>Start — once, at the start of the frame after it was enabled, before its first Update.</item>
/// <item>FixedUpdate, trigger contacts, Update, sequences and delayed calls, animation events,
/// LateUpdate, visibility — every frame, in that order.</item>
/// <item>OnDisable — when the component or its object goes off; sequences stop with the object.</item>
/// <item>OnDestroy — at the end of the frame it was destroyed in.</item>
/// </list>
/// Update, LateUpdate and FixedUpdate are only called for types that override them.
/// </summary>
public abstract class Component
{
    SceneObject? gameObject;
    bool enabled = true;
    internal bool awoken, onEnabled, started, queuedForStart;
    internal List<Sequence>? sequences;

    public SceneObject GameObject => gameObject ?? throw new InvalidOperationException("Component is not attached.");
    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;
    public string Tag => GameObject.Tag;
    public World World => GameObject.World;
    public bool IsDestroyed { get; private set; }
    internal ComponentTypeInfo TypeInfo { get; private set; } = null!;
    internal bool HasStarted => started;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value || IsDestroyed) return;
            enabled = value;
            if (gameObject == null || !gameObject.ActiveInHierarchy || !awoken) return;
            if (value) Enable(); else Disable();
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => onEnabled;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void FixedUpdate() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    public virtual void OnTriggerEnter(Collider other) { }
    public virtual void OnTriggerExit(Collider other) { }
    public virtual void OnBecameVisible() { }
    public virtual void OnBecameInvisible() { }
    public virtual void OnApplicationPause(bool paused) { }
    public virtual void OnApplicationQuit() { }

    // ---- attachment and lifecycle, driven by SceneObject and World ----

    internal void Attach(SceneObject owner)
    {
        gameObject = owner;
        TypeInfo = ComponentTypeInfo.Of(GetType());
    }

    internal void Activate()
    {
        if (IsDestroyed) return;
        if (!awoken)
        {
            awoken = true;
            World.Registry.Add(this);
            Awake();
            if (IsDestroyed || !GameObject.ActiveInHierarchy) return;
        }
        if (enabled && !onEnabled) Enable();
    }

    void Enable()
    {
        onEnabled = true;
        if (!started && !queuedForStart)
        {
            queuedForStart = true;
            World.Registry.QueueStart(this);
        }
        OnEnable();
    }

    void Disable()
    {
        onEnabled = false;
        OnDisable();
    }

    internal void Deactivate()
    {
        if (onEnabled) Disable();
        StopAllSequences();
    }

    internal void RunFixedUpdate() => FixedUpdate();
    internal void RunUpdate() => Update();
    internal void RunLateUpdate() => LateUpdate();

    internal void RunStart()
    {
        queuedForStart = false;
        if (started || IsDestroyed) return;
        if (!onEnabled) return; // comes back to the queue when it is enabled again
        started = true;
        Start();
    }

    internal void DestroyNow()
    {
        if (!IsDestroyed) LeavePlay();
    }

    // Disabled, its sequences and delayed calls gone, told OnDestroy and taken off the awake ones.
    void LeavePlay()
    {
        if (onEnabled) Disable();
        StopAllSequences();
        World.Delayed.CancelAll(this);
        // one that never woke was never counted among the awake
        if (awoken)
        {
            OnDestroy();
            World.Registry.Remove(this);
        }
        IsDestroyed = true;
    }

    /// <summary>Removes this component at the end of the frame.</summary>
    public static void Destroy(Component? c)
    {
        if (c == null || c.IsDestroyed) return;
        c.World.Destroyer.Queue(c);
    }

    /// <summary>As destroying, for a copy going out of play to be reused: it wakes and starts again when sent.</summary>
    internal void Retire()
    {
        LeavePlay();
        awoken = started = queuedForStart = false;
    }

    internal void Reinstate(bool enabled)
    {
        IsDestroyed = false;
        this.enabled = enabled;
    }

    /// <summary>After a reused copy's fields were written back: puts back what its kept runtime fields hold.</summary>
    protected internal virtual void Reused() { }

    /// <summary>On a copy made ahead, never woken: makes now what its first time in play would make.</summary>
    protected internal virtual void MadeAhead() { }

    /// <summary>
    /// An ended sequence of this component, made ahead (with the room to list it) for
    /// <see cref="StartSequence(IEnumerator{Wait}, Sequence?)"/> to run in later.
    /// </summary>
    protected Sequence SequenceAhead()
    {
        sequences ??= [];
        if (sequences.Capacity == 0) sequences.Capacity = 4;
        return Sequence.Ended(this);
    }

    internal void DetachFromObject() => gameObject?.RemoveComponent(this);

    // ---- conveniences of the same names as the object's ----

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();
    public void SendMessage(string method, object? argument = null) => GameObject.SendMessage(method, argument);

    // ---- timed sequences ----

    /// <summary>
    /// Starts a timed sequence: it runs at once up to its first wait, then resumes in the
    /// sequence pass of the frame its wait ends. It stops when this object is deactivated or
    /// destroyed.
    /// </summary>
    public Sequence StartSequence(IEnumerator<Wait> routine) => Begin(new Sequence(this, routine));

    /// <summary>
    /// <see cref="StartSequence(IEnumerator{Wait})"/> in a sequence this component kept from an
    /// earlier start, once that one has ended, so a copy sent again and again makes no new one.
    /// </summary>
    public Sequence StartSequence(IEnumerator<Wait> routine, Sequence? kept)
    {
        if (kept == null || kept.Owner != this || kept.IsRunning || kept.Listed) return StartSequence(routine);
        kept.Restart(routine);
        return Begin(kept);
    }

    Sequence Begin(Sequence s)
    {
        if (IsDestroyed || !GameObject.ActiveInHierarchy)
        {
            s.Stop();
            return s;
        }
        (sequences ??= []).Add(s);
        World.Sequences.Add(s);
        s.Advance();
        return s;
    }

    public void StopSequence(Sequence? sequence) => sequence?.Stop();

    public void StopAllSequences()
    {
        if (sequences == null) return;
        for (int i = 0; i < sequences.Count; i++) sequences[i].Stop();
        sequences.Clear();
    }

    internal void ForgetSequence(Sequence s) => sequences?.Remove(s);

    // ---- delayed calls by method ----

    /// <summary>Calls the method after a delay in scaled seconds; it survives deactivation.</summary>
    public void Invoke(Action method, float delay) => World.Delayed.Add(this, method, delay, -1);

    public void InvokeRepeating(Action method, float delay, float interval) => World.Delayed.Add(this, method, delay, interval);

    public void CancelInvoke(Action method) => World.Delayed.Cancel(this, method);

    public void CancelInvoke() => World.Delayed.CancelAll(this);

    public bool IsInvoking(Action method) => World.Delayed.IsPending(this, method);

    public bool IsInvoking() => World.Delayed.IsPending(this, null);

    public override string ToString() => $"{GetType().Name} on {gameObject?.Name}";
}
