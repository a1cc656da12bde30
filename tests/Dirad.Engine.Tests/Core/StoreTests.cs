/*
 * Tests a key-value store kept in one JSON file, with most of the weight on what happens when that
 * file is damaged. The store reads the file in its constructor and writes it in Save, so a test
 * prepares the file, builds a store and looks at the values, the files left in the folder, the log
 * and the notice for the player. A file that is no JSON object is renamed and the store starts
 * empty, while a file with a bad entry is copied and the rest is kept.
 */
using System.Text;
using Dirad.Engine;

namespace Dirad.Engine.Tests.Core;

public sealed class StoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each case works in a folder of its own,
    /// which Dispose removes.
    /// </summary>
    readonly string dir = Directory.CreateTempSubdirectory("dirad-store-").FullName;
    string FilePath => Path.Combine(dir, "save.json");

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void Values_survive_a_save_and_a_new_start()
    {
        var s = new FileKeyValueStore(FilePath);
        s.SetInt("MaxStage", 7);
        s.SetString("Uzengije", "12#0#5");
        s.SetInt("Negative", -3);
        s.SetString("Name", "Ðirad \"ß\" ✓");
        s.Save();
        // Deleted after the save and not saved again, so the file still holds -3. The second store
        // finding it shows that it reads the file and that a change stays in memory until Save.
        s.DeleteKey("Negative");

        var again = new FileKeyValueStore(FilePath);
        Assert.Equal(7, again.GetInt("MaxStage"));
        Assert.Equal("12#0#5", again.GetString("Uzengije"));
        Assert.Equal(-3, again.GetInt("Negative"));
        Assert.Equal("Ðirad \"ß\" ✓", again.GetString("Name"));
        Assert.False(again.HasKey("Missing"));
        Assert.Equal(4, again.GetInt("Missing", 4));
        Assert.Equal("", again.GetString("MaxStage")); // a number is not a text
    }

    [Fact]
    public void An_interrupted_write_leaves_the_last_good_state()
    {
        var s = new FileKeyValueStore(FilePath);
        s.SetInt("Stars", 100);
        s.Save();
        // a crash between writing the temp file and the rename
        File.WriteAllText(FilePath + ".tmp", "{\"Stars\": 999, \"half");

        var again = new FileKeyValueStore(FilePath);
        Assert.Equal(100, again.GetInt("Stars"));
        // Loading ignores the unfinished temp file and also clears it away.
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    /// <summary>
    /// Plain text, a JSON value of the wrong kind, an object cut off midway and an object followed
    /// by more content. The last two begin well, yet Stars must not be taken from them.
    /// </summary>
    [Theory]
    [InlineData("this is not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"Stars\": 1, \"half")]
    [InlineData("{\"Stars\": 1} {\"Stars\": 2}")]
    public void A_file_that_is_no_JSON_object_is_set_aside_and_the_store_reads_as_empty(string garbage)
    {
        File.WriteAllText(FilePath, garbage);
        // Must exist before the store is built, as the damage is logged while the constructor
        // loads the file.
        using var log = new LogLines();

        var s = new FileKeyValueStore(FilePath);

        Assert.False(s.HasKey("Stars"));
        var aside = Directory.GetFiles(dir, "save.json.corrupt-*");
        Assert.Single(aside);
        Assert.Equal(garbage, File.ReadAllText(aside[0]));
        Assert.True(log.Any("damaged", aside[0]), string.Join("\n", log.All));
        // the player hears of it once, with the name the old file now has
        var notice = s.TakeNotice();
        Assert.Contains("starts afresh", notice);
        Assert.Contains(Path.GetFileName(aside[0]), notice);
        // Taking the notice uses it up.
        Assert.Null(s.TakeNotice());
    }

    // One bad entry costs only itself. The file is written as Latin-1, so \u00ff is the byte 0xFF.
    [Theory]
    [InlineData("\"SoundOn\":1,\"SoundOn\":0", "SoundOn", 0, "appears more than once")]
    [InlineData("\"SoundOn\":true", "SoundOn", null, "neither a whole number nor a text")]
    [InlineData("\"SoundOn\":null", "SoundOn", null, "neither a whole number nor a text")]
    [InlineData("\"SoundOn\":{\"a\":[1,2]}", "SoundOn", null, "neither a whole number nor a text")]
    [InlineData("\"SoundOn\":[1]", "SoundOn", null, "neither a whole number nor a text")]
    [InlineData("\"SoundOn\":1.5", "SoundOn", null, "not a whole number")]
    [InlineData("\"SoundOn\":3000000000", "SoundOn", null, "not a whole number")]
    [InlineData("\"SoundOn\":-3000000000", "SoundOn", null, "not a whole number")]
    [InlineData("\"Uzengije\":\"12#\u00ff#3\"", "Uzengije", null, "not valid UTF-8")]
    [InlineData("\"Uzengije\":\"12#\\ud800#3\"", "Uzengije", null, "not valid UTF-8")]
    [InlineData("\"\u00ff\":1", "\u00ff", null, "not valid UTF-8")]
    public void A_bad_entry_is_dropped_alone_with_a_log_line_and_a_copy_of_the_file(string entry, string key, int? kept, string why)
    {
        // The bad entry sits between two good ones, so the reader has to get past it to reach the
        // last.
        var bytes = Encoding.Latin1.GetBytes("{\"Stars\":5000," + entry + ",\"VremeQuit\":\"12/24/2026 10:00:00\"}");
        File.WriteAllBytes(FilePath, bytes);
        using var log = new LogLines();

        var s = new FileKeyValueStore(FilePath);

        Assert.Equal(5000, s.GetInt("Stars"));
        Assert.Equal("12/24/2026 10:00:00", s.GetString("VremeQuit"));
        Assert.Equal(kept != null, s.HasKey(key));
        if (kept != null) Assert.Equal(kept, s.GetInt(key));
        var copy = Assert.Single(Directory.GetFiles(dir, "save.json.corrupt-*"));
        // Bytes are compared, not text, because decoding the invalid ones would hide a difference.
        Assert.Equal(bytes, File.ReadAllBytes(copy));
        Assert.Equal(bytes, File.ReadAllBytes(FilePath)); // untouched until the game saves
        Assert.True(log.Any(why), string.Join("\n", log.All));
        Assert.True(log.Any("copied to", copy), string.Join("\n", log.All));
        var notice = s.TakeNotice();
        Assert.Contains("everything else is kept", notice);
        Assert.Contains(Path.GetFileName(copy), notice);
    }

    [Fact]
    public void A_clean_file_is_not_copied_and_logs_nothing()
    {
        // The file starts with a byte order mark and holds spaces and an escaped quote, none of
        // which counts as damage.
        File.WriteAllText(FilePath, "\uFEFF{ \"Stars\": 7, \"Name\": \"a\\\"b\" }");
        using var log = new LogLines();

        var s = new FileKeyValueStore(FilePath);

        Assert.Equal((7, "a\"b"), (s.GetInt("Stars"), s.GetString("Name")));
        Assert.Empty(Directory.GetFiles(dir, "save.json.corrupt-*"));
        // Looks for this test's own path, so lines from other tests do not matter.
        Assert.False(log.Any(FilePath));
        Assert.Null(s.TakeNotice());
    }

    [Fact]
    public void Two_damaged_loads_in_one_second_keep_two_copies()
    {
        File.WriteAllText(FilePath, "{\"A\":true}");
        _ = new FileKeyValueStore(FilePath);
        File.WriteAllText(FilePath, "{\"A\":null}");
        _ = new FileKeyValueStore(FilePath);

        // The loads follow each other directly, so a copy name that was merely the time to the
        // second would clash and one copy would be lost.
        Assert.Equal(2, Directory.GetFiles(dir, "save.json.corrupt-*").Length);
    }
}
