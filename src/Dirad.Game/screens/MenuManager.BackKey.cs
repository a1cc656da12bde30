using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// The back key of the main menu scene: it closes the top layer, and on the main menu leaves the
/// game. Over the main menu the panels come first: the back key closes the settings or the map,
/// and waits while the day's reward is still to be collected (leaving then would lose it).
/// </summary>
public partial class MenuManager
{
    protected override void Update()
    {
        if (Input.BackReleased && Scenes.ActiveName == "MainScene") BackKey();
    }

    public void BackKey()
    {
        switch (popupType)
        {
            case 1:
                if (ClosePanelOverMainMenu()) break;
                var ads = AdsManager.Instance;
                if (ads != null && App.IsNetworkReachable && ads.IsIntersLoaded()) ads.ExitShowInterstitial();
                else App.Quit();
                break;
            case 2:
                var main = GameObject.Find(ObjectNames.Menu.MainMenu)?.GetComponent<Menu>();
                if (main != null) ShowMenu(main);
                break;
            case 3:
                GameObject.Find(ObjectNames.Menu.ShopMenu)?.GetComponent<Shop>()?.HideExplanationPopUp();
                break;
        }
    }

    bool ClosePanelOverMainMenu()
    {
        // the offers over the menu close first; leaving the game from under one surprised players
        if (saveNotice is { ActiveSelf: true })
        {
            saveNotice.SetActive(false);
            return true;
        }
        if (World.FirstAwake<Tutorial_Choice>() is { IsOpen: true } lesson)
        {
            lesson.Close();
            return true;
        }
        if (Rate.ratePresent)
        {
            World.FirstAwake<Rate>()?.HideRateMenu();
            return true;
        }
        if (updatePanel is { ActiveSelf: true })
        {
            updatePanel.SetActive(false);
            return true;
        }
        if (World.FirstAwake<DailyRewards>() is { Waiting: true }) return true;
        if (openObject != null)
        {
            PlayStopAnimation(openObject);
            return true;
        }
        if (World.FirstAwake<PlayButton>() is { mapOpen: true } map)
        {
            map.CloseCheckpointMenu();
            return true;
        }
        return false;
    }
}
