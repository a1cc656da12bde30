using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// The start-up scene: sets the game's normal speed, counts the launch, fills the progress bar
/// and moves on to the main menu.
/// </summary>
public sealed class SplashScene : Component
{
    public int appStartedNumber;
    public float progress;
    public Image? progressBar;
    public string sceneToLoad = "";

    protected override void Start()
    {
        Time.TimeScale = 1.4f;
        Tutorial_Choice.NoteStartUp();
        if (!Store.HasKey("TutorialCompleted"))
        {
            Store.SetInt("TutorialCompleted", 2);
            Store.Save();
        }
        sceneToLoad = "MainScene";
        progressBar = SceneObject.Find(ObjectNames.Splash.ProgressBar)?.GetComponent<Image>();

        appStartedNumber = Store.HasKey("appStartedNumber") ? Store.GetInt("appStartedNumber") + 1 : 1;
        Store.SetInt("appStartedNumber", appStartedNumber);
        Store.Save();

        StartSequence(LoadScene());
    }

    IEnumerator<Wait> LoadScene()
    {
        yield return Wait.Seconds(2f);
        while (progress < 1f)
        {
            // twenty steps of 0.05 land on exactly 1, whatever the float sum drifts to
            progress = progress + 0.05f >= 0.9999f ? 1f : progress + 0.05f;
            if (progressBar != null) progressBar.FillAmount = progress;
            yield return Wait.Seconds(0.05f);
        }
        Scenes.Load(sceneToLoad);
    }
}
