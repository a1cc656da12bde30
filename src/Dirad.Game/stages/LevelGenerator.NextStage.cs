using System.Globalization;
using Dirad.Engine;

namespace Dirad.Game;

// The end of a stage: the boss is beaten, progress is saved, and the next stage's scene loads.
public sealed partial class LevelGenerator
{
    const int BonusPerStage = 200;

    /// <summary>The boss is beaten and the view is back at the start: ground under it, unlock the stage, pay the bonus, save, show the stage-clear banner.</summary>
    public void StageClear()
    {
        if (tutorial)
        {
            TutorialStageClear();
            return;
        }
        LayStartAgainUnderView();
        stageCleared = true;
        SoundManager.Instance?.Play_StageClear();
        // the new-checkpoint notice is only for a stage reached for the first time
        if (currentStage <= ProgressRecords.ReadMaxStage()) SceneObject.Find(ObjectNames.Stage.CheckpointHolder, includeInactive: true)?.SetActive(false);
        else ProgressRecords.WriteMaxStage(currentStage);
        DiradPlane.Instance?.AddScore(currentStage * BonusPerStage);
        DiradPlane.SaveMainRecord();
        var stageText = SceneObject.Find(ObjectNames.Stage.StageText, includeInactive: true)?.GetComponent<Label>();
        if (stageText != null) stageText.Text = "STAGE " + currentStage.ToString(CultureInfo.InvariantCulture);
        SceneObject.Find(ObjectNames.Stage.StageClear)?.GetComponent<Animation>()?.Play();
    }

    /// <summary>
    /// Wizmaz beaten in the tutorial: its bonus and score go into the main record, and the notice
    /// of a new checkpoint shows only on a checkpoint stage not below the highest one reached.
    /// </summary>
    void TutorialStageClear()
    {
        SoundManager.Instance?.Play_StageClear();
        bool checkpointStage = currentStage % 3 == 0 && currentStage <= 15;
        if (!checkpointStage || currentStage < ProgressRecords.ReadMaxStage())
            SceneObject.Find(ObjectNames.Stage.CheckpointHolder, includeInactive: true)?.SetActive(false);
        DiradPlane.Instance?.AddScore(currentStage * BonusPerStage);
        DiradPlane.SaveMainRecord();
        SceneObject.Find(ObjectNames.Stage.StageClear)?.GetComponent<Animation>()?.Play();
    }

    /// <summary>Starts the move to the next stage behind the loading curtain.</summary>
    public void DestroyTerrains() => StartSequence(LoadNextStage());

    IEnumerator<Wait> LoadNextStage()
    {
        yield return Wait.Seconds(2f);
        var curtain = FindBelow(PlaneManager.Instance?.guiCamera?.GameObject, "LoadingHolder 1");
        if (curtain != null && curtain.ChildCount > 0) curtain.GetChild(0).GetComponent<Animation>()?.Play(ClipNames.LoadingArrival);
        AdsManager.Instance?.ShowInterstitial();
        yield return Wait.Seconds(2f);
        currentStage++;
        int next = StageBag.Draw(Scenes.ActiveBuildIndex);
        terrainsPassed = 0;
        MoveBg.hasBridge = false;
        // out of the tutorial the stage starts from the records, which hold what the tutorial saved
        if (tutorial) checkpoint = true;
        Scenes.Load(next);
    }

    /// <summary>The first object of that name anywhere below the root, depth first.</summary>
    static SceneObject? FindBelow(SceneObject? root, string name)
    {
        if (root == null) return null;
        foreach (var child in root.Transform.Children)
        {
            if (child.Name == name) return child.GameObject;
            var deeper = FindBelow(child.GameObject, name);
            if (deeper != null) return deeper;
        }
        return null;
    }
}
