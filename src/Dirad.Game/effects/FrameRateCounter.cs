using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// A frame-rate reading on a label: frames per second averaged over each interval, green at 25
/// and above, yellow below. It reads the frames the window draws (a drawn frame may run several
/// of the game's fixed steps); where nothing draws, the steps. A paused game (time scale 0) counts
/// nothing, so the reading after a pause is not dragged down by the frames spent in it.
/// </summary>
public abstract class FrameRateCounter : Component
{
    static readonly Color Fast = new(0.3f, 1f, 0.3f), Slow = new(1f, 0.92f, 0.2f);
    const float FastEnough = 25f;

    public float updateInterval = 0.5f;
    [RuntimeOnly] public float accum;
    [RuntimeOnly] public int frames;
    [RuntimeOnly] public float timeleft;

    [RuntimeOnly] Label? label;

    protected override void Awake() => label = GetComponent<Label>();

    protected override void Start() => timeleft = updateInterval;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (dt <= 0) return;
        timeleft -= dt;
        float drawn = Time.DrawnFrameSeconds;
        accum += drawn > 0 ? 1f / drawn : Time.TimeScale / dt;
        frames++;
        if (timeleft > 0) return;
        float fps = accum / frames;
        if (label != null)
        {
            label.Text = string.Format("{0:F2} FPS", fps);
            label.Color = fps >= FastEnough ? Fast : Slow;
        }
        accum = 0;
        frames = 0;
        timeleft = updateInterval;
    }
}

/// <summary>The frame-rate reading on a text in the world.</summary>
public sealed class HUDFPS1 : FrameRateCounter;

/// <summary>The frame-rate reading on an interface label.</summary>
public sealed class HUDFPSnewUI : FrameRateCounter;
