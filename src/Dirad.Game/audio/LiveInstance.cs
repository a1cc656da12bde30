using Dirad.Engine;

namespace Dirad.Game;

/// <summary>The one live component of a kind in the running world, found once and kept until it goes.</summary>
internal static class LiveInstance
{
    public static T? Of<T>(ref T? cached) where T : Component
    {
        var c = cached;
        // a component from a world that is no longer running does not count either
        if (c == null || c.IsDestroyed || !World.HasCurrent || c.World != World.Current)
            cached = c = World.HasCurrent ? SceneObject.FindObjectOfType<T>() : null;
        return c;
    }
}
