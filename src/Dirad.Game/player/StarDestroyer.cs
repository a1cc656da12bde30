using System.Numerics;
using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// On every star: the magnet pulls it (its parent, which carries the star's clips) to the plane,
/// and a star that scrolls away below the view is removed with its group. The pull's steps and
/// sequence are kept by the star, so stars sent again and again are pulled without making anything.
/// </summary>
public sealed class StarDestroyer : Component
{
    const float PullSpeed = 25f;
    /// <summary>The tutorial's magnet pulls by a fixed step each frame, whatever the speed of time.</summary>
    public const float TutorialPullPerFrame = 0.25f;
    const float RemoveBelowCamera = 12f;

    [RuntimeOnly] public bool dragging;
    [RuntimeOnly] public Transform? mainCameraPosition;
    [RuntimeOnly] public Transform? parentPosition;
    [KeptOnReuse] readonly PullSteps pull = new();
    [RuntimeOnly, KeptOnReuse] Sequence? pulling;

    protected override void Start()
    {
        mainCameraPosition = Camera.Main?.Transform;
        parentPosition = Transform.Parent;
    }

    public override void OnTriggerEnter(Collider other)
    {
        // one pull at a time, so a second magnet contact cannot double the speed
        if (other.GameObject.Tag != Tags.Magnet || dragging) return;
        dragging = true;
        pulling = StartSequence(MagnetDrag(), pulling);
    }

    protected override void Reused() => pull.Rest();

    // a star made ahead has its sequence ready too, so its first pull makes nothing
    protected override void MadeAhead() => pulling = SequenceAhead();

    /// <summary>Every frame while dragged: the star moves toward the plane by at most 25 units a second (one pull at a time).</summary>
    public IEnumerator<Wait> MagnetDrag()
    {
        pull.Restart(this);
        return pull;
    }

    void PullOnce()
    {
        var plane = DiradPlane.Instance;
        var moved = parentPosition;
        float step = TutorialPlaneState.Active ? TutorialPullPerFrame : PullSpeed * Time.DeltaTime;
        if (plane != null && moved != null) moved.Position = Toward(moved.Position, plane.Transform.Position, step);
    }

    // the pull written out as the states an iterator would keep, so it can start over
    sealed class PullSteps : IEnumerator<Wait>
    {
        StarDestroyer? star;

        public Wait Current => Wait.NextFrame;
        object System.Collections.IEnumerator.Current => Current;

        public void Restart(StarDestroyer s) => star = s;

        /// <summary>As the steps stand before a star is first pulled.</summary>
        public void Rest() => star = null;

        public bool MoveNext()
        {
            if (star is not { dragging: true }) return false;
            star.PullOnce();
            return true;
        }

        public void Reset() => Rest();
        public void Dispose() { }
    }

    // Across the view only: the star keeps its own depth.
    static Vector3 Toward(Vector3 from, Vector3 to, float step)
    {
        var d = new Vector2(to.X - from.X, to.Y - from.Y);
        float length = d.Length();
        var next = length <= step ? new Vector2(to.X, to.Y) : new Vector2(from.X, from.Y) + d * (step / length);
        return new Vector3(next, from.Z);
    }

    public override void OnBecameInvisible()
    {
        if (mainCameraPosition == null) return;
        if (Transform.Position.Y >= mainCameraPosition.Position.Y - RemoveBelowCamera) return;
        var group = Transform.Parent?.Parent ?? Transform.Parent ?? Transform;
        SceneObject.Destroy(group.GameObject);
    }
}
