using Dirad.Engine;

namespace Dirad.Game;

/// <summary>Clip events that switch an effect off once it has played.</summary>
public sealed class AnimEvents : Component
{
    public void DisableObject() => GameObject.SetActive(false);

    public void DisableParentObject() => GameObject.Parent?.SetActive(false);
}
