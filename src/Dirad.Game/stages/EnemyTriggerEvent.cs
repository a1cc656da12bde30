using Dirad.Engine;

namespace Dirad.Game;

/// <summary>An obstacle that a main-gun shot clears: both vanish on contact.</summary>
public sealed class EnemyTriggerEvent : Component
{
    public override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != Tags.PlayerBullet) return;
        GameObject.SetActive(false);
        other.GameObject.SetActive(false);
    }
}
