namespace Dirad.Engine;

/// <summary>
/// Names a look-up did not find, logged once each per world: a misspelt object name or resource
/// path shows in the log instead of quietly switching a feature off.
/// </summary>
public sealed class MissLog
{
    readonly HashSet<string> objects = new(StringComparer.Ordinal);
    readonly HashSet<string> resources = new(StringComparer.Ordinal);

    internal void NoObject(string nameOrPath)
    {
        if (objects.Add(nameOrPath)) Log.Detail($"Find: no object \"{nameOrPath}\" in the loaded scenes");
    }

    internal void NoChild(string parent, string path)
    {
        if (objects.Add(path)) Log.Detail($"Find: no \"{path}\" under \"{parent}\"");
    }

    internal void NoResource(string path)
    {
        if (resources.Add(path)) Log.Detail($"Load: nothing registered at \"{path}\"");
    }

    /// <summary>The names and paths of objects missed so far; for tests.</summary>
    public IReadOnlyCollection<string> MissedObjects => objects;
}
