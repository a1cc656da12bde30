namespace Dirad.Engine;

/// <summary>How a world is set up: where its store, input, sound and links come from.</summary>
public sealed class WorldOptions
{
    public IKeyValueStore? Store { get; init; }
    public IInputSource? Input { get; init; }
    /// <summary>Where the player's settings of the program are kept (the settings file), apart from the game's store.</summary>
    public IKeyValueStore? Settings { get; init; }
    public Func<Clock, IAudioBackend>? Audio { get; init; }
    public IPlatform? Platform { get; init; }
    public IReminders? Reminders { get; init; }
    public int Seed { get; init; }
    /// <summary>The launch asked for silence: the game starts with its sound switches off.</summary>
    public bool Muted { get; init; }
}

/// <summary>
/// One running game: its scenes, clock, input, store, resources, sound and random streams.
/// <see cref="Step"/> runs one frame, always in this order:
/// <list type="number">
/// <item>input (and the touch routed to buttons);</item>
/// <item>Start of components enabled since the last frame;</item>
/// <item>fixed steps (FixedUpdate);</item>
/// <item>trigger contacts, begun and ended;</item>
/// <item>Update;</item>
/// <item>timed sequences, then delayed calls;</item>
/// <item>animations and their events, particles;</item>
/// <item>LateUpdate (camera follow, the scrolling view);</item>
/// <item>visibility callbacks;</item>
/// <item>deferred destroys;</item>
/// <item>a pending scene load;</item>
/// </list>
/// then the backend draws what the world holds, changing nothing.
/// </summary>
public sealed class World : IDisposable
{
    // one world per thread: tests run side by side, each with its own
    [ThreadStatic] static World? current;
    float fixedAccumulator;

    /// <summary>The world the static facades (Time, Input, Scenes, …) reach.</summary>
    public static World Current => current ?? throw new InvalidOperationException("No world is running.");
    public static bool HasCurrent => current != null;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        current = this;
        Clock = new Clock();
        Input = new InputState { Source = options.Input };
        Store = options.Store ?? new MemoryKeyValueStore();
        Settings = new PlayerSettings(options.Settings ?? new MemoryKeyValueStore());
        Random = new RandomStream(options.Seed);
        Looks = new RandomStream(unchecked(options.Seed * 7919 + 17));
        Audio = new AudioSystem(options.Audio?.Invoke(Clock) ?? new SilentAudioBackend(Clock)) { LaunchMuted = options.Muted };
        App = new AppServices(options.Platform ?? new RecordingPlatform()) { Reminders = options.Reminders ?? new NoReminders("no notifier in this world") };
        Registry = new ComponentRegistry();
        Sequences = new SequenceRunner();
        Delayed = new DelayedCalls(Clock);
        Spares = new SpareCopies();
        Destroyer = new Destroyer(Clock, Spares);
        Scenes = new SceneManager(this);
        Resources = new ResourceRegistry(this);
        Cloner = new ObjectCloner(this);
        Rendering = new RenderRegistry();
        Physics = new PhysicsWorld();
        Animation = new AnimationSystem(this);
        Particles = new ParticleRunner(this);
        Ui = new UiSystem(this);
        Misses = new MissLog();
    }

    public Clock Clock { get; }
    public InputState Input { get; }
    public IKeyValueStore Store { get; }
    /// <summary>The player's settings of the program: volumes, screen, keys.</summary>
    public PlayerSettings Settings { get; }
    /// <summary>The play stream: everything that changes play draws from it.</summary>
    public RandomStream Random { get; }
    /// <summary>The looks stream (particles, shake): it never touches play.</summary>
    public RandomStream Looks { get; }
    public AudioSystem Audio { get; }
    public AppServices App { get; }
    public SceneManager Scenes { get; }
    public ResourceRegistry Resources { get; }
    public RenderRegistry Rendering { get; }
    public PhysicsWorld Physics { get; }
    public AnimationSystem Animation { get; }
    public ParticleRunner Particles { get; }
    public UiSystem Ui { get; }
    /// <summary>Object names and resource paths that were looked up and not found.</summary>
    public MissLog Misses { get; }
    internal ComponentRegistry Registry { get; }
    internal SequenceRunner Sequences { get; }
    internal DelayedCalls Delayed { get; }
    internal Destroyer Destroyer { get; }
    internal SpareCopies Spares { get; }
    internal ObjectCloner Cloner { get; }

    /// <summary>
    /// The first awake component of exactly type T (one that has been active at least once and is
    /// not destroyed), found without walking the scenes.
    /// </summary>
    public T? FirstAwake<T>() where T : Component => Registry.FirstOfType(typeof(T)) as T;

    /// <summary>
    /// Fills <paramref name="results"/> with every awake component that is a T (of T or of a type
    /// derived from it), switched-off ones included, without walking the scenes: a lookup each
    /// frame costs a copy of references and allocates nothing once the list has grown.
    /// </summary>
    public void CollectAwake<T>(List<T> results) where T : Component
    {
        results.Clear();
        var lists = Registry.ListsOfKind(typeof(T));
        for (int i = 0; i < lists.Count; i++)
        {
            var sameType = lists[i];
            for (int j = 0; j < sameType.Count; j++)
                if (!sameType[j].IsDestroyed) results.Add((T)sameType[j]);
        }
    }

    /// <summary>Awake components in the world; for tests and benchmarks.</summary>
    public int ComponentCount => Registry.Count;

    /// <summary>Hooks a test can watch each phase with (set before stepping).</summary>
    public Action<FramePhase>? PhaseObserver { get; set; }

    public void MakeCurrent() => current = this;

    /// <summary>
    /// Something covers the whole game (a full-screen ad): scaled time stands still beneath it
    /// and the back key is the cover's, as when a phone puts another screen over the game.
    /// </summary>
    public bool Covered
    {
        get => Clock.Held;
        set
        {
            Clock.Held = value;
            Input.Covered = value;
        }
    }

    /// <summary>The clock as it stands, for a replay to start from.</summary>
    public TimeState CaptureTime() => Clock.Capture(fixedAccumulator);

    /// <summary>Sets the clock to a recorded moment (a replay's start).</summary>
    public void RestoreTime(in TimeState time)
    {
        Clock.Restore(time);
        fixedAccumulator = time.FixedAccumulator;
    }

    /// <summary>Runs one frame of <paramref name="realDeltaTime"/> seconds of real time.</summary>
    public void Step(float realDeltaTime)
    {
        current = this;
        Clock.BeginStep(realDeltaTime);

        Observe(FramePhase.Input);
        Input.BeginFrame(Clock.UnscaledDeltaTime, Ui, Scenes.Active);
        Ui.ProcessInput();

        Observe(FramePhase.Start);
        Registry.RunStarts();

        Observe(FramePhase.Fixed);
        fixedAccumulator += Clock.DeltaTime;
        for (int i = 0; i < 8 && fixedAccumulator >= Clock.FixedDeltaTime; i++)
        {
            Registry.RunFixedUpdates();
            fixedAccumulator -= Clock.FixedDeltaTime;
        }
        if (fixedAccumulator > Clock.FixedDeltaTime) fixedAccumulator = 0; // drop a backlog

        Observe(FramePhase.Contacts);
        Physics.Step();

        Observe(FramePhase.Update);
        Registry.RunUpdates();

        Observe(FramePhase.Sequences);
        Sequences.Tick(Clock);
        Delayed.Tick();

        Observe(FramePhase.Animation);
        Animation.Step(Clock.DeltaTime);
        Particles.Step(Clock.DeltaTime);

        Observe(FramePhase.LateUpdate);
        Registry.RunLateUpdates();

        Observe(FramePhase.Visibility);
        Rendering.UpdateVisibility();

        Observe(FramePhase.Destroy);
        Destroyer.Run();

        Observe(FramePhase.SceneLoad);
        Scenes.ApplyPendingLoad();

        Registry.CloseGaps();
        Audio.Update();
    }

    void Observe(FramePhase phase) => PhaseObserver?.Invoke(phase);

    /// <summary>The application went to the background (true) or came back (false).</summary>
    public void NotifyApplicationPause(bool paused)
    {
        current = this;
        App.IsPaused = paused;
        Scenes.ForEachObject(o =>
        {
            if (!o.ActiveInHierarchy) return;
            foreach (var c in o.Components.ToArray())
                if (c.IsActiveAndEnabled) c.OnApplicationPause(paused);
        });
    }

    /// <summary>The application is closing: components hear it, then the store is flushed.</summary>
    public void NotifyApplicationQuit()
    {
        current = this;
        Scenes.ForEachObject(o =>
        {
            if (!o.ActiveInHierarchy) return;
            foreach (var c in o.Components.ToArray())
                if (c.IsActiveAndEnabled) c.OnApplicationQuit();
        });
        Store.Save();
    }

    public void Dispose()
    {
        if (current == this) current = null;
    }
}

/// <summary>The parts of a frame, in order.</summary>
public enum FramePhase { Input, Start, Fixed, Contacts, Update, Sequences, Animation, LateUpdate, Visibility, Destroy, SceneLoad }
