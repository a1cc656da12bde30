using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// A particle stream that flows to the next of its numbered siblings: "Stream1" flows to
/// "Stream2", and so on.
/// </summary>
public sealed class ParticleFollow : ParticleFollowPublicTarget
{
    protected override SceneObject? FindTarget()
    {
        var name = GameObject.Name;
        if (name.Length == 0 || !char.IsAsciiDigit(name[^1]) || GameObject.Parent == null) return null;
        return GameObject.Parent.Find(name[..^1] + (name[^1] - '0' + 1));
    }
}
