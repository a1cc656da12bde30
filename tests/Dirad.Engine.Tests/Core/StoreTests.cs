using Dirad.Engine;

namespace Dirad.Engine.Tests.Core;

public sealed class StoreTests : IDisposable
{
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
        s.Save();
        s.DeleteKey("Negative");

        var again = new FileKeyValueStore(FilePath);
        Assert.Equal(7, again.GetInt("MaxStage"));
        Assert.Equal("12#0#5", again.GetString("Uzengije"));
        Assert.Equal(-3, again.GetInt("Negative"));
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
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Theory]
    [InlineData("this is not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"Stars\": {\"nested\": 1}}")]
    [InlineData("{\"Stars\": 1.5}")]
    public void A_damaged_file_is_set_aside_and_the_store_reads_as_empty(string garbage)
    {
        File.WriteAllText(FilePath, garbage);
        var lines = new List<string>();
        Log.ToStandardError = false;
        Log.LineWritten += lines.Add;
        try
        {
            var s = new FileKeyValueStore(FilePath);
            Assert.False(s.HasKey("Stars"));
        }
        finally
        {
            Log.LineWritten -= lines.Add;
            Log.ToStandardError = true;
        }
        var aside = Directory.GetFiles(dir, "save.json.corrupt-*");
        Assert.Single(aside);
        Assert.Equal(garbage, File.ReadAllText(aside[0]));
        Assert.Contains(lines, l => l.Contains("damaged") && l.Contains(aside[0]));
    }
}
