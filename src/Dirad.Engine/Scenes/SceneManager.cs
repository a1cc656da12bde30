namespace Dirad.Engine;

/// <summary>
/// Scenes by name and build index. A load takes effect at the end of the frame: the running
/// scene's objects are destroyed, those kept alive stay, and the new scene is built.
/// </summary>
public sealed class SceneManager
{
    readonly World world;
    readonly Dictionary<string, SceneDefinition> byName = [];
    readonly Dictionary<int, SceneDefinition> byIndex = [];
    SceneDefinition? pending;
    Scene? creationOverride;

    internal SceneManager(World world)
    {
        this.world = world;
        Active = new Scene(world, "Untitled", -1, isLive: true);
        Persistent = new Scene(world, "DontDestroyOnLoad", -1, isLive: true);
        Templates = new Scene(world, "Templates", -1, isLive: false);
    }

    public Scene Active { get; private set; }
    /// <summary>Objects kept alive across loads.</summary>
    public Scene Persistent { get; }
    internal Scene Templates { get; }

    /// <summary>Hears each load after the old scene is gone and before the new one is built (a run's recording starts there).</summary>
    public Action<SceneDefinition>? BeforeBuild { get; set; }

    /// <summary>Where a new object goes: the scene being built, else the active scene.</summary>
    internal Scene CreationScene => creationOverride ?? Active;

    public IEnumerable<SceneDefinition> Definitions => byIndex.Values.OrderBy(d => d.BuildIndex);

    public void Define(SceneDefinition definition)
    {
        byName[definition.Name] = definition;
        byIndex[definition.BuildIndex] = definition;
    }

    public bool Exists(string name) => byName.ContainsKey(name);
    public int Count => byIndex.Count;

    public void Load(string name) =>
        pending = byName.TryGetValue(name, out var d) ? d : throw new ArgumentException($"No scene named \"{name}\".");

    public void Load(int buildIndex) =>
        pending = byIndex.TryGetValue(buildIndex, out var d) ? d : throw new ArgumentException($"No scene with build index {buildIndex}.");

    /// <summary>Loads a scene at once; for start-up and tests, never from inside a frame.</summary>
    public void LoadNow(string name)
    {
        Load(name);
        ApplyPendingLoad();
    }

    internal void ApplyPendingLoad()
    {
        if (pending == null) return;
        var def = pending;
        pending = null;

        var old = Active;
        world.Spares.Forget(old);
        world.Registry.ForgetRoom();
        world.Rendering.ForgetRoom();
        for (int i = old.Roots.Count - 1; i >= 0; i--) old.Roots[i].DestroyNow();

        BeforeBuild?.Invoke(def);
        var scene = new Scene(world, def.Name, def.BuildIndex, isLive: true);
        Active = scene;
        BuildInto(scene, def.Build);
    }

    internal void BuildInto(Scene scene, Action<Scene> build)
    {
        var previous = creationOverride;
        creationOverride = scene;
        scene.IsBuilding = true;
        try
        {
            build(scene);
        }
        finally
        {
            scene.IsBuilding = false;
            creationOverride = previous;
        }
        // wake everything once the whole tree exists, so Awake can find its neighbours
        var roots = scene.Roots.ToArray();
        foreach (var r in roots) r.ActivateBuilt();
    }

    /// <summary>Runs a builder with new objects going into the template store.</summary>
    internal T BuildTemplate<T>(Func<T> build)
    {
        var previous = creationOverride;
        creationOverride = Templates;
        try { return build(); }
        finally { creationOverride = previous; }
    }

    internal void KeepAlive(SceneObject obj)
    {
        var root = obj.Transform.Root.GameObject;
        if (root.Scene == Persistent) return;
        root.DetachAsRootTo(Persistent);
    }

    // the active scene, then the kept objects' one, walked by index: a look-up in play makes nothing
    const int LiveCount = 2;
    Scene Live(int i) => i == 0 ? Active : Persistent;

    /// <summary>
    /// An object by name, or by a path of names ("A/B/C") that may begin at any object; a leading
    /// "/" anchors the path at a root. A full path finds its object even while switched off.
    /// </summary>
    internal SceneObject? FindObject(string nameOrPath, bool includeInactive)
    {
        bool anchored = nameOrPath.StartsWith('/');
        var path = anchored ? nameOrPath[1..] : nameOrPath;
        int slash = path.IndexOf('/');
        if (slash < 0)
        {
            for (int s = 0; s < LiveCount; s++)
            {
                var roots = Live(s).Roots;
                for (int i = 0; i < roots.Count; i++)
                {
                    var found = FindByName(roots[i], path, includeInactive);
                    if (found != null) return found;
                }
            }
            return null;
        }
        string head = path[..slash], rest = path[(slash + 1)..];
        for (int s = 0; s < LiveCount; s++)
        {
            var roots = Live(s).Roots;
            for (int i = 0; i < roots.Count; i++)
            {
                var root = roots[i];
                var found = anchored ? (root.Name == head ? root.Transform.Find(rest)?.GameObject : null) : FindPath(root, head, rest);
                if (found != null) return found;
            }
        }
        return null;
    }

    static SceneObject? FindPath(SceneObject o, string head, string rest)
    {
        if (o.Name == head && o.Transform.Find(rest)?.GameObject is { } hit) return hit;
        foreach (var c in o.Transform.Children)
        {
            var f = FindPath(c.GameObject, head, rest);
            if (f != null) return f;
        }
        return null;
    }

    static SceneObject? FindByName(SceneObject o, string name, bool includeInactive)
    {
        if (!includeInactive && !o.ActiveInHierarchy) return null;
        if (o.Name == name) return o;
        foreach (var c in o.Transform.Children)
        {
            var f = FindByName(c.GameObject, name, includeInactive);
            if (f != null) return f;
        }
        return null;
    }

    internal SceneObject? FindWithTag(string tag)
    {
        for (int s = 0; s < LiveCount; s++)
        {
            var roots = Live(s).Roots;
            for (int i = 0; i < roots.Count; i++)
            {
                var f = FindTag(roots[i], tag);
                if (f != null) return f;
            }
        }
        return null;
    }

    static SceneObject? FindTag(SceneObject o, string tag)
    {
        if (!o.ActiveInHierarchy) return null;
        if (o.Tag == tag) return o;
        foreach (var c in o.Transform.Children)
        {
            var f = FindTag(c.GameObject, tag);
            if (f != null) return f;
        }
        return null;
    }

    internal T? FindComponent<T>(bool includeInactive) where T : class
    {
        for (int s = 0; s < LiveCount; s++)
        {
            var roots = Live(s).Roots;
            for (int i = 0; i < roots.Count; i++)
            {
                var c = roots[i].GetComponentInChildren<T>(includeInactive);
                if (c != null) return c;
            }
        }
        return null;
    }

    /// <summary>Every object of the live scenes, depth first.</summary>
    internal void ForEachObject(Action<SceneObject> visit)
    {
        for (int s = 0; s < LiveCount; s++)
            foreach (var root in Live(s).Roots.ToArray()) Walk(root, visit);
    }

    static void Walk(SceneObject o, Action<SceneObject> visit)
    {
        visit(o);
        foreach (var c in o.Transform.Children.ToArray()) Walk(c.GameObject, visit);
    }
}

/// <summary>The running world's scenes.</summary>
public static class Scenes
{
    public static void Load(string name) => World.Current.Scenes.Load(name);
    public static void Load(int buildIndex) => World.Current.Scenes.Load(buildIndex);
    public static string ActiveName => World.Current.Scenes.Active.Name;
    public static int ActiveBuildIndex => World.Current.Scenes.Active.BuildIndex;
    public static int Count => World.Current.Scenes.Count;
}
