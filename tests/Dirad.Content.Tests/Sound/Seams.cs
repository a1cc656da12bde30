namespace Dirad.Content.Tests.Sound;

/// <summary>
/// How a loop joins: the jump from its last sample to its first, against the steps between
/// neighbouring samples just either side. A click is a jump far bigger than its neighbours; a
/// loop that flows on makes an ordinary step there, steep or gentle as the sound is.
/// </summary>
internal static class Seams
{
    const int Around = 8;

    public static float Jump(float[] s) => MathF.Abs(s[0] - s[^1]);

    /// <summary>The largest step between neighbouring samples in the few before the end and after the start.</summary>
    public static float LargestNearbyStep(float[] s)
    {
        float largest = 0;
        for (int i = 1; i < Around; i++)
        {
            largest = MathF.Max(largest, MathF.Abs(s[i] - s[i - 1]));
            largest = MathF.Max(largest, MathF.Abs(s[^i] - s[^(i + 1)]));
        }
        return largest;
    }

    /// <summary>True when the jump over the seam is no bigger than the ordinary steps around it.</summary>
    public static bool Joins(float[] s) => Jump(s) <= 1.5f * LargestNearbyStep(s) + 1e-4f;
}
