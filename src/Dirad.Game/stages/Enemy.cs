using Dirad.Engine;

namespace Dirad.Game;

/// <summary>An enemy unit. For now only the health the plane reads and the hit it deals when rammed.</summary>
public sealed class Enemy : Component
{
    public int health;

    public void TakeDamage(int damage) => health -= damage;
}

/// <summary>The damage an enemy projectile carries.</summary>
public sealed class EnemyDamage : Component
{
    public int damage;
}
