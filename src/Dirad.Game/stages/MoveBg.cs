using Dirad.Engine;

namespace Dirad.Game;

/// <summary>A terrain piece of a stage. For now only the bridge flag a run start clears.</summary>
public sealed class MoveBg : Component
{
    public static bool hasBridge;
}
