using Dirad.Desktop.Rendering;
using Dirad.Engine;

namespace Dirad.Bench;

/// <summary>
/// A play bench stepped and drawn in a hidden window, frame by frame as the game runs: its time
/// is step plus draw, and it tells what each frame asked of the graphics card.
/// </summary>
public abstract class DrawnPlayBench<TPlay> : IFrameBench, ICountingBench where TPlay : IPlayBench, new()
{
    readonly TPlay play = new();
    SceneRenderer renderer = null!;
    FrameCounts total;
    int frames, enemies;

    public string Name => play.Name + "Drawn";

    public void Setup()
    {
        renderer = BenchWindow.Open("Dirad " + Name);
        play.Setup();
    }

    public void Frame()
    {
        play.Frame();
        BenchWindow.Draw(renderer, play.World);
        total.Add(renderer.Counts);
        enemies += play.EnemiesOnScreen();
        frames++;
    }

    public void ResetCounts() => (total, frames, enemies) = (default, 0, 0);

    public string Counts()
    {
        double n = Math.Max(1, frames);
        return $"per frame: {total.DrawCalls / n:F1} draw calls, {total.TextureSwitches / n:F1} texture switches, " +
               $"{total.BlendChanges / n:F1} blend changes, {total.Quads / n:F0} quads, overdraw {total.PixelsDrawn / n / (Screen.Width * Screen.Height):F2}; " +
               $"{enemies / n:F1} enemies on screen";
    }
}

public sealed class DrawnWavesBench : DrawnPlayBench<WavesWithWeaponBench>;

public sealed class DrawnBossFightBench : DrawnPlayBench<BossFightBench>;
