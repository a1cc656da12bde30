using System.Numerics;
using Dirad.Content.Art;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>
/// The conversation before a boss, on the GUI camera: the boss's box slides in from the left
/// with its name and face and its line is typed; it leaves, Varozer's box slides in from the
/// right with his answer; it leaves and the boss is called. "BossReference1…9" hold the faces.
/// </summary>
public static class BossDialogs
{
    const float Y = 150, Away = 720, In = 0.35f, Out = 0.3f;

    /// <param name="tutorial">The tutorial's: Rikuto-Sensei speaks in the boss's box until Wizmaz takes it over.</param>
    public static void Build(SceneObject gui, bool tutorial = false)
    {
        var boss = tutorial
            ? Box(gui, "BossDialogHolder", -1, "BossNameText", "Rikuto-Sensei", "BossMessageText", "BossFace", Sprites.Get("UI/SenseiFace"), new Color(1f, 0.85f, 0.4f))
            : Box(gui, "BossDialogHolder", -1, "BossNameText", "", "BossMessageText", "BossFace", Sprites.Get("UI/BossFace1"), new Color(1f, 0.55f, 0.35f));
        if (tutorial) boss.AddComponent<Tut_DialogBossAndSensei>();
        else boss.AddComponent<DialogBoss>();
        boss.AddComponent<StartDiradDialogAnimEvent>();
        Clips(boss, -1, ClipNames.DialogArrivalBoss, nameof(DialogBoss.TypeTextBoss), ClipNames.DialogDepartingBoss, nameof(StartDiradDialogAnimEvent.StartDiradAnswer));

        var dirad = Box(gui, "DiradDialogHolder", 1, "DiradNameText", "Varozer", "DiradMessageText", "DiradFace", Sprites.Get("UI/DiradFace"), new Color(0.55f, 0.85f, 1f));
        dirad.AddComponent<DialogDirad>();
        dirad.AddComponent<SummonBossAnimEvent>();
        Clips(dirad, 1, ClipNames.DialogArrivalDirad, nameof(DialogDirad.TypeTextDirad), ClipNames.DialogDepartingDirad, nameof(SummonBossAnimEvent.SummonBoss));

        var faces = Ui.Node("BossReferences", gui);
        for (int i = 1; i <= 9; i++) Ui.Image(ObjectNames.Stage.BossReference + i, faces, 0, 0, 1, 1, Color.Clear, Sprites.Get("UI/BossFace" + i));
        faces.SetActive(false);
    }

    /// <summary>A box off screen on its side: the panel, the face on the outer end, the speaker's name and the line.</summary>
    public static SceneObject Box(SceneObject gui, string holderName, float side, string nameText, string name, string messageText, string faceName,
        Sprite face, Color nameColour)
    {
        var holder = Ui.Node(holderName, gui);
        holder.Transform.LocalPosition = new Vector3(0, 0, 11);
        var anim = Ui.Node("AnimationHolder", holder, side * Away, Y);
        Ui.Image("Panel", anim, 0, 0, 510, 190, Color.White, Sprites.Get("UI/Panel"), order: 40);
        float faceX = side * 175;
        Ui.Image(faceName, anim, faceX, 8, 136, 136, Color.White, face, order: 41);
        float textX = -side * 70;
        var label = Ui.Label(nameText, anim, textX, 62, name, 28, nameColour, order: 42);
        label.Size = new Vector2(320, 36);
        var message = Ui.Label(messageText, anim, textX, -14, "", 22, Color.White, order: 42);
        message.Size = new Vector2(320, 120);
        message.Wrap = true;
        return anim;
    }

    /// <summary>The box's arrival (its default clip), which starts the typing, and its departure, then <paramref name="afterEvent"/> if any.</summary>
    public static void Clips(SceneObject anim, float side, string arrival, string typeEvent, string departing, string? afterEvent)
    {
        var a = anim.AddComponent<Animation>();
        a.PlayAutomatically = false;
        a.Clip = new AnimationClip(arrival)
            .Move("", (0f, side * Away, Y), (In, -side * 12, Y), (In + 0.1f, 0f, Y))
            .Event(In + 0.1f, typeEvent);
        a.Clips.Add(a.Clip);
        var leaving = new AnimationClip(departing).Move("", (0f, 0f, Y), (Out, side * Away, Y));
        a.Clips.Add(afterEvent == null ? leaving : leaving.Event(Out, afterEvent));
    }
}
