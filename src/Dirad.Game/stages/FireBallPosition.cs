using System.Numerics;
using Dirad.Engine;

namespace Dirad.Game;

/// <summary>Puts each fireball of a row in a random lane, never the same lane twice in a row.</summary>
public sealed class FireBallPosition : Component
{
    public int[] positions = [-10, -5, 0, 5, 10];
    [RuntimeOnly] public int randomNumberOld = -1;

    protected override void Awake()
    {
        for (int i = 0; i < GameObject.ChildCount; i++)
        {
            int lane;
            do lane = Rng.Range(0, positions.Length); while (lane == randomNumberOld);
            randomNumberOld = lane;
            GameObject.GetChild(i).Transform.LocalPosition = new Vector3(positions[lane], 0, 0);
        }
    }
}
