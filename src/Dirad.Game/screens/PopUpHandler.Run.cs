using Dirad.Engine;

namespace Dirad.Game;

public sealed partial class PopUpHandler
{
    /// <summary>What a continue costs: 50·s² + 2·t² + 5·t for stage s and t terrain pieces passed.</summary>
    public static int CalculateStarsForKeepPlaying()
    {
        float s = LevelGenerator.currentStage, t = LevelGenerator.terrainsPassed;
        float price = 50f * s * s + 2f * t * t + 5f * t;
        return (int)price;
    }

    /// <summary>The plane's first destruction of the run: pay stars or watch a video to go on.</summary>
    public void ShowKeepPlayingScreen()
    {
        // the service answers within this call, so the video offer is settled before the screen opens
        AdsManager.Instance?.IsVideoRewardAvailable();
        Time.TimeScale = 1.4f;
        Open(keepPlayingMenu);
        popupType = 3;
        SetText(Named("CurrentStarsTextKeep")?.GetComponent<Label>(), DiradPlane.stars);
        int price = CalculateStarsForKeepPlaying();
        SetText(Named("StarsNumberTextKeepPlaying")?.GetComponent<Label>(), price);
        LookAffordable(Named(ObjectNames.Stage.KeepPlayingButton)?.GetComponent<Image>(), price);
    }

    /// <summary>The advertising service's answer: is a rewarded video there?</summary>
    public void IsKeepPlayingVideoAvailable(bool status)
    {
        if (status)
        {
            GameObject.Find(VideoOfferPath + "Or")?.SetActive(true);
            GameObject.Find(VideoOfferPath + "WatchVideoButton")?.SetActive(true);
            videoReady = true;
        }
        else ShowNoVideoAvailablePopUp();
    }

    /// <summary>A video was on offer earlier and is gone now: say so.</summary>
    public void ShowNoVideoAvailablePopUp()
    {
        if (!videoReady) return;
        popupType = 6;
        SoundManager.Instance?.Play_ButtonClick();
        PlayState(GameObject.Find(NoVideoPath), "ConfirmationMessageShow");
    }

    public void CloseNoVideoAvailablePopUp()
    {
        popupType = 3;
        SoundManager.Instance?.Play_ButtonClick();
        PlayState(GameObject.Find(NoVideoPath), "ConfirmationMessageClose");
    }

    /// <summary>Pays the keep-playing price in stars and brings the plane back.</summary>
    public void Ressurect()
    {
        int price = CalculateStarsForKeepPlaying();
        if (DiradPlane.stars < price)
        {
            PlayState(FirstChild(Named("CurrentStarsHolder")), "NotEnoughStars");
            SoundManager.Instance?.Play_NotEnoughStars();
            return;
        }
        DiradPlane.TakeAwayStars(price);
        DiradPlane.Instance?.NewPlane();
    }

    /// <summary>Only takes the price; the continue itself is <see cref="Ressurect"/>.</summary>
    public void KeepPlaying() => DiradPlane.TakeAwayStars(CalculateStarsForKeepPlaying());

    public void ShowWatchVideo() => AdsManager.Instance?.ShowVideoReward(0);

    /// <summary>A rewarded video paid out: the plane comes back for free.</summary>
    public void WatchVideoCompleted(string reward) => DiradPlane.Instance?.NewPlane();

    public void ShowGameOverScreen()
    {
        var plane = DiradPlane.Instance;
        if (plane != null) plane.runEnded = true;
        RunSignals.RunLost(DiradPlane.score);
        Time.TimeScale = 1.4f;
        StopRunSounds(withMusic: true);
        Open(gameOverMenu);
        if (DiradPlane.score < DiradPlane.highScore)
        {
            Named("HighScoreStamp")?.SetActive(false);
            DiradPlane.SaveMainRecord();
        }
        else
        {
            // a score equal to the best counts as a new best
            DiradPlane.highScore = DiradPlane.score;
            DiradPlane.SaveMainRecord();
            SceneObject.Find(ObjectNames.Stage.HighScore)?.GetComponent<Animation>()?.Play();
        }
        popupType = 4;
        SetText(Named("GameOverScoreText")?.GetComponent<Label>(), DiradPlane.score);
        // the best is shown whether or not this run beat it
        var best = Named("GameOverBestText")?.GetComponent<Label>();
        if (best != null) best.Text = "BEST " + DiradPlane.highScore.ToString(System.Globalization.CultureInfo.InvariantCulture);
        SoundManager.Instance?.Play_GameOver();
    }

    static void StopRunSounds(bool withMusic)
    {
        var sound = SoundManager.Instance;
        if (sound == null) return;
        if (withMusic)
        {
            sound.Stop_GameplayMusic();
            sound.Stop_BossMusic();
        }
        sound.Stop_BossPlaneMovement();
        sound.Stop_BossShipMovement();
        sound.Stop_BossTankMovement();
    }

    public void ShowPauseScreen()
    {
        var plane = PlaneManager.Instance;
        if (plane != null) plane.menuIsActive = true;
        Open(pauseMenu);
        Interface.Instance?.ShowControls();
        popupType = 2;
        Time.TimeScale = 0;
    }

    /// <summary>From the pause screen to the slow-time screen; a touch on the field does not resume here.</summary>
    public void ResumeGameFromPause()
    {
        Interface.Instance?.HideControls();
        StartSequence(OpenSlowTimeScreen());
        // the tutorial's forced weapon screen goes on crawling as it did before the pause
        bool forced = PlaneManager.Instance is { tutorial: true } && TutorialEvents.ScreenForced;
        Time.TimeScale = forced ? TutorialEvents.ForcedTimeScale : 0.1f;
        popupType = 1;
    }

    /// <summary>
    /// FLY ON on the slow-time screen reached from the pause screen: play resumes at the game's
    /// speed at once, and a press on the field after it steers at that speed.
    /// </summary>
    public void FlyOn()
    {
        var plane = PlaneManager.Instance;
        // the tutorial's forced screen waits for a weapon
        if (plane == null || plane.tutorial && TutorialEvents.ScreenForced) return;
        plane.ForceGameActive();
        Interface.normalTime = true;
        plane.NormalTimeAfterWeaponUse();
    }

    IEnumerator<Wait> OpenSlowTimeScreen()
    {
        Open(slowTimeMenu);
        StepAsideForTheBossBar();
        yield return Wait.NextFrame;
    }

    public void OpenConfirmationMessagePopup()
    {
        popupType = 5;
        SoundManager.Instance?.Play_ButtonClick();
        PlayState(GameObject.Find(ConfirmationPath), "ConfirmationMessageShow");
    }

    public void CloseConfirmationMessagePopup()
    {
        popupType = 2;
        SoundManager.Instance?.Play_ButtonClick();
        PlayState(GameObject.Find(ConfirmationPath), "ConfirmationMessageClose");
    }

    /// <summary>Leaves the run for the main menu behind the loading curtain; nothing is stored.</summary>
    public void LoadMainScene()
    {
        Time.TimeScale = 1.4f;
        StopRunSounds(withMusic: true);
        StartSequence(LoadMain());
    }

    IEnumerator<Wait> LoadMain()
    {
        Time.TimeScale = 1.4f;
        var plane = PlaneManager.Instance;
        var collider = plane?.GetComponent<Collider>();
        if (collider != null) collider.Enabled = false;
        CloseCurtain(plane);
        yield return Wait.Seconds(2f);
        Scenes.Load("MainScene");
        StopRunSounds(withMusic: false);
        popupType = 5;
    }

    /// <summary>A fresh run at stage 1 behind the loading curtain, at whatever time scale runs.</summary>
    public void RestartGame() => StartSequence(Restart());

    IEnumerator<Wait> Restart()
    {
        CloseCurtain(PlaneManager.Instance);
        LevelGenerator.terrainsPassed = 0;
        gameStarted = false;
        DiradPlane.score = 0;
        MoveBg.hasBridge = false;
        LevelGenerator.checkpoint = true;
        LevelGenerator.currentStage = 1;
        LevelGenerator.currentBossPlaneLevel = LevelGenerator.currentBossShipLevel = LevelGenerator.currentBossTankLevel = 1;
        DiradPlane.numberOfKills = 0;
        yield return Wait.Seconds(2f);
        Scenes.Load("Woods");
        StopRunSounds(withMusic: false);
    }

    static void CloseCurtain(PlaneManager? plane)
    {
        var curtain = FirstChild(plane?.guiCamera?.GameObject.Find(ObjectNames.Stage.LoadingCurtain));
        curtain?.GetComponent<Animation>()?.Play(ClipNames.LoadingArrival);
        SoundManager.Instance?.Play_DoorClosing();
    }
}
