using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// The screen controller on "Canvas": one screen open at a time, the click for screen changes,
/// the labels a screen fills as it opens, and, in a game scene, the empty screen during play and
/// the check that the slow-time screen really came up.
/// </summary>
public sealed partial class MenuManager : Component
{
    /// <summary>Which layer the main menu's back key closes: 1 the main menu, 2 a sub-screen, 3 the hangar pop-up.</summary>
    public static int popupType;

    public Menu? CurrentMenu;
    public Menu? EmptyMenu;
    /// <summary>Hidden when the controller first runs; element 9 is the map's bottom screen, element 10 the story screen.</summary>
    public SceneObject?[] disabledObjects = [];
    /// <summary>Receives the triggers of <see cref="PlayAnimation"/>.</summary>
    public Animator? menuAnimator;
    /// <summary>The panel that asks the player to update the game.</summary>
    public SceneObject? updatePanel;
    /// <summary>The panel that tells the player how a damaged save was dealt with.</summary>
    public SceneObject? saveNotice;

    protected override void Start()
    {
        if (RemoteConfigsManager.isUpdateAvailable) updatePanel?.SetActive(true);
        ShowSaveNotice();
        foreach (var o in disabledObjects) o?.SetActive(false);
        if (Scenes.ActiveName != "MapScene" && CurrentMenu != null) ShowMenu(CurrentMenu);
        // a later stage of a run starts straight into play, without the start circle
        if (CurrentMenu?.Name != "MainMenu" && !LevelGenerator.checkpoint)
        {
            PopUpHandler.gameStarted = true;
            if (EmptyMenu != null) ShowMenu(EmptyMenu);
        }
        if (CurrentMenu?.Name == "MainMenu") FirstShowOfMainMenu();
    }

    public void ShowMenu(Menu menu)
    {
        if (CurrentMenu != null) CurrentMenu.IsOpen = false;
        string name = menu.Name;
        // the screens of play itself come and go without a click
        if (name is not ("MainMenu" or "EmptyMenu" or "SlowTimeScreen" or "ResumeMenu")) SoundManager.Instance?.Play_ButtonClick();
        CurrentMenu = menu;
        menu.GameObject.SetActive(true);
        menu.IsOpen = true;
        switch (name)
        {
            case ObjectNames.Stage.SlowTimeScreen:
                Invoke(SecurityCheckSlowTimeScreen, 0.08f);
                break;
            case ObjectNames.Stage.ResumeMenu:
                break; // back to play from slow time: the menu layer stays as it was
            case ObjectNames.Menu.MainMenu:
                if (popupType != 1) SoundManager.Instance?.Play_ButtonClick();
                ShowAvailablePurchases();
                PlayLogoArrival();
                popupType = 1;
                break;
            default:
                popupType = 2;
                if (name == "ShopMenu") OpenHangar();
                else if (name == "FreeCoinsMenu") OpenFreeCoins(menu);
                break;
        }
    }

    public void CloseMenu(Menu? menu)
    {
        if (menu == null) return;
        menu.IsOpen = false;
        popupType = 1;
    }

    /// <summary>Makes sure the slow-time screen ended up on and open, and fades it in if it did not.</summary>
    public void SecurityCheckSlowTimeScreen()
    {
        var screen = GameObject.Find(ObjectNames.Stage.SlowTimeScreen);
        if (screen == null) return;
        var menu = screen.GetComponent<Menu>();
        if (!screen.ActiveSelf)
        {
            screen.SetActive(true);
            if (menu != null) menu.IsOpen = true;
        }
        var group = screen.GetComponent<FadeGroup>();
        if (group != null && group.Alpha < 1f) screen.GetComponent<Animator>()?.Play(ClipNames.Open);
    }
}
