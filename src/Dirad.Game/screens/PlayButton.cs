using System.Globalization;
using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// The stage map's start of a run. For now the free start at stage 1; the checkpoint list comes
/// with the map itself.
/// </summary>
public sealed class PlayButton : Component
{
    public int numberOfPlays;

    protected override void Start() => numberOfPlays = Store.GetInt("NumOfPlays", 0);

    /// <summary>Starts a run at stage 1 behind the loading curtain.</summary>
    public void StartLoadingScreenAnimation()
    {
        StartSequence(LoadScene());
        SceneObject.Find("LoadingHolder/AnimationHolder")?.GetComponent<Animation>()?.Play("LoadingArrival2New");
    }

    IEnumerator<Wait> LoadScene()
    {
        Store.SetString("VremeQuit", DateTime.Now.ToString(CultureInfo.CurrentCulture));
        numberOfPlays++;
        Store.SetInt("NumOfPlays", numberOfPlays);
        Store.Save();
        SoundManager.Instance?.Play_DoorClosing();
        ProgramState.StartRun(1, planeBoss: 1, shipBoss: 1, tankBoss: 1);
        SoundManager.Instance?.Stop_MenuMusic();
        yield return Wait.Seconds(2f);
        Scenes.Load(1);
    }
}
