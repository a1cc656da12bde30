using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// The one live component of a kind in the loaded scenes, found on first use and kept until it
/// dies (or another world runs). Asking when there is none costs a dictionary look-up, not a
/// walk through the scenes, so the guns can ask for the sound every shot.
/// </summary>
public static class SceneInstance<T> where T : Component
{
    [ThreadStatic, SurvivesReset("a cache of the live component, checked against the current world on every use")]
    static T? cached;

    public static T? Get()
    {
        if (!World.HasCurrent) return null;
        if (cached is { IsDestroyed: false } c && c.World == World.Current) return c;
        cached = World.Current.FirstAwake<T>();
        return cached;
    }
}
