using System.Numerics;
using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// A glowing curve from a start point round a middle point to an end point that may move, and a
/// rocket that travels along it point by point.
/// </summary>
public sealed class DrawCurve : Component
{
    public const int MaxPoints = 20;

    public SceneObject? start, middle, end;
    public SceneObject? Raketa;
    public Color color = Color.White;
    public float width = 0.2f;
    public int numberOfPoints = MaxPoints;
    /// <summary>The curve's points, where the rocket goes.</summary>
    [RuntimeOnly] public Vector3[] ListaTacaka = new Vector3[MaxPoints];

    [RuntimeOnly] LineRenderer? line;
    [RuntimeOnly] Vector3 startPosition, middlePosition;

    protected override void Start()
    {
        line = GetComponent<LineRenderer>() ?? GameObject.AddComponent<LineRenderer>();
        line.UseWorldSpace = true;
        line.Additive = true;
        line.StartColor = line.EndColor = color;
        line.StartWidth = line.EndWidth = width;
        if (start != null) startPosition = start.Transform.Position;
        if (middle != null) middlePosition = middle.Transform.Position;
        StartSequence(Test());
    }

    protected override void Update()
    {
        if (line == null || start == null || middle == null || end == null) return;
        int n = Math.Clamp(numberOfPoints, 2, MaxPoints);
        var positions = line.Positions;
        if (positions.Count > n) positions.RemoveRange(n, positions.Count - n);
        var finish = end.Transform.Position;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)(n - 1), u = 1 - t;
            var p = u * u * startPosition + 2 * u * t * middlePosition + t * t * finish;
            line.SetPosition(i, p);
            ListaTacaka[i] = p;
        }
    }

    /// <summary>After 1.2 s the rocket visits each point of the curve, 0.05 s apart, nose toward the end.</summary>
    public IEnumerator<Wait> Test()
    {
        yield return Wait.Seconds(1.2f);
        var step = Wait.Seconds(0.05f);
        for (int i = 0; i < MaxPoints; i++)
        {
            if (Raketa != null)
            {
                var at = ListaTacaka[i];
                Raketa.Transform.Position = at;
                var toEnd = end != null ? end.Transform.Position - at : Vector3.UnitY;
                if (new Vector2(toEnd.X, toEnd.Y).LengthSquared() > 1e-8f)
                    Raketa.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(-toEnd.X, toEnd.Y));
            }
            yield return step;
        }
    }

    /// <summary>Sends the rocket along the curve again.</summary>
    public void Pozovi() => StartSequence(Test());
}
