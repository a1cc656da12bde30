using Dirad.Desktop.Text;
using Dirad.Engine;
using EngineImage = Dirad.Engine.Image;
using RlColor = Raylib_cs.Color;

namespace Dirad.Desktop.Rendering;

/// <summary>
/// Draws what the world holds into an area of the current framebuffer (the 540×960 virtual
/// screen, letterboxed in the window), changing nothing in it. Cameras draw in order of depth;
/// each clears the area if it should (the first one's clear is the only clear, and is left out
/// when the first things it draws are opaque bands across the whole screen), then
/// draws the renderers of the layers it shows, by sorting order and then far (larger z) first.
/// Whatever lies in a scroll view's content is cut off at the view's window.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    readonly TextureAtlas atlas;
    readonly QuadBatch batch = new();
    readonly ShapeDrawer shapes;
    readonly LabelDrawer labels;
    readonly ParticleDrawer particles;
    readonly GroundCopies? ground;
    readonly OpaqueCover cover = new();
    readonly List<Camera> cameras = [];
    readonly List<List<DrawItem>> items = []; // what each camera draws, in order
    Rect[] views = [];
    int[] bands = []; // how many of each camera's first pictures are bands across the screen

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

    /// <param name="releaseUploaded">Let each picture's pixels go once uploaded: for the one renderer of a process.</param>
    /// <param name="art">The game's art, for the atlas to bake again (a window grown past 540×960, a stage family's pages handed over).</param>
    /// <param name="copyGround">Copy a stage's ground in rather than draw it, where the frame's picture allows.</param>
    public SceneRenderer(GameFont font, bool releaseUploaded = false, IArtSource? art = null, bool copyGround = true)
    {
        atlas = new TextureAtlas(releaseUploaded, art);
        shapes = new ShapeDrawer(atlas, batch);
        labels = new LabelDrawer(font, atlas, batch);
        particles = new ParticleDrawer(atlas, batch);
        if (copyGround) ground = new GroundCopies(shapes, batch);
    }

    /// <summary>What the frame drawn last cost.</summary>
    public FrameCounts Counts => batch.Counts;

    public void Draw(World world, in ScreenArea area)
    {
        atlas.Fit(area.Height);
        area.Enter();
        batch.Begin();
        ground?.BeginFrame();

        cameras.Clear();
        var all = world.Rendering.Cameras;
        for (int i = 0; i < all.Count; i++)
            if (all[i].IsActiveAndEnabled) InsertByDepth(all[i]);

        Collect(world.Rendering.Renderers);
        int backdrop = Backdrop(out bool coversAll);
        if (!coversAll)
        {
            // black shows where no camera clears; a first camera that clears paints the whole area anyway
            bool firstClears = cameras.Count > 0 && cameras[0].ClearsScreen;
            area.Clear(firstClears ? Opaque(cameras[0].BackgroundColor) : RlColor.Black);
        }
        for (int c = 0; c < cameras.Count; c++)
        {
            var camera = cameras[c];
            if (camera.ClearsScreen && c > 0)
            {
                batch.Flush();
                area.Clear(Opaque(camera.BackgroundColor));
            }
            var drawn = items[c];
            var view = new ViewTransform(views[c]);
            // the world moves by under half a pixel so the ground it copies in lies on whole pixels
            if (ground != null && c == 0 && backdrop > 0) view = view.Shifted(ground.SnapFor(drawn[0].Renderer, view, area));
            ScrollView? clip = null;
            for (int i = 0; i < drawn.Count; i++)
            {
                var item = drawn[i];
                if (item.Clip != clip) clip = ClipTo(item.Clip, view, area);
                int copied = i < bands[c] && ground != null
                    ? ground.TryDraw(item.Renderer, i + 1 < bands[c] ? drawn[i + 1].Renderer : null, view, area) : 0;
                if (copied == 0) DrawOne(item.Renderer, view);
                else i += copied - 1; // a veil that went into the picture with it
                if (c == 0 && i == backdrop - 1) SendBackdropOn();
            }
            if (clip != null) ClipTo(null, view, area);
            FocusRing.Draw(world, camera, view, batch);
        }
        batch.End();
        area.Leave();
    }

    void InsertByDepth(Camera c)
    {
        int at = cameras.Count;
        while (at > 0 && cameras[at - 1].Depth > c.Depth) at--;
        cameras.Insert(at, c);
    }

    /// <summary>
    /// One walk over the renderers for every camera: each is tested against the layers and the
    /// view of each camera, its bounds and scroll view found once.
    /// </summary>
    void Collect(IReadOnlyList<Renderer?> renderers)
    {
        while (items.Count < cameras.Count) items.Add([]);
        if (views.Length < cameras.Count) views = new Rect[cameras.Count];
        for (int c = 0; c < cameras.Count; c++)
        {
            items[c].Clear();
            views[c] = cameras[c].ViewBounds;
        }
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r == null || !r.IsActiveAndEnabled) continue;
            var layer = r.GameObject.Layer;
            // a label's text may run past its rectangle, so only other renderers are culled
            bool culled = r is not Label, measured = false, placed = false;
            Rect bounds = default;
            ScrollView? clip = null;
            for (int c = 0; c < cameras.Count; c++)
            {
                if (!cameras[c].Shows(layer)) continue;
                if (culled)
                {
                    if (!measured) (bounds, measured) = (r.WorldBounds(), true);
                    if (!bounds.Overlaps(views[c])) continue;
                }
                if (!placed) (clip, placed) = (ScrollViewAround(r.Transform), true);
                items[c].Add(new DrawItem(r, r.SortingOrder, r.Transform.Position.Z, i, clip));
            }
        }
        for (int c = 0; c < cameras.Count; c++) items[c].Sort(); // through IComparable: no comparer delegate made per frame
    }

    /// <summary>
    /// How many of the first camera's first pictures are upright bands across the screen (the
    /// ground and what flows over it), and whether the opaque ones paint the whole screen, so
    /// no clear would show. A camera that shows nothing but such bands lets the next one's
    /// first bands count too, unless that one clears: the main menu's backdrop is a UI picture
    /// drawn by the camera after the first. Each camera's count goes into <see cref="bands"/>.
    /// </summary>
    int Backdrop(out bool coversAll)
    {
        coversAll = false;
        if (bands.Length < cameras.Count) bands = new int[cameras.Count];
        Array.Clear(bands);
        if (cameras.Count == 0) return 0;
        cover.Reset();
        for (int c = 0; c < cameras.Count && (c == 0 || !cameras[c].ClearsScreen); c++)
        {
            var view = new ViewTransform(views[c]);
            var drawn = items[c];
            int count = 0;
            while (count < drawn.Count && Band(drawn[count], view, out float top, out float bottom, out bool opaque))
            {
                if (opaque) cover.Add(top, bottom);
                count++;
            }
            bands[c] = count;
            if (cover.Covers(Screen.Height))
            {
                coversAll = true;
                break;
            }
            if (count < drawn.Count) break; // something else is drawn before any band after it
        }
        return bands[0];
    }

    bool Band(in DrawItem item, in ViewTransform view, out float top, out float bottom, out bool opaque)
    {
        (top, bottom, opaque) = (0, 0, false);
        if (item.Clip != null) return false;
        return item.Renderer switch
        {
            SpriteRenderer s => shapes.Band(s, view, out top, out bottom, out opaque),
            EngineImage image => shapes.Band(image, view, out top, out bottom, out opaque),
            _ => false,
        };
    }

    /// <summary>
    /// The backdrop goes to be drawn on its own. Mesa's software renderer takes its fast path for
    /// rectangles only in the screen tiles where everything drawn is one: drawn together with
    /// the turned sprites over it, the backdrop would take the slow path under each of them.
    /// </summary>
    void SendBackdropOn()
    {
        batch.Flush();
        SystemGl.Flush();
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
    ScrollView? ClipTo(ScrollView? view, in ViewTransform transform, in ScreenArea area)
    {
        ScreenArea.Uncut(); // draws what came before, then stops cutting
        batch.Break();
        if (view == null) return null;
        var box = view.ViewportWorldBounds();
        var topLeft = transform.ToScreen(box.XMin, box.YMax);
        var bottomRight = transform.ToScreen(box.XMax, box.YMin);
        area.Cut(topLeft.X, topLeft.Y, bottomRight.X, bottomRight.Y);
        return view;
    }

    void DrawOne(Renderer r, in ViewTransform view)
    {
        switch (r)
        {
            case SpriteRenderer or EngineImage: shapes.Draw(r, view); break;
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

    public void Dispose()
    {
        ground?.Dispose();
        batch.Dispose();
        atlas.Dispose();
    }
}
