namespace Dirad.Engine;

/// <summary>
/// Destroys queued objects and components at the end of the frame, or later when delayed. A copy
/// of a reusable template goes to the spare copies instead when it can, and a part of one in play
/// is set aside to go back with it.
/// </summary>
internal sealed class Destroyer(Clock clock, SpareCopies spares)
{
    // each removal belongs to one time in play of its object: a reused copy is not removed by an earlier one's
    readonly List<(SceneObject obj, double due, int life)> objects = [];
    readonly List<Component> components = [];
    readonly List<(SceneObject obj, int life)> dueNow = [];

    public void Queue(SceneObject obj, float delay)
    {
        if (delay <= 0)
        {
            if (obj.DestroyQueued) return;
            obj.DestroyQueued = true;
        }
        objects.Add((obj, clock.Elapsed + Math.Max(0, delay), obj.Life));
    }

    public void Queue(Component c) => components.Add(c);

    public void Run()
    {
        foreach (var c in components)
        {
            c.DestroyNow();
            c.DetachFromObject();
        }
        components.Clear();

        // the due ones are taken last queued first, the others kept in their order, in one pass
        double now = clock.Elapsed + 1e-6;
        for (int i = objects.Count - 1; i >= 0; i--)
            if (objects[i].due <= now) dueNow.Add((objects[i].obj, objects[i].life));
        if (dueNow.Count > 0)
        {
            int kept = 0;
            for (int i = 0; i < objects.Count; i++)
                if (objects[i].due > now) objects[kept++] = objects[i];
            objects.RemoveRange(kept, objects.Count - kept);
        }
        foreach (var (o, life) in dueNow)
        {
            if (life != o.Life) continue;
            if (!spares.TryPutAway(o) && !spares.TrySetAside(o)) o.DestroyNow();
        }
        dueNow.Clear();
    }
}
