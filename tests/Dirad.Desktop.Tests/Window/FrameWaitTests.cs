/*
 * Checks the sleeps FrameWait hands out, feeding it made-up times so that nothing really waits.
 */
using Dirad.Desktop.Window;

namespace Dirad.Desktop.Tests.Window;

public class FrameWaitTests
{
    /// <summary>
    /// Times are written in sixtieths and scaled by this on the way in and out.
    /// </summary>
    const double F = FrameWait.FrameSeconds;

    // the times at which frames were done, and the sleep each should get, in sixtieths
    public static TheoryData<string, double[], double[]> Frames => new()
    {
        { "the first frame goes on at once, then each a sixtieth after the last", [10, 10.25, 11.5], [0, 0.75, 0.5] },
        { "a sleep that woke early sleeps longer the next time", [0, 0.25, 0.95], [0, 0.75, 1.05] },
        { "a sleep that woke late sleeps less the next time", [0, 0.25, 1.35], [0, 0.75, 0.65] },
        { "a frame past its turn starts the count again, with no rush to catch up", [0, 3.5, 3.75, 4.6], [0, 0, 0.75, 0.9] },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void Frames_take_turns_a_sixtieth_of_a_second_apart(string what, double[] doneAt, double[] sleeps)
    {
        // One FrameWait serves the whole row, as each turn follows from the last: after a frame at
        // 0.25 the turn is 1, so one done at 0.95 sleeps until 2, which is 1.05.
        var wait = new FrameWait();

        var got = doneAt.Select(t => wait.Until(t * F) / F).ToArray();

        for (int i = 0; i < sleeps.Length; i++) Assert.True(Math.Abs(got[i] - sleeps[i]) < 1e-6, $"{what}: frame {i} slept {got[i]} sixtieths, not {sleeps[i]}");
    }
}
