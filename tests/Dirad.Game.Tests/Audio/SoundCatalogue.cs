/*
 * Builds the table of sound operations that theories can run against either manager. Each row
 * names a manager, a method, the source field it acts on, its switch, its rule and a fade step.
 * The names are plain strings that SoundFixture resolves by reflection through Call and Source, so
 * renaming a manager's method or field means changing its row too. Build runs once, when the class
 * is initialised, and its local functions Main and Comic fill in the manager and the usual
 * defaults.
 */
namespace Dirad.Game.Tests.Audio;

/// <summary>
/// Music goes with the menu, gameplay, boss and comic music rows; the others take the default,
/// Sound.
/// </summary>
public enum Switch { Music, Sound }

/// <summary>
/// Stop and Fade belong to Stop_ rows, the other three to Play_ rows. FreshVolume is used for
/// gameplayMusic and bossExplosion, whose Stop_ rows fade; comicMusic fades too, but its Play_ row
/// is Plain.
/// </summary>
public enum Rule { Plain, NotTwice, FreshVolume, Stop, Fade }

/// <summary>Every operation of both sound managers: its source, its switch, its rule (and a fade's step per frame).</summary>
public static class SoundCatalogue
{
    /// <summary>
    /// One shared instance serves all readers, so a row added by a test would show up in the
    /// others.
    /// </summary>
    public static TheoryData<ManagerKind, string, string, Switch, Rule, float> Operations { get; } = Build();

    static TheoryData<ManagerKind, string, string, Switch, Rule, float> Build()
    {
        var d = new TheoryData<ManagerKind, string, string, Switch, Rule, float>();
        // The parameters put rule before flag so that the more often changed one comes first, but
        // the row stores flag before rule. A theory's parameters must follow the row's order.
        void Main(string op, string source, Rule rule = Rule.Plain, Switch flag = Switch.Sound, float step = 0) =>
            d.Add(ManagerKind.Main, op, source, flag, rule, step);
        void Comic(string op, string source, Rule rule = Rule.Plain, Switch flag = Switch.Sound, float step = 0) =>
            d.Add(ManagerKind.Comic, op, source, flag, rule, step);

        Main("Play_ButtonClick", "buttonClick");
        Main("Play_UpgradePlane", "upgradePlane");
        Main("Play_DoorClosing", "doorClosing");
        Main("Play_DoorOpening", "doorOpening");
        Main("Play_CloudsPassing", "cloudsPassing");
        // A Stop_ row names the same source as its Play_ row, so both act on one SoundSource.
        Main("Stop_CloudsPassing", "cloudsPassing", Rule.Stop);
        Main("Play_FireBullet", "fireBullet");
        Main("Play_LaunchBlades", "launchBlades");
        Main("Play_LaunchBomb", "launchBomb");
        Main("Play_CollectStar", "collectStar");
        Main("Play_CollectPowerUp", "collectPowerUp");
        Main("Play_NoMoreWeapons", "noMoreWeapons");
        Main("Play_BossPlaneArrival", "bossPlaneArrival");
        Main("Play_DialogPopupArrival", "dialogPopupArrival");
        Main("Play_DialogTextTyping", "dialogTextTyping");
        Main("Play_DialogTextTypingBoss", "dialogTextTypingBoss");
        Main("Play_ShipExplode", "shipExplode");
        Main("Play_TankExplode", "tankExplode");
        Main("Play_BossPlaneMovement", "bossPlaneMovement");
        Main("Stop_BossPlaneMovement", "bossPlaneMovement", Rule.Stop);
        Main("Play_EnemyPlaneExplode", "enemyPlaneExplode");
        Main("Play_TurretExplode", "turretExplode");
        Main("Play_LaunchLaser", "launchLaser");
        Main("Play_LaunchTesla", "launchTesla");
        Main("Play_NotEnoughStars", "notEnoughStars");
        Main("Play_BossUniqueAttack", "bossUniqueAttack");
        Main("Play_LogoGlow", "logoGlow");
        Main("Play_PlayerHit", "playerHit");
        Main("Play_EnemyHit", "enemyHit");
        Main("Play_BossTankMovement", "bossTankMovement");
        Main("Stop_BossTankMovement", "bossTankMovement", Rule.Stop);
        Main("Play_MeteorMovement", "meteorMovement");
        Main("Play_BossShipMovement", "bossShipMovement");
        Main("Stop_BossShipMovement", "bossShipMovement", Rule.Stop);
        Main("Play_EnemyFire", "enemyFire");
        Main("Play_BossMainGunFire", "bossMainGunFire");
        Main("Play_MissileLaunch", "missileLaunch");

        // Naming flag leaves the rule at Plain; passed by position, the third argument would be
        // the rule.
        Main("Play_MenuMusic", "menuMusic", flag: Switch.Music);
        Main("Stop_MenuMusic", "menuMusic", Rule.Stop, Switch.Music);
        Main("Play_GameplayMusic", "gameplayMusic", Rule.FreshVolume, Switch.Music);
        // From SoundFixture's starting volume of 0.8, steps of 0.005 take 160 frames to reach
        // zero, about 2.7 seconds at 60 frames a second.
        Main("Stop_GameplayMusic", "gameplayMusic", Rule.Fade, Switch.Music, 0.005f);
        Main("Play_BossMusic", "bossMusic", flag: Switch.Music);
        Main("Stop_BossMusic", "bossMusic", Rule.Stop, Switch.Music);

        Main("Play_StageClear", "stageClear");
        Main("Play_GameOver", "gameOver");
        Main("Play_ActivateWeapon", "activateWeapon");
        Main("Play_BossTime", "bossTime");
        Main("Play_EnemyLaser", "enemyLaser");
        Main("Play_PlaneResurrect", "planeResurrect");
        Main("Play_BossTurretHit", "bossTurretHit");
        Main("Play_BossTurretExplosion", "bossTurretExplosion");
        Main("Play_DiradPlaneExplode", "diradPlaneExplode");
        Main("Play_BossExplosion", "bossExplosion", Rule.FreshVolume);
        // The smaller step of 0.0035 needs 229 frames from 0.8, as 228 steps only cover 0.798. The
        // switch stays Sound.
        Main("Stop_BossExplosion", "bossExplosion", Rule.Fade, step: 0.0035f);
        Main("Play_GoblinLaugh", "goblinLaugh", Rule.NotTwice);
        Main("Play_BombCountdown", "bombCountdown", Rule.NotTwice);
        Main("Play_BombLaunchMissiles", "bombLaunchMissiles", Rule.NotTwice);
        Main("Play_BombBroken", "bombBroken", Rule.NotTwice);
        Main("Stop_BombBroken", "bombBroken", Rule.Stop);
        Main("Play_GoblinTesla", "goblinTesla", Rule.NotTwice);
        Main("Stop_GoblinTesla", "goblinTesla", Rule.Stop);
        Main("Play_GoblinMaceSwinging", "goblinMaceSwinging", Rule.NotTwice);
        Main("Stop_GoblinMaceSwinging", "goblinMaceSwinging", Rule.Stop);
        Main("Play_GoblinMaceHit", "goblinMaceHit", Rule.NotTwice);
        Main("Play_HelicopterMoving", "helicopterMoving", Rule.NotTwice);
        Main("Stop_HelicopterMoving", "helicopterMoving", Rule.Stop);
        // The source name begins with a capital, unlike the others. Reflection matches case by
        // default, so it must be spelled just as the field is.
        Main("Play_BossUniqueBlades", "BossUniqueBlades", Rule.NotTwice);

        // These names are looked up on SoundManager_ComicScene, so a row listed under the wrong
        // manager fails when its method or field isn't found there.
        Comic("Play_BeepSound", "beepSound");
        Comic("Play_Swoosh1", "swoosh1");
        Comic("Play_Swoosh2", "swoosh2");
        Comic("Play_Swoosh3", "swoosh3");
        Comic("Play_Swoosh4", "swoosh4");
        Comic("Play_ClickToAnswer", "clickToAnswer");
        Comic("Play_ComicMusic", "comicMusic", flag: Switch.Music);
        Comic("Stop_ComicMusic", "comicMusic", Rule.Fade, Switch.Music, 0.0035f);
        return d;
    }
}
