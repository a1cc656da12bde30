using Dirad.Engine;

namespace Dirad.Game;

/// <summary>The pilot's side of the boss conversation. For now only the speed-up flag the plane sets.</summary>
public sealed class DialogDirad : Component
{
    public static bool dialogPressed;
}
