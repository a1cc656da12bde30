using System.Numerics;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Bench;

/// <summary>A play benchmark: a world in play that can be stepped, drawn and looked into.</summary>
public interface IPlayBench : IFrameBench
{
    World World { get; }
    int EnemiesOnScreen() => OnScreen.Enemies(World);
}

/// <summary>A benchmark with counts of its own beside the time, over the measured frames.</summary>
public interface ICountingBench
{
    void ResetCounts();
    string Counts();
}

/// <summary>What the main camera sees of the play.</summary>
public static class OnScreen
{
    static readonly List<Enemy> awake = [];

    public static int Enemies(World world)
    {
        var view = Camera.Main!.ViewBounds;
        world.CollectAwake(awake);
        int n = 0;
        foreach (var e in awake)
        {
            var p = e.Transform.Position;
            if (e.health > 0 && e.GameObject.ActiveInHierarchy && view.Contains(new Vector2(p.X, p.Y))) n++;
        }
        return n;
    }
}
