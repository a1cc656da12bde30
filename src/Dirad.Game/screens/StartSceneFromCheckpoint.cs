using Dirad.Engine;

namespace Dirad.Game;

/// <summary>One entry of the stage map: a paid start at its stage.</summary>
public sealed class StartSceneFromCheckpoint : Component
{
    public int startingStage;

    public void ContinueFromStage()
    {
        SoundManager.Instance?.Play_ButtonClick();
        int price = CheckpointRun.Price(startingStage);
        if (Shop.stars < price)
        {
            CheckpointRun.ShakeCounter();
            return;
        }
        CheckpointRun.CountPlay(Store.GetInt("NumOfPlays", 0) + 1);
        StartSequence(CheckpointRun.CountDownAndStart(price));
        Shop.SaveMainRecord();
        Store.Save();
        PlayButton.DisableEntries();
        int boss = CheckpointRun.UniformBossLevel(startingStage);
        ProgramState.StartRun(startingStage, boss, boss, boss);
    }

    public void DisableCheckpointButtons() => PlayButton.DisableEntries();
}
