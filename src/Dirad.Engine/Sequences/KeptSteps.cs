namespace Dirad.Engine;

/// <summary>
/// The steps of a timed sequence written out as the states an iterator would keep, so they can
/// start over, kept with the sequence they last ran in: a component that may run several at once
/// keeps a list of them and takes an ended one again, so running them again and again makes nothing.
/// </summary>
public abstract class KeptSteps : IEnumerator<Wait>
{
    Sequence? run;

    public Wait Current { get; protected set; } = Wait.NextFrame;
    object System.Collections.IEnumerator.Current => Current;

    /// <summary>Running now (or about to be): not to be taken again yet.</summary>
    public bool IsRunning => run is { IsRunning: true };

    /// <summary>Made ahead with an ended sequence to run in (<see cref="Component.SequenceAhead"/>), so the first start makes nothing.</summary>
    public T RunningIn<T>(Sequence ended) where T : KeptSteps
    {
        run = ended;
        return (T)this;
    }

    /// <summary>Starts these steps, already put back to their first state, as a sequence of <paramref name="owner"/>.</summary>
    public void StartIn(Component owner) => run = owner.StartSequence(this, run);

    /// <summary>An ended one of the list, or a new one added to it.</summary>
    public static T Idle<T>(List<T> kept) where T : KeptSteps, new()
    {
        foreach (var k in kept)
            if (!k.IsRunning) return k;
        var made = new T();
        kept.Add(made);
        return made;
    }

    public abstract bool MoveNext();
    public virtual void Reset() { }
    public void Dispose() { }
}
