/*
 * Gathers the texts of all catalogued scenes and language files and checks them character by
 * character against the label font. One test compares them with the code points GameFont asks for,
 * which needs no font file; the other loads the font and looks at the glyphs it really has. Both
 * report through CharactersNotIn, whose empty result means full coverage.
 */
using System.Xml;
using Dirad.Content;
using Dirad.Desktop.Text;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Desktop.Tests.Text;

/// <summary>Every text the game shows can be drawn with the labels' font, letter for letter.</summary>
[Collection("Game state")]
public class GlyphCoverageTests
{
    /// <summary>The text of every label of every scene once it has run a frame, and of every language file.</summary>
    static List<(string where, string text)> GameTexts()
    {
        var texts = new List<(string, string)>();
        foreach (var def in SceneCatalog.All)
        {
            using var world = new World();
            GameContent.Install(world);
            ProgramState.NewApplication();
            world.Scenes.LoadNow(def.Name);
            world.Step(1f / 60);
            var labels = new List<Label>();
            // Inactive objects count too, as their labels may be shown later in the scene.
            foreach (var root in world.Scenes.Active.Roots) root.GetComponentsInChildren(labels, includeInactive: true);
            texts.AddRange(labels.Select(l => ($"{def.Name}: {l.Name}", l.PlainText)));
            // The language files are read again for each scene; the repeats are harmless because
            // CharactersNotIn drops equal reports.
            foreach (var (path, asset) in LanguageFiles(world)) texts.AddRange(XmlTexts(asset).Select(t => (path, t)));
        }
        return texts;
    }

    static IEnumerable<(string path, string text)> LanguageFiles(World world) =>
        typeof(GameContent).Assembly.GetManifestResourceNames()
            .Where(n => n.StartsWith(LanguageManager.FilePrefix, StringComparison.Ordinal))
            .Select(n => (n, world.Resources.LoadAsset<TextAsset>(n)!.Text));

    static IEnumerable<string> XmlTexts(string xml)
    {
        var doc = new XmlDocument();
        doc.LoadXml(xml);
        // Takes the text nodes and the attribute values, since either may hold words to show;
        // element names are left out.
        foreach (XmlNode node in doc.SelectNodes("//text()|//@*")!) yield return node.Value ?? "";
    }

    /// <summary>
    /// A new line breaks the text and needs no glyph, so it is passed over. Each report names the
    /// place, the character with its code, and the whole text.
    /// </summary>
    static IEnumerable<string> CharactersNotIn(List<(string where, string text)> texts, Func<char, bool> has) =>
        texts.SelectMany(t => t.text.Where(c => c != '\n' && !has(c)).Select(c => $"{t.where}: '{c}' (U+{(int)c:X4}) in \"{t.text}\"")).Distinct();

    [Fact]
    public void The_font_is_loaded_with_every_character_the_texts_use()
    {
        var texts = GameTexts();
        Assert.Contains(texts, t => t.text.Contains('…')); // "Loading…" on the start-up screen
        var loaded = GameFont.Codepoints().ToHashSet();
        Assert.Empty(CharactersNotIn(texts, c => loaded.Contains(c)));
    }

    [SkippableFact]
    public void Every_text_is_drawn_with_the_chosen_fonts_own_glyphs_not_the_question_mark()
    {
        Skip.If(FontLocator.FindBoldSans() == null, "no font file here: the labels fall back to raylib's built-in ASCII font");
        var font = GameFont.Load();
        // A character the font lacks is answered with the glyph of '?', so getting that glyph for
        // anything but '?' itself means it is missing.
        var standIn = font['?'];
        Assert.Empty(CharactersNotIn(GameTexts(), c => c == '?' || font[c] != standIn));
        Assert.NotEqual(font['.'], font['…']);
    }
}
