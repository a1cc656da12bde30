using System.Numerics;
using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// The game scene's on-screen interface: whether play runs at normal speed, the start circle, and
/// the simple pause toggle of its own menu.
/// </summary>
public sealed class Interface : Component
{
    public static bool normalTime;

    public static Interface? Instance => SceneInstance<Interface>.Get();

    protected override void Start()
    {
        // later stages of a run begin without the start circle
        if (LevelGenerator.currentStage > 1 && !LevelGenerator.checkpoint)
        {
            GameObject.Find(ObjectNames.Stage.StartCircleHolder)?.SetActive(false);
            Invoke(StartPlaying, 1.5f);
        }
    }

    public void StartPlaying() => PlaneManager.Instance?.StartPlaying();

    /// <summary>The normal-time step: back to the game's speed while the finger drives play.</summary>
    public void NormalTime()
    {
        if (normalTime) Time.TimeScale = 1.4f;
    }

    /// <summary>The pause toggle of the interface's own menu.</summary>
    public void PauseGame()
    {
        var plane = PlaneManager.Instance;
        if (Time.TimeScale != 0)
        {
            Time.TimeScale = 0;
            if (plane != null) plane.gameActive = false;
            ShowControls();
        }
        else
        {
            // no slow-time overlay is ever assigned here, so play resumes at full speed
            if (plane != null) plane.gameActive = true;
            HideControls();
            Time.TimeScale = 1.4f;
        }
    }

    /// <summary>The menu's control tiles come up, the control in use filled.</summary>
    public void ShowControls()
    {
        PlaneManager.MarkChosenControl();
        Menu()?.Play(ClipNames.PauseGame);
    }

    public void HideControls() => Menu()?.Play(ClipNames.UnPauseGame);

    Animator? Menu() => GameObject.Find(ObjectNames.Stage.InterfaceMenu)?.GetComponent<Animator>();
}
