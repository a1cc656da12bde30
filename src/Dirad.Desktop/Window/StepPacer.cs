namespace Dirad.Desktop.Window;

/// <summary>
/// Turns real time into simulation steps of 1/60 s: the time of each drawn frame is added up and
/// the steps due are run, at most four a frame; a longer stall is dropped, not caught up.
/// </summary>
public sealed class StepPacer
{
    public const float StepSeconds = 1f / 60f;
    public const int MaxStepsPerFrame = 4;

    double owed;

    /// <summary>The steps to run for a frame that took <paramref name="realSeconds"/>.</summary>
    public int Advance(double realSeconds)
    {
        owed += Math.Max(0, realSeconds);
        int due = (int)(owed / StepSeconds);
        if (due > MaxStepsPerFrame)
        {
            owed = 0;
            return MaxStepsPerFrame;
        }
        owed -= due * (double)StepSeconds;
        return due;
    }
}
