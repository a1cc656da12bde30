/*
 * Takes the destroyed plane out of play and flies it back in after a continue. DisablePlayer
 * clears the flags that let it steer and fire and turns off its collider; EnablePlayer starts
 * MoveAndBlink, which sets them again in stages. That sequence puts back the look saved by
 * RememberPlaneLook, moves and blinks the plane for three seconds, returns control, and turns the
 * collider on last.
 */
using System.Numerics;
using Dirad.Engine;

namespace Dirad.Game;

public sealed partial class PlaneManager
{
    /// <summary>Takes the plane out of play at its destruction.</summary>
    public void DisablePlayer()
    {
        isShooting = false;
        gameActive = false;
        SetColliderEnabled(false);
        Body.Find(ObjectNames.PlaneBody.PlaneShadow)?.SetActive(false);
    }

    /// <summary>Brings the plane back after a continue: it flies in from below, blinking.</summary>
    public void EnablePlayer()
    {
        Body.Find(ObjectNames.PlaneBody.PlaneShadow)?.SetActive(true);
        notControlling = true;
        dontSlowTime = 1;
        SoundManager.Instance?.Play_PlaneResurrect();
        StartSequence(MoveAndBlink());
    }

    /// <summary>
    /// Saved in Awake, before a death clip can alter the plane; unit scale and white stand in when
    /// there is no plane child or sprite to read.
    /// </summary>
    [RuntimeOnly] Vector3 planeRestScale = Vector3.One;
    [RuntimeOnly] Color planeRestColor = Color.White;

    void RememberPlaneLook()
    {
        if (planeChild == null) return;
        planeRestScale = planeChild.Transform.LocalScale;
        planeRestColor = planeChild.GetComponent<SpriteRenderer>()?.Color ?? Color.White;
    }

    /// <summary>The death clip shrinks and fades the plane away; the plane that comes back looks whole.</summary>
    void RestorePlaneLook()
    {
        // The clip is stopped first, as a clip still running could overwrite the scale and colour
        // set below.
        Body.GetComponent<Animation>()?.Stop(ClipNames.DiradPlaneDeath);
        if (planeChild == null) return;
        planeChild.Transform.LocalScale = planeRestScale;
        var sprite = planeChild.GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.Color = planeRestColor;
    }

    void SetColliderEnabled(bool on)
    {
        var col = GetComponent<Collider>();
        if (col != null) col.Enabled = on;
    }

    IEnumerator<Wait> MoveAndBlink()
    {
        var cam = (mainCamera ?? Camera.Main)!.Transform.Position;
        var parent = Transform.Parent;
        // the plane rides the climbing camera rig, so it flies in the rig's own frame
        var start = new Vector3(cam.X, cam.Y - 23f, Transform.Position.Z);
        var localStart = parent == null ? start : parent.InverseTransformPoint(start);
        // The flight begins 23 units below the camera and rises 15. Both ends are fixed once in
        // the parent's frame, so they move along with the parent.
        var localTarget = localStart + new Vector3(0, 15f, 0);
        Transform.LocalPosition = localStart;
        RestorePlaneLook();
        planeChild?.SetActive(true);
        Body.Find(ObjectNames.PlaneBody.Elipse)?.SetActive(true);
        Body.Find(ObjectNames.PlaneBody.GunsHolder)?.SetActive(true);

        var planeSprite = planeChild?.GetComponent<SpriteRenderer>();
        var ellipse = Body.Find(ObjectNames.PlaneBody.Elipse)?.GetComponent<SpriteRenderer>();
        bool visible = false;
        int frame = 0;
        float counter = 0;
        while (counter < 1f)
        {
            var p = Transform.LocalPosition;
            // The step is per frame, not per second: 15 units at 0.2 take 75 frames, while the
            // loop's length follows Time.DeltaTime.
            if (p != localTarget) Transform.LocalPosition = MoveTowards(p, localTarget, 0.2f);
            ShowPlane(planeSprite, ellipse, visible);
            // The switch comes after drawing, so frames 1 to 5 are hidden, 6 to 10 shown, and so
            // on.
            if (++frame % 5 == 0) visible = !visible;
            counter = Math.Min(1f, counter + Time.DeltaTime / 3f);
            yield return Wait.NextFrame;
        }
        // The loop can end in a hidden phase, so the plane is shown once more for good.
        ShowPlane(planeSprite, ellipse, true);
        notControlling = false;
        menuIsActive = false;
        isShooting = true;
        gameActive = true;
        normalTime = true;
        // EnablePlayer set dontSlowTime to 1; for this half second, lifting the finger still does
        // not slow time.
        Invoke(CanSlowTime, 0.5f);
        ResetCoordinates();
        // The plane can already steer and shoot, but its collider stays off for one more second.
        yield return Wait.Seconds(1f);
        SetColliderEnabled(true);
    }

    void ShowPlane(SpriteRenderer? plane, SpriteRenderer? ellipse, bool visible)
    {
        if (plane != null) plane.Enabled = visible;
        if (ellipse != null) ellipse.Enabled = visible;
        SetRenderersEnabled(activeMainGuns, visible);
        SetRenderersEnabled(activeWingGuns, visible);
        SetRenderersEnabled(activeSideGuns, visible);
    }

    /// <summary>
    /// Reused on each blinking frame instead of making a new list, and cleared per model so that
    /// one gun group's renderers are not switched with another's.
    /// </summary>
    readonly List<SpriteRenderer> rendererScratch = [];

    void SetRenderersEnabled(SceneObject? model, bool on)
    {
        if (model == null) return;
        rendererScratch.Clear();
        model.GetComponentsInChildren(rendererScratch, includeInactive: true);
        foreach (var r in rendererScratch) r.Enabled = on;
    }

    /// <summary>
    /// Lands exactly on the target once within one step, which lets the caller's inequality test
    /// end the movement. From 0.5 away with steps of 0.2, the distance left goes 0.3, 0.1, 0.
    /// </summary>
    static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var d = to - from;
        float len = d.Length();
        return len <= maxStep || len == 0 ? to : from + d / len * maxStep;
    }
}
