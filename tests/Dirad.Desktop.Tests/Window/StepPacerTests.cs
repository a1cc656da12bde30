using Dirad.Desktop.Window;

namespace Dirad.Desktop.Tests.Window;

public class StepPacerTests
{
    public static TheoryData<double[], int[]> Frames => new()
    {
        { [1 / 60.0, 1 / 60.0, 1 / 60.0], [1, 1, 1] },                // 60 Hz monitor
        { [1 / 120.0, 1 / 120.0, 1 / 120.0, 1 / 120.0], [0, 1, 0, 1] }, // 120 Hz: every other frame steps
        { [1 / 30.0, 1 / 30.0], [2, 2] },                              // 30 Hz: two steps a frame
        { [0.025, 0.025, 0.025, 0.025], [1, 2, 1, 2] },                // 40 Hz: the remainder carries over
        { [0.5, 1 / 60.0], [4, 1] },                                   // a stall: four steps, the rest dropped
        { [-1.0, 1 / 60.0], [0, 1] },                                  // a clock going back owes nothing
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void Real_time_becomes_steps_of_a_sixtieth(double[] frameSeconds, int[] steps)
    {
        var pacer = new StepPacer();

        var got = frameSeconds.Select(pacer.Advance).ToArray();

        Assert.Equal(steps, got);
    }
}
