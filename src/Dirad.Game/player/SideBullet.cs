/*
 * Flies a pair of shots as one reusable object driven by two flags. Setting initialized while
 * available is true makes the next Update move the pair to the plane's side fire position and
 * start the flight. From then on available stays false until both holders are past the side
 * bounds, when the pair is parked for another launch.
 */
using System.Numerics;
using Dirad.Engine;

namespace Dirad.Game;

/// <summary>The side guns' pair of shots: they fly apart diagonally and park once both have left sideways.</summary>
public sealed class SideBullet : Component
{
    public static int speed;
    public bool available = true;
    public bool initialized;
    public float angle = 60;
    public Vector3 direction, minusDirection;
    public SceneObject? leftBulletHolder, rightBulletHolder;
    public SceneObject? leftBullet, rightBullet;

    protected override void Awake()
    {
        leftBulletHolder = GameObject.GetChild(0);
        rightBulletHolder = GameObject.GetChild(1);
        leftBullet = leftBulletHolder.Find(ObjectNames.Parts.BulletLeft);
        rightBullet = rightBulletHolder.Find(ObjectNames.Parts.BulletRight);
    }

    protected override void Update()
    {
        var plane = PlaneManager.Instance;
        if (plane == null || leftBulletHolder == null || rightBulletHolder == null) return;
        // A launch asked for in mid-flight is not lost: initialized stays set and fires the pair
        // on the Update after parking.
        if (available && initialized)
        {
            available = false;
            initialized = false;
            if (plane.sideFirePosition != null) Transform.Position = plane.sideFirePosition.Transform.Position;
            for (int i = 0; i < GameObject.ChildCount; i++) GameObject.GetChild(i).GetComponent<Animation>()?.Play();
        }
        if (available) return;

        // The angle is measured from the horizontal: 60 gives direction (0.5, 0.87), mirrored in X
        // for the left shot, with the bullets tilted 30 and -30 degrees.
        float rad = angle * MathF.PI / 180f;
        direction = Vector3.Normalize(new Vector3(MathF.Cos(rad), MathF.Sin(rad), 0));
        minusDirection = direction with { X = -direction.X };
        if (leftBullet != null) leftBullet.Transform.LocalEulerAngles = new Vector3(0, 0, 90 - angle);
        if (rightBullet != null) rightBullet.Transform.LocalEulerAngles = new Vector3(0, 0, angle - 90);
        float step = speed * Time.DeltaTime;
        rightBulletHolder.Transform.Translate(direction * step);
        leftBulletHolder.Transform.Translate(minusDirection * step);

        // The shot that leaves first flies on until the other is out too, as both park together.
        if (leftBulletHolder.Transform.Position.X < plane.boundLeft && rightBulletHolder.Transform.Position.X > plane.boundRight)
        {
            available = true;
            Transform.LocalPosition = Bullet.ParkPosition;
            leftBulletHolder.Transform.LocalPosition = new Vector3(-0.5f, 0, 0);
            rightBulletHolder.Transform.LocalPosition = new Vector3(0.5f, 0, 0);
            Bullet.ShowShots(GameObject);
        }
    }
}
