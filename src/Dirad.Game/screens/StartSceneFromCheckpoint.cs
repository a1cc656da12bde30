using Dirad.Engine;

namespace Dirad.Game;

/// <summary>One entry of the stage map: a paid start at its stage.</summary>
public sealed class StartSceneFromCheckpoint : Component
{
    public int startingStage;

    public void ContinueFromStage()
    {
        if (!CheckpointRun.Pay(this, startingStage, Store.GetInt("NumOfPlays", 0) + 1)) return;
        PlayButton.DisableEntries();
        int boss = CheckpointRun.UniformBossLevel(startingStage);
        ProgramState.StartRun(startingStage, boss, boss, boss);
    }

    public void DisableCheckpointButtons() => PlayButton.DisableEntries();
}
