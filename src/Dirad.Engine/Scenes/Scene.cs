namespace Dirad.Engine;

/// <summary>A loaded scene: its root objects in order.</summary>
public sealed class Scene
{
    readonly List<SceneObject> roots = [];

    internal Scene(World world, string name, int buildIndex, bool isLive)
    {
        World = world;
        Name = name;
        BuildIndex = buildIndex;
        IsLive = isLive;
    }

    public string Name { get; }
    public int BuildIndex { get; }
    public World World { get; }
    /// <summary>False for the template store: objects there never wake.</summary>
    public bool IsLive { get; }
    /// <summary>True while the scene's builder runs: components wake when it is done.</summary>
    internal bool IsBuilding { get; set; }
    public IReadOnlyList<SceneObject> Roots => roots;

    internal void AddRoot(SceneObject o) => roots.Add(o);
    /// <summary>Room for that many more roots, so sending copies made ahead grows no list.</summary>
    internal void MakeRoomForRoots(int more) => roots.EnsureCapacity(roots.Count + more);
    internal void RemoveRoot(SceneObject o) => roots.Remove(o);
    internal bool HasRoot(SceneObject o) => roots.Contains(o);

    public override string ToString() => Name;
}

/// <summary>A scene the game can load by name or build index, and the code that builds it.</summary>
public sealed record SceneDefinition(string Name, int BuildIndex, Action<Scene> Build);
