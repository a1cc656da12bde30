using System.Numerics;
using Dirad.Content.Art;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>
/// Rikuto-Sensei's side of the tutorial screen: the lesson plate along the bottom, whose arrival
/// brings in the speech box ("BossHealthArmorScoreHolder/AnimationHolder"), and the forced
/// weapon screen's own box at the bottom with the pointer at the USE buttons
/// ("BossDialogHolderForce", "BossHealthArmorScoreHolderForce"). The forced screen runs while
/// the game crawls at a hundredth of its speed, so its box and pointer move on the real clock.
/// </summary>
public static class SenseiLesson
{
    const float HeaderX = 0, HeaderY = -448, HeaderAway = -150, ForceBoxDrop = -500;
    const int ForceOrder = 46;
    static readonly Color SenseiGold = new(1f, 0.85f, 0.4f);

    public static void Build(SceneObject gui)
    {
        Header(gui);
        ForceBox(gui);
        Pointer(gui);
    }

    // The plate comes in at 2 s and again for Wizmaz's taunt, each time bringing the speech box;
    // it holds the boss's bar too (at the top of the screen), shown once the boss has come.
    static void Header(SceneObject gui)
    {
        var holder = Ui.Node("BossHealthArmorScoreHolder", gui);
        holder.Transform.LocalPosition = new Vector3(0, 0, 15);
        var anim = Ui.Node("AnimationHolder", holder, 0, HeaderAway);
        // along the bottom edge, under the plane's usual place and clear of the screens' buttons
        Ui.Image("LessonPlate", anim, HeaderX, HeaderY, 380, 60, new Color(0.12f, 0.1f, 0.23f, 0.88f), Sprites.Get("UI/Plate"), order: 40);
        Ui.Image("SenseiBadge", anim, HeaderX - 160, HeaderY, 68, 68, Color.White, Sprites.Get("UI/SenseiFace"), order: 41);
        var title = Ui.Label("LessonText", anim, HeaderX + 30, HeaderY, "SENSEI'S FLIGHT SCHOOL", 24, SenseiGold, order: 41);
        title.Size = new Vector2(300, 40);
        var bar = Ui.Node(ObjectNames.Tutorial.BossHealthGroup, anim, 0, 0);
        StageBanners.BossHealthBar(bar);
        bar.SetActive(false);

        var a = anim.AddComponent<Animation>();
        a.PlayAutomatically = false;
        a.Clip = new AnimationClip("SenseiLessonArrival")
            .Move("", (0f, 0f, HeaderAway), (0.35f, 0f, -8f), (0.45f, 0f, 0f))
            .Event(0.45f, nameof(StartBossDialogAnimEvent.StartConversationBetweenBossAndDirad));
        a.Clips.Add(a.Clip);
        a.Clips.Add(new AnimationClip(ClipNames.BossInterfaceDeparting).Move("", (0f, 0f, 0f), (0.4f, 0f, HeaderAway)));
        anim.AddComponent<StartBossDialogAnimEvent>();
    }

    // Where the slow-time screen's FLY ON stands (put away while the lesson waits): the sensei's word while it waits.
    static void ForceBox(SceneObject gui)
    {
        var box = BossDialogs.Box(gui, ObjectNames.Tutorial.BossDialogHolderForce, -1, "BossNameTextForce", "Rikuto-Sensei",
            ObjectNames.Tutorial.BossMessageTextForce, "BossFaceForce", Sprites.Get("UI/SenseiFace"), SenseiGold);
        box.Parent!.Transform.LocalPosition = new Vector3(0, ForceBoxDrop, 11);
        Raise(box, ForceOrder);
        box.AddComponent<Tut_DialogBossAndSensei>();
        BossDialogs.Clips(box, -1, ClipNames.DialogArrivalBoss, nameof(Tut_DialogBossAndSensei.TypeTextBoss), ClipNames.DialogDepartingBoss, afterEvent: null);
        box.GetComponent<Animation>()!.UnscaledTime = true;
    }

    // A finger bobbing at the first USE button, with a word on what to do; hidden until the screen is forced.
    static void Pointer(SceneObject gui)
    {
        var pointer = Ui.Node(ObjectNames.Tutorial.BossInterfaceForce, gui);
        pointer.Transform.LocalPosition = new Vector3(0, 0, 11);
        var call = Ui.Label("FreeWeaponText", pointer, -40, 192, "FREE WEAPONS! TAP USE", 30, SenseiGold, order: ForceOrder);
        call.Size = new Vector2(460, 44);
        var finger = Ui.Image("Finger", pointer, 40, 72, 72, 72, Color.White, Sprites.Get("UI/Finger"), order: ForceOrder + 1);
        var bob = finger.GameObject.AddComponent<Animation>();
        bob.UnscaledTime = true;
        bob.Clip = new AnimationClip("FingerBob") { WrapMode = WrapMode.Loop }.Move("", (0f, 40f, 72f), (0.4f, 28f, 60f), (0.8f, 40f, 72f));
        bob.Clips.Add(bob.Clip);
        pointer.SetActive(false);
    }

    static void Raise(SceneObject box, int order)
    {
        var graphics = new List<Graphic>();
        box.GetComponentsInChildren(graphics, includeInactive: true);
        foreach (var g in graphics) g.SortingOrder += order - 40;
    }
}
