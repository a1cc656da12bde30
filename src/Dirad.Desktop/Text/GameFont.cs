using Dirad.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlImage = Raylib_cs.Image;

namespace Dirad.Desktop.Text;

/// <summary>
/// The labels' font: a bold sans TTF found on the system, else raylib's built-in font. Its glyphs
/// are kept as white pictures with coverage in alpha, so the renderer packs them into the same
/// atlas as the sprites and text does not break the batch.
/// </summary>
public sealed class GameFont : IGlyphMetrics
{
    /// <summary>Glyph height in pixels the TTF is rasterised at; labels scale from it.</summary>
    public const int LoadSize = 64;

    // Latin-1 by its code; the marks and the letters beyond it through a map, so "…" is not "?"
    readonly Glyph[] latin = new Glyph[256];
    readonly Dictionary<char, Glyph> beyondLatin = [];
    Glyph fallback;

    /// <summary>One character: its picture (null for blanks), where it sits and how far the pen moves.</summary>
    public readonly record struct Glyph(SpriteImage? Image, float OffsetX, float OffsetY, float Advance);

    GameFont(float baseSize, float spacing, string source)
    {
        BaseSize = baseSize;
        Spacing = spacing;
        Source = source;
    }

    /// <summary>The height of one line in the font's pixels.</summary>
    public float BaseSize { get; }
    public float Spacing { get; }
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
        var loaded = new Dictionary<char, Glyph>();
        for (int i = 0; i < font.GlyphCount; i++)
        {
            GlyphInfo g = font.Glyphs[i];
            if (g.Value < 0 || g.Value > char.MaxValue) continue;
            var image = g.Image.Width > 0 && g.Image.Height > 0 ? WhiteWithCoverage(g.Image, g.Value) : null;
            float advance = g.AdvanceX != 0 ? g.AdvanceX : font.Recs[i].Width;
            if (advance != 0 || g.Value == ' ') loaded[(char)g.Value] = new Glyph(image, g.OffsetX, g.OffsetY, advance);
        }
        loaded.TryGetValue('?', out result.fallback);
        for (int c = 0; c < result.latin.Length; c++)
            result.latin[c] = loaded.TryGetValue((char)c, out var g) ? g : result.fallback;
        foreach (var (c, g) in loaded)
            if (c >= result.latin.Length) result.beyondLatin[c] = g;
        return result;
    }

    /// <summary>A glyph bitmap as straight-alpha RGBA: white, with the glyph's coverage as alpha.</summary>
    static unsafe SpriteImage WhiteWithCoverage(RlImage source, int codepoint)
    {
        int n = source.Width * source.Height;
        var pixels = new byte[n * 4];
        RlImage rgba = source;
        bool converted = source.Format is not (PixelFormat.UncompressedGrayscale or PixelFormat.UncompressedGrayAlpha);
        if (converted)
        {
            rgba = ImageCopy(source);
            ImageFormat(ref rgba, PixelFormat.UncompressedR8G8B8A8);
        }
        var data = (byte*)rgba.Data;
        for (int p = 0; p < n; p++)
        {
            byte coverage = rgba.Format switch
            {
                PixelFormat.UncompressedGrayscale => data[p],
                PixelFormat.UncompressedGrayAlpha => data[p * 2 + 1],
                _ => data[p * 4 + 3],
            };
            pixels[p * 4] = pixels[p * 4 + 1] = pixels[p * 4 + 2] = 255;
            pixels[p * 4 + 3] = coverage;
        }
        if (converted) UnloadImage(rgba);
        return new SpriteImage($"glyph {codepoint}", source.Width, source.Height, pixels);
    }
}
