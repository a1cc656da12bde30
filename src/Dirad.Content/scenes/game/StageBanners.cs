using Dirad.Content.Art;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>
/// The banners of a stage on the GUI camera: "BossTime" sweeps across as the boss comes,
/// "StageClearHolder" shows "STAGE N" cleared, and "CheckpointHolder" the new checkpoint notice.
/// </summary>
public static class StageBanners
{
    /// <param name="tutorial">The tutorial's boss bar lives in the sensei's header instead.</param>
    public static void Build(SceneObject gui, bool tutorial = false)
    {
        BossTime(gui);
        if (!tutorial) BossHealth(gui);
        StageClear(gui);
    }

    static void BossTime(SceneObject gui)
    {
        var banner = Ui.Node(ObjectNames.Stage.BossTime, gui);
        banner.Transform.LocalPosition = new System.Numerics.Vector3(0, 180, 12);
        var anim = Ui.Node("AnimationHolder", banner, -700, 0);
        Ui.Image("Ribbon", anim, 0, 0, 480, 140, Color.White, Sprites.Get("UI/BossBanner"), order: 30);
        Ui.Label("BossTimeText", anim, 0, 4, "BOSS TIME", 64, new Color(1f, 0.9f, 0.3f), order: 31);
        var a = anim.AddComponent<Animation>();
        a.PlayAutomatically = false;
        a.Clip = new AnimationClip("BossTimeArrival")
            .Move("", (0f, -700f, 0f), (0.35f, 0f, 0f), (2.2f, 0f, 0f), (2.6f, 700f, 0f))
            .Event(0f, nameof(BossInterfaceArrivalAnimEvent.BossTimeSound))
            .Event(0.35f, nameof(BossInterfaceArrivalAnimEvent.BossInterfaceShow))
            .Event(2.6f, nameof(StartBossDialogAnimEvent.StartConversationBetweenBossAndDirad));
        a.Clips.Add(a.Clip);
        anim.AddComponent<BossInterfaceArrivalAnimEvent>();
        anim.AddComponent<StartBossDialogAnimEvent>();
    }

    // The boss's health across the top of the screen; it drops in with the banner and, once the
    // boss is beaten, shows its empty bar a moment and rises away before the stage is cleared.
    static void BossHealth(SceneObject gui)
    {
        var holder = Ui.Node("BossHealthArmorScoreHolder", gui);
        holder.Transform.LocalPosition = new System.Numerics.Vector3(0, 0, 15);
        const float parked = BossInterfaceArrivalAnimEvent.ParkedAbove;
        var anim = Ui.Node("AnimationHolder", holder, 0, parked);
        BossHealthBar(anim);
        var a = anim.AddComponent<Animation>();
        a.PlayAutomatically = false;
        a.Clip = new AnimationClip("BossInterfaceArrival").Move("", (0f, 0f, parked), (0.5f, 0f, -10f), (0.65f, 0f, 0f));
        a.Clips.Add(a.Clip);
        // held still by straight keys, then a little dip before it rises
        a.Clips.Add(new AnimationClip(ClipNames.BossInterfaceDeparting).Move("", Curve.Linear([(0f, 0f)]), Curve.Linear([(0f, 0f), (1.2f, 0f), (1.35f, -10f), (1.85f, parked)])));
    }

    /// <summary>The bar itself: right of the pause button, under the score.</summary>
    public static void BossHealthBar(SceneObject anim)
    {
        const float x = 50, y = 480 - 128, stretch = 1.7f, frameW = 220 * stretch;
        Ui.Image("BossHealthBarFrame", anim, x, y, frameW, 34, Color.White, Sprites.Get("UI/HealthBarFrame"), order: 1);
        var ch = HudBarArt.Channel;
        // the frame is the player's bar drawn wider; the fill covers its channel
        Ui.Image(ObjectNames.Stage.BossHealthBar, anim, x + stretch * ch.MidX - frameW / 2, y + 34f / 2 - ch.MidY, ch.Width * stretch, ch.Height, Color.White, Sprites.Get("UI/HealthBarFill"), order: 2);
        Ui.Label("BossHealthText", anim, x, y - 30, "BOSS", 24, new Color(1f, 0.85f, 0.4f), order: 3);
    }

    static void StageClear(SceneObject gui)
    {
        var holder = Ui.Node("StageClearHolder", gui);
        holder.Transform.LocalPosition = new System.Numerics.Vector3(0, 120, 12);
        var anim = Ui.Node("AnimationHolder", holder);
        Ui.Image("Ribbon", anim, 0, 0, 480, 160, Color.White, Sprites.Get("UI/StageClearBanner"), order: 30);
        Ui.Label(ObjectNames.Stage.StageText, anim, 0, 18, "STAGE 1", 56, Color.White, order: 31);
        Ui.Label("ClearedText", anim, 0, -34, "CLEARED!", 40, new Color(1f, 0.88f, 0.3f), order: 31);
        var a = anim.AddComponent<Animation>();
        a.PlayAutomatically = false;
        a.Clip = new AnimationClip("StageClear").Scale("", (0f, 0f), (0.3f, 1.15f), (0.45f, 1f), (2.6f, 1f), (3f, 0f));
        a.Clips.Add(a.Clip);
        anim.Transform.LocalScale = System.Numerics.Vector3.Zero;
        var checkpoint = Ui.Node(ObjectNames.Stage.CheckpointHolder, anim, 0, -130);
        Ui.Label("CheckpointText", checkpoint, 0, 0, "NEW CHECKPOINT!", 34, new Color(0.6f, 1f, 0.6f), order: 31);
    }
}
