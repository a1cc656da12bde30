using System.Collections.Generic;
using System.Numerics;
using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// A boss of a single body with its own collider, which takes the player's shots itself: its
/// banner shows, it comes in on the camera, loses five health a hit with its bar shrinking, and
/// the first shot after its health has run out opens the warp zone to the next stage.
/// </summary>
public sealed class Boss : Component
{
    public float bgMovingSpeed;
    public int health = 400;

    const int DamagePerHit = 5;
    const float BarPerHit = 0.0125f, HitFlash = 0.15f;
    static readonly Vector3 ViewReset = new(0, 0, -30);

    public void SummonBoss()
    {
        SetRenderer(SceneObject.Find(ObjectNames.Stage.BossTime, includeInactive: true), true);
        Invoke(HideBossText, 1.5f);
        Invoke(ShowBoss, 2.2f);
    }

    public void HideBossText() => SetRenderer(SceneObject.Find(ObjectNames.Stage.BossTime, includeInactive: true), false);

    public void ShowBoss()
    {
        Camera.Main?.GameObject.Find(ObjectNames.Stage.BossTepach)?.SetActive(true);
        StartSequence(AdjustCameraSpeedForBoss());
    }

    IEnumerator<Wait> AdjustCameraSpeedForBoss()
    {
        var view = GameManager.Instance;
        while (view != null && view.speed != bgMovingSpeed)
        {
            float d = bgMovingSpeed - view.speed;
            view.speed = MathF.Abs(d) <= 0.2f ? bgMovingSpeed : view.speed + MathF.Sign(d) * 0.2f;
            yield return Wait.NextFrame;
        }
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != Tags.PlayerBullet) return;
        if (health < 1)
        {
            Beaten();
            return;
        }
        health -= DamagePerHit;
        other.GameObject.SetActive(false);
        var bar = GameObject.Find(ObjectNames.Parts.BossHealthBarScaled);
        if (bar != null)
        {
            var s = bar.Transform.LocalScale;
            bar.Transform.LocalScale = s with { X = s.X - BarPerHit };
        }
        StartSequence(TurnOffDamageSprite());
    }

    IEnumerator<Wait> TurnOffDamageSprite()
    {
        var hit = GameObject.Find(ObjectNames.Parts.BossHit);
        SetRenderer(hit, true);
        yield return Wait.Seconds(HitFlash);
        SetRenderer(hit, false);
    }

    // The warp zone opens under the camera and carries the plane on.
    void Beaten()
    {
        GameObject.SetActive(false);
        var camera = Camera.Main?.Transform;
        SetRenderer(camera?.GameObject.Find(ObjectNames.Stage.Splendid), true);
        var warp = SceneObject.Find(ObjectNames.Stage.WarpZone, includeInactive: true);
        if (warp != null && camera != null)
        {
            var p = warp.Transform.Position;
            warp.Transform.Position = new Vector3(p.X, camera.Position.Y, p.Z);
            warp.Transform.SetParent(camera);
            SetRenderer(warp, true);
        }
        if (camera != null) camera.Position = ViewReset;
        // delayed calls outlive the boss being switched off
        Invoke(StartLoadNewStage, 1f);
        var view = GameManager.Instance;
        if (view != null) view.bossTime = false;
    }

    public void StartLoadNewStage()
    {
        SetRenderer(Camera.Main?.GameObject.Find(ObjectNames.Stage.Splendid), false);
        LevelGenerator.Instance?.DestroyTerrains();
    }

    static void SetRenderer(SceneObject? o, bool on)
    {
        var r = o?.GetComponent<Renderer>();
        if (r != null) r.Enabled = on;
    }
}
