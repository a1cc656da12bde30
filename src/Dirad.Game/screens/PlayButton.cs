/*
 * Builds the stage map when the component starts and begins runs, free or paid. Start settles
 * currentMaxStage first, because BuildEntries uses it to decide which of the scene's own entries
 * to unlock and how many more to clone from a template. A free run goes through LoadScene, which
 * sets up the run and changes scene after a wait; a paid one goes through ContinueFromStage, which
 * sets up the run only if CheckpointRun.Pay accepts. Both raise numberOfPlays by one.
 */
using System.Numerics;
using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// The stage map: a list of the stages reached so far, stage 1 free and every later one a
/// checkpoint bought for stars, built from the saved stage each time the menu loads.
/// </summary>
public sealed class PlayButton : Component
{
    /// <summary>
    /// Stages up to this one use entries already in the list; later ones are cloned, so stage 26 is
    /// the first clone.
    /// </summary>
    public const int SceneEntries = 25;

    public int numberOfPlays;
    public int currentMaxStage;
    public int checkpointStartPrice = CheckpointRun.PriceStep;
    [RuntimeOnly] public Label? moneyText;
    public GridLayout? gridLayout;
    public Transform? scrollContent;
    public ScrollView? scrollRect;
    /// <summary>The map is up over the main menu (the back key closes it first).</summary>
    [RuntimeOnly] public bool mapOpen;

    /// <summary>The game scenes not yet used by a checkpoint start in this run of the program.</summary>
    public static List<int>? levels;
    public static int minimalLevel;

    /// <summary>
    /// With no saved stage, stage 1 is written and saved at once, so later loads take the other
    /// branch. The counter label must be found before ShowStars, which does nothing without it.
    /// </summary>
    protected override void Start()
    {
        if (!Store.HasKey(ProgressRecords.StageKey))
        {
            currentMaxStage = 1;
            ProgressRecords.WriteMaxStage(1);
            Store.Save();
        }
        else currentMaxStage = ProgressRecords.ReadMaxStage();
        moneyText = SceneObject.Find(CheckpointRun.CounterPath, includeInactive: true)?.GetComponent<Label>();
        ShowStars();
        BuildEntries();
        numberOfPlays = Store.GetInt("NumOfPlays", 0);
    }

    SceneObject? Checkpoints => SceneObject.Find(ObjectNames.Menu.Checkpoints, includeInactive: true);

    /// <summary>
    /// Child i of the list stands for stage i + 1, and child 0, the free stage, is left untouched.
    /// The price labels of children 1 to 5 are hidden first, and Unlock shows them again where the
    /// stage was reached, so that order matters.
    /// </summary>
    void BuildEntries()
    {
        var list = Checkpoints;
        if (list == null) return;
        for (int i = 1; i <= 5 && i < list.ChildCount; i++) list.GetChild(i).GetChild(1).SetActive(false);
        // A highest stage of 4 gives 3, unlocking children 1 to 3 for stages 2 to 4; a highest
        // stage of 30 is capped at 24.
        int sceneUnlocks = Math.Min(currentMaxStage - 1, SceneEntries - 1);
        for (int i = 1; i <= sceneUnlocks && i < list.ChildCount; i++) Unlock(list.GetChild(i), CheckpointRun.Price(i + 1));
        // Up to stage 25 nothing is cloned, so the layout, content height and scroll position stay
        // as the scene has them.
        if (currentMaxStage <= SceneEntries) return;

        var template = Resources.Load(ResourcePaths.CheckpointX);
        if (template == null) return;
        for (int n = SceneEntries + 1; n <= currentMaxStage; n++)
        {
            var entry = SceneObject.Instantiate(template, list);
            entry.Name = "Checkpoint" + n;
            // With 26 as the highest stage, its entry goes to y -2550; with 27, stages 26 and 27
            // go to -2650 and -2750.
            entry.Transform.LocalPosition = n == SceneEntries + 1 && currentMaxStage == n ? new Vector3(284, -2550, 0) : new Vector3(284, -100 * n - 50, 0);
            SetText(entry.GetChild(0), "STAGE " + n);
            SetText(entry.GetChild(1), CheckpointRun.Price(n).ToString());
            var start = entry.GetComponent<StartSceneFromCheckpoint>();
            if (start != null) start.startingStage = n;
        }
        gridLayout?.Rebuild();
        SizeContent(list.ChildCount);
        StartSequence(ScrollToTop());
    }

    /// <summary>
    /// Relies on the order of the entry's children: 0 is the title, 1 the price, and 2 is hidden
    /// once the stage is unlocked.
    /// </summary>
    static void Unlock(SceneObject entry, int price)
    {
        var button = entry.GetComponent<Button>();
        if (button != null) button.Interactable = true;
        var picture = entry.GetComponent<Image>();
        if (picture != null) picture.Color = Color.White;
        var priceLabel = entry.GetChild(1);
        priceLabel.SetActive(true);
        SetText(priceLabel, price.ToString());
        var title = entry.GetChild(0).GetComponent<Label>();
        if (title != null) title.Color = Color.White;
        entry.GetChild(2).SetActive(false);
    }

    static void SetText(SceneObject o, string text)
    {
        var label = o.GetComponent<Label>() ?? o.GetComponentInChildren<Label>();
        if (label != null) label.Text = text;
    }

    /// <summary>
    /// The gaps number one fewer than the entries: 30 cells of height 100 with spacing 10 give 3000
    /// + 290 + 50 = 3340.
    /// </summary>
    void SizeContent(int entries)
    {
        if (gridLayout == null || scrollRect == null) return;
        float height = gridLayout.CellSize.Y * entries + gridLayout.Spacing.Y * (entries - 1) + 50;
        scrollRect.ContentSize = new Vector2(scrollRect.ContentSize.X, height);
    }

    IEnumerator<Wait> ScrollToTop()
    {
        if (scrollRect == null) yield break;
        float from = scrollRect.NormalizedPosition.Y;
        for (float t = 0; t < 0.2f; t += Time.DeltaTime)
        {
            scrollRect.NormalizedPosition = new Vector2(0, from + (1000 - from) * (t / 0.2f));
            yield return Wait.NextFrame;
        }
        // The loop ends before t reaches 0.2, so its last step falls short of the target; this
        // sets the exact end value.
        scrollRect.NormalizedPosition = new Vector2(0, 1000);
    }

    void ShowStars()
    {
        if (moneyText != null) moneyText.SetNumber(Shop.stars);
    }

    /// <summary>The main menu's PLAY: the map slides in with the balance on its counter.</summary>
    public void PlayButtonPressed()
    {
        mapOpen = true;
        SoundManager.Instance?.Play_ButtonClick();
        ShowStars();
        MapPanel()?.Play(ClipNames.DailyRewardArrival);
    }

    /// <summary>
    /// The flag drops at once, while the departing animation has only just begun.
    /// </summary>
    public void CloseCheckpointMenu()
    {
        mapOpen = false;
        SoundManager.Instance?.Play_ButtonClick();
        MapPanel()?.Play(ClipNames.DailyRewardDeparting);
    }

    static Animation? MapPanel() => SceneObject.Find(ObjectNames.Menu.CheckpointMap, includeInactive: true)?.GetComponent<Animation>();

    /// <summary>Starts a free run at stage 1 behind the loading curtain.</summary>
    public void StartLoadingScreenAnimation()
    {
        StartSequence(LoadScene());
        SceneObject.Find(ObjectNames.Menu.LoadingCurtain, includeInactive: true)?.GetComponent<Animation>()?.Play(ClipNames.LoadingArrival);
    }

    /// <summary>
    /// The count is raised before it is passed on, so CountPlay receives the number including this
    /// run. The two-second wait lets the curtain animation play before the scene is replaced.
    /// </summary>
    IEnumerator<Wait> LoadScene()
    {
        LeaveTime.Record();
        CheckpointRun.CountPlay(++numberOfPlays);
        SoundManager.Instance?.Play_DoorClosing();
        ProgramState.StartRun(1, planeBoss: 1, shipBoss: 1, tankBoss: 1);
        SoundManager.Instance?.Stop_MenuMusic();
        yield return Wait.Seconds(2f);
        Scenes.Load(1);
    }

    /// <summary>A paid start at <paramref name="startingStage"/> with the bosses climbing one kind at a time.</summary>
    public void ContinueFromStage(int startingStage)
    {
        // Pay is given the count this run would have; if it refuses, numberOfPlays and
        // ProgramState stay as they were.
        if (!CheckpointRun.Pay(this, startingStage, numberOfPlays + 1)) return;
        numberOfPlays++;
        var (plane, ship, tank) = CheckpointRun.StaggeredBossLevels(startingStage);
        ProgramState.StartRun(startingStage, plane, ship, tank);
    }

    public void DisableCheckpointButtons() => DisableEntries();

    /// <summary>Makes every entry of the map deaf to taps, so one start is all a tap can make.</summary>
    public static void DisableEntries()
    {
        var list = SceneObject.Find(ObjectNames.Menu.Checkpoints, includeInactive: true);
        if (list == null) return;
        for (int i = 0; i < list.ChildCount; i++)
        {
            var button = list.GetChild(i).GetComponent<Button>();
            if (button != null) button.Interactable = false;
        }
    }

    public void ShowLeaderboard() { }
}
