namespace Dirad.Engine;

/// <summary>
/// Runs an <see cref="AnimatorController"/>: one state plays its clip (a clip that plays once
/// holds its end), and transitions move to another state when their triggers and bools say so.
/// A trigger stays set until a transition uses it up or it is reset. Switching the object off
/// stops the animator and clears its triggers and bools; switching it on starts the default state.
/// </summary>
public sealed class Animator : Component, IAnimationPlayer
{
    public AnimatorController? Controller;
    /// <summary>Multiplies the speed of every state.</summary>
    public float Speed = 1;
    /// <summary>Plays on real time, so a screen still opens and closes while the game stands still.</summary>
    public bool UnscaledTime;

    bool IAnimationPlayer.UnscaledTime => UnscaledTime;

    [RuntimeOnly] AnimatorController? statesOf;
    [RuntimeOnly] AnimationState?[] states = [];
    [RuntimeOnly] int current = -1;
    [RuntimeOnly] readonly HashSet<string> triggers = new(StringComparer.Ordinal);
    [RuntimeOnly] readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);

    protected override void Awake() => World.Animation.Register(this);

    protected override void OnEnable()
    {
        if (current < 0 && Controller != null) Enter(Controller.DefaultIndex);
    }

    protected override void OnDisable()
    {
        if (current >= 0) states[current]?.End();
        current = -1;
        triggers.Clear();
        bools.Clear();
    }

    protected override void OnDestroy() => World.Animation.Unregister(this);

    public string? CurrentStateName => current >= 0 && Controller != null ? Controller.States[current].Name : null;

    /// <summary>The playback of the current state's clip (its time, normalised time, length).</summary>
    public AnimationState? CurrentState => current >= 0 ? states[current] : null;

    public bool IsInState(string state) => CurrentStateName == state;

    /// <summary>Starts the state from its beginning, whatever plays; false when the controller has no such state.</summary>
    public bool Play(string state)
    {
        int i = Controller?.IndexOf(state) ?? -1;
        if (i < 0) return false;
        Enter(i);
        return true;
    }

    public void SetTrigger(string name) => triggers.Add(name);
    public void SetBool(string name, bool value) => bools[name] = value;
    public bool GetBool(string name) => bools.TryGetValue(name, out var v) && v;

    void Enter(int index)
    {
        if (current >= 0 && current < states.Length) states[current]?.End();
        current = -1;
        var controller = Controller;
        if (statesOf != controller || states.Length != (controller?.States.Count ?? 0))
        {
            statesOf = controller;
            states = controller == null ? [] : new AnimationState?[controller.States.Count];
        }
        if (controller == null || index < 0) return;
        var def = controller.States[index];
        var state = states[index] ??= new AnimationState(def.Clip, GameObject)
        {
            Speed = def.Speed,
            // an animator never stops by itself: a clip that plays once holds its end
            WrapMode = def.Clip.WrapMode == WrapMode.Once ? WrapMode.ClampForever : def.Clip.WrapMode,
        };
        state.Time = state.Speed * Speed < 0 ? state.Length : 0;
        state.Begin();
        current = index;
    }

    void IAnimationPlayer.Step(float deltaTime)
    {
        if (statesOf != Controller) Enter(Controller?.DefaultIndex ?? -1); // content swapped the controller
        if (current < 0) return;
        TakeTransition();
        states[current]!.Step(deltaTime, Speed, this, out _);
    }

    void TakeTransition()
    {
        var transitions = Controller!.Transitions;
        // from any state first, then from the current one
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < transitions.Count; i++)
            {
                var t = transitions[i];
                bool fromAny = t.FromIndex < 0;
                if (fromAny != (pass == 0)) continue;
                if (fromAny ? t.ToIndex == current : t.FromIndex != current) continue;
                if (t.OnClipEnd && !states[current]!.PlayedThrough) continue;
                if (!Holds(t.ConditionList)) continue;
                foreach (var c in t.ConditionList)
                    if (c.Kind == ConditionKind.Trigger) triggers.Remove(c.Parameter);
                Enter(t.ToIndex);
                return;
            }
        }
    }

    bool Holds(AnimatorCondition[] conditions)
    {
        foreach (var c in conditions)
        {
            bool holds = c.Kind switch
            {
                ConditionKind.Trigger => triggers.Contains(c.Parameter),
                ConditionKind.True => GetBool(c.Parameter),
                _ => !GetBool(c.Parameter),
            };
            if (!holds) return false;
        }
        return true;
    }
}
