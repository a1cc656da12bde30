/*
 * Checks where the game's data folder lies and that only one holder at a time can lock it. Each
 * test case gets its own temporary folder, deleted afterwards. Failures are reported by a null
 * result with a message, and by the lock with a refusal kind too, not by an exception.
 */
using Dirad.Engine;

namespace Dirad.Engine.Tests.Core;

public sealed class DataFolderTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("dirad-folder-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    // "~" stands for this test's folder, which exists
    [Theory]
    [InlineData("/xdg", "~", "/xdg/dirad")]
    [InlineData("", "~", "~/.local/share/dirad")]
    [InlineData("relative/xdg", "~", "~/.local/share/dirad")]
    [InlineData(null, "~/missing", null)]
    [InlineData("relative/xdg", "relative/home", null)]
    [InlineData("/xdg", "~/missing", "/xdg/dirad")]
    public void The_default_folder_never_depends_on_where_the_game_was_started(string? xdg, string home, string? expected)
    {
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home.Replace("~", dir) };

        var folder = DataFolder.Default(env.GetValueOrDefault, out var problem);

        Assert.Equal(expected?.Replace("~", dir), folder);
        // Exactly one of folder and problem is set, so a caller can test either.
        Assert.Equal(expected == null, problem != null);
        if (problem != null) Assert.Contains("--data-dir", problem);
    }

    [Fact]
    public void A_second_lock_on_one_folder_is_refused_until_the_first_lets_go()
    {
        // Neither level exists yet, so taking the lock has to create the whole path.
        var folder = Path.Combine(dir, "data", "deeper");
        using (var first = DataFolderLock.Take(folder, out var r1, out _))
        {
            Assert.NotNull(first);
            Assert.Equal(DataFolderLock.Refusal.None, r1);

            Assert.Null(DataFolderLock.Take(folder, out var r2, out var problem));
            Assert.Equal(DataFolderLock.Refusal.InUse, r2);
            Assert.Contains("already running", problem);
        }
        // The block above has disposed the first lock, so the same folder can be taken again.
        using var again = DataFolderLock.Take(folder, out var r3, out _);
        Assert.Equal(DataFolderLock.Refusal.None, r3);
    }

    /// <summary>
    /// Covers both the path being a file itself and a parent on the path being one, where no folder
    /// can be created.
    /// </summary>
    [Theory]
    [InlineData("file")]
    [InlineData("file/below")]
    public void A_folder_that_is_a_file_or_lies_under_one_is_unusable(string name)
    {
        File.WriteAllText(Path.Combine(dir, "file"), "");

        Assert.Null(DataFolderLock.Take(Path.Combine(dir, name), out var refusal, out var problem));
        Assert.Equal(DataFolderLock.Refusal.Unusable, refusal);
        Assert.DoesNotContain('\n', problem!);
    }
}
