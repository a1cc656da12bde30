namespace Dirad.Engine;

/// <summary>
/// Enter and exit calls, queued after the pair comparison and delivered from this list, so a
/// callback may disable, destroy or create colliders without disturbing a pass; such changes
/// show at the next step.
/// </summary>
internal sealed class TriggerEvents
{
    struct Pending
    {
        public Collider Receiver, Other;
        public bool Enter;
    }

    // room for the busiest step (a screen of shots meeting at once) from the start
    Pending[] pending = new Pending[1024];
    int count;
    readonly List<Component> receivers = new(16);

    /// <summary>Queues the call for both sides of a pair.</summary>
    public void Add(Collider a, Collider b, bool enter, bool aHears = true, bool bHears = true)
    {
        if (count + 2 > pending.Length) Array.Resize(ref pending, pending.Length * 2);
        if (aHears) pending[count++] = new Pending { Receiver = a, Other = b, Enter = enter };
        if (bHears) pending[count++] = new Pending { Receiver = b, Other = a, Enter = enter };
    }

    /// <summary>
    /// Calls every component of the receiving object, disabled ones too. A side whose collider
    /// is off (disabled, deactivated, destroyed) hears nothing more.
    /// </summary>
    public void Deliver()
    {
        try
        {
            for (int i = 0; i < count; i++)
            {
                var e = pending[i];
                if (!e.Receiver.IsActiveAndEnabled) continue;
                var obj = e.Receiver.GameObject;
                var components = obj.Components;
                receivers.Clear();
                for (int k = 0; k < components.Count; k++) receivers.Add(components[k]);
                for (int k = 0; k < receivers.Count; k++)
                {
                    if (!obj.ActiveInHierarchy) break;
                    var c = receivers[k];
                    if (c.IsDestroyed) continue;
                    if (e.Enter) c.OnTriggerEnter(e.Other);
                    else c.OnTriggerExit(e.Other);
                }
            }
        }
        finally
        {
            Array.Clear(pending, 0, count);
            count = 0;
            receivers.Clear();
        }
    }
}
