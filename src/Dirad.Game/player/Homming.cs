using System.Numerics;
using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// An enemy rocket that chases the player's plane: it turns its nose (its local −y axis) toward
/// the plane a few degrees a frame and flies nose first, so a quick plane can outfly it. Its
/// template can set it to blow itself up after a while, which the plane cancels when hit.
/// </summary>
public sealed class Homming : Component
{
    [RuntimeOnly] public SceneObject? Target;
    /// <summary>Degrees per frame.</summary>
    public float speedOfRotation = 3f;
    /// <summary>Units per second.</summary>
    public float speed = 3f;

    [RuntimeOnly] Sequence? autoDestruct;

    protected override void Start() => Target = PlayerPlane.Find();

    protected override void Update()
    {
        if (!Target.IsAlive()) return;
        var wanted = Turning.NoseDownToward(Target!.Transform.Position - Transform.Position);
        Transform.LocalRotation = Turning.RotateTowards(Transform.LocalRotation, wanted, speedOfRotation);
        Transform.Translate(-Vector3.UnitY * (speed * Time.DeltaTime));
    }

    /// <summary>Started by name from the rocket's template: the rocket blows up after 2.5 s unless cancelled.</summary>
    public void AutoDestruct()
    {
        StopSequence(autoDestruct);
        autoDestruct = StartSequence(AutoDestruction());
    }

    IEnumerator<Wait> AutoDestruction()
    {
        yield return Wait.Seconds(2.5f);
        GetComponent<Animation>()?.Play(ClipNames.Death);
        SoundManager.Instance?.Play_EnemyPlaneExplode();
        yield return Wait.Seconds(0.2f);
        Enabled = false;
    }

    /// <summary>The plane hit the rocket: it blows up there and then, not later.</summary>
    public void AvoidAutoDestruction()
    {
        StopSequence(autoDestruct);
        autoDestruct = null;
    }

    /// <summary>
    /// Started by name from a helicopter's rocket template: picks one of the helicopter's first
    /// four children (the rocket's grandparent's) and, if it is on, brings the launcher (the
    /// rocket's parent) back to its place.
    /// </summary>
    public void HommingRocketHelicopterPosition()
    {
        var launcher = GameObject.Parent;
        var helicopter = launcher?.Parent;
        if (launcher == null || helicopter == null) return;
        int index = Rng.Range(0, 4);
        if (index < helicopter.ChildCount && helicopter.GetChild(index).ActiveInHierarchy)
            launcher.Transform.LocalPosition = Vector3.Zero;
    }
}
