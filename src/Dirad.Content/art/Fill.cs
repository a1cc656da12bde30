using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>
/// How a shape is coloured: flat, or one soft gradient lit from the upper left. The gradient is
/// laid over the shape's own bounds, so the same fill reads the same on any shape.
/// </summary>
public abstract record Fill
{
    public static Fill Flat(SKColor c) => new FlatFill(c);

    /// <summary>Light at the upper left, the base colour in the middle, shade at the lower right.</summary>
    public static Fill Lit(SKColor c, float contrast = 1f) =>
        new LinearFill(Tone.Lighter(c, 0.45f * contrast), c, Tone.Darker(c, 0.3f * contrast));

    /// <summary>A rounded, ball-like volume: the light spot sits up and to the left.</summary>
    public static Fill Round(SKColor c, float contrast = 1f) =>
        new RadialFill(Tone.Lighter(c, 0.55f * contrast), c, Tone.Darker(c, 0.35f * contrast));

    /// <summary>A long rounded body lit from the left: a bright stripe left of centre, shade on the right.</summary>
    public static Fill Tube(SKColor c, float contrast = 1f) =>
        new TubeFill(Tone.Lighter(c, 0.5f * contrast), c, Tone.Darker(c, 0.32f * contrast));

    /// <summary>Top colour to bottom colour.</summary>
    public static Fill Vertical(params SKColor[] colors) => new VerticalFill(colors);

    /// <summary>Left colour to right colour.</summary>
    public static Fill Horizontal(params SKColor[] colors) => new HorizontalFill(colors);

    /// <summary>
    /// Light from the middle of the shape out to its edge, stretched to the shape's bounds: halos,
    /// auras, energy. Each step is (0 = centre .. 1 = edge, colour).
    /// </summary>
    public static Fill Glow(params (float At, SKColor Color)[] ramp) => new GlowFill(ramp);

    public abstract void Apply(SKPaint paint, SKRect bounds);

    sealed record FlatFill(SKColor Color) : Fill
    {
        public override void Apply(SKPaint paint, SKRect b) => paint.Color = Color;
    }

    sealed record LinearFill(SKColor Light, SKColor Base, SKColor Shade) : Fill
    {
        public override void Apply(SKPaint paint, SKRect b)
        {
            // Top to bottom, leaning with the light; less on wide shapes, or one end would go grey.
            float lean = b.Height * 0.25f * MathF.Min(1f, b.Height / MathF.Max(b.Width, 1e-3f));
            paint.Shader = SKShader.CreateLinearGradient(
                new SKPoint(b.MidX - lean, b.Top), new SKPoint(b.MidX + lean, b.Bottom),
                [Light, Base, Shade], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        }
    }

    sealed record RadialFill(SKColor Light, SKColor Base, SKColor Shade) : Fill
    {
        public override void Apply(SKPaint paint, SKRect b) => paint.Shader = SKShader.CreateRadialGradient(
            new SKPoint(b.Left + b.Width * 0.34f, b.Top + b.Height * 0.3f), MathF.Max(b.Width, b.Height) * 0.85f,
            [Light, Base, Shade], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
    }

    sealed record TubeFill(SKColor Light, SKColor Base, SKColor Shade) : Fill
    {
        public override void Apply(SKPaint paint, SKRect b) => paint.Shader = SKShader.CreateLinearGradient(
            new SKPoint(b.Left, b.MidY), new SKPoint(b.Right, b.MidY),
            [Base, Light, Base, Shade], [0f, 0.3f, 0.62f, 1f], SKShaderTileMode.Clamp);
    }

    sealed record HorizontalFill(SKColor[] Colors) : Fill
    {
        public override void Apply(SKPaint paint, SKRect b) => paint.Shader = SKShader.CreateLinearGradient(
            new SKPoint(b.Left, b.MidY), new SKPoint(b.Right, b.MidY), Colors, SKShaderTileMode.Clamp);
    }

    sealed record GlowFill((float At, SKColor Color)[] Ramp) : Fill
    {
        public override void Apply(SKPaint paint, SKRect b)
        {
            var stretch = SKMatrix.CreateScale(1, b.Height / MathF.Max(b.Width, 1e-4f), b.MidX, b.MidY);
            paint.Shader = SKShader.CreateRadialGradient(new SKPoint(b.MidX, b.MidY), MathF.Max(b.Width / 2, 1e-4f),
                [.. Ramp.Select(s => s.Color)], [.. Ramp.Select(s => s.At)], SKShaderTileMode.Clamp, stretch);
        }
    }

    sealed record VerticalFill(SKColor[] Colors) : Fill
    {
        public override void Apply(SKPaint paint, SKRect b) => paint.Shader = SKShader.CreateLinearGradient(
            new SKPoint(b.MidX, b.Top), new SKPoint(b.MidX, b.Bottom), Colors, SKShaderTileMode.Clamp);
    }
}
