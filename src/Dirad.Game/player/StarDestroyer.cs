using Dirad.Engine;

namespace Dirad.Game;

/// <summary>On every star: the magnet pull. For now only the flag the plane clears on collecting.</summary>
public sealed class StarDestroyer : Component
{
    public bool dragging;
}
