using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// The main menu's offer of the tutorial: WATCH flies Rikuto-Sensei's lesson, SKIP leaves it for
/// good. A new installation is offered it as the main menu first opens; the menu's TUTORIAL
/// button offers it again whenever the player likes.
/// </summary>
public sealed class Tutorial_Choice : Component
{
    public const string TutorialCompletedKey = "TutorialCompleted";
    const string Arrival = ClipNames.DailyRewardArrival, Departing = ClipNames.DailyRewardDeparting;

    /// <summary>The start-up scene found nothing saved yet: the main menu offers the tutorial once.</summary>
    public static bool offerPending;

    /// <summary>Seen by the start-up scene before it writes anything: a first launch on a fresh installation.</summary>
    public static void NoteStartUp() =>
        offerPending = !Store.HasKey(TutorialCompletedKey) && !Store.HasKey(ProgressRecords.UpgradeKey) && !Store.HasKey(ProgressRecords.MainKey);

    protected override void Start()
    {
        if (!offerPending) return;
        offerPending = false;
        Slide(FirstTitle);
    }

    public const string FirstTitle = "NEW PILOT?", AgainTitle = "FLIGHT SCHOOL";

    /// <summary>The panel is up, waiting for LEARN TO FLY or SKIP.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>The TUTORIAL button: the panel slides up, for a pilot who may have flown for a while.</summary>
    public void Offer() => Slide(AgainTitle);

    void Slide(string title)
    {
        var label = SceneObject.Find(ObjectNames.Menu.TutorialTitle, includeInactive: true)?.GetComponent<Label>();
        if (label != null) label.Text = title;
        Panel()?.Play(Arrival);
        IsOpen = true;
    }

    /// <summary>The back key: the panel slides away and the menu stays, the lesson still offered by its button.</summary>
    public void Close()
    {
        Panel()?.Play(Departing);
        IsOpen = false;
    }

    public void SkipTutorial()
    {
        Store.SetInt(TutorialCompletedKey, 2);
        Store.Save();
        SoundManager.Instance?.Play_ButtonClick();
        Scenes.Load("MainScene");
    }

    public void WatchTutorial()
    {
        SoundManager.Instance?.Play_ButtonClick();
        Scenes.Load("TutorialLevel");
    }

    Animation? Panel() => GameObject.ChildCount > 0 ? GameObject.GetChild(0).GetComponent<Animation>() : null;
}
