namespace Dirad.Engine;

/// <summary>
/// Templates registered by resource path. A template is built once, on first load, into the
/// template store: inactive, outside every scene. Copies are made from it as it stands, so a
/// change made to the template at run time reaches every later copy.
/// </summary>
public sealed class ResourceRegistry
{
    readonly World world;
    readonly Dictionary<string, Func<SceneObject>> builders = new(StringComparer.Ordinal);
    readonly Dictionary<string, SceneObject> built = new(StringComparer.Ordinal);
    readonly Dictionary<string, object> assets = new(StringComparer.Ordinal);

    internal ResourceRegistry(World world) => this.world = world;

    public void Register(string path, Func<SceneObject> build) => builders[path] = build;

    public void RegisterAsset(string path, object asset) => assets[path] = asset;

    public bool Exists(string path) => builders.ContainsKey(path) || assets.ContainsKey(path);

    public IEnumerable<string> Paths => builders.Keys.Concat(assets.Keys);

    /// <summary>The template at the path, or null when nothing is registered there.</summary>
    public SceneObject? Load(string path)
    {
        if (built.TryGetValue(path, out var t)) return t;
        if (!builders.TryGetValue(path, out var build))
        {
            world.Misses.NoResource(path);
            return null;
        }
        t = world.Scenes.BuildTemplate(build);
        ObjectCloner.CheckCopyable(t);
        built[path] = t;
        return t;
    }

    public T? LoadAsset<T>(string path) where T : class
    {
        if (assets.TryGetValue(path, out var a)) return a as T;
        world.Misses.NoResource(path);
        return null;
    }
}

/// <summary>The running world's resources.</summary>
public static class Resources
{
    public static SceneObject? Load(string path) => World.Current.Resources.Load(path);
    public static bool Exists(string path) => World.Current.Resources.Exists(path);
    public static T? LoadAsset<T>(string path) where T : class => World.Current.Resources.LoadAsset<T>(path);
}
