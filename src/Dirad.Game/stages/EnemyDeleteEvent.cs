using Dirad.Engine;

namespace Dirad.Game;

/// <summary>Sits beside a death clip's animation player; the clip's last event removes the object.</summary>
public sealed class EnemyDeleteEvent : Component
{
    public void DeleteThisObject() => SceneObject.Destroy(GameObject);
}
