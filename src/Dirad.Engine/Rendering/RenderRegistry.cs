namespace Dirad.Engine;

/// <summary>The world's cameras and renderers, and the visibility pass over them.</summary>
public sealed class RenderRegistry
{
    readonly List<Renderer?> renderers = [];
    readonly List<Camera> cameras = [];
    readonly List<Component> scratch = [];
    // renderers made ahead, out of play, since the scene opened
    int ahead;
    bool hasGaps;

    public IReadOnlyList<Renderer?> Renderers => renderers;
    public IReadOnlyList<Camera> Cameras => cameras;

    public Camera? MainCamera
    {
        get
        {
            foreach (var c in cameras)
                if (c.IsActiveAndEnabled && c.GameObject.Tag == "MainCamera") return c;
            return null;
        }
    }

    public Camera? FindCamera(string name)
    {
        foreach (var c in cameras)
            if (c.IsActiveAndEnabled && c.GameObject.Name == name) return c;
        return null;
    }

    internal void Register(Renderer r) => renderers.Add(r);

    /// <summary>Room for a renderer made ahead that has not woken, so its waking grows nothing.</summary>
    internal void MakeRoomFor(Renderer r) => renderers.EnsureCapacity(renderers.Count + ++ahead);

    internal void ForgetRoom() => ahead = 0;

    internal void Unregister(Renderer r)
    {
        int i = renderers.LastIndexOf(r);
        if (i >= 0) { renderers[i] = null; hasGaps = true; }
    }

    internal void Register(Camera c) => cameras.Add(c);
    internal void Unregister(Camera c) => cameras.Remove(c);

    /// <summary>Tells objects when one of their renderers comes into or leaves the main camera's view.</summary>
    internal void UpdateVisibility()
    {
        var cam = MainCamera;
        var view = cam?.ViewBounds ?? default;
        // most renderers in a row share a layer: the camera is asked once per run of one
        string? lastLayer = null;
        bool layerShown = false;
        int n = renderers.Count;
        for (int i = 0; i < n; i++)
        {
            var r = renderers[i];
            if (r == null || r.IsDestroyed) continue;
            bool visible = false;
            if (cam != null && r.IsActiveAndEnabled)
            {
                var layer = r.GameObject.Layer;
                if (!ReferenceEquals(layer, lastLayer))
                {
                    lastLayer = layer;
                    layerShown = cam.Shows(layer);
                }
                // sprites are nearly all of them: their bounds called directly, not through the base
                visible = layerShown && (r is SpriteRenderer s ? s.WorldBounds() : r.WorldBounds()).Overlaps(view);
            }
            if (visible == r.isVisible) continue;
            r.isVisible = visible;
            lastLayer = null; // a callback may change what the camera shows
            var comps = r.GameObject.Components;
            scratch.Clear();
            for (int k = 0; k < comps.Count; k++) scratch.Add(comps[k]);
            foreach (var c in scratch)
            {
                if (c.IsDestroyed) continue;
                if (visible) c.OnBecameVisible(); else c.OnBecameInvisible();
            }
        }
        if (hasGaps)
        {
            renderers.RemoveAll(static r => r == null);
            hasGaps = false;
        }
    }
}
