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
    const string Arrival = "DailyRewardArrival";

    /// <summary>The start-up scene found nothing saved yet: the main menu offers the tutorial once.</summary>
    public static bool offerPending;

    /// <summary>Seen by the start-up scene before it writes anything: a first launch on a fresh installation.</summary>
    public static void NoteStartUp() =>
        offerPending = !Store.HasKey(TutorialCompletedKey) && !Store.HasKey(ProgressRecords.UpgradeKey) && !Store.HasKey(ProgressRecords.MainKey);

    protected override void Start()
    {
        if (!offerPending) return;
        offerPending = false;
        Offer();
    }

    /// <summary>The TUTORIAL button, and the first launch: the panel slides up.</summary>
    public void Offer() => Panel()?.Play(Arrival);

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
