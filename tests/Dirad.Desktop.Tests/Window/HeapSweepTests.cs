/*
 * Runs a HeapSweep through three scene openings and lists the frames on which a chore falls due.
 */
using Dirad.Desktop.Window;

namespace Dirad.Desktop.Tests.Window;

public class HeapSweepTests
{
    [Fact]
    public void Each_chore_comes_once_a_while_after_each_scene_opens_and_never_while_one_stays()
    {
        var sweep = new HeapSweep();
        object menu = new(), stage = new();
        var dueAt = new List<(string, int, HeapSweep.Chore)>();
        void Run(object scene, string name, int frames)
        {
            // Each call to Due counts as one frame of the given scene, so it is called exactly
            // once per turn of the loop.
            for (int f = 1; f <= frames; f++)
                if (sweep.Due(scene) is var chore and not HeapSweep.Chore.None) dueAt.Add((name, f, chore));
        }
        Run(menu, "menu", 1000);
        Run(stage, "stage", 40); // left before the sweep: the next scene's count starts afresh
        // This is the same object as the first scene, yet its chores come again because another
        // scene was open in between.
        Run(menu, "menu again", 500);
        int early = HeapSweep.FramesToFirstShaders + 1, late = HeapSweep.FramesAfterOpening + 1;
        Assert.Equal([
            ("menu", early, HeapSweep.Chore.LetGoOfCode), ("menu", late, HeapSweep.Chore.Sweep),
            ("stage", early, HeapSweep.Chore.LetGoOfCode),
            ("menu again", early, HeapSweep.Chore.LetGoOfCode), ("menu again", late, HeapSweep.Chore.Sweep)], dueAt);
    }
}
