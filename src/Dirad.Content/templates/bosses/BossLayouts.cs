/*
 * Describes four bosses as data plus callbacks: one sets health on the encounter, one builds the
 * body, one lists the part plans for a level and one gives the side parts their wing looks. The
 * plans become objects through BossPartKit.Build, which adds the component each plan carries. The
 * body callback has to run before the wing callback, because the wings are hung on holders that
 * the body creates and the wing code looks up by name. Health and part list are separate, so a
 * level condition changed in one needs the same change in the other.
 */
using System.Numerics;
using Dirad.Engine;
using Dirad.Game;
using static Dirad.Content.BossLayout;
using static Dirad.Content.BossPartKit;

namespace Dirad.Content;

/// <summary>
/// Where the bomber's, the battleship's and the tank's parts sit at each level, in wave order,
/// and the health each kind of part starts from (the stage and the player's gun add to it).
/// </summary>
public static class BossLayouts
{
    /// <summary>Base health of a turret, a laser gun and a main gun at level 1; each level adds a share.</summary>
    static int Turret(int level) => 450 + 150 * (level - 1);
    /// <summary>
    /// Gives 650, 850 and 1050 at levels 1 to 3.
    /// </summary>
    static int Laser(int level) => 650 + 200 * (level - 1);
    static int Main(int level) => 900 + 300 * (level - 1);
    /// <summary>
    /// Zero below the level where a part first appears: From(1, 2, Laser(1)) is 0, From(2, 2,
    /// Laser(2)) is 850. The threshold mirrors the level test in the part list.
    /// </summary>
    static int From(int level, int first, int value) => level >= first ? value : 0;

    /// <summary>
    /// The lambda runs only when the part is built. T must fit the family, since the kit casts the
    /// new component to BossTurret, BossLaserGun or BossMainGun accordingly, and a mismatch throws
    /// there.
    /// </summary>
    static PartPlan Part<T>(Family family, string name, float x, float y, bool left = false, float size = 1f) where T : BossPart, new() =>
        new(o => o.AddComponent<T>(), family, name, new Vector2(x, y), left, size);

    /// <summary>A part on both sides: left first, mirrored.</summary>
    static IEnumerable<PartPlan> Pair<T>(Family family, string name, float x, float y, float size = 1f) where T : BossPart, new() =>
        [Part<T>(family, name + "Left", -x, y, left: true, size), Part<T>(family, name + "Right", x, y, left: false, size)];

    /// <summary>
    /// The list grows from 5 parts at level 1 to 8 at level 2 and 12 at level 3. The wing turrets
    /// sit at 6 on level 1 but move in to 4.9 from level 2.
    /// </summary>
    public static readonly BossLayout Aircraft = new(-1, 2.4f, new Vector2(18, 12),
        (b, l) =>
        {
            // This layout only works with a BossPlane encounter; another kind fails at the cast.
            var p = (BossPlane)b;
            p.smallWingTurretHealth = Turret(l);
            p.tailGunHealth = From(l, 2, Laser(l));
            p.wingTurretSmallHealth = Turret(l);
            // The outer turrets exist only at level 3 and up, where this gives 750 + 200 = 950.
            p.wingTurretLargeHealth = From(l, 3, Turret(l) + 200);
            p.wingLaserGunLargeHealth = From(l, 2, Laser(l));
            // The smaller outer lasers also come to 950 at level 3: 1050 - 100.
            p.wingLaserGunSmallHealth = From(l, 3, Laser(l) - 100);
            p.mainGunHealth = Main(l);
        },
        (holder, level) =>
        {
            BodySprite(holder, "PlaneBodyHolder/PlaneBody", "Boss/Plane" + level, new Vector2(1.6f, -2.6f));
            // Left empty here; PlaneWings finds both holders by these names and fills them.
            new SceneObject("PlaneWingLeftHolder", holder);
            new SceneObject("PlaneWingRightHolder", holder);
            return holder;
        },
        level =>
        [
            .. Pair<SmallWingTurret>(Family.Turret, "SmallWingTurret", 1.8f, 0.2f),
            .. level >= 2 ? [Part<TailGun>(Family.Laser, "TailGun", 0, 4.6f)] : Array.Empty<PartPlan>(),
            .. level == 1 ? Pair<WingTurret>(Family.Turret, "WingTurret", 6f, -0.2f) : Pair<WingTurret>(Family.Turret, "WingTurret", 4.9f, 0.3f),
            .. level >= 2 ? Pair<WingLaserGun>(Family.Laser, "WingLaserGun", 3.6f, -2.6f) : [],
            .. level >= 3 ? Pair<WingTurret>(Family.Turret, "WingTurret1", 7.6f, -0.4f, 1.15f) : [],
            .. level >= 3 ? Pair<WingLaserGun>(Family.Laser, "WingLaserGunSmall", 6.2f, -2.6f, 0.85f) : [],
            Part<MainGun>(Family.Main, "MainGun", 0, -1.4f),
        ],
        PlaneWings(5.5f, 5.5f));

    /// <summary>
    /// Wizmaz's bomber in the tutorial, always at its strongest: the bomber's parts a little
    /// further out on its broader wings, and the main gun on "PlaneMainGunHolder", where the
    /// first wave's word reaches it.
    /// </summary>
    public static readonly BossLayout Wizmaz = new(-1, 2.4f, new Vector2(21, 15),
        (b, _) =>
        {
            // the tutorial adds 1300 to each part and 1950 to the gun
            var p = (BossPlane)b;
            // Fixed numbers, as this layout ignores the level in its health, body and parts alike.
            p.smallWingTurretHealth = 500;
            p.tailGunHealth = 700;
            p.wingTurretSmallHealth = 500;
            p.wingTurretLargeHealth = 700;
            p.wingLaserGunLargeHealth = 700;
            p.wingLaserGunSmallHealth = 600;
            p.mainGunHealth = 2500;
        },
        (holder, _) =>
        {
            // One sprite serves whatever level is passed, and the shadow falls a little further
            // off than the bomber's.
            BodySprite(holder, "PlaneBodyHolder/PlaneBody", Art.WizmazArt.Body.Name, new Vector2(1.8f, -2.8f));
            new SceneObject("PlaneWingLeftHolder", holder);
            new SceneObject("PlaneWingRightHolder", holder);
            return holder;
        },
        _ =>
        [
            .. Pair<Tut_SmallWingTurret>(Family.Turret, "SmallWingTurret", 2f, 0.4f, 0.85f),
            Part<Tut_TailGun>(Family.Laser, "TailGun", 0, 5.6f),
            .. Pair<Tut_WingTurret>(Family.Turret, "WingTurret", 5.4f, 0.4f, 0.85f),
            .. Pair<Tut_WingLaserGun>(Family.Laser, "WingLaserGun", 4.1f, -2.9f),
            .. Pair<Tut_WingTurret>(Family.Turret, "WingTurret1", 8.4f, -0.3f),
            .. Pair<Tut_WingLaserGun>(Family.Laser, "WingLaserGunSmall", 7f, -2.7f, 0.85f),
            Part<Tut_MainGun>(Family.Main, ObjectNames.Tutorial.MainGunHolder, 0, -1.8f) with { Holder = "PlaneMainGun" },
        ],
        PlaneWings(6.5f, 6.5f));

    /// <summary>The bomber's wings: each side's parts share its scorched look, <paramref name="x"/> out from the middle.</summary>
    static Action<SceneObject, List<SceneObject>> PlaneWings(float x, float size) => (holder, parts) =>
    {
        // Runs once per side, so each wing gets its own pair of looks, shared by the parts on that
        // side.
        foreach (var (left, side) in new[] { (true, "Left"), (false, "Right") })
        {
            // The holder must already exist, as the lookup result is used unchecked. With x = 5.5
            // the left look sits at -5.5 and the right at 5.5.
            var (normal, damaged) = WingLooks(holder.Find($"PlaneWing{side}Holder")!, "PlaneWing", "PlaneWingDamaged", new Vector2(left ? -x : x, -0.5f), size);
            // Centre parts such as the tail gun carry left = false, so on the right-hand pass only
            // HasWingCounter can keep them out.
            Wire(parts, left, normal, damaged);
        }
    };

    /// <summary>
    /// Has 5, 8 and 10 parts at levels 1 to 3.
    /// </summary>
    public static readonly BossLayout Ship = new(2, 2.4f, new Vector2(14, 20),
        (b, l) =>
        {
            var s = (BossShip)b;
            s.turretBottomHealth = Turret(l);
            s.bottomGunHealth = From(l, 2, Laser(l));
            s.turretMiddleHealth = Turret(l);
            s.middleLaserGunHealth = From(l, 2, Laser(l));
            // 750 + 150 = 900 at level 3, and 0 before the top turrets appear.
            s.turretTopHealth = From(l, 3, Turret(l) + 150);
            s.mainGunHealth = Main(l);
        },
        (holder, level) =>
        {
            // BodySprite makes the missing holders along this path, then puts the sprite under the
            // last of them.
            BodySprite(holder, "ShipBodyHolder/BossShipBodyHolder/Normal/ColorBossShipPart1", "Boss/Ship" + level, new Vector2(0.5f, -0.6f));
            new SceneObject("RightWingHolder", holder);
            new SceneObject("LeftWingHolder", holder);
            return holder;
        },
        level =>
        [
            .. Pair<BottomTurret>(Family.Turret, "BottomTurret", 3.2f, -4.6f),
            .. level >= 2 ? [Part<BottomLaserGun>(Family.Laser, "BottomLaserGun", 0, -6.6f)] : Array.Empty<PartPlan>(),
            .. Pair<MiddleTurret>(Family.Turret, "MiddleTurret", 3f, 0.8f),
            .. level >= 2 ? Pair<MiddleLaserGun>(Family.Laser, "MiddleLaserGun", 5.4f, -1.8f) : [],
            .. level >= 3 ? Pair<TopTurret>(Family.Turret, "TopTurret", 3.4f, 6f) : [],
            Part<ShipMainGun>(Family.Main, "ShipMainGun", 0, 0.2f),
        ],
        (holder, parts) =>
        {
            // The sign of x is written out per side here, unlike PlaneWings, which negates it for
            // the left.
            foreach (var (left, side, x) in new[] { (true, "Left", -4.5f), (false, "Right", 4.5f) })
            {
                var (normal, damaged) = WingLooks(holder.Find($"{side}WingHolder")!, "Normal", "Damaged", new Vector2(x, -1f), 5f);
                Wire(parts, left, normal, damaged);
            }
        });

    /// <summary>
    /// Part names matter to the kit: "Tank" or "Top" in a turret's name gives it the rising arrival
    /// clip, and "Canon" in a laser's name selects the MainCanonFire clip. Renaming a part can
    /// therefore change how it plays.
    /// </summary>
    public static readonly BossLayout Tank = new(0, 2f, new Vector2(16, 16),
        (b, l) =>
        {
            var t = (BossTank)b;
            t.turretBottomHealth = Turret(l);
            t.turretMiddleHealth = Turret(l);
            // The cannon is in the list at every level, so it needs no From; it is built as a
            // laser and takes laser health.
            t.cannonHealth = Laser(l);
            t.laserGunHealth = From(l, 2, Laser(l));
            t.turretTopHealth = From(l, 3, Turret(l) + 150);
            t.mainGunHealth = Main(l);
        },
        (holder, level) =>
        {
            BodySprite(holder, "TankBodyHolder/Normal/ColorBossTankBody", "Boss/Tank" + level, new Vector2(0.45f, -0.5f));
            new SceneObject("WingRightHolder", holder);
            // The wing wiring looks this holder up by exactly this spelling, so change both
            // together.
            new SceneObject("WingLefttHolder", holder);
            return holder;
        },
        level =>
        [
            .. Pair<BottomTurretTank>(Family.Turret, "BottomTurretTank", 2.8f, -4.4f),
            .. Pair<MiddleTurretTank>(Family.Turret, "MiddleTurretTank", 6f, -1f),
            Part<CannonTank>(Family.Laser, "TankMainCanon", 0, -5.2f),
            .. level >= 2 ? Pair<LaserGunTank>(Family.Laser, "LaserGunTank", 3f, 4f) : [],
            .. level >= 3 ? Pair<TopTurretTank>(Family.Turret, "TopTurretTank", 3.4f, -0.2f) : [],
            Part<TankMainGun>(Family.Main, "TankMainGun", 0, 1.6f),
        ],
        (holder, parts) =>
        {
            foreach (var (left, side, x) in new[] { (true, "Left", -6f), (false, "Right", 6f) })
            {
                // The names are spelled out in full because the left one does not follow the
                // pattern of the right.
                var wing = holder.Find(left ? "WingLefttHolder" : "WingRightHolder")!;
                var (normal, damaged) = WingLooks(wing, "Normal", "Damaged", new Vector2(x, 0), 5f);
                Wire(parts, left, normal, damaged);
            }
        });
}
