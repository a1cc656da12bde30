/*
 * Awake looks up both planes and their health and line components once; each frame Update compares
 * the two health states, moves the planes to match, then redraws both lines from the resulting
 * positions.
 */
using System.Numerics;
using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// A pair of planes with lightning between them. When one is shot down it is drawn to the one
/// still flying; otherwise both are parked far out of sight and their flight clips pose them.
/// </summary>
public sealed class TeslaEnemy1 : Component
{
    static readonly Vector3 OutOfSight = new(555, 555, 555);

    public float speed;
    [RuntimeOnly] public SceneObject? FirstPlane, SecondPlane;

    [RuntimeOnly] Enemy? firstEnemy, secondEnemy;
    [RuntimeOnly] LineRenderer? firstLine, secondLine;

    protected override void Awake()
    {
        FirstPlane = PlaneUnder(0);
        SecondPlane = PlaneUnder(1);
        firstEnemy = FirstPlane?.GetComponent<Enemy>();
        secondEnemy = SecondPlane?.GetComponent<Enemy>();
        firstLine = FirstPlane?.GetComponent<LineRenderer>();
        secondLine = SecondPlane?.GetComponent<LineRenderer>();
    }

    /// <summary>
    /// Gives null when the child or the plane under it is missing, and Update then leaves the whole
    /// pair alone.
    /// </summary>
    SceneObject? PlaneUnder(int child) =>
        GameObject.ChildCount > child ? GameObject.GetChild(child).Find(ObjectNames.Parts.EnemyPlane) : null;

    protected override void Update()
    {
        if (FirstPlane == null || SecondPlane == null) return;
        var first = FirstPlane.Transform;
        var second = SecondPlane.Transform;
        bool firstDead = IsDead(firstEnemy), secondDead = IsDead(secondEnemy);
        // True with exactly one plane down; both flying and both down take the other branch.
        if (firstDead != secondDead)
        {
            var (dead, live) = firstDead ? (first, second) : (second, first);
            // Covers a share of the remaining gap, so the approach slows as it closes: speed 3 at
            // 0.02 s moves 6% of it. The clamp keeps a long frame from overshooting the live
            // plane.
            dead.Position = Vector3.Lerp(dead.Position, live.Position, Math.Clamp(speed * Time.DeltaTime, 0f, 1f));
        }
        else
        {
            first.Position = OutOfSight;
            second.Position = OutOfSight;
        }
        DrawLightning(firstLine, first.Position, second.Position);
        DrawLightning(secondLine, second.Position, first.Position);
    }

    /// <summary>
    /// A plane without an Enemy component counts as still flying.
    /// </summary>
    static bool IsDead(Enemy? enemy) => enemy != null && enemy.health <= 0;

    static void DrawLightning(LineRenderer? line, Vector3 from, Vector3 to)
    {
        if (line == null) return;
        line.SetPosition(0, from);
        line.SetPosition(1, to);
    }
}
