using Dirad.Game;

namespace Dirad.Autopilot;

/// <summary>
/// What a session has produced, counted from what the game shows rather than from what the
/// pilot meant to do: runs begun, the highest stage reached, the plane's destructions, the
/// continues that brought it back, the game overs, and the upgrades bought in the hangar.
/// </summary>
public sealed class SessionTally
{
    const int GameOverScreen = 4; // the pop-up the back key acts on while game over shows

    public int Runs { get; private set; }
    public int HighestStage { get; private set; }
    public int Deaths { get; private set; }
    public int Continues { get; private set; }
    public int GameOvers { get; private set; }
    public int UpgradesBought { get; private set; }

    bool runStarted = true; // a run begun before the pilot took over is not its own
    int lastPopup = -1;
    int lastHealth = -1;
    bool downInThisScene;

    internal void SceneLoaded()
    {
        // health is read afresh by the new scene's plane; a wreck left behind is no continue
        lastHealth = -1;
        downInThisScene = false;
    }

    internal void Observe()
    {
        bool started = PopUpHandler.gameStarted;
        if (started && !runStarted) Runs++;
        runStarted = started;

        int popup = PopUpHandler.popupType;
        if (popup == GameOverScreen && lastPopup != GameOverScreen) GameOvers++;
        lastPopup = popup;

        if (DiradPlane.Instance == null) return;
        HighestStage = Math.Max(HighestStage, LevelGenerator.currentStage);
        int health = DiradPlane.health;
        if (lastHealth > 0 && health <= 0)
        {
            Deaths++;
            downInThisScene = true;
        }
        else if (downInThisScene && health > 0)
        {
            Continues++;
            downInThisScene = false;
        }
        lastHealth = health;
    }

    internal void UpgradeBought() => UpgradesBought++;

    /// <summary>The one-line account printed at the end of a headless run.</summary>
    public string Describe(int starsSaved, int bestScoreSaved) =>
        $"Autopilot: runs {Runs}, highest stage {HighestStage}, deaths {Deaths}, continues {Continues}, " +
        $"game overs {GameOvers}, upgrades bought {UpgradesBought}, stars saved {starsSaved}, best score saved {bestScoreSaved}";
}
