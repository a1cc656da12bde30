using Dirad.Game;

namespace Dirad.Autopilot;

/// <summary>
/// One way the pilot may answer a screen: the button, by its object name, and how much it likes
/// pressing it now (0: never). With <see cref="ByBackKey"/> the pilot gives the same answer with
/// the back key instead, as a player may.
/// </summary>
internal readonly record struct Answer(string Button, Func<float> Liking, bool ByBackKey = false);

/// <summary>
/// Every answer the pilot knows. Among the buttons on offer it picks by a seeded draw weighted
/// by liking. A new screen (the hangar, a tutorial) needs only its buttons added here.
/// </summary>
internal static class Answers
{
    static float Always() => 1;
    static float CanPay() => CanPayTheContinue ? 1 : 0;
    static float CannotPay() => CanPayTheContinue ? 0 : 1;

    // the slow-time screen after a pause: FLY ON hands the plane back, then the finger flies
    static float Paused() => PlaneManager.Instance is { menuIsActive: true } && !TutorialEvents.ScreenForced ? 1 : 0;

    // the tutorial's forced weapon screen waits for a weapon to be used
    static float Forced() => TutorialEvents.ScreenForced ? 1 : 0;

    static bool CanPayTheContinue => DiradPlane.stars >= PopUpHandler.CalculateStarsForKeepPlaying();

    /// <summary>Every answer, the hangar's asking the pilot's errand there what it wants.</summary>
    public static Answer[] For(HangarShopping errand) =>
    [
        // the main menu: PLAY opens the stage map, where stage 1 is a free run; after a game over
        // the hangar comes first, for the cheapest upgrade the stars pay for
        new("ButtonPlay", errand.StartARun),
        new("Checkpoint1", Always),
        new("CollectButton", Always), // the daily reward
        // a new installation's first menu offers the tutorial: the pilot learns to fly, as a new
        // player would, and uses the lesson's free weapon; it never asks for the lesson again
        new("WatchTutorialButton", Always),
        new("ButtonUse", Forced),
        // the keep-playing offer: pay when the stars allow, else let the run end
        new("KeepPlayingButton", CanPay),
        new("WatchVideoButton", CannotPay),
        new("NoThanksButton", CannotPay),
        new("NoThanksButton", CannotPay, ByBackKey: true),
        // game over: a new run straight away, or by the main menu
        new("RestartButton", Always),
        new("MenuButton", Always),
        new("MenuButton", Always, ByBackKey: true),
        // a pause (the window lost focus): back to play
        new("ResumeButton", Always),
        new("FlyOnButton", Paused),
        new("NoButton", Always), // stay in the run, not quit it
        new("OkButton", Always), // no video after all
        new("SaveNoticeOkButton", Always), // the save had to be set aside: read, and play on
        // the hangar: scroll the cheapest row into view, buy it (explained first), and leave
        new("HangarButton", errand.GoShopping),
        .. ShopUpgrades.All.Select(up => new Answer($"Upgrade{up.Name}Button", () => errand.Buy(up.Number))),
        new("ScrollDownButton", errand.ScrollDown),
        new("ScrollUpButton", errand.ScrollUp),
        new("BuyFromInfoButton", errand.BuyExplained),
        new("CloseExplanationButton", errand.CloseExplanation),
        new("HangarBackButton", errand.Leave),
        // a full-screen ad: closed once it lets the pilot; a promo is watched to its end
        new(AdClose, Always),
    ];

    /// <summary>The close button of a full-screen ad; while one covers the game, nothing else answers.</summary>
    public const string AdClose = "CloseButton";
}
