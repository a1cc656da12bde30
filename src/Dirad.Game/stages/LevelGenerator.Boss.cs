using System.Globalization;
using System.Numerics;
using Dirad.Engine;

namespace Dirad.Game;

// The stage's boss: aircraft, ship and tank in turn by stage number, each kind growing a level
// every time it is met, up to level 3.
public sealed partial class LevelGenerator
{
    /// <summary>A kind of boss: its template name without the level, and where it flies above the view.</summary>
    readonly record struct BossKind(string Holder, int CameraOffsetY, float Depth);

    static readonly BossKind Aircraft = new(ResourcePaths.BossPlane, 7, -19.5f);
    static readonly BossKind Ship = new(ResourcePaths.BossShip, 7, -21f);
    static readonly BossKind Tank = new(ResourcePaths.BossTank, 3, -30f);

    const int HighestBossLevel = 3;
    static readonly Vector3 HiddenBossPosition = new(0, -50, -30);

    static BossKind KindFor(int stage) => (stage % 3) switch { 1 => Aircraft, 2 => Ship, _ => Tank };

    static ref int LevelOf(int stage)
    {
        switch (stage % 3)
        {
            case 1: return ref currentBossPlaneLevel;
            case 2: return ref currentBossShipLevel;
            default: return ref currentBossTankLevel;
        }
    }

    /// <summary>
    /// Spawns this stage's boss out of sight, asks it which terrain it needs and hides it until
    /// the dialog calls it; the next boss of its kind will be a level stronger.
    /// </summary>
    public void SummoningBoss()
    {
        ref int level = ref LevelOf(currentStage);
        string path = KindFor(currentStage).Holder + level.ToString(CultureInfo.InvariantCulture);
        var template = Resources.Load(path);
        if (template == null) Log.Info($"No boss template \"{path}\"; the stage has no boss");
        else
        {
            currentBoss = SceneObject.Instantiate(template, HiddenBossPosition, Quaternion.Identity);
            currentBoss.SendMessage("GetAvailableTerrainType");
            currentBoss.SetActive(false);
        }
        if (level < HighestBossLevel) level++;
    }

    /// <summary>Puts the boss above the view at its kind's offset and depth; the boss keeps that offset.</summary>
    public void PositionBoss()
    {
        var kind = KindFor(currentStage);
        currentBossCameraOffsetY = kind.CameraOffsetY;
        if (currentBoss == null) return;
        float viewY = Camera.Main?.Transform.Position.Y ?? 0;
        currentBoss.Transform.Position = new Vector3(0, viewY + kind.CameraOffsetY, kind.Depth);
        currentBoss.SendMessage("SetCameraOffsetY");
    }
}
