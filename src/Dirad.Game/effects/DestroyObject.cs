using Dirad.Engine;

namespace Dirad.Game;

/// <summary>Removes its object a while after it first runs: for one-off sparks and blasts.</summary>
public sealed class DestroyObject : Component
{
    public float time = 3f;

    protected override void Start() => SceneObject.Destroy(GameObject, time);
}
