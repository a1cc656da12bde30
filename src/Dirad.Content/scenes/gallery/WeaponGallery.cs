using System.Numerics;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>
/// The development scene's director for the super weapons: a wave comes in and each weapon is set
/// off into it, first at level 1, then at level 10; then the shield and the magnet are picked up
/// among stars, each with its name shown.
/// </summary>
public sealed class WeaponGallery : Component
{
    public Label? caption;
    static readonly int[] levels = [1, 10];
    static readonly string[] names = ["TESLA", "LASER", "BLADES", "BOMB"];
    // the bomb first: the shortest, so a screenshot finds it soon after the start
    static readonly int[] order = [3, 0, 1, 2];
    static readonly string Wave = EnemyWaves.BasicPath(5);

    protected override void Start() => StartSequence(Show());

    IEnumerator<Wait> Show()
    {
        yield return Wait.Seconds(0.3f);
        var body = DiradPlane.Instance;
        var plane = PlaneManager.Instance;
        if (body == null || plane == null) yield break;
        body.invincible = true;
        plane.StartPlaying();
        PopUpHandler.gameStarted = true;
        // one of each owned, so the quick-fire icons show at the edge
        foreach (var weapon in SuperWeapon.All) weapon.SetCount(1);
        // up into the waves' way, so each weapon meets them
        var cam = Camera.Main!.Transform.Position;
        plane.Transform.Position = new Vector3(cam.X, cam.Y - 5, plane.Transform.Position.Z);
        while (true)
        {
            foreach (int w in order)
                foreach (int level in levels)
                {
                    SetWeaponLevels(level);
                    Caption($"{names[w]} · LEVEL {level}");
                    SpawnAbove(Wave, 16);
                    yield return Wait.Seconds(1.6f);
                    SuperWeapon.All[w].SetOff(plane);
                    yield return Wait.Until(() => plane.activeWeapon == null);
                    yield return Wait.Seconds(0.8f);
                }
            foreach (var (pickup, name) in new[] { ("Collectables/PowerUp_Shield", "SHIELD"), ("Collectables/PowerUp_Magnet", "MAGNET") })
            {
                Caption(name);
                SpawnAbove(Wave, 16);
                for (int i = 0; i < 10; i++) SpawnAbove("StarHolder", 4 + i % 5 * 2, -8 + i * 1.7f);
                Spawn(pickup, body.Transform.Position);
                yield return Wait.Seconds(4f);
            }
        }
    }

    static void SetWeaponLevels(int level)
    {
        DiradPlane.bombLvl = DiradPlane.teslaLvl = DiradPlane.laserLvl = DiradPlane.bladesLvl = level;
        DiradPlane.FillDerivedValues();
    }

    void Caption(string text)
    {
        if (caption != null) caption.Text = text;
    }

    static void SpawnAbove(string path, float above, float x = 0)
    {
        var cam = Camera.Main!.Transform.Position;
        Spawn(path, new Vector3(cam.X + x, cam.Y + above, 0));
    }

    static void Spawn(string path, Vector3 at)
    {
        var template = Resources.Load(path);
        if (template != null) SceneObject.Instantiate(template, at, Quaternion.Identity);
    }
}
