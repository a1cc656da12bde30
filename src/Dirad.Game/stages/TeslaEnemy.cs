using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// Two tesla heads joined by their lightning: when one head is shot down the pair plays the
/// death of that side, once.
/// </summary>
public sealed class TeslaEnemy : Component
{
    [RuntimeOnly] public SceneObject? LeftPlane, RightPlane;
    [RuntimeOnly] public bool animPlayed;

    protected override void Awake()
    {
        LeftPlane = GameObject.Find(ObjectNames.Parts.TeslaHeadLeft);
        RightPlane = GameObject.Find(ObjectNames.Parts.TeslaHeadRight);
    }

    protected override void Update()
    {
        if (animPlayed || LeftPlane == null || RightPlane == null) return;
        string? death = !LeftPlane.ActiveInHierarchy ? "TeslaDeathLeft"
            : !RightPlane.ActiveInHierarchy ? "TeslaDeathRight"
            : null;
        if (death == null) return;
        GetComponent<Animation>()?.Play(death);
        animPlayed = true;
    }
}
