using Dirad.Engine;

namespace Dirad.Game;

/// <summary>Varozer's answer to the boss: chosen as the stage starts, typed when his box arrives.</summary>
public sealed class DialogDirad : Component
{
    /// <summary>The player holds the finger down to hurry the typing.</summary>
    public static bool dialogPressed;
    /// <summary>Varozer's box may open; the tutorial keeps him quiet.</summary>
    public static bool diradCanSpeak = true;
    /// <summary>The boss is called when the conversation ends; not in the tutorial.</summary>
    public static bool noTutorial = true;
    public float letterPause = 0.02f;
    [RuntimeOnly] public Label? DiradMessageText;
    [RuntimeOnly] public string message = "";

    protected override void Start()
    {
        message = DialogLines.ForStage(DialogLines.diradDialogStages, LevelGenerator.currentStage, DialogBoss.versionDialog)
            ?? DialogLines.DiradFromStage10;
        DiradMessageText = SceneObject.Find(ObjectNames.Stage.DiradMessageText, includeInactive: true)?.GetComponent<Label>();
        if (DiradMessageText != null) DiradMessageText.Text = "";
    }

    public void TypeTextDirad() =>
        StartSequence(DialogTyping.Type(DiradMessageText, message, letterPause, ObjectNames.Stage.DiradDialog, ClipNames.DialogDepartingDirad));
}
