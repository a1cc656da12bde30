using Dirad.Desktop.Text;
using Dirad.Engine;
using static Raylib_cs.Raylib;
using EngineImage = Dirad.Engine.Image;
using RlColor = Raylib_cs.Color;

namespace Dirad.Desktop.Rendering;

/// <summary>
/// Draws what the world holds into the current target (the 540×960 virtual screen), changing
/// nothing in it. Cameras draw in order of depth; each clears the screen if it should, then
/// draws the renderers of the layers it shows, by sorting order and then far (larger z) first.
/// Whatever lies in a scroll view's content is cut off at the view's window.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    readonly TextureAtlas atlas = new();
    readonly QuadBatch batch = new();
    readonly ShapeDrawer shapes;
    readonly LabelDrawer labels;
    readonly ParticleDrawer particles;
    readonly List<Camera> cameras = [];
    readonly List<DrawItem> items = [];

    /// <summary>Sorting order first, then far before near, then the order they were made in.</summary>
    readonly record struct DrawItem(Renderer Renderer, int Order, float Z, int Index, ScrollView? Clip) : IComparable<DrawItem>
    {
        public int CompareTo(DrawItem other)
        {
            if (Order != other.Order) return Order.CompareTo(other.Order);
            if (Z != other.Z) return other.Z.CompareTo(Z);
            return Index.CompareTo(other.Index);
        }
    }

    public SceneRenderer(GameFont font)
    {
        shapes = new ShapeDrawer(atlas, batch);
        labels = new LabelDrawer(font, atlas, batch);
        particles = new ParticleDrawer(atlas, batch);
    }

    public void Draw(World world)
    {
        batch.Begin();
        ClearBackground(RlColor.Black); // what shows where no camera clears

        cameras.Clear();
        var all = world.Rendering.Cameras;
        for (int i = 0; i < all.Count; i++)
            if (all[i].IsActiveAndEnabled) InsertByDepth(all[i]);

        foreach (var camera in cameras)
        {
            if (camera.ClearsScreen)
            {
                QuadBatch.Flush();
                ClearBackground(Opaque(camera.BackgroundColor));
            }
            Collect(world.Rendering.Renderers, camera);
            var view = new ViewTransform(camera.ViewBounds);
            ScrollView? clip = null;
            foreach (var item in items)
            {
                if (item.Clip != clip) clip = ClipTo(item.Clip, view);
                DrawOne(item.Renderer, view);
            }
            if (clip != null) EndScissorMode();
        }
        batch.End();
    }

    void InsertByDepth(Camera c)
    {
        int at = cameras.Count;
        while (at > 0 && cameras[at - 1].Depth > c.Depth) at--;
        cameras.Insert(at, c);
    }

    void Collect(IReadOnlyList<Renderer?> renderers, Camera camera)
    {
        items.Clear();
        var view = camera.ViewBounds;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r == null || !r.IsActiveAndEnabled || !camera.Shows(r.GameObject.Layer)) continue;
            // a label's text may run past its rectangle, so only other renderers are culled
            if (r is not Label && !r.WorldBounds().Overlaps(view)) continue;
            items.Add(new DrawItem(r, r.SortingOrder, r.Transform.Position.Z, i, ScrollViewAround(r.Transform)));
        }
        items.Sort(); // through IComparable: no comparer delegate made per frame
    }

    /// <summary>The innermost scroll view whose content holds this transform, if any.</summary>
    static ScrollView? ScrollViewAround(Transform t)
    {
        for (; t.Parent != null; t = t.Parent)
        {
            var view = t.Parent.GameObject.GetComponent<ScrollView>();
            if (view != null && view.Content == t && view.IsActiveAndEnabled) return view;
        }
        return null;
    }

    /// <summary>Cuts drawing off outside the scroll view's window (or stops cutting); returns the new clip.</summary>
    static ScrollView? ClipTo(ScrollView? view, in ViewTransform transform)
    {
        EndScissorMode(); // draws what came before, then stops cutting
        if (view == null) return null;
        var box = view.ViewportWorldBounds();
        var topLeft = transform.ToScreen(box.XMin, box.YMax);
        var bottomRight = transform.ToScreen(box.XMax, box.YMin);
        int x = (int)MathF.Floor(topLeft.X), y = (int)MathF.Floor(topLeft.Y);
        BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(bottomRight.X) - x), Math.Max(0, (int)MathF.Ceiling(bottomRight.Y) - y));
        return view;
    }

    void DrawOne(Renderer r, in ViewTransform view)
    {
        switch (r)
        {
            case SpriteRenderer s: shapes.Draw(s, view); break;
            case EngineImage image: shapes.Draw(image, view); break;
            case Label label: labels.Draw(label, view); break;
            case LineRenderer line: shapes.Draw(line, view); break;
            case ParticleEmitter emitter: particles.Draw(emitter, view); break;
        }
    }

    static RlColor Opaque(Color c)
    {
        var b = Rgba.From(c with { A = 1f });
        return new RlColor(b.R, b.G, b.B, b.A);
    }

    public void Dispose() => atlas.Dispose();
}
