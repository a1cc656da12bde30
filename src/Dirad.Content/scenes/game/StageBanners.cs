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
    public static void Build(SceneObject gui)
    {
        BossTime(gui);
        StageClear(gui);
    }

    static void BossTime(SceneObject gui)
    {
        var banner = Ui.Node("BossTime", gui);
        banner.Transform.LocalPosition = new System.Numerics.Vector3(0, 180, 12);
        var anim = Ui.Node("AnimationHolder", banner, -700, 0);
        Ui.Image("Ribbon", anim, 0, 0, 480, 140, Color.White, Sprites.Get("UI/BossBanner"), order: 30);
        Ui.Label("BossTimeText", anim, 0, 4, "BOSS TIME", 64, new Color(1f, 0.9f, 0.3f), order: 31);
        var a = anim.AddComponent<Animation>();
        a.PlayAutomatically = false;
        a.Clip = new AnimationClip("BossTimeArrival")
            .Move("", (0f, -700f, 0f), (0.35f, 0f, 0f), (2.2f, 0f, 0f), (2.6f, 700f, 0f))
            .Event(2.6f, nameof(BossBanner.CallBoss));
        a.Clips.Add(a.Clip);
        anim.AddComponent<BossBanner>();
    }

    static void StageClear(SceneObject gui)
    {
        var holder = Ui.Node("StageClearHolder", gui);
        holder.Transform.LocalPosition = new System.Numerics.Vector3(0, 120, 12);
        var anim = Ui.Node("AnimationHolder", holder);
        Ui.Image("Ribbon", anim, 0, 0, 480, 160, Color.White, Sprites.Get("UI/StageClearBanner"), order: 30);
        Ui.Label("StageText", anim, 0, 18, "STAGE 1", 56, Color.White, order: 31);
        Ui.Label("ClearedText", anim, 0, -34, "CLEARED!", 40, new Color(1f, 0.88f, 0.3f), order: 31);
        var a = anim.AddComponent<Animation>();
        a.PlayAutomatically = false;
        a.Clip = new AnimationClip("StageClear").Scale("", (0f, 0f), (0.3f, 1.15f), (0.45f, 1f), (2.6f, 1f), (3f, 0f));
        a.Clips.Add(a.Clip);
        anim.Transform.LocalScale = System.Numerics.Vector3.Zero;
        var checkpoint = Ui.Node("CheckpointHolder", anim, 0, -130);
        Ui.Label("CheckpointText", checkpoint, 0, 0, "NEW CHECKPOINT!", 34, new Color(0.6f, 1f, 0.6f), order: 31);
    }
}
