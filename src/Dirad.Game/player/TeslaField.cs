using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// The tesla field's arcs: each enemy inside the field gets a lightning bolt from the plane
/// while it stays there, as many at once as the field has free bolts.
/// </summary>
public sealed class TeslaField : Component
{
    [RuntimeOnly] LightningBolt[] bolts = [];

    protected override void Awake()
    {
        var found = new List<LightningBolt>();
        GameObject.GetComponentsInChildren(found, includeInactive: true);
        // bolts the scene already aims (the idle arcs round the rim) are not the field's to hand out
        bolts = [.. found.Where(b => b.target == null)];
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != Tags.Enemy || Holds(other.Transform)) return;
        foreach (var bolt in bolts)
        {
            if (bolt.target != null && bolt.target.GameObject.ActiveInHierarchy) continue;
            bolt.target = other.Transform;
            return;
        }
    }

    public override void OnTriggerExit(Collider other)
    {
        foreach (var bolt in bolts)
            if (bolt.target == other.Transform) bolt.target = null;
    }

    protected override void OnDisable()
    {
        foreach (var bolt in bolts) bolt.target = null;
    }

    bool Holds(Transform t)
    {
        foreach (var bolt in bolts)
            if (bolt.target == t) return true;
        return false;
    }
}
