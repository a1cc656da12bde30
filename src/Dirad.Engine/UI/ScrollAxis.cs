namespace Dirad.Engine;

/// <summary>
/// One axis of a scroll view, in the view's local units: where the content may sit, and how a
/// content position reads as 0..1. A normalised 0 shows the content's low edge (bottom or left).
/// </summary>
internal readonly struct ScrollAxis(float viewMin, float viewLength, float contentLength, float contentOffset, float rest)
{
    /// <summary>The content fits in the window: it rests at its start and does not scroll.</summary>
    public bool Fits => contentLength <= viewLength;

    float Travel => contentLength - viewLength;

    /// <summary>The content object's position that shows the normalised position n.</summary>
    public float PositionAt(float n) => viewMin - n * Travel - contentOffset;

    public float Low => PositionAt(Fits ? rest : 1f);
    public float High => PositionAt(Fits ? rest : 0f);

    public float NormalizedAt(float position) =>
        Fits ? rest : Math.Clamp((viewMin - position - contentOffset) / Travel, 0f, 1f);

    public float Clamp(float position) => Math.Clamp(position, Low, High);

    /// <summary>The part of the bar the handle covers.</summary>
    public float HandleSize => Fits ? 1f : viewLength / contentLength;

    /// <summary>Distance under which a spring-back counts as home.</summary>
    public float SnapDistance => 0.001f * Math.Max(viewLength, 1f);

    /// <summary>
    /// Where content dragged to a raw position shows: past an end, it follows the finger less
    /// and less, the further it is pulled.
    /// </summary>
    public float Elastic(float raw)
    {
        float inside = Clamp(raw);
        float over = raw - inside;
        if (over == 0 || viewLength <= 0) return inside;
        float pulled = (1f - 1f / (MathF.Abs(over) * 0.55f / viewLength + 1f)) * viewLength;
        return inside + MathF.CopySign(pulled, over);
    }

    /// <summary>A critically damped spring from a value towards a target, reaching it in about smoothTime.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = Math.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * decay;
        float result = target + (change + temp) * decay;
        if (change != 0 && (change > 0) != (result > target))
        {
            // never overshoot: land on the target and stop
            velocity = 0;
            return target;
        }
        return result;
    }
}
