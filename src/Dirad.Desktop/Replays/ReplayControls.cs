using System.Numerics;
using Dirad.Desktop.Input;
using Dirad.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Dirad.Desktop.Replays;

/// <summary>
/// The strip along the bottom of a replay in the window: the progress bar with the time, and
/// the speed buttons ×1, ×2, ×4 and pause (keys 1, 2, 4 and Space do the same).
/// </summary>
public sealed class ReplayControls(ReplayPlayback playback)
{
    const int StripTop = Screen.Height - 56, BarLeft = 16, BarRight = 300, ButtonWidth = 52, ButtonGap = 6;
    static readonly int[] Speeds = [1, 2, 4, 0];
    static readonly string[] Faces = ["x1", "x2", "x4", "II"];
    int chosen;

    public ReplayPlayback Playback => playback;
    public int Speed => Speeds[chosen];

    /// <summary>Reads the keys and a click on the buttons as the window's input sampled them this frame; the window's point is mapped through the letterbox.</summary>
    public void Read(in Letterbox box, WindowInput input)
    {
        if (input.KeyPressed(KeyboardKey.One)) chosen = 0;
        if (input.KeyPressed(KeyboardKey.Two)) chosen = 1;
        if (input.KeyPressed(KeyboardKey.Four)) chosen = 2;
        if (input.KeyPressed(KeyboardKey.Space)) chosen = Speed == 0 ? 0 : 3;
        if (!input.ClickPressed) return;
        var p = box.ToVirtual(GetMousePosition());
        float y = Screen.Height - p.Y; // the strip is laid out from the top
        for (int i = 0; i < Faces.Length; i++)
            if (Button(i).Contains(new Vector2(p.X, y))) chosen = i;
    }

    /// <summary>The steps to run in a frame that is due <paramref name="due"/> steps at ×1.</summary>
    public int StepsFor(int due) => due * Speed;

    /// <summary>Draws the strip into the virtual screen (origin top left).</summary>
    public void Draw()
    {
        DrawRectangle(0, StripTop, Screen.Width, Screen.Height - StripTop, new RlColor(0, 0, 0, 150));
        int barY = StripTop + 30;
        DrawRectangle(BarLeft, barY, BarRight - BarLeft, 10, new RlColor(255, 255, 255, 70));
        DrawRectangle(BarLeft, barY, (int)((BarRight - BarLeft) * playback.Progress), 10, new RlColor(255, 200, 40, 255));
        var now = TimeSpan.FromSeconds(playback.Step / 60.0);
        var label = playback.Done ? $"REPLAY ENDED: {playback.File.Ending.ToUpperInvariant()}"
            : $"REPLAY  {now:m\\:ss} / {playback.File.Length:m\\:ss}";
        DrawText(label, BarLeft, StripTop + 8, 18, RlColor.White);
        for (int i = 0; i < Faces.Length; i++)
        {
            var r = Button(i);
            DrawRectangleRec(new Rectangle(r.X, r.Y, r.Width, r.Height), i == chosen ? new RlColor(255, 200, 40, 255) : new RlColor(255, 255, 255, 60));
            DrawText(Faces[i], (int)r.X + 14, (int)r.Y + 10, 20, i == chosen ? RlColor.Black : RlColor.White);
        }
    }

    static ButtonRect Button(int i) => new(BarRight + 12 + i * (ButtonWidth + ButtonGap), StripTop + 8, ButtonWidth, 40);

    readonly record struct ButtonRect(float X, float Y, float Width, float Height)
    {
        public bool Contains(Vector2 p) => p.X >= X && p.X < X + Width && p.Y >= Y && p.Y < Y + Height;
    }
}
