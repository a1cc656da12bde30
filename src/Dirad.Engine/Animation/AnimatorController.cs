namespace Dirad.Engine;

/// <summary>A named state of an animator: the clip it plays and how fast.</summary>
public sealed record AnimatorState(string Name, AnimationClip Clip, float Speed = 1);

public enum ConditionKind { Trigger, True, False }

/// <summary>What a transition waits for: a trigger set, or a bool on or off.</summary>
public readonly record struct AnimatorCondition(string Parameter, ConditionKind Kind);

/// <summary>Conditions, written the way content reads: <c>When.Trigger("Open")</c>, <c>When.True("Angry")</c>.</summary>
public static class When
{
    public static AnimatorCondition Trigger(string name) => new(name, ConditionKind.Trigger);
    public static AnimatorCondition True(string name) => new(name, ConditionKind.True);
    public static AnimatorCondition False(string name) => new(name, ConditionKind.False);
}

/// <summary>
/// A way from one state (or from any state) to another, taken when all its conditions hold
/// and, for an "on clip end" transition, once the state's clip has played through.
/// </summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(string? from, string to, AnimatorCondition[] conditions, bool onClipEnd, int fromIndex, int toIndex)
    {
        From = from;
        To = to;
        ConditionList = conditions;
        OnClipEnd = onClipEnd;
        FromIndex = fromIndex;
        ToIndex = toIndex;
    }

    /// <summary>The state it leaves; null for a transition from any state.</summary>
    public string? From { get; }
    public string To { get; }
    internal AnimatorCondition[] ConditionList { get; }
    public bool OnClipEnd { get; }
    internal int FromIndex { get; }
    internal int ToIndex { get; }
}

/// <summary>
/// The states and transitions an <see cref="Animator"/> runs, built by content:
/// <code>
/// new AnimatorController()
///     .State("Closed", closed).State("Opening", opening).State("Open", open)
///     .Transition("Closed", "Opening", When.Trigger("Open"))
///     .TransitionOnEnd("Opening", "Open")
///     .FromAnyState("Closed", When.False("Powered"));
/// </code>
/// The first state is the default unless another is named. Transitions from any state come
/// first, then those of the current state, each in the order written; one is taken per frame.
/// </summary>
[Shared]
public sealed class AnimatorController(string name = "Controller")
{
    readonly List<AnimatorState> states = [];
    readonly List<AnimatorTransition> transitions = [];
    int defaultIndex;

    public string Name { get; } = name;
    public IReadOnlyList<AnimatorState> States => states;
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;
    internal int DefaultIndex => states.Count > 0 ? defaultIndex : -1;

    public AnimatorController State(string name, AnimationClip clip, float speed = 1)
    {
        if (IndexOf(name) >= 0) throw new ArgumentException($"{Name}: two states named \"{name}\".");
        states.Add(new AnimatorState(name, clip, speed));
        return this;
    }

    public AnimatorController Default(string state)
    {
        defaultIndex = Require(state);
        return this;
    }

    public AnimatorController Transition(string from, string to, params AnimatorCondition[] conditions) =>
        Add(from, to, conditions, onClipEnd: false);

    /// <summary>A transition taken once the state's clip has played through (and its conditions hold).</summary>
    public AnimatorController TransitionOnEnd(string from, string to, params AnimatorCondition[] conditions) =>
        Add(from, to, conditions, onClipEnd: true);

    /// <summary>A transition from whichever state plays (except the one it leads to).</summary>
    public AnimatorController FromAnyState(string to, params AnimatorCondition[] conditions) =>
        Add(null, to, conditions, onClipEnd: false);

    AnimatorController Add(string? from, string to, AnimatorCondition[] conditions, bool onClipEnd)
    {
        int fromIndex = from == null ? -1 : Require(from);
        transitions.Add(new AnimatorTransition(from, to, [.. conditions], onClipEnd, fromIndex, Require(to)));
        return this;
    }

    internal int IndexOf(string state)
    {
        for (int i = 0; i < states.Count; i++)
            if (states[i].Name == state) return i;
        return -1;
    }

    int Require(string state)
    {
        int i = IndexOf(state);
        return i >= 0 ? i : throw new ArgumentException($"{Name}: no state named \"{state}\" (add states before their transitions).");
    }

    public override string ToString() => Name;
}
