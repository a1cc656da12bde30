using Dirad.Desktop.Window;

namespace Dirad.Desktop.Tests.Window;

public class HeapSweepTests
{
    [Fact]
    public void Sweeps_once_a_while_after_each_scene_opens_and_never_while_one_stays()
    {
        var sweep = new HeapSweep();
        object menu = new(), stage = new();
        var dueAt = new List<(string, int)>();
        void Run(object scene, string name, int frames)
        {
            for (int f = 1; f <= frames; f++)
                if (sweep.Due(scene)) dueAt.Add((name, f));
        }
        Run(menu, "menu", 1000);
        Run(stage, "stage", 40); // left before its time: the next scene's count starts afresh
        Run(menu, "menu again", 500);
        Assert.Equal([("menu", HeapSweep.FramesAfterOpening + 1), ("menu again", HeapSweep.FramesAfterOpening + 1)], dueAt);
    }
}
