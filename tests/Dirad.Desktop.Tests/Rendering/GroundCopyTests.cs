/*
 * Checks that ground copied into the frame looks the same as ground drawn there. The test runs its
 * own assembly as a program under xvfb-run, where GroundCheck saves frames 2 and 3 drawn each way,
 * and then compares the pictures in pairs. Faults are gathered in a list, so one failure reports
 * on both frames.
 */
using System.Numerics;
using Dirad.Desktop.Tests.Program;

namespace Dirad.Desktop.Tests.Rendering;

public class GroundCopyTests
{
    /// <summary>
    /// Alpha is 1 because Picture.Close compares all four channels.
    /// </summary>
    static readonly Vector4 Background = new(RenderCheckScene.Background.R, RenderCheckScene.Background.G, RenderCheckScene.Background.B, 1);

    [SkippableFact]
    public void Ground_copied_in_looks_as_it_does_drawn_as_the_view_and_the_pieces_move()
    {
        Skip.IfNot(ChildProcess.HasXvfbRun, "xvfb-run is not installed (apt-get install xvfb xauth libgl1-mesa-dri), so no window can be opened");
        using var folder = new TempFolder();
        var run = ChildProcess.RunDll(ChildProcess.TestsDll, [GroundCheck.Command, folder.Path], underXvfb: true);
        Assert.True(run.ExitCode == 0, $"the ground check failed: {run}");

        var wrong = new List<string>();
        foreach (int frame in new[] { 2, 3 })
        {
            using var copied = new Picture(folder.File(GroundCheck.File(frame, copied: true)));
            using var drawn = new Picture(folder.File(GroundCheck.File(frame, copied: false)));
            // the software renderer's fixed-point filter may differ by a few levels where tiles fall differently
            int differ = 0, ground = 0;
            string? first = null;
            for (int y = 0; y < drawn.Height; y++)
                for (int x = 0; x < drawn.Width; x++)
                {
                    var (a, b) = (copied.At(x, y), drawn.At(x, y));
                    if (!Picture.Close(b, Background, 0.01f)) ground++;
                    // 0.03 allows 7 levels of 255 in a channel (0.027) but not 8 (0.031).
                    if (Picture.Close(a, b, 0.03f)) continue;
                    differ++;
                    first ??= $"({x}, {y}): copied {a}, drawn {b}";
                }
            // Two blank pictures would match perfectly, so at least 400 rows' worth of pixels must
            // differ from the background.
            if (ground < drawn.Width * 400) wrong.Add($"frame {frame}: the pieces should fill some 480 rows, not {ground / drawn.Width}");
            if (differ > 0) wrong.Add($"frame {frame}: {differ} pixels differ, the first at {first}");
        }
        Assert.True(wrong.Count == 0, string.Join("; ", wrong));
    }
}
