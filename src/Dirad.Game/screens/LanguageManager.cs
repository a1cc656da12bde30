/*
 * Loads an XML language file and keeps two of its texts in static fields, readable without an
 * instance. Awake makes the object outlive scene changes, takes the stored language choice and
 * calls RefreshTexts. Setting chosenLanguage alone changes no text; RefreshTexts has to run
 * afterwards.
 */
using System.Xml;
using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// Holds the game's texts from the language file "xmls/inGameText/Language" + suffix. Lives for
/// the whole run of the program.
/// </summary>
public sealed class LanguageManager : Component
{
    public const string FilePrefix = "xmls/inGameText/Language";

    /// <summary>
    /// While this is null the path is just FilePrefix, because joining a null string adds nothing.
    /// </summary>
    public static string chosenLanguage = null!;
    public static string AppName = null!;
    public static string FacebookInviteMsg = null!;

    protected override void Awake()
    {
        GameObject.Name = "LanguageManager";
        SceneObject.DontDestroyOnLoad(GameObject);
        if (Store.HasKey("choosenLanguage")) chosenLanguage = Store.GetString("choosenLanguage");
        RefreshTexts();
    }

    /// <summary>Reloads the language file for <see cref="chosenLanguage"/>; a bad file keeps the texts we have.</summary>
    public static void RefreshTexts()
    {
        var path = FilePrefix + chosenLanguage;
        var file = Resources.LoadAsset<TextAsset>(path);
        if (file == null)
        {
            Log.Info($"Language file \"{path}\" not found; keeping the current texts");
            return;
        }
        var doc = new XmlDocument { XmlResolver = null };
        try
        {
            // A DOCTYPE in the file raises XmlException here, so it is handled below as a
            // malformed file.
            using var reader = XmlReader.Create(new StringReader(file.Text), new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit });
            doc.Load(reader);
        }
        catch (XmlException e)
        {
            Log.Info($"Language file \"{path}\" is malformed ({e.Message}); keeping the current texts");
            return;
        }
        // AppName is taken by position: the root's first child element, whatever its name, with
        // comments skipped. Reordering the file changes it.
        var first = doc.DocumentElement?.ChildNodes.OfType<XmlElement>().FirstOrDefault();
        if (first == null)
        {
            Log.Info($"Language file \"{path}\" has no texts; keeping the current texts");
            return;
        }
        AppName = first.InnerText.Trim();
        // Found by element name, which is the field's own name, so renaming the field changes what
        // is looked up. Without that element the earlier message stays, even though AppName has
        // already changed.
        var invite = doc.DocumentElement!.SelectSingleNode(nameof(FacebookInviteMsg));
        if (invite != null) FacebookInviteMsg = invite.InnerText.Trim();
    }
}
