using Dirad.Engine;

namespace Dirad.Game;

/// <summary>A shot of a main gun's volley or wave: it is spent once it hits the plane.</summary>
public sealed class BossShot : Component
{
    public void ResetBullet() => GameObject.SetActive(false);
}
