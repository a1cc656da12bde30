using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// Sends a row's holders off one after the other, <see cref="timeBetweenSpawn"/> apart, then
/// waits out the first holder's flight and removes the row. The steps and their sequence are
/// kept by the row, so a copy sent again and again starts them over without making anything.
/// </summary>
public abstract class HolderLauncher : Component
{
    public float timeBetweenSpawn = 0.35f;

    // made with the row and kept by its reused copies, put back to rest when one is reused
    [KeptOnReuse] readonly LaunchSteps steps = new();
    [RuntimeOnly, KeptOnReuse] Sequence? sequence;

    protected override void Awake()
    {
        steps.Restart(this);
        sequence = StartSequence(steps, sequence);
    }

    protected override void Reused() => steps.Rest();

    // a row made ahead has its sequence ready too, so its first launch makes nothing
    protected override void MadeAhead() => sequence = SequenceAhead();

    /// <summary>Sends one holder off.</summary>
    protected abstract void Launch(SceneObject holder);

    /// <summary>Every holder has had its turn; the row waits out the first one's flight next.</summary>
    protected virtual void AfterLaunches() { }

    // the launch loop written out as the states an iterator would keep, so it can start over
    sealed class LaunchSteps : IEnumerator<Wait>
    {
        enum Step { Launching, Flying, Done }

        HolderLauncher? row;
        Step step;
        int next;
        readonly Wait between = Wait.Seconds(0), flight = Wait.Seconds(0);

        public Wait Current { get; private set; } = Wait.NextFrame;
        object System.Collections.IEnumerator.Current => Current;

        public void Restart(HolderLauncher launcher)
        {
            Rest();
            row = launcher;
            // one wait between every two, taken as the row stands when it starts
            Wait.Seconds(launcher.timeBetweenSpawn, between);
        }

        /// <summary>As the steps stand before a row first starts them.</summary>
        public void Rest()
        {
            row = null;
            step = Step.Launching;
            next = 0;
            Current = Wait.NextFrame;
            Wait.Seconds(0, between);
            Wait.Seconds(0, flight);
        }

        public bool MoveNext()
        {
            if (row == null) return false;
            var obj = row.GameObject;
            switch (step)
            {
                case Step.Launching when next < obj.ChildCount:
                    row.Launch(obj.GetChild(next++));
                    Current = between;
                    return true;
                case Step.Launching:
                    row.AfterLaunches();
                    step = Step.Flying;
                    Current = Wait.Seconds(HolderClips.FirstLength(obj) + 0.5f, flight);
                    return true;
                case Step.Flying:
                    step = Step.Done;
                    SceneObject.Destroy(obj);
                    return false;
                default:
                    return false;
            }
        }

        public void Reset() => Rest();
        public void Dispose() { }
    }
}
