using Dirad.Engine;

namespace Dirad.Content;

/// <summary>
/// How ground and sea targets move while they are in view: turrets rise out of their pits,
/// tanks idle or roll down their road, catapults rock as their arm is wound, gunboats sail a
/// patrol circuit, cross the water or swing at anchor.
/// </summary>
public static class GroundMotions
{
    const string Body = EnemyKit.Body;
    const int CircuitPoints = 12;

    /// <summary>Rises out of its pit as it comes into view.</summary>
    public static AnimationClip Emerge() =>
        new AnimationClip("Emerge").Scale(Body, (0f, 0.5f), (0.35f, 1.1f), (0.5f, 1f));

    /// <summary>An engine idling: the hull shivers, over and over.</summary>
    public static AnimationClip Idle() =>
        new AnimationClip("Idle") { WrapMode = WrapMode.Loop }
            .Move(Body, (0f, 0f, 0f), (0.08f, 0.04f, 0.03f), (0.16f, -0.03f, 0f), (0.24f, 0f, 0f));

    /// <summary>Rocks on its wheels while the arm is wound, over and over.</summary>
    public static AnimationClip Windup() =>
        new AnimationClip("Windup") { WrapMode = WrapMode.Loop }
            .Rotate(Body, (0f, 0f), (0.5f, 4f), (1.2f, -3f), (1.75f, 0f));

    /// <summary>Rolls once down its road, from <paramref name="half"/> above its holder to as far below.</summary>
    public static AnimationClip Road(float half, float duration) =>
        new AnimationClip("Road").Move(Body, (0f, 0f, half), (duration, 0f, -half));

    /// <summary>Crosses once from one side of its holder to the other (<paramref name="toward"/> +1 to the right), bow first.</summary>
    public static AnimationClip Crossing(float half, float duration, int toward) =>
        new AnimationClip("Crossing")
            .Move(Body, (0f, -toward * half, 0f), (duration, toward * half, 0f))
            .Rotate(Body, (0f, BowAlong(toward, 0)), (duration, BowAlong(toward, 0)));

    /// <summary>Lies at anchor across the water and swings a little on its chain, over and over.</summary>
    public static AnimationClip Anchored(float heading) =>
        new AnimationClip("Anchored") { WrapMode = WrapMode.Loop }
            .Rotate(Body, (0f, heading), (1.6f, heading + 5f), (3.2f, heading - 4f), (4.4f, heading));

    /// <summary>Sails an oval round its holder, bow first, over and over.</summary>
    public static AnimationClip Circuit(float rx, float ry, float period, bool clockwise)
    {
        float turn = clockwise ? -1f : 1f;
        var at = new (float t, float x, float y)[CircuitPoints + 1];
        var bow = new (float t, float degrees)[CircuitPoints + 1];
        float last = 0f;
        for (int k = 0; k <= CircuitPoints; k++)
        {
            float a = turn * 2f * MathF.PI * k / CircuitPoints;
            float t = period * k / CircuitPoints;
            at[k] = (t, rx * MathF.Cos(a), ry * MathF.Sin(a));
            // the heading runs on without jumping back at a half turn
            float heading = BowAlong(-turn * rx * MathF.Sin(a), turn * ry * MathF.Cos(a));
            while (k > 0 && heading - last > 180f) heading -= 360f;
            while (k > 0 && heading - last < -180f) heading += 360f;
            bow[k] = (t, last = heading);
        }
        return new AnimationClip("Circuit") { WrapMode = WrapMode.Loop }.Move(Body, at).Rotate(Body, bow);
    }

    /// <summary>The turn in degrees that points a bow drawn down the screen along (dx, dy).</summary>
    static float BowAlong(float dx, float dy) => MathF.Atan2(dx, -dy) * 180f / MathF.PI;
}
