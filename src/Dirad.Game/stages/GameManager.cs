using System.Numerics;
using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// On the game scene's camera rig: the stage scrolls because the rig climbs over the terrain at
/// <see cref="speed"/> while <see cref="canMove"/> is set.
/// </summary>
public sealed class GameManager : Component
{
    public static bool canMove;
    public float speed = 4.0f;
    public bool bossTime;

    public static GameManager? Instance => SceneInstance<GameManager>.Get();

    // Only the first touch steers; the desktop has one finger anyway.
    protected override void Start() => canMove = false;

    protected override void LateUpdate()
    {
        if (canMove) Transform.Translate(new Vector3(0, speed * Time.DeltaTime, 0));
    }
}
