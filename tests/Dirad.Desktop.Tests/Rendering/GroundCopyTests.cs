using Dirad.Desktop.Tests.Program;

namespace Dirad.Desktop.Tests.Rendering;

public class GroundCopyTests
{
    [SkippableFact]
    public void Ground_copied_in_looks_as_it_does_drawn()
    {
        Skip.IfNot(ChildProcess.HasXvfbRun, "xvfb-run is not installed (apt-get install xvfb xauth libgl1-mesa-dri), so no window can be opened");
        using var folder = new TempFolder();
        string copiedPath = folder.File("copied.png"), drawnPath = folder.File("drawn.png");
        var run = ChildProcess.RunDll(ChildProcess.TestsDll, [GroundCheck.Command, copiedPath, drawnPath], underXvfb: true);
        Assert.True(run.ExitCode == 0, $"the ground check failed: {run}");
        using var copied = new Picture(copiedPath);
        using var drawn = new Picture(drawnPath);

        // the software renderer's fixed-point filter may differ by a few levels where tiles fall differently
        int wrong = 0, ground = 0;
        string? first = null;
        for (int y = 0; y < drawn.Height; y++)
            for (int x = 0; x < drawn.Width; x++)
            {
                var (a, b) = (copied.At(x, y), drawn.At(x, y));
                if (!Picture.Close(b, new System.Numerics.Vector4(RenderCheckScene.Background.R, RenderCheckScene.Background.G, RenderCheckScene.Background.B, 1), 0.01f)) ground++;
                if (Picture.Close(a, b, 0.03f)) continue;
                wrong++;
                first ??= $"({x}, {y}): copied {a}, drawn {b}";
            }
        Assert.True(ground > drawn.Width * 400, "the pieces should fill some 480 rows");
        Assert.True(wrong == 0, $"{wrong} pixels differ, the first at {first}");
    }
}
