using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// The boss's side of the conversation before the fight: as the stage starts it picks the boss's
/// name, face and line; the box's arrival clip has it typed.
/// </summary>
public sealed class DialogBoss : Component
{
    /// <summary>Which of a stage's three lines is used, for the boss and for Varozer alike.</summary>
    public static int versionDialog;
    /// <summary>The boss drawn from stage 10 on.</summary>
    public static int randomNumber;
    /// <summary>Set by the screens' boss-dialog controls; the typing skips on Varozer's flag.</summary>
    public static bool dialogPressed;
    public float letterPause = 0.02f;
    [RuntimeOnly] public Label? BossMessageText;
    [RuntimeOnly] public string message = "";

    const int NamedStages = 9;

    // before Varozer's side first runs: his answer follows the version drawn here
    protected override void Awake()
    {
        int stage = LevelGenerator.currentStage;
        versionDialog = Rng.Range(0, 3);
        int face = stage;
        if (stage > NamedStages || stage < 1)
        {
            randomNumber = Rng.Range(1, NamedStages + 1);
            face = randomNumber;
        }
        string name = DialogLines.bossName[face];
        SetText(ObjectNames.Stage.BossNameText, name);
        message = DialogLines.ForStage(DialogLines.bossDialogStages, stage, versionDialog) ?? DialogLines.Boast(name);
        var faceImage = SceneObject.Find(ObjectNames.Stage.BossFace, includeInactive: true)?.GetComponent<Image>();
        var reference = SceneObject.Find(ObjectNames.Stage.BossReference + face, includeInactive: true)?.GetComponent<Image>();
        if (faceImage != null && reference != null) faceImage.Sprite = reference.Sprite;
        BossMessageText = SetText(ObjectNames.Stage.BossMessageText, "");
    }

    static Label? SetText(string name, string text)
    {
        var label = SceneObject.Find(name, includeInactive: true)?.GetComponent<Label>();
        if (label != null) label.Text = text;
        return label;
    }

    public void TypeTextBoss() =>
        StartSequence(DialogTyping.Type(BossMessageText, message, letterPause, ObjectNames.Stage.BossDialog, ClipNames.DialogDepartingBoss));
}
