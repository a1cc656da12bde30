/*
 * Checks that RunStatics can save the program-wide values at the start of a run and restore them
 * for a replay. One test asks CanCarry about the type of each listed field, and the other captures
 * a state, overwrites it and applies the capture.
 */
namespace Dirad.Game.Tests.Shared;

public class RunStaticsTests
{
    [Fact]
    public void Every_program_wide_value_can_be_written_into_a_replay()
    {
        var cannot = RunStatics.Fields.Where(f => !RunStatics.CanCarry(f.FieldType)).Select(f => $"{f.DeclaringType!.Name}.{f.Name} ({f.FieldType.Name})");
        Assert.Empty(cannot);
    }

    [Fact]
    public void A_replay_start_puts_back_the_values_the_run_began_with()
    {
        ProgramState.NewApplication();
        try
        {
            (LevelGenerator.currentStage, DiradPlane.laserDuration, PopUpHandler.gameStarted, LanguageManager.chosenLanguage) = (7, 4.25f, true, "");
            DiradPlane.collectables = [3, 1, 4];
            // Null is captured on purpose and replaced by a list before Apply, which shows that a
            // null is written back and not skipped.
            LevelGenerator.levels = null;
            var start = RunStatics.Capture();

            ProgramState.NewApplication();
            LevelGenerator.levels = [9];
            RunStatics.Apply(start);

            Assert.Equal((7, 4.25f, true, ""), (LevelGenerator.currentStage, DiradPlane.laserDuration, PopUpHandler.gameStarted, LanguageManager.chosenLanguage));
            Assert.Equal([3, 1, 4], DiradPlane.collectables);
            Assert.Null(LevelGenerator.levels);
            // A name that matches no field must throw, not be passed over.
            Assert.Throws<ArgumentException>(() => RunStatics.Apply([new("Dirad.Game.Nowhere.nothing", "1")]));
        }
        finally
        {
            ProgramState.NewApplication();
        }
    }
}
