using System.Numerics;
using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// The root of a boss until the boss fight itself exists: it tells the sequencer which terrain
/// it needs, takes its place above the view when called and keeps it while the view climbs.
/// It has no weapons and cannot be beaten yet.
/// </summary>
public sealed class BossStandIn : Component
{
    /// <summary>The terrain type the boss needs under it: −1 any, 0 open ground, 2 water.</summary>
    public int availableTerrainType = -1;
    [RuntimeOnly] float offsetY;
    [RuntimeOnly] bool placed;

    public void GetAvailableTerrainType()
    {
        var sequencer = LevelGenerator.Instance;
        if (sequencer != null) sequencer.currentBossAvailableTerrainType = availableTerrainType;
    }

    /// <summary>The sequencer has shown the boss: it arrives at once at its place.</summary>
    public void AdjustSpeed() => LevelGenerator.Instance?.PositionBoss();

    public void SetCameraOffsetY()
    {
        offsetY = LevelGenerator.Instance?.currentBossCameraOffsetY ?? 0;
        placed = true;
        HandPlaneBack();
    }

    /// <summary>
    /// The plane as a boss's arrival leaves it: back to the finger, guns on, and slow time and the
    /// back key working again. No conversation yet, so this comes as soon as the boss is in place.
    /// </summary>
    static void HandPlaneBack()
    {
        var plane = PlaneManager.Instance;
        if (plane == null) return;
        plane.dontSlowTime = 0;
        plane.gameActive = true;
        plane.isShooting = true;
        plane.bossTimePart = false;
        PopUpHandler.Instance?.NormalDialog();
        plane.ResetCoordinates();
    }

    protected override void LateUpdate()
    {
        var view = Camera.Main;
        if (!placed || view == null) return;
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, view.Transform.Position.Y + offsetY, p.Z);
    }
}
