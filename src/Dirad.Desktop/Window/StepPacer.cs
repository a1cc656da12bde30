namespace Dirad.Desktop.Window;

/// <summary>
/// Turns real time into simulation steps of 1/60 s: the time of each drawn frame is added up and
/// the steps due are run, at most four a frame; a longer stall is dropped, not caught up.
/// </summary>
public sealed class StepPacer
{
    public const float StepSeconds = 1f / 60f;
    public const int MaxStepsPerFrame = 4;
    const double Step = 1.0 / 60.0;
    // a frame of exactly a sixtieth must not come out a hair short of one step
    const double Slack = 1e-9;

    double owed;

    /// <summary>The steps to run for a frame that took <paramref name="realSeconds"/>.</summary>
    public int Advance(double realSeconds)
    {
        owed += Math.Max(0, realSeconds);
        int due = (int)((owed + Slack) / Step);
        if (due > MaxStepsPerFrame)
        {
            owed = 0;
            return MaxStepsPerFrame;
        }
        owed = Math.Max(0, owed - due * Step);
        return due;
    }
}
