using Dirad.Engine;

namespace Dirad.Game;

/// <summary>The stage sequencer. For now it holds the run state other parts read.</summary>
public sealed class LevelGenerator : Component
{
    public static int currentStage = 1;
    public static int terrainsPassed;
    public static int currentBossPlaneLevel = 1, currentBossShipLevel = 1, currentBossTankLevel = 1;
    public static bool checkpoint = true;

    /// <summary>The stage's boss is beaten and the run moves on: going to the background no longer pauses.</summary>
    public bool stageCleared;

    public static LevelGenerator? Instance => SceneInstance<LevelGenerator>.Get();
}
