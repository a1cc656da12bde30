namespace Dirad.Engine;

/// <summary>Destroys queued objects and components at the end of the frame, or later when delayed.</summary>
internal sealed class Destroyer(Clock clock)
{
    readonly List<(SceneObject obj, double due)> objects = [];
    readonly List<Component> components = [];
    readonly List<SceneObject> dueNow = [];

    public void Queue(SceneObject obj, float delay)
    {
        if (delay <= 0)
        {
            if (obj.DestroyQueued) return;
            obj.DestroyQueued = true;
        }
        objects.Add((obj, clock.Elapsed + Math.Max(0, delay)));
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

        double now = clock.Elapsed + 1e-6;
        for (int i = objects.Count - 1; i >= 0; i--)
        {
            if (objects[i].due > now) continue;
            dueNow.Add(objects[i].obj);
            objects.RemoveAt(i);
        }
        foreach (var o in dueNow) o.DestroyNow();
        dueNow.Clear();
    }
}
