/*
 * Starts the test assembly as a child process under a virtual display, then compares pixels of the
 * pictures it saves with the colours the render-check scene should give. RenderCheckPicture is the
 * class fixture that holds two lazily made pictures, the screenshot and the window's own contents,
 * so a child runs once per picture and not once per test row. RenderCheckTests reads them through
 * Get and Window, which skip the test when xvfb-run is missing and fail it when the child left no
 * picture. Points holds the table of world positions and colours, which both the per-point theory
 * and the window test walk through.
 */
using System.Numerics;
using Dirad.Desktop.Rendering;
using Dirad.Desktop.Tests.Program;

namespace Dirad.Desktop.Tests.Rendering;

/// <summary>Draws the render-check scene once, in a real window on a virtual display, for the checks below.</summary>
public sealed class RenderCheckPicture : IDisposable
{
    readonly TempFolder folder = new();
    /// <summary>
    /// Lazy, so a test run that needs just one of the pictures opens one window, and one that skips
    /// opens none.
    /// </summary>
    readonly Lazy<(ProcessResult run, Picture? picture)> drawn, shown;

    public RenderCheckPicture()
    {
        drawn = Draw(RenderCheckProgram.Command, "check.png");
        shown = Draw(WindowPictureCheck.Command, "window.png");
    }

    /// <summary>
    /// The work waits for the first Value, which runs the command in a child process and keeps the
    /// outcome for later tests. A non-zero exit code or a missing file gives a null picture, with
    /// the run kept beside it so that Take can report it.
    /// </summary>
    Lazy<(ProcessResult, Picture?)> Draw(string command, string file) => new(() =>
    {
        var path = folder.File(file);
        var run = ChildProcess.RunDll(ChildProcess.TestsDll, [command, path], underXvfb: true);
        return (run, run.ExitCode == 0 && File.Exists(path) ? new Picture(path) : null);
    });

    /// <summary>The picture saved as a screenshot, or a skip when no virtual display can be had here.</summary>
    public Picture Get() => Take(drawn);

    /// <summary>What the window itself holds after the frame was copied into it.</summary>
    public Picture Window() => Take(shown);

    /// <summary>
    /// The skip has to come before made.Value, because reading Value is what starts the child under
    /// xvfb-run.
    /// </summary>
    static Picture Take(Lazy<(ProcessResult run, Picture? picture)> made)
    {
        Skip.IfNot(ChildProcess.HasXvfbRun, "xvfb-run is not installed (apt-get install xvfb xauth libgl1-mesa-dri), so no window can be opened");
        var (run, picture) = made.Value;
        Assert.True(picture != null, $"the render check drew nothing: {run}");
        return picture;
    }

    public void Dispose()
    {
        // Reading Value on a picture that was never asked for would start its child here, hence
        // the IsValueCreated test. The pictures are released before the folder that holds their
        // files.
        foreach (var made in new[] { drawn, shown })
            if (made.IsValueCreated) made.Value.picture?.Dispose();
        folder.Dispose();
    }
}

public class RenderCheckTests(RenderCheckPicture check) : IClassFixture<RenderCheckPicture>
{
    /// <summary>
    /// Must match the colour RenderCheckScene gives its main camera, as the rows for hidden or
    /// empty places expect it.
    /// </summary>
    static readonly Vector4 Background = new(0.1f, 0.1f, 0.1f, 1);
    static readonly Vector4 Red = new(1, 0, 0, 1), Green = new(0, 1, 0, 1), Blue = new(0, 0, 1, 1), Black = new(0, 0, 0, 1);
    static readonly Vector4 Yellow = new(1, 1, 0, 1), Magenta = new(1, 0, 1, 1), Cyan = new(0, 1, 1, 1), White = Vector4.One;

    /// <summary>
    /// Each row is a name, a world x and y, and the colour expected there, with offsets chosen to
    /// lie clearly on one side of an edge. The turned 4×4 square reaches 2.83 units along the axes,
    /// so 2.5 is inside, while the corner at (1.8, 1.8) is outside because 1.8 + 1.8 is more than
    /// 2.83. The fade row is half white over the 0.1 background: 0.5 + 0.05 = 0.55. The block in
    /// the mirrored pictures spans 0.4 to 1.6 units from the centre, so 0.6 and 1.4 test just
    /// within its edges.
    /// </summary>
    public static TheoryData<string, float, float, Vector4> Points()
    {
        var f = RenderCheckScene.Flipped;
        var c = RenderCheckScene.Cut;
        var v = RenderCheckScene.Vertical;
        var r = RenderCheckScene.Rotated;
        var b = RenderCheckScene.Banked;
        var o = RenderCheckScene.ByOrder;
        var d = RenderCheckScene.ByDepth;
        var q = RenderCheckScene.Radial;
        var h = RenderCheckScene.Horizontal;
        var y = RenderCheckScene.LineY;
        return new()
        {
            { "rotated: centre", r.X, r.Y, Red },
            { "rotated: past the unturned edge, inside the diamond", r.X + 2.5f, r.Y, Red },
            { "rotated: the unturned corner is empty", r.X + 1.8f, r.Y + 1.8f, Background },
            { "banked: centre", b.X, b.Y, Green },
            { "banked: half as wide", b.X + 1.5f, b.Y, Background },
            { "banked: as tall as before", b.X, b.Y + 1.7f, Green },
            { "higher order drawn over, though made first", o.X + 1.5f, o.Y, Blue },
            { "lower order where uncovered", o.X + 2.5f, o.Y, Yellow },
            { "nearer drawn over the farther one", d.X + 1.5f, d.Y, Magenta },
            { "farther where uncovered", d.X + 2.5f, d.Y, Cyan },
            { "radial quarter: upper right shown", q.X + 1.5f, q.Y + 1.5f, White },
            { "radial quarter: upper left hidden", q.X - 1.5f, q.Y + 1.5f, Background },
            { "radial quarter: lower right hidden", q.X + 1.5f, q.Y - 1.5f, Background },
            { "horizontal half: left shown", h.X - 1.5f, h.Y, White },
            { "horizontal half: right hidden", h.X + 1.5f, h.Y, Background },
            { "line: middle", 0, y, White },
            { "line: near its start", -7.5f, y, White },
            { "line: one unit wide", 0, y + 0.8f, Background },
            { "line: ends at its last point", 8.6f, y, Background },
            { "fade group of one half over the background", RenderCheckScene.Faded.X, RenderCheckScene.Faded.Y, new Vector4(0.55f, 0.55f, 0.55f, 1) },
            { "additive red over blue", RenderCheckScene.Additive.X, RenderCheckScene.Additive.Y, new Vector4(0.5f, 0, 0.5f, 1) },
            { "the main camera leaves out the UI layer", RenderCheckScene.Ui.X, RenderCheckScene.Ui.Y, Background },
            { "mirrored: the picture's right half on the left", f.X - 1, f.Y, Blue },
            { "mirrored: the picture's left half on the right", f.X + 1, f.Y, Red },
            { "cut: only the lower half of the picture", c.X + 1, c.Y + 1, Yellow },
            { "cut: the pivot at the lower left puts nothing left of it", c.X - 1, c.Y + 1, Background },
            { "cut: nothing below the pivot", c.X + 1, c.Y - 1, Background },
            { "vertical half: bottom shown", v.X, v.Y - 1.5f, White },
            { "vertical half: top hidden", v.X, v.Y + 1.5f, Background },
            { "scroll view: inside the window", RenderCheckScene.Clipped.X, RenderCheckScene.Clipped.Y, White },
            { "scroll view: cut off above the window", RenderCheckScene.Clipped.X, RenderCheckScene.Clipped.Y + 1.2f, Background },
            { "scroll view: cut off below the window", RenderCheckScene.Clipped.X, RenderCheckScene.Clipped.Y - 1.2f, Background },
            { "particle sprite: centre", RenderCheckScene.SpriteParticle.X, RenderCheckScene.SpriteParticle.Y, White },
            { "particle sprite: turned, past its unturned edge", RenderCheckScene.SpriteParticle.X + 1.2f, RenderCheckScene.SpriteParticle.Y, White },
            { "particle sprite: its unturned corner is empty", RenderCheckScene.SpriteParticle.X + 0.8f, RenderCheckScene.SpriteParticle.Y + 0.8f, Background },
            { "soft dot: full at its centre", RenderCheckScene.DotParticle.X, RenderCheckScene.DotParticle.Y, Red },
            { "soft dot: faded out at its rim", RenderCheckScene.DotParticle.X + 0.98f, RenderCheckScene.DotParticle.Y, Background },
            { "mirrored across: the block shows on the left", RenderCheckScene.MirroredX.X - 1, RenderCheckScene.MirroredX.Y + 1, Red },
            { "mirrored across: right up to the block's inner edge", RenderCheckScene.MirroredX.X - 0.6f, RenderCheckScene.MirroredX.Y + 1, Red },
            { "mirrored across: right up to the block's outer edge", RenderCheckScene.MirroredX.X - 1.4f, RenderCheckScene.MirroredX.Y + 0.6f, Red },
            { "mirrored across: nothing where the picture has it", RenderCheckScene.MirroredX.X + 1, RenderCheckScene.MirroredX.Y + 1, Background },
            { "mirrored up: the block shows below", RenderCheckScene.MirroredY.X + 1, RenderCheckScene.MirroredY.Y - 1, Red },
            { "mirrored up: right down to the block's outer edge", RenderCheckScene.MirroredY.X + 1.4f, RenderCheckScene.MirroredY.Y - 1.4f, Red },
            { "mirrored up: nothing where the picture has it", RenderCheckScene.MirroredY.X + 1, RenderCheckScene.MirroredY.Y + 1, Background },
            { "turned a quarter: the block shows top left", RenderCheckScene.Turned.X - 1, RenderCheckScene.Turned.Y + 1, Red },
            { "turned a quarter: nothing where the picture has it", RenderCheckScene.Turned.X + 1, RenderCheckScene.Turned.Y + 1, Background },
            { "background", 0, 18, Background },
        };
    }

    /// <summary>
    /// Skippable, because check.Get() may skip: a plain Theory would report that as a failure.
    /// </summary>
    [SkippableTheory]
    [MemberData(nameof(Points))]
    public void Each_feature_shows_where_it_should(string what, float x, float y, Vector4 expected)
    {
        var picture = check.Get();

        var got = picture.AtWorld(x, y);

        Assert.True(Picture.Close(got, expected), $"{what}: expected {expected}, got {got}");
    }

    [SkippableFact]
    public void The_window_shows_the_frame_upright_between_black_bars()
    {
        var window = check.Window();
        var area = ScreenArea.In(window.Width, window.Height);
        // The pixel sums below use 24 pixels a unit, which holds only while the screen area is 540
        // wide. X above 10 makes sure there are bars to sample.
        Assert.True(area is { Width: 540, X: > 10 }, $"the check's window should show the screen at its own size, with bars: {window.Width}×{window.Height}");

        var wrong = new List<string>();
        foreach (var row in Points())
        {
            // The casts rely on the column order of Points, so a change to its columns has to be
            // made here too.
            var (what, x, y, expected) = ((string)row[0], (float)row[1], (float)row[2], (Vector4)row[3]);
            // World to screen, with y turned to run down, then moved by the area's corner. The
            // point (-6, 14) gives 270 - 144 = 126 across and 480 - 336 = 144 down, inside the
            // area.
            var got = window.At(area.X + (int)MathF.Round(270 + x * 24), area.Y + (int)MathF.Round(480 - y * 24));
            if (!Picture.Close(got, expected)) wrong.Add($"{what}: expected {expected}, got {got}");
        }
        // The middle of the left bar and of the right one, taking both bars to be area.X wide.
        foreach (int bar in new[] { area.X / 2, area.X + area.Width + area.X / 2 })
            if (!Picture.Close(window.At(bar, window.Height / 2), Black)) wrong.Add($"the bar at x {bar} is not black");

        // Mismatches are gathered and reported together, so one run shows whether a single feature
        // or the whole frame is off.
        Assert.True(wrong.Count == 0, string.Join("; ", wrong));
    }

    [SkippableFact]
    public void The_UI_camera_draws_its_layer_at_its_own_scale_over_the_main_view()
    {
        var picture = check.Get();
        var ui = RenderCheckScene.Ui;
        float half = RenderCheckScene.UiCameraSize;
        // The UI camera sees 80 units of height and 80 × 9/16 = 45 of width, which is 12 pixels a
        // unit. The panel at (8, 16) should therefore be centred near pixel (366, 288), whereas
        // the main camera's scale would put it at (462, 96).
        int px = (int)((ui.X + half * 9 / 16) / (2 * half * 9 / 16) * 540);
        int py = (int)(960 - (ui.Y + half) / (2 * half) * 960);

        Assert.True(Picture.Close(picture.At(px, py), new Vector4(1, 0.5f, 0, 1)), $"got {picture.At(px, py)} at ({px}, {py})");
    }

    [SkippableFact]
    public void Text_runs_keep_their_colours_inside_a_black_outline()
    {
        var picture = check.Get();
        var t = RenderCheckScene.Text;
        // The label's 20×4 box in pixels: 10 units either side of its centre and 2 above and
        // below, so columns 30 to 510 and rows 672 to 768.
        int top = (int)(480 - (t.Y + 2) * 24), bottom = (int)(480 - (t.Y - 2) * 24);
        int left = (int)(270 + (t.X - 10) * 24), right = (int)(270 + (t.X + 10) * 24);
        int split = 235; // "GO" lies left of here, "STOP" right of it

        Assert.True(picture.Count(left, top, split, bottom, Green) > 300, "the green run is missing");
        // The zero counts show that neither run's colour leaks into the other, which the minimum
        // counts alone would miss.
        Assert.Equal(0, picture.Count(left, top, split, bottom, Red));
        Assert.True(picture.Count(split, top, right, bottom, Red) > 600, "the red run is missing");
        Assert.Equal(0, picture.Count(split, top, right, bottom, Green));
        // The background is 0.1 away from black in each colour channel, so a tolerance of 0.04
        // keeps it from being counted as outline.
        Assert.True(picture.Count(left, top, right, bottom, Black, tolerance: 0.04f) > 300, "the outline is missing");
        // A strip 10 to 40 pixels above the box, across the full width, must hold no text colour:
        // the runs may not spill upwards.
        Assert.Equal(0, picture.Count(0, top - 40, 540, top - 10, Green) + picture.Count(0, top - 40, 540, top - 10, Red));
    }
}
