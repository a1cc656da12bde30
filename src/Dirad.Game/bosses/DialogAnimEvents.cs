using Dirad.Engine;

namespace Dirad.Game;

/// <summary>On the boss banner: its clip's event opens the boss's dialog box.</summary>
public sealed class StartBossDialogAnimEvent : Component
{
    public void StartConversationBetweenBossAndDirad()
    {
        SceneObject.Find(ObjectNames.Stage.BossDialog, includeInactive: true)?.GetComponent<Animation>()?.Play(ClipNames.DialogArrivalBoss);
        SoundManager.Instance?.Play_DialogPopupArrival();
    }
}

/// <summary>On the boss's dialog box: when it has left, Varozer's box comes in with his answer.</summary>
public sealed class StartDiradDialogAnimEvent : Component
{
    public void StartDiradAnswer()
    {
        if (!DialogDirad.diradCanSpeak) return;
        SceneObject.Find(ObjectNames.Stage.DiradDialog, includeInactive: true)?.GetComponent<Animation>()?.Play(ClipNames.DialogArrivalDirad);
        SoundManager.Instance?.Play_DialogPopupArrival();
    }
}
