/*
 * Runs a looping show of the tutorial boss as one timed sequence. The definition's callback
 * creates the component and gives it the caption label from the stage shared with the other boss
 * gallery; Start then launches the sequence. Each round spawns a boss, steps it through its phases
 * by waiting fixed times, and breaks its parts in turret order, so the waits must match the
 * lengths of the boss's clips and weapon.
 */
using System.Numerics;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>
/// A development scene ("--scene TutorialBossGallery"): Wizmaz's bomber as the tutorial brings
/// it, the script's beats closer together. It swoops in and bombs, halts, settles, fights each
/// wave a while before the director breaks it part by part, fires its secret weapon over the
/// (invincible) plane, and is destroyed; then it comes again.
/// </summary>
public sealed class TutorialBossGallery : Component
{
    public static readonly SceneDefinition Definition = new("TutorialBossGallery", SceneCatalog.TutorialBossGalleryIndex, _ =>
        new SceneObject("TutorialBossGallery").AddComponent<TutorialBossGallery>().caption = BossGallery.Stage());

    public Label? caption;
    public float hoverTime = 3f, waveTime = 7f, partPause = 0.35f;

    const float DeathTime = 12.5f;

    protected override void Start() => StartSequence(Show());

    IEnumerator<Wait> Show()
    {
        yield return Wait.Run(BossGallery.TakeOff());
        // The template is looked up again each round; a null result ends the show.
        while (Resources.Load(TutorialBoss.Path) is { } template)
        {
            var boss = SceneObject.Instantiate(template, null).GetComponent<Tut_BossPlane>()!;
            var body = boss.GameObject.GetChild(0).GetComponent<Animation>()!;
            Caption("arriving, bombing on the way in");
            boss.FirstPositionBoss();
            yield return Wait.Seconds(TutorialBoss.HaltsAt + hoverTime);
            Caption("let on: settling");
            body.GetState(ClipNames.BossPlaneArrivalTutorial)!.Speed = 1;
            // The time up to the halt has already played, so only the rest of the arrival is
            // waited for, plus a second.
            yield return Wait.Seconds(TutorialBoss.Settled - TutorialBoss.HaltsAt + 1f);
            body.Play(ClipNames.BossPlaneMovement);
            boss.FireAway();
            int first = 0;
            int[] sizes = [boss.turretsFirstWave, boss.turretsSecondWave];
            for (int wave = 0; wave < 2; wave++)
            {
                Caption($"wave {wave + 1}: {sizes[wave]} parts");
                yield return Wait.Seconds(waveTime);
                // Waves are consecutive runs of turrets: sizes 2 and 3 would give indices 0 to 1,
                // then 2 to 4.
                for (int i = first; i < first + sizes[wave]; i++)
                {
                    var part = boss.Turrets[i].GetComponent<BossPart>()!;
                    // Skips a part already shot down; one point above the remaining health is
                    // enough to break it.
                    if (part.health > 0) part.TakeDamage(part.health + 1);
                    yield return Wait.Seconds(partPause);
                }
                first += sizes[wave];
            }
            Caption("wave 3: the main gun");
            yield return Wait.Seconds(waveTime);
            Caption("the secret weapon");
            boss.LaunchSecretWeapon();
            // Outlasts the charge and the sweep, so the gun is not broken in the middle of them.
            yield return Wait.Seconds(3f + TutorialBoss.ChargeTime + TutorialBoss.SweepTime + 1f);
            var gun = boss.Turrets[^1].GetComponent<BossPart>()!;
            gun.TakeDamage(gun.health + 1);
            Caption("destroyed");
            yield return Wait.Seconds(DeathTime);
        }
    }

    void Caption(string what)
    {
        if (caption != null) caption.Text = "BossPlaneHOLDER_Ultimate — " + what;
    }
}
