using System.Numerics;

namespace Dirad.Engine;

/// <summary>Something the finger can land on; its rectangle is the <see cref="Graphic"/> on its object.</summary>
internal interface ITouchTarget
{
    /// <summary>Active, enabled, interactable, and not under a group that turns touches away.</summary>
    bool TakesTouches { get; }
}

/// <summary>
/// Finds what lies under the finger: cameras of a higher depth first, and among the targets one
/// camera shows, the highest sorting order, then the nearest. A target inside a scroll view only
/// counts where the view's window shows it.
/// </summary>
internal sealed class TouchHitTest
{
    readonly List<Camera> cameras = [];

    /// <summary>The cameras of the last <see cref="OrderCameras"/>, highest depth first.</summary>
    public IReadOnlyList<Camera> Cameras => cameras;

    /// <summary>Takes the active cameras, highest depth first; call once per touch down.</summary>
    public void OrderCameras(IReadOnlyList<Camera> all)
    {
        cameras.Clear();
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (!c.IsActiveAndEnabled) continue;
            int at = cameras.Count;
            while (at > 0 && cameras[at - 1].Depth < c.Depth) at--;
            cameras.Insert(at, c);
        }
    }

    public T? Topmost<T>(List<T?> targets, Vector2 screen, out Camera? camera) where T : Component, ITouchTarget =>
        Topmost(targets, screen, out camera, static t => t.TakesTouches);

    /// <summary>The topmost of the targets that <paramref name="counts"/> lets in.</summary>
    public T? Topmost<T>(List<T?> targets, Vector2 screen, out Camera? camera, Func<T, bool> counts) where T : Component
    {
        for (int k = 0; k < cameras.Count; k++)
        {
            var cam = cameras[k];
            T? best = null;
            Graphic? bestGraphic = null;
            for (int i = 0; i < targets.Count; i++)
            {
                var t = targets[i];
                if (t == null || !counts(t)) continue;
                var g = GraphicUnder(t, cam, screen);
                if (g == null) continue;
                if (bestGraphic == null || Above(g, bestGraphic)) { best = t; bestGraphic = g; }
            }
            if (best != null) { camera = cam; return best; }
        }
        camera = null;
        return null;
    }

    /// <summary>The target's graphic if that camera shows it under the screen point, else null.</summary>
    public static Graphic? GraphicUnder(Component target, Camera camera, Vector2 screen)
    {
        if (!camera.IsActiveAndEnabled || !camera.Shows(target.GameObject.Layer)) return null;
        var g = target.GameObject.GetComponent<Graphic>();
        if (g == null || !g.IsActiveAndEnabled) return null;
        var p = camera.ScreenToWorldPoint(screen);
        var world = new Vector2(p.X, p.Y);
        return g.ContainsWorldPoint(world) && InsideEveryViewAbove(target.GameObject.Parent, world) ? g : null;
    }

    /// <summary>A screen point in the local units of a transform, seen through a camera.</summary>
    public static Vector2 ScreenToLocal(Transform t, Camera camera, Vector2 screen)
    {
        var p = camera.ScreenToWorldPoint(screen);
        var local = t.InverseTransformPoint(new Vector3(p.X, p.Y, t.Position.Z));
        return new Vector2(local.X, local.Y);
    }

    // Content scrolled out of a view's window is hidden, so it cannot be touched either.
    static bool InsideEveryViewAbove(SceneObject? obj, Vector2 world)
    {
        for (var o = obj; o != null; o = o.Parent)
        {
            var view = o.GetComponent<ScrollView>();
            if (view == null || !view.IsActiveAndEnabled) continue;
            var viewport = o.GetComponent<Graphic>();
            if (viewport != null && !viewport.ContainsWorldPoint(world)) return false;
        }
        return true;
    }

    static bool Above(Graphic a, Graphic b) =>
        a.SortingOrder != b.SortingOrder ? a.SortingOrder > b.SortingOrder : a.Transform.Position.Z < b.Transform.Position.Z;
}
