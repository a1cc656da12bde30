using System.Numerics;
using Dirad.Engine;

namespace Dirad.Game;

public sealed partial class PlaneManager
{
    /// <summary>The plane flies this far above the finger.</summary>
    public const float FingerLead = 4.75f;
    const float BankPerUnit = -45f;

    // Nothing moves while paused; the touch reference keeps up with the finger, so the plane
    // does not jump by the whole pause's finger travel when play resumes.
    void MoveOrHold()
    {
        if (Time.TimeScale > 0) MovePlane();
        else
        {
            SetTouchReference(TouchReference());
            previousEndX = endX;
            offsetX = offsetY = 0;
        }
    }

    void MovePlane()
    {
        if (controlType == 1) MoveUnderFinger();
        else MoveInParallel();
        Bank();
        startX = endX;
        startY = endY;
        previousEndX = endX;
    }

    // The plane flies 4.75 units above the finger, closing in on it.
    void MoveUnderFinger()
    {
        var touch = mainCamera!.ScreenToWorldPoint(Input.TouchPosition);
        endX = touch.X;
        endY = touch.Y;
        offsetX = endX - startX;
        offsetY = endY - startY;
        var pos = Transform.Position;
        var target = new Vector3(
            Math.Clamp(endX, planeBoundsLeft, planeBoundsRight),
            Math.Clamp(endY + FingerLead, boundDown, boundUp),
            pos.Z);
        Transform.Position = pos + (target - pos) * Math.Clamp(Time.DeltaTime * 8f, 0f, 1f);
    }

    // The plane moves as the finger moves: the whole screen height is 45 units.
    void MoveInParallel()
    {
        var touch = Input.TouchPosition;
        endX = touch.X;
        endY = touch.Y;
        offsetX = (endX - startX) / Screen.Height * 45f;
        offsetY = (endY - startY) / Screen.Height * 45f;
        var pos = Transform.Position;
        float x = Math.Clamp(pos.X + offsetX * 0.97f, planeBoundsLeft, planeBoundsRight);
        float y = Math.Clamp(pos.Y + offsetY, boundDown, boundUp);
        Transform.Position = new Vector3(x, y, pos.Z);
    }

    void Bank()
    {
        if (planeChild == null) return;
        var t = planeChild.Transform;
        var wanted = Euler.ToQuaternion(0, BankPerUnit * offsetX, 0);
        t.LocalRotation = Quaternion.Slerp(t.LocalRotation, wanted, 0.5f);
        var e = t.LocalEulerAngles;
        float y = e.Y;
        if (y > 35f && y < 180f) y = 35f;
        else if (y > 180f && y < 325f) y = 325f;
        if (y != e.Y) t.LocalEulerAngles = new Vector3(e.X, y, e.Z);
    }

    /// <summary>A banked plane rolls halfway back to level.</summary>
    void LevelHalfway()
    {
        if (planeChild == null) return;
        var t = planeChild.Transform;
        if (t.LocalRotation != Quaternion.Identity)
            t.LocalRotation = Quaternion.Slerp(t.LocalRotation, Quaternion.Identity, 0.5f);
    }

    void FollowWithCamera()
    {
        if (cameraParent == null) return;
        var pos = cameraParent.Transform.Position;
        float target;
        if (offsetX != 0) target = pos.X + offsetX * 5.2f;
        else if (controlType == 1 && endX - previousEndX != 0) target = pos.X + (endX - previousEndX) / -1.5f;
        else return;
        float x = Math.Clamp(pos.X + (target - pos.X) * Math.Clamp(Time.DeltaTime * 3f, 0f, 1f), cameraMin, cameraMax);
        cameraParent.Transform.Position = pos with { X = x };
    }
}
