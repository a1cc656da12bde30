using System.Numerics;
using Dirad.Engine;
using static Dirad.Desktop.Rendering.QuadPart;

namespace Dirad.Desktop.Rendering;

/// <summary>
/// Draws an emitter's live particles, each a turned square of its size and colour: the emitter's
/// sprite (its width the size, its height in proportion), or a soft dot without one.
/// </summary>
public sealed class ParticleDrawer(TextureAtlas atlas, QuadBatch batch)
{
    public void Draw(ParticleEmitter emitter, in ViewTransform view)
    {
        var particles = emitter.Particles;
        if (particles.Length == 0) return;
        float alpha = emitter.GroupAlpha();
        if (alpha <= 0) return;

        AtlasRegion region;
        Vector2 topLeft, bottomRight;
        float aspect = 1;
        // the parts of the picture that show anything: each particle draws just those
        Span<QuadPart> parts = stackalloc QuadPart[VisibleBox.MostBoxes];
        int count = 0;
        if (emitter.Sprite is { } sprite)
        {
            region = atlas.RegionOf(sprite.Image);
            var r = sprite.PixelRect;
            topLeft = region.Uv(r.X, r.Y);
            bottomRight = region.Uv(r.X + r.Width, r.Y + r.Height);
            if (r.Width > 0) aspect = r.Height / r.Width;
            foreach (var box in region.Visible)
                if (box.Within(r) is { IsEmpty: false } part && count < parts.Length) parts[count++] = part;
        }
        else
        {
            region = atlas.SoftDot;
            topLeft = region.Uv(0, 0);
            bottomRight = region.Uv(region.Width, region.Height);
            parts[count++] = QuadPart.Whole;
        }

        var map = view.Through(emitter.ParticleToWorld);
        batch.Use(region.TextureId, emitter.Additive);
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            var color = Rgba.From(p.Color, alpha);
            if (color.A == 0 || p.Size <= 0) continue;
            float radians = p.Rotation * MathF.PI / 180f;
            var (sin, cos) = MathF.SinCos(radians);
            var across = new Vector2(cos, sin) * (p.Size / 2);            // the particle's own x, turned
            var up = new Vector2(-sin, cos) * (p.Size * aspect / 2);      // and its y
            for (int k = 0; k < count; k++)
            {
                var part = parts[k];
                // the part's edges on the particle's square (−1..1 each way) and on the texture
                float left = 2 * part.X0 - 1, right = 2 * part.X1 - 1, bottom = 2 * part.Y0 - 1, top = 2 * part.Y1 - 1;
                float u0 = Lerp(topLeft.X, bottomRight.X, part.X0), u1 = Lerp(topLeft.X, bottomRight.X, part.X1);
                float v0 = Lerp(bottomRight.Y, topLeft.Y, part.Y1), v1 = Lerp(bottomRight.Y, topLeft.Y, part.Y0);
                batch.Quad(
                    new Corner(map.Map(p.Position + across * left + up * top), new Vector2(u0, v0), color),
                    new Corner(map.Map(p.Position + across * left + up * bottom), new Vector2(u0, v1), color),
                    new Corner(map.Map(p.Position + across * right + up * bottom), new Vector2(u1, v1), color),
                    new Corner(map.Map(p.Position + across * right + up * top), new Vector2(u1, v0), color));
            }
        }
    }
}
