using System.Numerics;
using Dirad.Engine;

namespace Dirad.Game;

// The end of the fight: the boss explodes (the aircraft in place, the ship and the tank left
// behind as wrecks), the warp zone opens, the view is reset and the stage is cleared.
public abstract partial class BossEncounter
{
    static readonly Vector3 WarpZonePlace = new(0, 3.75f, 27);
    const float WreckDepthPush = 5f, WreckScrollSpeed = 4.5f;

    /// <summary>The main gun has fallen.</summary>
    public void DestroyBoss()
    {
        var popups = PopUpHandler.Instance;
        if (popups != null && TellsPopUps) popups.bossDestroyed = true;
        var sound = SoundManager.Instance;
        Kind.StopMovementSound(sound);
        sound?.Stop_BossMusic();
        sound?.Play_BossExplosion();
        if (TellsPopUps) SendHealthDisplayAway();
        if (Kind.Wreck)
        {
            // the wreck stays behind while the view moves on
            Transform.Position += new Vector3(0, 0, WreckDepthPush);
            bossCanMove = false;
            AnimationHolder?.Stop();
            var plane = DiradPlane.Instance;
            plane?.StartSequence(plane.MoveCameraSlowly(WreckScrollSpeed));
        }
        else
        {
            AnimationHolder?.Play(ClipNames.DeathAnimation);
            PopUpHandler.popupType = 5;
        }
        Invoke(BossDestroyed, Kind.DestroyedAfter);
        var pilot = PlaneManager.Instance;
        if (pilot != null) pilot.dontSlowTime = 2;
        Invoke(StopBossExplosion, Kind.StopExplosionAfter);
    }

    /// <summary>Whether the boss's fall tells the pop-ups (and the stage's health display) that the boss is beaten.</summary>
    protected virtual bool TellsPopUps => true;

    // an empty bar has nothing more to say: it leaves before the stage is cleared
    static void SendHealthDisplayAway() =>
        SceneObject.Find(ObjectNames.Stage.BossInterface, includeInactive: true)?.GetComponent<Animation>()?.Play(ClipNames.BossInterfaceDeparting);

    public void StopBossExplosion() => SoundManager.Instance?.Stop_BossExplosion();

    public void BossDestroyed()
    {
        var template = LevelGenerator.Instance?.warpZone;
        if (template != null && camera != null)
        {
            var warp = SceneObject.Instantiate(template, camera.GameObject);
            warp.Transform.LocalPosition = WarpZonePlace;
        }
        Invoke(ResetCameraPosition, 0.5f);
        Invoke(StartLoadNewStage, 1.5f);
        var view = GameManager.Instance;
        if (view != null) view.bossTime = false;
    }

    /// <summary>The view goes back to the stage's start under the warp zone, stops, and the stage is cleared.</summary>
    public void ResetCameraPosition()
    {
        // the climbing rig carries the camera and the plane alike: moving it keeps them together
        var view = GameManager.Instance;
        if (view != null)
        {
            view.Transform.Position = new Vector3(0, 0, view.Transform.Position.Z);
            view.speed = 0;
        }
        LevelGenerator.Instance?.StageClear();
    }

    public void StartLoadNewStage()
    {
        var sequencer = LevelGenerator.Instance;
        SceneObject.Destroy(GameObject);
        sequencer?.DestroyTerrains();
    }
}
