using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// The one live component of a kind in the loaded scenes, found on first use and kept until it
/// dies (or another world runs).
/// </summary>
public static class SceneInstance<T> where T : Component
{
    [ThreadStatic] static T? cached;

    public static T? Get()
    {
        if (cached is { IsDestroyed: false } c && c.World == World.Current) return c;
        cached = SceneObject.FindObjectOfType<T>(includeInactive: true);
        return cached;
    }
}
