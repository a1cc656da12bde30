using Dirad.Engine;

namespace Dirad.Game;

/// <summary>The operations the menu scene's buttons and clips call: panels, objects, scenes and links.</summary>
public partial class MenuManager
{
    [RuntimeOnly] Animator? openObject;

    /// <summary>Switches the current screen off outright and opens the map's bottom screen.</summary>
    public void ShowMenuMapBottom()
    {
        if (disabledObjects.Length <= 9 || disabledObjects[9] is not { } bottom) return;
        CurrentMenu?.GameObject.SetActive(false);
        bottom.SetActive(true);
        CurrentMenu = bottom.GetComponent<Menu>();
        if (CurrentMenu != null) CurrentMenu.IsOpen = true;
    }

    /// <summary>Closes the current screen and shows the story screen.</summary>
    public void ShowMenuStory()
    {
        if (disabledObjects.Length <= 10 || disabledObjects[10] is not { } story) return;
        if (CurrentMenu != null) CurrentMenu.IsOpen = false;
        CurrentMenu = story.GetComponent<Menu>();
        story.SetActive(true);
    }

    /// <summary>Opens a panel; a second tap on the same panel closes it, another panel closes the first.</summary>
    public void PlayOpenAnimation(Animator animator)
    {
        if (!animator.GameObject.ActiveSelf) animator.GameObject.SetActive(true);
        if (animator == openObject)
        {
            openObject = null;
            animator.SetBool("IsOpen", false);
            return;
        }
        if (openObject != null) PlayStopAnimation(openObject);
        animator.SetBool("IsOpen", true);
        openObject = animator;
    }

    public void PlayStopAnimation(Animator animator)
    {
        openObject = null;
        animator.SetBool("IsOpen", false);
    }

    /// <summary>Closes whichever panel is open (the panels' own close buttons).</summary>
    public void CloseOpenPanel()
    {
        if (openObject != null) PlayStopAnimation(openObject);
    }

    public void EnableObject(SceneObject? o)
    {
        if (o != null && !o.ActiveSelf) o.SetActive(true);
    }

    // the store tells it once per launch, on the first main menu after the save was read
    void ShowSaveNotice()
    {
        if (saveNotice == null || Scenes.ActiveName != "MainScene" || Store.TakeNotice() is not string notice) return;
        var text = saveNotice.Find(ObjectNames.Menu.SaveNoticeText)?.GetComponent<Label>();
        if (text != null) text.Text = notice;
        saveNotice.SetActive(true);
    }

    public void DisableObject(SceneObject? o)
    {
        if (o != null && o.ActiveSelf) o.SetActive(false);
    }

    public void PlayAnimation(string stateName) => menuAnimator?.SetTrigger(stateName);

    public void LoadScene(string levelName)
    {
        if (levelName.Length > 0) Scenes.Load(levelName);
    }

    // scene loads already take effect at the end of the frame
    public void LoadSceneAsync(string levelName) => LoadScene(levelName);

    public void openGameLink() => App.OpenUrl(ServiceSettings.Current.storeDetailsLink + App.Identifier);

    public void ShowLeaderboardUI() => SoundManager.Instance?.Play_ButtonClick();

    public void ShowAchievementsUI() { }
}
