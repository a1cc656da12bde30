/*
 * Runs LanguageManager against language files registered in a fresh World and reads the results
 * from its static fields. Adding the component is what triggers the load, so the defaults, the
 * stored choice and the asset must be in place before that call. The fields are static and outlive
 * a world, hence each test sets them itself.
 */
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Game.Tests.Screens;

public class LanguageManagerTests
{
    /// <summary>
    /// The name comes from the first element whatever its tag: AppName, Name and, further down, n
    /// all work. Surrounding spaces are trimmed.
    /// </summary>
    public static TheoryData<string?, string, string> Files => new()
    {
        { "<texts><AppName>Panda Pilot</AppName><FacebookInviteMsg>Fly with me</FacebookInviteMsg></texts>", "Panda Pilot", "Fly with me" },
        { "<texts><Name>  Dirad Deluxe </Name></texts>", "Dirad Deluxe", "Invite Your Friend" },
        { null, "Default Name", "Invite Your Friend" },                       // missing file
        { "<texts><AppName>Broken</AppName>", "Default Name", "Invite Your Friend" }, // malformed
        { "<texts/>", "Default Name", "Invite Your Friend" },                 // no texts at all
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void Reads_the_application_name_from_the_first_element_and_keeps_defaults_on_a_bad_file(string? file, string appName, string invite)
    {
        LanguageManager.chosenLanguage = "_en";
        LanguageManager.AppName = "Default Name";
        LanguageManager.FacebookInviteMsg = "Invite Your Friend";
        using var world = new World();
        // A null case registers nothing, so the lookup finds no file at this path.
        if (file != null) world.Resources.RegisterAsset("xmls/inGameText/Language_en", new TextAsset(file));
        var lines = new List<string>();
        Log.LineWritten += lines.Add;
        try
        {
            new SceneObject("Holder").AddComponent<LanguageManager>();
        }
        finally { Log.LineWritten -= lines.Add; }

        Assert.Equal(appName, LanguageManager.AppName);
        Assert.Equal(invite, LanguageManager.FacebookInviteMsg);
        // A logged complaint is expected exactly when the default name survived, which includes
        // the well-formed but empty file.
        Assert.Equal(appName == "Default Name", lines.Any(l => l.Contains("Language file")));
    }

    [Fact]
    public void A_stored_language_choice_picks_its_file_and_the_holder_outlives_scene_loads()
    {
        LanguageManager.chosenLanguage = "_en";
        var store = new MemoryKeyValueStore();
        store.SetString("choosenLanguage", "_de");
        using var world = new World(new WorldOptions { Store = store });
        world.Resources.RegisterAsset("xmls/inGameText/Language_de", new TextAsset("<t><n>Dirad DE</n></t>"));
        world.Scenes.Define(new SceneDefinition("Next", 1, _ => { }));
        var holder = new SceneObject("Whatever");
        holder.AddComponent<LanguageManager>();
        // The component renames its own holder.
        Assert.Equal("LanguageManager", holder.Name);
        Assert.Equal("_de", LanguageManager.chosenLanguage);
        Assert.Equal("Dirad DE", LanguageManager.AppName);
        world.Scenes.LoadNow("Next");
        Assert.False(holder.IsDestroyed);
        LanguageManager.chosenLanguage = "_en";
    }
}
