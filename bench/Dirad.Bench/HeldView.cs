using System.Numerics;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Bench;

/// <summary>
/// A bench that holds the view still, so no spawner adds waves, would keep every star and pickup
/// the kills leave, as none ever scrolls away. In play the view climbs on past them: this moves
/// the stars down by that climb each frame, so they leave below the view and are sent again as in
/// play. A pickup is let go of as it lands, so that none drifts into the plane and sets off a
/// weapon the bench does not ask for.
/// </summary>
static class HeldView
{
    public static void PassOver(World world)
    {
        float climb = (GameManager.Instance?.speed ?? 4f) * world.Clock.DeltaTime;
        var roots = world.Scenes.Active.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            var o = roots[i];
            if (!o.ActiveInHierarchy) continue;
            bool star = o.Name == ResourcePaths.StarHolder;
            if (!star && !o.Name.StartsWith("PowerUp_", StringComparison.Ordinal)) continue;
            if (star) o.Transform.Position -= new Vector3(0, climb, 0);
            else
            {
                // off at once, before the next contacts, and put away with the next removals
                o.SetActive(false);
                SceneObject.Destroy(o);
            }
        }
    }
}
