/*
 * Gives tests a World driven by scripted input, and a component that records lifecycle calls.
 * TestWorld owns the World and disposes it; a test sets up Input, then steps for the world to act
 * on it.
 */
using Dirad.Engine;

namespace Dirad.Engine.Tests;

/// <summary>A fresh world per test, stepped at the game's fixed 60 Hz.</summary>
public sealed class TestWorld : IDisposable
{
    public const float Dt = 1f / 60f;

    public TestWorld(int seed = 1, IKeyValueStore? store = null)
    {
        Input = new ScriptedInput();
        // The world gets the same ScriptedInput that the Input property exposes, so what a test
        // scripts there reaches this world.
        World = new World(new WorldOptions { Seed = seed, Input = Input, Store = store });
    }

    public World World { get; }
    public ScriptedInput Input { get; }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(Dt);
    }

    /// <summary>Steps until the condition holds; returns the number of steps taken, or -1.</summary>
    public int StepUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        // The step comes before the check, so a condition that already holds still costs one step
        // and returns 1. With maxFrames at 0 nothing runs and the result is -1.
        for (int i = 1; i <= maxFrames; i++)
        {
            World.Step(Dt);
            if (condition()) return i;
        }
        return -1;
    }

    public void Dispose() => World.Dispose();
}

/// <summary>Writes every lifecycle call into a shared journal.</summary>
public class Journal : Component
{
    /// <summary>
    /// Replaceable, so several journals can be given one list and show the order of calls across
    /// components. Label then tells them apart: "A" turns "Start" into "A.Start".
    /// </summary>
    public List<string> Entries = [];
    public string Label = "";

    void Note(string what) => Entries.Add(Label.Length > 0 ? $"{Label}.{what}" : what);

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update() => Note("Update");
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
    public override void OnTriggerEnter(Collider other) => Note("Enter");
    public override void OnTriggerExit(Collider other) => Note("Exit");
}
