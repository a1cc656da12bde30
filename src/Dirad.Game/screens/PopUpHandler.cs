using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// The screens over a run: slow time, pause, keep playing, game over and the loading
/// transitions. For now it only holds the routing state; the screens come with their own work.
/// </summary>
public sealed class PopUpHandler : Component
{
    public static bool gameStarted;
    public static int popupType = 5;
    public bool bossDestroyed;

    public static PopUpHandler? Instance => SceneInstance<PopUpHandler>.Get();

    public void ShowSlowTimeScreen() { }
    public void ShowKeepPlayingScreen() { }
    public void ShowGameOverScreen() { }
    public void ShowMenu() => popupType = 0;
    public void Resume() { }
    public void ResumeGame() { }
    public void ShowPauseScreen() { }
    public void ResumeGameFromPause() { }
    public void LoadMainScene() { }
    public void CloseConfirmationMessagePopup() { }
    public void CloseNoVideoAvailablePopUp() { }
    public void UseTeslaPickup() { }
    public void UseLaserPickup() { }
    public void UseBladesPickup() { }
    public void UseBombPickup() { }
}
