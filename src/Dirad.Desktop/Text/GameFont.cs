using Dirad.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlImage = Raylib_cs.Image;

namespace Dirad.Desktop.Text;

/// <summary>
/// The labels' font: a bold sans TTF found on the system, else raylib's built-in font. Its glyphs
/// are kept as white pictures with coverage in alpha, so the renderer packs them into the same
/// atlas as the sprites and text does not break the batch; each glyph has a second picture, its
/// outline, made once here, so an outlined character is drawn as two quads.
/// </summary>
public sealed class GameFont : IGlyphMetrics
{
    /// <summary>Glyph height in pixels the TTF is rasterised at; labels scale from it.</summary>
    public const int LoadSize = 64;

    /// <summary>Outline thickness as a share of the font size: the same number of the font's own pixels at any size.</summary>
    public const float OutlineShare = 0.06f;

    // Latin-1 by its code; the marks and the letters beyond it through a map, so "…" is not "?"
    readonly Glyph[] latin = new Glyph[256];
    readonly Dictionary<char, Glyph> beyondLatin = [];
    Glyph fallback;

    /// <summary>
    /// One character: its picture and its outline's (null for blanks), where the picture sits, how far
    /// the pen moves; the outline's picture reaches <see cref="OutlineMargin"/> pixels past the glyph's on every side.
    /// </summary>
    public readonly record struct Glyph(SpriteImage? Image, SpriteImage? Outline, float OffsetX, float OffsetY, float Advance);

    GameFont(float baseSize, float spacing, string source)
    {
        BaseSize = baseSize;
        Spacing = spacing;
        Source = source;
    }

    /// <summary>The height of one line in the font's pixels.</summary>
    public float BaseSize { get; }
    public float Spacing { get; }
    /// <summary>How far each glyph's outline reaches past it, in the font's pixels.</summary>
    public float OutlineWidth => OutlineShare * BaseSize;
    /// <summary>The pixels an outline picture has past its glyph's on every side.</summary>
    public int OutlineMargin => GlyphOutline.Margin(OutlineWidth);
    /// <summary>Where the font came from, for the log.</summary>
    public string Source { get; }

    /// <summary>The glyph of a character; characters the font lacks show as '?'.</summary>
    public Glyph this[char c] => c < latin.Length ? latin[c] : beyondLatin.TryGetValue(c, out var g) ? g : fallback;

    public float Advance(char c) => this[c].Advance;

    /// <summary>
    /// What the labels can show: ASCII, Latin-1 and Latin Extended-A (the accented letters of the
    /// language files: é, ü, č, š, ž, đ …) and the typographic marks (… – — ‘ ’ ‚ “ ” „ •).
    /// </summary>
    public static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 0x180; c++) list.Add(c);
        list.AddRange([0x2026, 0x2013, 0x2014, 0x2018, 0x2019, 0x201A, 0x201C, 0x201D, 0x201E, 0x2022]);
        return [.. list];
    }

    /// <summary>Loads the font; needs an open window (the built-in font comes with it).</summary>
    public static GameFont Load()
    {
        var path = FontLocator.FindBoldSans();
        if (path != null)
        {
            var codepoints = Codepoints();
            var type = Path.GetExtension(path).ToLowerInvariant(); // ".ttf": without the dot raylib quietly gives its own font
            Font ttf = LoadFontFromMemory(type, File.ReadAllBytes(path), LoadSize, codepoints, codepoints.Length);
            if (ttf.GlyphCount == codepoints.Length)
            {
                var font = From(ttf, spacing: 0, path);
                UnloadFont(ttf);
                return font;
            }
            if (ttf.Texture.Id != GetFontDefault().Texture.Id) UnloadFont(ttf);
        }
        var builtIn = GetFontDefault();
        // raylib spaces its own font by a tenth of the size
        return From(builtIn, spacing: builtIn.BaseSize / 10f, "raylib's built-in font");
    }

    static unsafe GameFont From(Font font, float spacing, string source)
    {
        var result = new GameFont(font.BaseSize, spacing, source);
        // the bitmaps are read here, their pictures and outlines made side by side
        var found = new List<(char Value, byte[]? Coverage, int Width, int Height, float OffsetX, float OffsetY, float Advance)>();
        for (int i = 0; i < font.GlyphCount; i++)
        {
            GlyphInfo g = font.Glyphs[i];
            if (g.Value < 0 || g.Value > char.MaxValue) continue;
            float advance = g.AdvanceX != 0 ? g.AdvanceX : font.Recs[i].Width;
            if (advance == 0 && g.Value != ' ') continue;
            bool drawn = g.Image.Width > 0 && g.Image.Height > 0;
            found.Add(((char)g.Value, drawn ? Coverage(g.Image) : null, g.Image.Width, g.Image.Height, g.OffsetX, g.OffsetY, advance));
        }
        var glyphs = new Glyph[found.Count];
        Parallel.For(0, found.Count, i =>
        {
            var (value, coverage, w, h, offsetX, offsetY, advance) = found[i];
            SpriteImage? image = null, outline = null;
            if (coverage != null)
            {
                image = White($"glyph {(int)value}", w, h, coverage);
                var rim = GlyphOutline.Of(coverage, w, h, result.OutlineWidth, out int ow, out int oh);
                outline = White($"glyph {(int)value} outline", ow, oh, rim);
            }
            glyphs[i] = new Glyph(image, outline, offsetX, offsetY, advance);
        });
        var loaded = new Dictionary<char, Glyph>();
        for (int i = 0; i < found.Count; i++) loaded[found[i].Value] = glyphs[i];
        loaded.TryGetValue('?', out result.fallback);
        for (int c = 0; c < result.latin.Length; c++)
            result.latin[c] = loaded.TryGetValue((char)c, out var g) ? g : result.fallback;
        foreach (var (c, g) in loaded)
            if (c >= result.latin.Length) result.beyondLatin[c] = g;
        return result;
    }

    /// <summary>A glyph bitmap's coverage, one byte a pixel, rows from the top.</summary>
    static unsafe byte[] Coverage(RlImage source)
    {
        int n = source.Width * source.Height;
        var coverage = new byte[n];
        RlImage rgba = source;
        bool converted = source.Format is not (PixelFormat.UncompressedGrayscale or PixelFormat.UncompressedGrayAlpha);
        if (converted)
        {
            rgba = ImageCopy(source);
            ImageFormat(ref rgba, PixelFormat.UncompressedR8G8B8A8);
        }
        var data = (byte*)rgba.Data;
        for (int p = 0; p < n; p++)
            coverage[p] = rgba.Format switch
            {
                PixelFormat.UncompressedGrayscale => data[p],
                PixelFormat.UncompressedGrayAlpha => data[p * 2 + 1],
                _ => data[p * 4 + 3],
            };
        if (converted) UnloadImage(rgba);
        return coverage;
    }

    /// <summary>
    /// Coverage as a straight-alpha RGBA picture: white, the coverage as alpha, kept packed until
    /// first drawn (most characters never are, and a glyph packs to a tenth).
    /// </summary>
    static SpriteImage White(string name, int width, int height, byte[] coverage)
    {
        var pixels = new byte[coverage.Length * 4];
        for (int p = 0; p < coverage.Length; p++)
        {
            pixels[p * 4] = pixels[p * 4 + 1] = pixels[p * 4 + 2] = 255;
            pixels[p * 4 + 3] = coverage[p];
        }
        return SpriteImage.Packed(name, width, height, pixels);
    }
}
