using Dirad.Engine;

namespace Dirad.Game;

/// <summary>An enemy rocket that chases the plane. For now only the call the plane makes when hit.</summary>
public sealed class Homming : Component
{
    public void AvoidAutoDestruction() { }
}
