using System.Numerics;
using Dirad.Engine;

namespace Dirad.Autopilot;

/// <summary>
/// The pilot's hand on the screens: it finds the buttons it knows among the world's awake
/// buttons (again only when a scene loads or buttons come and go), waits a moment as a player
/// reads the screen, then taps its choice (finger down on the button, up on it again) or
/// presses the back key, and waits for the screen to answer (the button gone, or covered by
/// what it opened) before it chooses again.
/// </summary>
internal sealed class ScreenAnswers(World world, RandomStream choices, Answer[] answers)
{
    const double ReadingSeconds = 0.6;
    const double GiveUpSeconds = 5; // a press the screen never answered is tried again

    readonly record struct Known(Button Button, Graphic? Face, int Answer);

    const int Room = 256; // more buttons than a scene holds, so the lists never grow
    readonly List<Button> buttons = new(Room);
    readonly List<Known> known = new(Room);
    readonly List<int> offered = new(Room);
    int buttonsSeen = -1;
    double readingSince = -1;
    Button? pressed;
    double pressedAt;
    bool releaseNext;
    Vector2 tapAt;

    public void SceneLoaded()
    {
        buttonsSeen = -1;
        readingSince = -1;
        pressed = null;
        releaseNext = false;
    }

    /// <summary>True while a screen has the pilot's attention; then the sample is what it does.</summary>
    public bool Answer(bool fingerDown, out InputSample sample)
    {
        sample = default;
        double now = world.Clock.UnscaledElapsed;
        if (releaseNext)
        {
            // the finger comes up where it went down: that is the click
            releaseNext = false;
            pressedAt = now;
            sample.Position = tapAt;
            return true;
        }
        RefreshKnown();
        Offers();
        if (pressed != null)
        {
            // until the screen has answered: the button gone, or covered by what it opened
            if (StillOffered(pressed) && now - pressedAt < GiveUpSeconds) return true;
            pressed = null;
        }
        if (offered.Count == 0)
        {
            readingSince = -1;
            return false;
        }
        if (readingSince < 0) readingSince = now;
        if (fingerDown || now - readingSince < ReadingSeconds) return true;

        readingSince = -1;
        var choice = known[Choose()];
        pressed = choice.Button;
        pressedAt = now;
        if (answers[choice.Answer].ByBackKey)
        {
            sample.BackReleased = true;
            return true;
        }
        tapAt = ScreenPoint(choice);
        releaseNext = true;
        sample.FingerDown = true;
        sample.Position = tapAt;
        return true;
    }

    // The buttons of the table, found again whenever the world's buttons change in number.
    void RefreshKnown()
    {
        world.CollectAwake(buttons);
        if (buttons.Count == buttonsSeen) return;
        buttonsSeen = buttons.Count;
        known.Clear();
        foreach (var b in buttons)
        {
            for (int a = 0; a < answers.Length; a++)
                if (b.Name == answers[a].Button) known.Add(new Known(b, b.GetComponent<Graphic>(), a));
        }
    }

    static bool IsUp(Known k) =>
        !k.Button.IsDestroyed && k.Button.IsActiveAndEnabled && k.Button.IsInteractable && k.Face is { IsActiveAndEnabled: true };

    // What can be pressed now and is liked, on the screen (a panel waits parked below it); a box
    // or panel popped up over a screen hides what lies under it.
    void Offers()
    {
        offered.Clear();
        int top = int.MinValue;
        for (int i = 0; i < known.Count; i++)
        {
            var k = known[i];
            if (!IsUp(k) || answers[k.Answer].Liking() <= 0 || !OnScreen(ScreenPoint(k))) continue;
            if (world.Covered && answers[k.Answer].Button != Answers.AdClose) continue;
            int order = k.Face!.SortingOrder;
            if (order < top) continue;
            if (order > top) { offered.Clear(); top = order; }
            offered.Add(i);
        }
    }

    bool StillOffered(Button button)
    {
        foreach (int i in offered)
            if (known[i].Button == button) return true;
        return false;
    }

    static bool OnScreen(Vector2 p) => p.X >= 0 && p.X <= Screen.Width && p.Y >= 0 && p.Y <= Screen.Height;

    int Choose()
    {
        float total = 0;
        for (int i = 0; i < offered.Count; i++) total += answers[known[offered[i]].Answer].Liking();
        float pick = choices.Range(0f, total);
        for (int i = 0; i < offered.Count; i++)
        {
            pick -= answers[known[offered[i]].Answer].Liking();
            if (pick <= 0) return offered[i];
        }
        return offered[^1];
    }

    // The centre of the button's face, through the nearest camera that shows it.
    Vector2 ScreenPoint(Known k)
    {
        Camera? camera = null;
        var cameras = world.Rendering.Cameras;
        for (int i = 0; i < cameras.Count; i++)
        {
            var c = cameras[i];
            if (c.IsActiveAndEnabled && c.Shows(k.Button.GameObject.Layer) && (camera == null || c.Depth > camera.Depth)) camera = c;
        }
        var centre = k.Face!.WorldBounds().Center;
        var at = camera?.WorldToScreenPoint(new Vector3(centre.X, centre.Y, k.Face.Transform.Position.Z)) ?? default;
        return new Vector2(at.X, at.Y);
    }
}
