/*
 * Calls the sequencer's StageClear in a StageFixture scene and checks both halves of its work. The
 * first test follows the progress: highest stage, score bonus, saved record and the stage-clear
 * display. The second passes pieces until the start piece is free again, moves the view to where a
 * boss would leave it, and checks the ground laid beneath it.
 */
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Game.Tests.StageSequencing;

public class StageClearTests
{
    [Theory]
    // stage cleared, highest stage stored before (0: none) → the new-checkpoint notice stays, highest stage after
    [InlineData(3, 5, false, 5)]
    [InlineData(5, 5, false, 5)]
    [InlineData(6, 5, true, 6)]
    [InlineData(1, 0, false, 1)]
    [InlineData(2, 0, true, 2)]
    public void A_stage_clear_unlocks_only_a_new_stage_pays_the_bonus_and_saves(int stage, int stored, bool noticeStays, int storedAfter)
    {
        using var f = new StageFixture(stage);
        // With 0 the key is left unwritten, which is a different case from a stored zero.
        if (stored > 0) ProgressRecords.WriteMaxStage(stored);
        DiradPlane.score = 1000;
        DiradPlane.stars = 77;
        DiradPlane.highScore = 4321;
        int saves = f.Store.SaveCount;

        f.Sequencer.StageClear();

        Assert.True(f.Sequencer.stageCleared);
        Assert.Equal(noticeStays, SceneObject.Find("CheckpointHolder", includeInactive: true)!.ActiveSelf);
        Assert.Equal(storedAfter, ProgressRecords.ReadMaxStage());
        // Clearing stage 1 with nothing stored writes no key, yet ReadMaxStage above still gives
        // 1. Clearing stage 2 from the same state does write it.
        Assert.Equal(stored > 0 || noticeStays, f.Store.HasKey(ProgressRecords.StageKey));
        Assert.Equal(1000 + 200 * stage, DiradPlane.score);

        Assert.True(ProgressRecords.TryLoadMain(out var record));
        Assert.Equal((77, 4321), (record.Stars, record.HighScore));
        Assert.True(f.Store.SaveCount > saves);

        Assert.Equal("STAGE " + stage, SceneObject.Find("StageText")!.GetComponent<Label>()!.Text);
        Assert.True(SceneObject.Find("StageClearHolder/AnimationHolder")!.GetComponent<Animation>()!.IsPlaying("StageClear"));
    }

    [Theory]
    // where the beaten boss has put the view → pieces laid again from the start piece up to the view's top
    [InlineData(0f, 1)]
    [InlineData(30f, 2)]
    public void A_stage_clear_lays_the_start_again_under_the_view_the_boss_put_back(float viewY, int pieces)
    {
        using var f = new StageFixture();
        // Ten passes carry the view far enough for the start piece to be given back, so that
        // StageClear has to fetch it again.
        for (int i = 0; i < 10; i++) f.PassNext();
        var start = f.Piece(LevelGenerator.StartPiece);
        Assert.True(start.isAvailable);
        f.Rig.Transform.Position = new System.Numerics.Vector3(0, viewY, 0);

        f.Sequencer.StageClear();

        Assert.Equal(StageFixture.PresetPosition, start.Transform.Position);
        Assert.False(start.isAvailable);
        // The view reaches 20 units above its centre. The start piece covers -20 to 20, enough for
        // a view at 0; a view at 30 has its top at 50, so a second piece ending at 60 is needed.
        // Pieces in use beyond that stretch are not counted.
        var laid = f.Chain().Where(p => p.Transform.Position.Y >= StageFixture.PresetPosition.Y && p.Transform.Position.Y < viewY + 20).ToList();
        Assert.Equal(pieces, laid.Count);
        Assert.Same(start, laid[0]);
        for (int i = 1; i < laid.Count; i++)
            Assert.Equal(laid[i - 1].snapObject!.Transform.Position, laid[i].Transform.Position);
        // Without this check a chain that stops short of the view's top could still have the right
        // count.
        Assert.True(laid[^1].endPos!.Transform.Position.Y >= viewY + 20);
    }
}
