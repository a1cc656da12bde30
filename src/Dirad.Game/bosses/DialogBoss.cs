using Dirad.Engine;

namespace Dirad.Game;

/// <summary>The boss's side of the conversation. For now only the speed-up flag the screens set.</summary>
public sealed class DialogBoss : Component
{
    public static bool dialogPressed;
}
