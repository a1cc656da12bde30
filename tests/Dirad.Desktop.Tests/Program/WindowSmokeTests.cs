using Dirad.Desktop.Tests.Rendering;

namespace Dirad.Desktop.Tests.Program;

/// <summary>The real program in a window on a virtual display.</summary>
public class WindowSmokeTests
{
    static ProcessResult RunFrames(TempFolder folder, string picture, int seed) =>
        ChildProcess.RunDll(ChildProcess.GameDll,
            ["--frames", "300", "--screenshot", picture, "--data-dir", folder.Path, "--seed", seed.ToString()], underXvfb: true);

    [SkippableFact]
    public void Three_hundred_frames_end_with_a_picture_of_the_last()
    {
        Skip.IfNot(ChildProcess.HasXvfbRun, "xvfb-run is not installed (apt-get install xvfb xauth libgl1-mesa-dri), so no window can be opened");
        using var folder = new TempFolder();
        var path = folder.File(Path.Combine("shots", "frame300.png")); // a folder that does not exist yet

        var run = RunFrames(folder, path, seed: 5);

        Assert.True(run.ExitCode == 0, run.ToString());
        using var picture = new Picture(path);
        Assert.Equal((540, 960), (picture.Width, picture.Height));
        Assert.True(picture.DistinctColors() > 1, "the picture is a single colour");
        Assert.True(File.Exists(folder.File("save.json")), "closing did not flush the store into the data folder");
        Assert.Contains("Screenshot saved", File.ReadAllText(folder.File("dirad.log")));
        // a quiet terminal: the window and sound libraries' own chatter stays off it, with or without a sound device
        Assert.Equal("", run.Output);
        Assert.True(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length <= 5, run.Error);
    }

    [SkippableFact]
    public void The_same_seed_draws_the_same_frame()
    {
        Skip.IfNot(ChildProcess.HasXvfbRun, "xvfb-run is not installed (apt-get install xvfb xauth libgl1-mesa-dri), so no window can be opened");
        // the first launch of a new installation offers the tutorial, the second does not
        using var folder = TempFolder.PastTheTutorial();

        var first = RunFrames(folder, folder.File("a.png"), seed: 11);
        var second = RunFrames(folder, folder.File("b.png"), seed: 11);

        Assert.True(first.ExitCode == 0 && second.ExitCode == 0, first + "\n" + second);
        using var a = new Picture(folder.File("a.png"));
        using var b = new Picture(folder.File("b.png"));
        for (int y = 0; y < a.Height; y += 2)
            for (int x = 0; x < a.Width; x += 2)
                Assert.True(a.At(x, y) == b.At(x, y), $"the pictures differ at ({x}, {y})");
    }
}
