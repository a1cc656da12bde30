namespace Dirad.Engine;

/// <summary>A component the animation pass steps: it moves its clip, sets its curves, then fires its events.</summary>
internal interface IAnimationPlayer
{
    bool IsActiveAndEnabled { get; }
    /// <summary>Steps on real time, not play time.</summary>
    bool UnscaledTime { get; }
    void Step(float deltaTime);
}

/// <summary>
/// Plays the world's animations once a frame and fires their events. Animations and animators
/// join when they wake and leave when destroyed; those switched off are passed over.
/// </summary>
public sealed class AnimationSystem
{
    readonly List<IAnimationPlayer?> players = [];
    bool hasGaps;

    readonly World world;

    internal AnimationSystem(World world) => this.world = world;

    /// <summary>Animations and animators in the world; for tests and benchmarks.</summary>
    public int Count { get; private set; }

    internal void Register(IAnimationPlayer player)
    {
        players.Add(player);
        Count++;
    }

    internal void Unregister(IAnimationPlayer player)
    {
        int i = players.LastIndexOf(player);
        if (i < 0) return;
        players[i] = null;
        hasGaps = true;
        Count--;
    }

    internal void Step(float deltaTime)
    {
        if (hasGaps)
        {
            players.RemoveAll(static p => p == null);
            hasGaps = false;
        }
        // those that join during the pass (an event can make them) start next frame
        int n = players.Count;
        for (int i = 0; i < n; i++)
        {
            var p = players[i];
            if (p != null && p.IsActiveAndEnabled) p.Step(p.UnscaledTime ? world.Clock.UnscaledDeltaTime : deltaTime);
        }
    }
}
