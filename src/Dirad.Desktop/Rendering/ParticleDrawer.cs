using System.Numerics;
using Dirad.Engine;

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
        if (emitter.Sprite is { } sprite)
        {
            region = atlas.RegionOf(sprite.Image);
            var r = sprite.PixelRect;
            topLeft = region.Uv(r.X, r.Y);
            bottomRight = region.Uv(r.X + r.Width, r.Y + r.Height);
            if (r.Width > 0) aspect = r.Height / r.Width;
        }
        else
        {
            region = atlas.SoftDot;
            topLeft = region.Uv(0, 0);
            bottomRight = region.Uv(region.Width, region.Height);
        }
        var topRight = new Vector2(bottomRight.X, topLeft.Y);
        var bottomLeft = new Vector2(topLeft.X, bottomRight.Y);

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
            batch.Quad(
                new Corner(map.Map(p.Position - across + up), topLeft, color),
                new Corner(map.Map(p.Position - across - up), bottomLeft, color),
                new Corner(map.Map(p.Position + across - up), bottomRight, color),
                new Corner(map.Map(p.Position + across + up), topRight, color));
        }
    }
}
