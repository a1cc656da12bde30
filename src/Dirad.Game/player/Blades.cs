using System.Numerics;
using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// The four blades round the plane: on "Activate" they fly out to a cross for a second, spin
/// round the plane for the weapon's time, then fly back in. Each blade's own clip (its whirl)
/// plays while they fly out and stops as they come back.
/// </summary>
public sealed class Blades : Component
{
    public float speedOfRotation = 360f;
    public float diameterOfRotation = 4f;
    [RuntimeOnly] public bool rotationActive;
    public float duration = 1f;
    [RuntimeOnly] public int NumberOfChildren;

    const int BladeCount = 4;

    protected override void Start() => NumberOfChildren = GameObject.ChildCount;

    public void Activate() => StartSequence(SetStartPositionsOfBlades());

    /// <summary>Where blade i sits once flown out: left, up, right, down.</summary>
    public Vector3 OutPosition(int i) => i switch
    {
        0 => new Vector3(-diameterOfRotation, 0, 0),
        1 => new Vector3(0, diameterOfRotation, 0),
        2 => new Vector3(diameterOfRotation, 0, 0),
        _ => new Vector3(0, -diameterOfRotation, 0),
    };

    IEnumerator<Wait> SetStartPositionsOfBlades()
    {
        // "Activate" can come before the first run
        if (NumberOfChildren == 0) NumberOfChildren = GameObject.ChildCount;
        float elapsed = 0;
        while (elapsed < duration)
        {
            elapsed += Time.DeltaTime;
            float k = Math.Clamp(elapsed / duration, 0f, 1f);
            for (int i = 0; i < NumberOfChildren; i++) GameObject.GetChild(i).GetComponent<Animation>()?.Play();
            MoveBlades(k, toCentre: false);
            yield return Wait.NextFrame;
        }
        rotationActive = true;
        StartSequence(DeactivateBlades());
    }

    // switched off mid-spin (another weapon came): the next showing starts with the fly-out
    protected override void OnDisable() => rotationActive = false;

    protected override void Update()
    {
        if (rotationActive) Transform.Rotate(new Vector3(0, 0, speedOfRotation * Time.DeltaTime));
    }

    IEnumerator<Wait> DeactivateBlades()
    {
        yield return Wait.Seconds(DiradPlane.bladesDuration);
        rotationActive = false;
        float elapsed = 0;
        while (elapsed < duration)
        {
            elapsed += Time.DeltaTime;
            float k = Math.Clamp(elapsed / duration, 0f, 1f);
            for (int i = 0; i < NumberOfChildren; i++) GameObject.GetChild(i).GetComponent<Animation>()?.Stop();
            MoveBlades(k, toCentre: true);
            yield return Wait.NextFrame;
        }
    }

    void MoveBlades(float k, bool toCentre)
    {
        int n = Math.Min(BladeCount, GameObject.ChildCount);
        for (int i = 0; i < n; i++)
        {
            var t = GameObject.GetChild(i).Transform;
            t.LocalPosition = Vector3.Lerp(t.LocalPosition, toCentre ? Vector3.Zero : OutPosition(i), k);
        }
    }
}
