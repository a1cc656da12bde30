using Dirad.Engine;

namespace Dirad.Desktop.Replays;

/// <summary>--replay FILE: read the file, then verify it or play it headless; the window's playback is <see cref="ReplayViewer"/>.</summary>
public static class ReplayCommand
{
    /// <summary>The replay in the file; null with the reason when it cannot be read or belongs to another build.</summary>
    public static ReplayFile? Load(string path, out string? problem)
    {
        problem = null;
        try
        {
            var file = ReplayFormat.Read(File.ReadAllBytes(path));
            if (file.Build != BuildIdentity.Current)
            {
                problem = $"{path}: recorded by another build of Dirad ({file.Build}); this is {BuildIdentity.Current}. A replay plays only in the build that recorded it.";
                return null;
            }
            return file;
        }
        catch (BadReplayException e)
        {
            problem = $"{path}: {e.Message}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"{path}: the replay cannot be read ({e.Message}).";
        }
        return null;
    }

    /// <summary>Plays the run to its end headless; "verified", or the first second that went another way.</summary>
    public static (bool Same, string Line) Verify(ReplayFile file)
    {
        using var playback = ReplayPlayback.Start(file);
        var second = playback.RunToEnd();
        return second is int s
            ? (false, $"went another way at second {s} ({s / 60}:{s % 60:00}) of {file.Hashes.Count}")
            : (true, "verified");
    }

    /// <summary>Plays the run headless; the line that says how it ended.</summary>
    public static string PlayHeadless(ReplayFile file)
    {
        using var playback = ReplayPlayback.Start(file);
        playback.RunToEnd();
        return Describe(file);
    }

    public static string Describe(ReplayFile file) =>
        $"Replay: stage {file.StartStage} to {file.EndStage}, score {file.Score}, {file.Length:m\\:ss}, {file.Ending}";
}
