using System.Numerics;
using Dirad.Engine;
using Raylib_cs;

namespace Dirad.Desktop.Rendering;

/// <summary>
/// A stage's ground copied in rather than drawn: each piece (or a menu's opaque backdrop, the
/// first picture of a camera after one that showed only bands) is drawn once, at the frame's own
/// size, into a picture of its own, and every frame after that its rows are copied into the frame
/// where it lies now. Mesa's software renderer copies memory for that instead of filtering every
/// ground pixel anew, which was a third of the frame. The world's view is shifted by under half a
/// pixel so the first piece lies on whole pixels (the rest keep their place against it).
/// </summary>
public sealed class GroundCopies(ShapeDrawer shapes, QuadBatch batch) : IDisposable
{
    const int Kept = 3;         // a 40-unit view meets at most three 30-unit pieces
    const int IdleFrames = 120; // pictures not copied for this long go (a menu shows no ground)
    const float Steps = 1024; // a scale or a place within a pixel counts the same to 1/1024

    /// <summary>
    /// How a piece was drawn into its picture: its picture and mirroring, its scale, where it fell
    /// within its first pixel, the frame's size it was drawn for, and the plain colour drawn over
    /// it and where (none: clear, nowhere). A picture is used again only for the same look.
    /// </summary>
    readonly record struct Look(AtlasRegion Region, Sprite? Sprite, bool FlipX, bool FlipY, int ScaleX, int ScaleY,
        int PhaseX, int PhaseY, int AreaWidth, int AreaHeight, Rgba Veil, (int X0, int Y0, int X1, int Y1) VeilBox);

    sealed class Copy : IDisposable
    {
        public readonly ColourTarget Picture = new();
        public Look? Shows;
        public int LastUsed = int.MinValue / 2;

        public void Dispose()
        {
            Picture.Dispose();
            Shows = null;
        }
    }

    readonly Copy[] copies = Enumerable.Range(0, Kept).Select(_ => new Copy()).ToArray();
    int frame;
    bool refused; // GL would not make a picture: the ground is drawn

    /// <summary>Whether frames drawn into this area can take copies: a picture of the game's own, rows top first.</summary>
    public static bool CanCopyInto(in ScreenArea area) => area.TopRowFirst && area.Framebuffer != 0;

    /// <summary>A new frame: pictures unused for a while are let go.</summary>
    public void BeginFrame()
    {
        frame++;
        foreach (var c in copies)
            if (c.Shows != null && frame - c.LastUsed > IdleFrames) c.Dispose();
    }

    /// <summary>
    /// The shift (in virtual pixels) that puts this upright sprite's top left corner on whole
    /// pixels of the area, if the sprite can be copied in; zero otherwise.
    /// </summary>
    public Vector2 SnapFor(Renderer r, in ViewTransform view, in ScreenArea area)
    {
        if (!CanCopyInto(area) || !Copyable(r, view, out var map)) return Vector2.Zero;
        var (left, top, _, _) = Edges(r, map, area);
        float sx = area.Width / (float)Screen.Width, sy = area.Height / (float)Screen.Height;
        return new Vector2((MathF.Round(left) - left) / sx, (MathF.Round(top) - top) / sy);
    }

    /// <summary>
    /// Copies the sprite in if it can be (drawing it into its picture first when needed); returns
    /// how many of the pictures drawn from here on that took: 0 when it must be drawn, 1, or 2 when
    /// <paramref name="next"/> is a plain colour over it (a menu's veil under a screen) and went
    /// into its picture with it.
    /// </summary>
    public int TryDraw(Renderer r, Renderer? next, in ViewTransform view, in ScreenArea area)
    {
        if (refused || !CanCopyInto(area) || !Copyable(r, view, out var map)) return 0;
        var (left, top, right, bottom) = Edges(r, map, area);
        int x0 = (int)MathF.Round(left), y0 = (int)MathF.Round(top), x1 = (int)MathF.Round(right), y1 = (int)MathF.Round(bottom);
        // what of it lies in the frame, in the frame's pixels
        int fromX = Math.Max(0, x0), toX = Math.Min(area.Width, x1), fromY = Math.Max(0, y0), toY = Math.Min(area.Height, y1);
        if (toX <= fromX || toY <= fromY) return 1; // nothing of it shows
        int width = x1 - x0 + 1, height = y1 - y0 + 1;
        if (width > Largest || height > Largest) return 0;

        var veil = VeilOver(next, view, area, x0, y0, x1, y1, out var veilColor, out var veilBox) ? next : null;
        var (scaleX, scaleY) = map.Scale;
        var look = new Look(shapes.RegionOf(r), ShapeDrawer.SpriteOf(r), r is SpriteRenderer { FlipX: true }, r is SpriteRenderer { FlipY: true },
            Quantised(scaleX), Quantised(scaleY), Quantised(left - x0), Quantised(top - y0), area.Width, area.Height, veilColor, veilBox);
        var copy = Find(look) ?? DrawInto(look, r, veil, view, area, x0, y0, width, height);
        if (copy == null) return 0;
        copy.LastUsed = frame;
        batch.Flush(); // what was queued lies under it
        // both pictures hold their rows top first, and GL counts rows from the first held
        FrameTarget.Copy(copy.Picture.Framebuffer, area.Framebuffer,
            fromX - x0, fromY - y0, toX - x0, toY - y0, fromX, fromY, toX, toY);
        batch.CountCopy((toX - fromX) * (toY - fromY) * (Screen.Width / (double)area.Width) * (Screen.Height / (double)area.Height));
        return veil != null ? 2 : 1;
    }

    /// <summary>
    /// Whether the next picture is a plain colour rectangle lying wholly on the piece (whose whole
    /// pixels run from x0, y0 to x1, y1), so drawn over it in its picture it looks as drawn after
    /// it; its colour and its box within the picture.
    /// </summary>
    bool VeilOver(Renderer? next, in ViewTransform view, in ScreenArea area, int x0, int y0, int x1, int y1,
        out Rgba color, out (int X0, int Y0, int X1, int Y1) box)
    {
        (color, box) = (default, default);
        if (next is not Dirad.Engine.Image { Sprite: null, Additive: false } image || image.FillAmount < 1) return false;
        var map = view.Through(image.Transform.LocalToWorld);
        if (!map.IsUpright) return false;
        var (left, top, right, bottom) = Edges(image, map, area);
        int vx0 = (int)MathF.Round(left), vy0 = (int)MathF.Round(top), vx1 = (int)MathF.Round(right), vy1 = (int)MathF.Round(bottom);
        if (vx0 < x0 || vy0 < y0 || vx1 > x1 || vy1 > y1) return false;
        color = Rgba.From(image.Color * image.DrawTint());
        box = (vx0 - x0, vy0 - y0, vx1 - x0, vy1 - y0);
        return true;
    }

    /// <summary>The largest picture a piece is drawn into, in pixels each way.</summary>
    const int Largest = 4096;

    bool Copyable(Renderer r, in ViewTransform view, out PlaneToScreen map)
    {
        map = view.Through(r.Transform.LocalToWorld);
        return map.IsUpright && shapes.ShowsPlainPicture(r);
    }

    // the sprite's edges in the area's pixels
    static (float left, float top, float right, float bottom) Edges(Renderer r, in PlaneToScreen map, in ScreenArea area)
    {
        var (min, max) = ShapeDrawer.LocalRectOf(r);
        Vector2 a = map.Map(min), b = map.Map(max);
        float sx = area.Width / (float)Screen.Width, sy = area.Height / (float)Screen.Height;
        return (MathF.Min(a.X, b.X) * sx, MathF.Min(a.Y, b.Y) * sy, MathF.Max(a.X, b.X) * sx, MathF.Max(a.Y, b.Y) * sy);
    }

    Copy? Find(in Look look)
    {
        foreach (var c in copies)
            if (c.Shows == look) return c;
        return null;
    }

    static int Quantised(float value) => (int)MathF.Round(value * Steps);

    /// <summary>Draws the piece into the picture unused longest, placed as it lies in the frame less its whole pixels.</summary>
    Copy? DrawInto(in Look look, Renderer r, Renderer? veil, in ViewTransform view, in ScreenArea area, int x0, int y0, int width, int height)
    {
        var copy = copies[0];
        foreach (var c in copies)
            if (c.LastUsed < copy.LastUsed) copy = c;
        if ((copy.Picture.Width != width || copy.Picture.Height != height) && !copy.Picture.Make(width, height))
        {
            copy.Dispose();
            refused = true;
            Log.Info("GL could not make a picture for the ground: it is drawn");
            return null;
        }
        batch.Flush();
        Enter(copy.Picture, x0, y0, area);
        shapes.Draw(r, view);
        if (veil != null) shapes.Draw(veil, view);
        batch.Flush();
        Rlgl.EnableFramebuffer(area.Framebuffer);
        area.Enter();

        copy.Shows = look;
        return copy;
    }

    /// <summary>
    /// Draws from now on into the picture, mapped as the frame is less the whole pixels of the
    /// piece's corner (<paramref name="x0"/>, <paramref name="y0"/>), over all of the picture:
    /// the piece's parts outside the frame are drawn too, as the view may move onto them.
    /// </summary>
    static void Enter(ColourTarget picture, int x0, int y0, in ScreenArea area)
    {
        float sx = area.Width / (float)Screen.Width, sy = area.Height / (float)Screen.Height;
        Rlgl.EnableFramebuffer(picture.Framebuffer);
        Rlgl.Viewport(0, 0, picture.Width, picture.Height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        // rows top first, as the frame's: virtual y grows with the rows GL counts
        Rlgl.Ortho(x0 / sx, (x0 + picture.Width) / sx, y0 / sy, (y0 + picture.Height) / sy, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    public void Dispose()
    {
        foreach (var c in copies) c.Dispose();
    }
}
