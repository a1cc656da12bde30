using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Dirad.Engine;
using static Dirad.Desktop.Rendering.QuadPart;
using EngineImage = Dirad.Engine.Image;

namespace Dirad.Desktop.Rendering;

/// <summary>Turns sprites, UI images and lines into quads on the batch.</summary>
public sealed class ShapeDrawer(TextureAtlas atlas, QuadBatch batch)
{
    public void Draw(SpriteRenderer r, in ViewTransform view)
    {
        if (!Shown(r, out var sprite, out var region, out var color)) return;
        var (topLeft, bottomRight) = UvOf(region, sprite);
        if (r.FlipX) (topLeft.X, bottomRight.X) = (bottomRight.X, topLeft.X);
        if (r.FlipY) (topLeft.Y, bottomRight.Y) = (bottomRight.Y, topLeft.Y);
        var (min, max) = r.LocalRect();
        batch.Use(region.TextureId, BlendOf(r.Additive, region, color));
        var map = view.Through(r.Transform.LocalToWorld);
        float fx = Wrap(r.TextureOffset.X), fy = Wrap(r.TextureOffset.Y);
        // only the parts of the picture that show anything are drawn, mirrored as the sprite is
        foreach (var box in region.Visible)
        {
            var part = box.Within(sprite.PixelRect, r.FlipX, r.FlipY);
            if (part.IsEmpty) continue;
            // a shifted picture wraps round: up to two pieces across and two up, cut where the seam falls
            // (unshifted, the first piece each way is the whole quad and the second is empty)
            for (int ix = 0; ix < 2; ix++)
                for (int iy = 0; iy < 2; iy++)
                {
                    var (a0, a1, t0, t1) = Piece(fx, ix);
                    var (b0, b1, s0, s1) = Piece(fy, iy);
                    if (!Cut(ref a0, ref a1, ref t0, ref t1, part.X0, part.X1) || !Cut(ref b0, ref b1, ref s0, ref s1, part.Y0, part.Y1)) continue;
                    DrawPart(map, min, max, new QuadPart(a0, a1, b0, b1), topLeft, bottomRight, new QuadPart(t0, t1, s0, s1), color);
                }
        }
    }

    /// <summary>
    /// Draws a part of a quad showing a part of its picture: texture x runs from
    /// <paramref name="topLeft"/> to <paramref name="bottomRight"/> as the quad's x does, texture y
    /// from the picture's bottom up as the quad's y does.
    /// </summary>
    void DrawPart(in PlaneToScreen map, Vector2 min, Vector2 max, QuadPart at, Vector2 topLeft, Vector2 bottomRight, QuadPart shows, Rgba color) =>
        batch.Rect(map, new Vector2(Lerp(min.X, max.X, at.X0), Lerp(min.Y, max.Y, at.Y0)),
            new Vector2(Lerp(min.X, max.X, at.X1), Lerp(min.Y, max.Y, at.Y1)),
            new Vector2(Lerp(topLeft.X, bottomRight.X, shows.X0), Lerp(bottomRight.Y, topLeft.Y, shows.Y1)),
            new Vector2(Lerp(topLeft.X, bottomRight.X, shows.X1), Lerp(bottomRight.Y, topLeft.Y, shows.Y0)), color);

    /// <summary>
    /// Cuts a piece of a quad along one axis to the part of the picture that shows anything: the
    /// piece runs from <paramref name="from"/> to <paramref name="to"/> on the quad and shows the
    /// picture from <paramref name="texFrom"/> to <paramref name="texTo"/> (as long); false when
    /// nothing of <paramref name="shownFrom"/>..<paramref name="shownTo"/> lies in it.
    /// </summary>
    static bool Cut(ref float from, ref float to, ref float texFrom, ref float texTo, float shownFrom, float shownTo)
    {
        if (to <= from) return false;
        float start = MathF.Max(texFrom, shownFrom), end = MathF.Min(texTo, shownTo);
        if (end <= start) return false;
        from += start - texFrom;
        to -= texTo - end;
        (texFrom, texTo) = (start, end);
        return to > from;
    }

    /// <summary>
    /// Whether a sprite shows its picture as it is: fully opaque, untinted, unshifted, not added
    /// on. Drawn once into a picture of its own, it can then be copied in row by row.
    /// </summary>
    public bool ShowsPlainPicture(Renderer r)
    {
        switch (r)
        {
            case SpriteRenderer s:
                return Shown(s, out _, out var region, out var color) && s.TextureOffset == Vector2.Zero &&
                    BlendOf(s.Additive, region, color) == Blend.Opaque && color == Untinted;
            case EngineImage image when image.Sprite != null && image.FillAmount >= 1:
                var tint = Rgba.From(image.Color * image.DrawTint());
                return tint == Untinted && BlendOf(image.Additive, atlas.RegionOf(image.Sprite.Image), tint) == Blend.Opaque;
            default:
                return false;
        }
    }

    static readonly Rgba Untinted = new(255, 255, 255, 255);

    /// <summary>The picture a sprite or a UI picture shows, if any.</summary>
    public static Sprite? SpriteOf(Renderer r) => r switch { SpriteRenderer s => s.Sprite, EngineImage i => i.Sprite, _ => null };

    /// <summary>Where a sprite's or a UI picture's picture sits in the atlas.</summary>
    public AtlasRegion RegionOf(Renderer r) => SpriteOf(r) is { } sprite ? atlas.RegionOf(sprite.Image) : atlas.White;

    /// <summary>A sprite's or a UI picture's rectangle in its own plane.</summary>
    public static (Vector2 min, Vector2 max) LocalRectOf(Renderer r) => r switch
    {
        SpriteRenderer s => s.LocalRect(),
        EngineImage i => i.LocalRect(),
        _ => (Vector2.Zero, Vector2.Zero),
    };

    /// <summary>Draws a sprite or a UI picture.</summary>
    public void Draw(Renderer r, in ViewTransform view)
    {
        if (r is SpriteRenderer s) Draw(s, view);
        else if (r is EngineImage i) Draw(i, view);
    }

    /// <summary>
    /// The screen rows an upright sprite paints across the screen's whole width, if it does (a
    /// stage's ground, or the sea's flow over it), and whether it paints them without blending.
    /// </summary>
    public bool Band(SpriteRenderer r, in ViewTransform view, out float top, out float bottom, out bool opaque)
    {
        top = bottom = 0;
        opaque = false;
        if (!Shown(r, out _, out var region, out var color)) return false;
        opaque = BlendOf(r.Additive, region, color) == Blend.Opaque;
        var (min, max) = r.LocalRect();
        return Across(view.Through(r.Transform.LocalToWorld), min, max, out top, out bottom);
    }

    /// <summary>The same for a whole UI picture (a menu's backdrop): opaque only when it is a picture, not a plain rectangle.</summary>
    public bool Band(EngineImage image, in ViewTransform view, out float top, out float bottom, out bool opaque)
    {
        top = bottom = 0;
        opaque = false;
        var color = Rgba.From(image.Color * image.DrawTint());
        if (image.FillAmount < 1 || color.A == 0) return false;
        if (image.Sprite != null) opaque = BlendOf(image.Additive, atlas.RegionOf(image.Sprite.Image), color) == Blend.Opaque;
        var (min, max) = image.LocalRect();
        return Across(view.Through(image.Transform.LocalToWorld), min, max, out top, out bottom);
    }

    // the screen rows of an upright rectangle that spans the screen's whole width
    static bool Across(in PlaneToScreen map, Vector2 min, Vector2 max, out float top, out float bottom)
    {
        top = bottom = 0;
        if (!map.IsUpright) return false;
        Vector2 a = map.Map(min), b = map.Map(max);
        (top, bottom) = (MathF.Min(a.Y, b.Y), MathF.Max(a.Y, b.Y));
        return MathF.Min(a.X, b.X) <= 0 && MathF.Max(a.X, b.X) >= Screen.Width;
    }

    // a sprite with a picture, not faded out
    bool Shown(SpriteRenderer r, [NotNullWhen(true)] out Sprite? sprite, out AtlasRegion region, out Rgba color)
    {
        sprite = r.Sprite;
        region = atlas.White;
        color = default;
        if (sprite == null) return false;
        color = Rgba.From(r.Color, r.GroupAlpha());
        if (color.A == 0) return false;
        region = atlas.RegionOf(sprite.Image);
        return true;
    }

    // an opaque picture at full alpha hides what is under it: no need to read and blend it
    static Blend BlendOf(bool additive, AtlasRegion region, Rgba color) =>
        additive ? Blend.Additive : region.Opaque && color.A == 255 ? Blend.Opaque : Blend.Alpha;

    static float Wrap(float v) => v - MathF.Floor(v);

    // Piece 0 shows the picture from the offset to its end, piece 1 from its start to the offset:
    // (where the piece starts and ends on the quad, and which part of the picture it shows), all in 0..1.
    static (float from, float to, float texFrom, float texTo) Piece(float offset, int piece) =>
        piece == 0 ? (0f, 1f - offset, offset, 1f) : (1f - offset, 1f, 0f, offset);

    // Where a picture comes from in the atlas; without one, the white patch tints a plain shape.
    (AtlasRegion region, Vector2 topLeft, Vector2 bottomRight) Source(Sprite? sprite)
    {
        if (sprite == null)
        {
            var white = atlas.White;
            return (white, white.CentreUv, white.CentreUv);
        }
        var region = atlas.RegionOf(sprite.Image);
        var (topLeft, bottomRight) = UvOf(region, sprite);
        return (region, topLeft, bottomRight);
    }

    /// <summary>A UI picture or a plain rectangle, filled in part from the left, the bottom, or clockwise from the top.</summary>
    public void Draw(EngineImage image, in ViewTransform view)
    {
        float fill = Math.Clamp(image.FillAmount, 0f, 1f);
        var color = Rgba.From(image.Color * image.DrawTint());
        if (fill <= 0 || color.A == 0) return;

        var (region, topLeft, bottomRight) = Source(image.Sprite);

        var (min, max) = image.LocalRect();
        var map = view.Through(image.Transform.LocalToWorld);
        // a plain rectangle (a bar, a backdrop) keeps to the blend around it: its own would break the batch for a few pixels
        batch.Use(region.TextureId, image.Sprite == null ? (image.Additive ? Blend.Additive : Blend.Alpha) : BlendOf(image.Additive, region, color));
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal or FillMethod.Vertical:
                float fillX = image.FillMethod == FillMethod.Horizontal ? fill : 1, fillY = image.FillMethod == FillMethod.Vertical ? fill : 1;
                if (image.Sprite == null)
                {
                    DrawPart(map, min, max, new QuadPart(0, fillX, 0, fillY), topLeft, bottomRight, new QuadPart(0, fillX, 0, fillY), color);
                    break;
                }
                // the filled part, cut to the parts of the picture that show anything
                foreach (var box in region.Visible)
                {
                    var part = box.Within(image.Sprite.PixelRect);
                    float x0 = 0, x1 = fillX, u0 = 0, u1 = fillX, y0 = 0, y1 = fillY, v0 = 0, v1 = fillY;
                    if (Cut(ref x0, ref x1, ref u0, ref u1, part.X0, part.X1) && Cut(ref y0, ref y1, ref v0, ref v1, part.Y0, part.Y1))
                        DrawPart(map, min, max, new QuadPart(x0, x1, y0, y1), topLeft, bottomRight, new QuadPart(u0, u1, v0, v1), color);
                }
                break;
            case FillMethod.Radial:
                Span<Vector2> unit = stackalloc Vector2[RadialFill.MaxTriangles * 3];
                int triangles = RadialFill.Triangles(fill, unit);
                for (int t = 0; t < triangles; t++)
                    batch.Triangle(
                        InRect(unit[t * 3], min, max, topLeft, bottomRight, map, color),
                        InRect(unit[t * 3 + 1], min, max, topLeft, bottomRight, map, color),
                        InRect(unit[t * 3 + 2], min, max, topLeft, bottomRight, map, color));
                break;
        }
    }

    /// <summary>A strip through the line's points, its width and colour running from start to end.</summary>
    public void Draw(LineRenderer line, in ViewTransform view)
    {
        int n = line.PositionCount;
        if (n < 2) return;
        float alpha = line.GroupAlpha();
        if (alpha <= 0) return;
        var (region, topLeft, bottomRight) = Source(line.Texture);
        batch.Use(region.TextureId, line.Additive);

        Vector2 previous = Flat(line.WorldPoint(0)), current = previous, next = Flat(line.WorldPoint(1));
        Vector2 direction = Vector2.UnitX;
        Corner lastLeft = default, lastRight = default;
        for (int i = 0; i < n; i++)
        {
            var along = next - previous;
            if (along.LengthSquared() > 1e-12f) direction = Vector2.Normalize(along);
            var side = new Vector2(-direction.Y, direction.X);
            float t = i / (float)(n - 1);
            float half = Lerp(line.StartWidth, line.EndWidth, t) / 2;
            var color = Rgba.From(Color.Lerp(line.StartColor, line.EndColor, t), alpha);
            float u = Lerp(topLeft.X, bottomRight.X, t);
            var left = new Corner(view.ToScreen(current.X + side.X * half, current.Y + side.Y * half), new Vector2(u, topLeft.Y), color);
            var right = new Corner(view.ToScreen(current.X - side.X * half, current.Y - side.Y * half), new Vector2(u, bottomRight.Y), color);
            if (i > 0) batch.Quad(lastLeft, lastRight, right, left);
            lastLeft = left;
            lastRight = right;

            previous = current;
            current = next;
            if (i + 2 < n) next = Flat(line.WorldPoint(i + 2));
        }
    }

    static Corner InRect(Vector2 unit, Vector2 min, Vector2 max, Vector2 uvTopLeft, Vector2 uvBottomRight, in PlaneToScreen map, Rgba color) =>
        new(map.Map(Lerp(min.X, max.X, unit.X), Lerp(min.Y, max.Y, unit.Y)),
            new Vector2(Lerp(uvTopLeft.X, uvBottomRight.X, unit.X), Lerp(uvBottomRight.Y, uvTopLeft.Y, unit.Y)),
            color);

    /// <summary>The sprite's pixel rectangle (from the picture's top left) as texture corners.</summary>
    static (Vector2 topLeft, Vector2 bottomRight) UvOf(AtlasRegion region, Sprite sprite)
    {
        var r = sprite.PixelRect;
        return (region.Uv(r.X, r.Y), region.Uv(r.X + r.Width, r.Y + r.Height));
    }

    static Vector2 Flat(Vector3 p) => new(p.X, p.Y);
}
