using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// The rating prompt of the main menu: every sixth launch until the player rates or declines.
/// Four or five stars lead to the game's page in the store.
/// </summary>
public sealed class Rate : Component
{
    public const int LaunchesBetweenPrompts = 6;

    /// <summary>The prompt is showing.</summary>
    public static bool ratePresent;

    int appStartedNumber;
    int alreadyRated;
    bool rateClicked;

    protected override void Start()
    {
        alreadyRated = Store.GetInt("alreadyRated", 0);
        if (alreadyRated != 0) return;
        appStartedNumber = Store.GetInt("appStartedNumber", 0);
        if (appStartedNumber < LaunchesBetweenPrompts) return;
        Store.SetInt("appStartedNumber", 0);
        Store.Save();
        StartSequence(ShowOnceTheDayIsRewarded());
    }

    // the day's reward comes first: shown together, the prompt stacked over the reward panel
    IEnumerator<Wait> ShowOnceTheDayIsRewarded()
    {
        if (World.FirstAwake<DailyRewards>() is { Waiting: true } daily)
        {
            while (daily.Waiting) yield return Wait.NextFrame;
            yield return Wait.Seconds(RewardPanelLeaves);
        }
        ShowRateMenu();
        ratePresent = true;
    }

    /// <summary>From the reward's collection until its panel has left: stars count up for about 1 s, weapons stay shown 2 s.</summary>
    public const float RewardPanelLeaves = 2.5f;

    public void ShowRateMenu() => Panel()?.Play("DailyRewardArrival");

    /// <summary>One of the five stars; only the first tap of a prompt counts.</summary>
    public void RateClicked(int number)
    {
        if (rateClicked) return;
        rateClicked = true;
        MarkRated();
        StartSequence(ActivateStars(number));
    }

    IEnumerator<Wait> ActivateStars(int number)
    {
        if (number is >= 1 and <= 5)
        {
            for (int i = 1; i <= number; i++) SceneObject.Find(ObjectNames.Menu.RateStars + "/Star" + i, includeInactive: true)?.SetActive(true);
            yield return Wait.Seconds(0.5f);
            HideRateMenu();
            if (number >= 4)
            {
                yield return Wait.Seconds(0.5f);
                App.OpenUrl(ServiceSettings.Current.storeDetailsLink + App.Identifier);
            }
        }
        yield return Wait.NextFrame;
        MarkRated();
    }

    public void HideRateMenu()
    {
        ratePresent = false;
        SoundManager.Instance?.Play_ButtonClick();
        Panel()?.Play("DailyRewardDeparting");
    }

    public void NoThanks()
    {
        MarkRated();
        HideRateMenu();
    }

    void MarkRated()
    {
        alreadyRated = 1;
        Store.SetInt("alreadyRated", 1);
        Store.Save();
    }

    Animation? Panel() => GameObject.ChildCount > 0 ? GameObject.GetChild(0).GetComponent<Animation>() : null;
}
