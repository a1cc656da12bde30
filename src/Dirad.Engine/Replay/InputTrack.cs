namespace Dirad.Engine;

/// <summary>
/// The samples of a run, kept only where they change: step 0 always, then each step whose
/// sample differs from the one before. A held finger costs nothing while it stays put.
/// </summary>
public sealed class InputTrack
{
    readonly List<int> steps = [];
    readonly List<RecordedSample> samples = [];

    public int ChangeCount => steps.Count;
    public int StepOf(int change) => steps[change];
    public RecordedSample SampleOf(int change) => samples[change];

    /// <summary>Adds the sample of <paramref name="step"/>; steps come in order, each at most once.</summary>
    public void Add(int step, in RecordedSample sample)
    {
        if (steps.Count > 0 && step <= steps[^1]) throw new ArgumentException($"Step {step} comes after step {steps[^1]}.");
        if (samples.Count > 0 && samples[^1] == sample) return;
        steps.Add(step);
        samples.Add(sample);
    }

    /// <summary>Reads the samples step by step, in order.</summary>
    public sealed class Cursor(InputTrack track)
    {
        int next;
        RecordedSample current;

        public RecordedSample At(int step)
        {
            while (next < track.steps.Count && track.steps[next] <= step) current = track.samples[next++];
            return current;
        }
    }
}
