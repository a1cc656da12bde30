using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// A full-screen ad drawn by the game over everything else: a card with one of the game's tips
/// that can be closed after a short delay, or an animated promo with a countdown, a skip button
/// that gives nothing and a reward when the countdown ends. While it shows, the game stands still
/// beneath it and the back key is its own (close or skip).
/// </summary>
public sealed class HouseAdScreen : Component
{
    /// <summary>Real seconds the promo runs before it pays; 0 for a card.</summary>
    public float videoSeconds;
    /// <summary>Real seconds before a card's close button shows.</summary>
    public float closeDelay = 3f;
    public Label? countdownText;
    public Label? brandText;
    public Label? tipText;
    public SceneObject? closeButton;
    public SceneObject? skipButton;
    public string[] tips = [];

    /// <summary>The promo ran to its end: the reward is due.</summary>
    public event Action? Completed;
    /// <summary>The ad is gone; true when it was seen to its end (a closed card always is).</summary>
    public event Action<bool>? Closed;

    float shown;
    int shownWhole = -1;
    bool completed;
    bool closed;

    bool IsVideo => videoSeconds > 0;

    /// <summary>Puts a copy of the ad at <paramref name="path"/> over the game; null when there is no such ad.</summary>
    public static HouseAdScreen? Open(SceneObject holder, string path, string brand)
    {
        var template = Resources.Load(path);
        var screen = template == null ? null : SceneObject.Instantiate(template, holder).GetComponent<HouseAdScreen>();
        if (screen == null) return null;
        if (screen.brandText != null) screen.brandText.Text = brand;
        if (screen.tipText != null && screen.tips.Length > 0) screen.tipText.Text = screen.tips[World.Current.Looks.Range(0, screen.tips.Length)];
        screen.closeButton?.SetActive(false);
        screen.skipButton?.SetActive(screen.IsVideo);
        World.Current.Covered = true;
        screen.FollowScreen();
        screen.ShowCountdown();
        return screen;
    }

    // The screen is wherever the scene's GUI camera looks (a game scene keeps it far to the side).
    void FollowScreen()
    {
        var camera = World.Rendering.FindCamera(ObjectNames.Stage.GuiCamera);
        if (camera == null) return;
        var at = camera.Transform.Position;
        Transform.Position = new System.Numerics.Vector3(at.X, at.Y, Transform.Position.Z);
    }

    protected override void LateUpdate() => FollowScreen();

    protected override void Update()
    {
        if (closed) return;
        shown += Time.UnscaledDeltaTime;
        ShowCountdown();
        if (IsVideo && !completed && shown >= videoSeconds) Complete();
        else if (!IsVideo && shown >= closeDelay) closeButton?.SetActive(true);

        if (!Input.CoverBackReleased) return;
        if (closeButton is { ActiveSelf: true }) Close();
        else if (skipButton is { ActiveSelf: true }) Skip();
    }

    void Complete()
    {
        completed = true;
        skipButton?.SetActive(false);
        closeButton?.SetActive(true);
        if (countdownText != null) countdownText.Text = "Reward earned!";
        Completed?.Invoke();
    }

    void ShowCountdown()
    {
        if (completed || countdownText == null) return;
        float limit = IsVideo ? videoSeconds : closeDelay;
        int left = (int)MathF.Ceiling(limit - shown);
        if (left == shownWhole) return; // the text changes once a second, not every frame
        shownWhole = left;
        countdownText.Text = left <= 0 ? "" : IsVideo ? $"Reward in {left}" : $"Close in {left}";
    }

    /// <summary>The close button: only there once the card may close or the promo has paid.</summary>
    public void Close()
    {
        if (closeButton is not { ActiveSelf: true }) return;
        End(IsVideo ? completed : true);
    }

    /// <summary>The skip button: the promo ends early and pays nothing.</summary>
    public void Skip()
    {
        if (!IsVideo || completed) return;
        End(false);
    }

    void End(bool seen)
    {
        if (closed) return;
        closed = true;
        World.Current.Covered = false;
        SceneObject.Destroy(GameObject);
        Closed?.Invoke(seen);
    }
}
