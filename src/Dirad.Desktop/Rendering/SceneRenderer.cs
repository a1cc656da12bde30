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
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    readonly TextureAtlas atlas = new();
    readonly QuadBatch batch = new();
    readonly ShapeDrawer shapes;
    readonly LabelDrawer labels;
    readonly List<Camera> cameras = [];
    readonly List<DrawItem> items = [];

    /// <summary>Sorting order first, then far before near, then the order they were made in.</summary>
    readonly record struct DrawItem(Renderer Renderer, int Order, float Z, int Index) : IComparable<DrawItem>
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
    }

    public TextureAtlas Atlas => atlas;
    /// <summary>Renderers drawn in the last frame, over all cameras.</summary>
    public int DrawnCount { get; private set; }

    public void Draw(World world)
    {
        DrawnCount = 0;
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
            foreach (var item in items) DrawOne(item.Renderer, view);
            DrawnCount += items.Count;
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
            items.Add(new DrawItem(r, r.SortingOrder, r.Transform.Position.Z, i));
        }
        items.Sort(); // through IComparable: no comparer delegate made per frame
    }

    void DrawOne(Renderer r, in ViewTransform view)
    {
        switch (r)
        {
            case SpriteRenderer s: shapes.Draw(s, view); break;
            case EngineImage image: shapes.Draw(image, view, ButtonTint(image)); break;
            case Label label: labels.Draw(label, view, ButtonTint(label)); break;
            case LineRenderer line: shapes.Draw(line, view); break;
        }
    }

    /// <summary>A button tints its graphic while pressed or switched off.</summary>
    static Color ButtonTint(Graphic g)
    {
        var button = g.GameObject.GetComponent<Button>();
        if (button == null || !button.Enabled) return Color.White;
        if (!button.Interactable) return button.DisabledColor;
        return button.IsPressed ? button.PressedColor : Color.White;
    }

    static RlColor Opaque(Color c)
    {
        var b = Rgba.From(c with { A = 1f });
        return new RlColor(b.R, b.G, b.B, b.A);
    }

    public void Dispose() => atlas.Dispose();
}
