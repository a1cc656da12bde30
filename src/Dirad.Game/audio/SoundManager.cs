using Dirad.Engine;
using static Dirad.Game.SoundRules;

namespace Dirad.Game;

/// <summary>
/// Every sound of the game but the comic's, one source each, behind the player's two switches:
/// music and sound. It lives for the whole run (it survives scene loads) and is reached through
/// <see cref="Instance"/>. Each operation is one rule of <see cref="SoundRules"/> applied to one
/// source under one switch.
/// </summary>
public sealed class SoundManager : Component
{
    /// <summary>The switches, 1 on and 0 off; the settings screen flips them and writes "MusicOn"/"SoundOn".</summary>
    public static int musicOn;
    public static int soundOn;
    /// <summary>A program-wide flag kept beside the switches; the operations here do not read it.</summary>
    public static bool forceTurnOff;

    /// <summary>The live sound manager, or null while there is none.</summary>
    public static SoundManager? Instance => SceneInstance<SoundManager>.Get();

    [RuntimeOnly] public float initialGameplayMusicVolume;
    [RuntimeOnly] public float initialBossExplosionVolume;

    public SoundSource? buttonClick, upgradePlane, doorClosing, doorOpening, cloudsPassing, fireBullet, launchBlades,
        launchBomb, collectStar, collectPowerUp, noMoreWeapons, bossPlaneArrival, dialogPopupArrival, dialogTextTyping,
        dialogTextTypingBoss, shipExplode, tankExplode, bossPlaneMovement, enemyPlaneExplode, turretExplode, launchLaser,
        launchTesla, notEnoughStars, bossUniqueAttack, logoGlow, playerHit, enemyHit, bossTankMovement, meteorMovement,
        bossShipMovement, enemyFire, bossMainGunFire, missileLaunch;

    public SoundSource? menuMusic, gameplayMusic, bossMusic;

    public SoundSource? stageClear, gameOver, activateWeapon, bossTime, enemyLaser, planeResurrect, bossTurretHit,
        bossTurretExplosion, diradPlaneExplode, bossExplosion, goblinLaugh, bombCountdown, bombLaunchMissiles, bombBroken,
        goblinTesla, goblinMaceSwinging, goblinMaceHit, helicopterMoving, BossUniqueBlades;

    protected override void Start()
    {
        SceneObject.DontDestroyOnLoad(GameObject);
        // the launch's --mute: both switches start off for this launch, and nothing is saved
        if (World.Audio.LaunchMuted)
        {
            musicOn = 0;
            soundOn = 0;
        }
        else if (Store.HasKey("SoundOn"))
        {
            musicOn = Store.GetInt("MusicOn");
            soundOn = Store.GetInt("SoundOn");
        }
        // a fresh installation has neither key and keeps both switches on
        initialGameplayMusicVolume = gameplayMusic?.Volume ?? 0f;
        initialBossExplosionVolume = bossExplosion?.Volume ?? 0f;
        KeepScreenAwake();
    }

    /// <summary>
    /// The phone edition stops the screen dimming while it plays; a desktop window never puts the
    /// display to sleep, so there is nothing to do here.
    /// </summary>
    static void KeepScreenAwake() { }

    public void Play_ButtonClick() => Play(buttonClick, soundOn);
    public void Play_UpgradePlane() => Play(upgradePlane, soundOn);
    public void Play_DoorClosing() => Play(doorClosing, soundOn);
    public void Play_DoorOpening() => Play(doorOpening, soundOn);
    public void Play_CloudsPassing() => Play(cloudsPassing, soundOn);
    public void Stop_CloudsPassing() => Stop(cloudsPassing, soundOn);
    public void Play_FireBullet() => Play(fireBullet, soundOn);
    public void Play_LaunchBlades() => Play(launchBlades, soundOn);
    public void Play_LaunchBomb() => Play(launchBomb, soundOn);
    public void Play_CollectStar() => Play(collectStar, soundOn);
    public void Play_CollectPowerUp() => Play(collectPowerUp, soundOn);
    public void Play_NoMoreWeapons() => Play(noMoreWeapons, soundOn);
    public void Play_BossPlaneArrival() => Play(bossPlaneArrival, soundOn);
    public void Play_DialogPopupArrival() => Play(dialogPopupArrival, soundOn);
    public void Play_DialogTextTyping() => Play(dialogTextTyping, soundOn);
    /// <summary>The dialog typing sound is still sounding from the last letter.</summary>
    public bool IsTypingSoundPlaying => dialogTextTyping?.IsPlaying == true;
    public void Play_DialogTextTypingBoss() => Play(dialogTextTypingBoss, soundOn);
    public void Play_ShipExplode() => Play(shipExplode, soundOn);
    public void Play_TankExplode() => Play(tankExplode, soundOn);
    public void Play_BossPlaneMovement() => Play(bossPlaneMovement, soundOn);
    public void Stop_BossPlaneMovement() => Stop(bossPlaneMovement, soundOn);
    public void Play_EnemyPlaneExplode() => Play(enemyPlaneExplode, soundOn);
    public void Play_TurretExplode() => Play(turretExplode, soundOn);
    public void Play_LaunchLaser() => Play(launchLaser, soundOn);
    public void Play_LaunchTesla() => Play(launchTesla, soundOn);
    public void Play_NotEnoughStars() => Play(notEnoughStars, soundOn);
    public void Play_BossUniqueAttack() => Play(bossUniqueAttack, soundOn);
    public void Play_LogoGlow() => Play(logoGlow, soundOn);
    public void Play_PlayerHit() => Play(playerHit, soundOn);
    public void Play_EnemyHit() => Play(enemyHit, soundOn);
    public void Play_BossTankMovement() => Play(bossTankMovement, soundOn);
    public void Stop_BossTankMovement() => Stop(bossTankMovement, soundOn);
    public void Play_MeteorMovement() => Play(meteorMovement, soundOn);
    public void Play_BossShipMovement() => Play(bossShipMovement, soundOn);
    public void Stop_BossShipMovement() => Stop(bossShipMovement, soundOn);
    public void Play_EnemyFire() => Play(enemyFire, soundOn);
    public void Play_BossMainGunFire() => Play(bossMainGunFire, soundOn);
    public void Play_MissileLaunch() => Play(missileLaunch, soundOn);

    public void Play_MenuMusic() => Play(menuMusic, musicOn);
    public void Stop_MenuMusic() => Stop(menuMusic, musicOn);
    public void Play_GameplayMusic() => PlayAtVolume(gameplayMusic, musicOn, initialGameplayMusicVolume);
    public void Stop_GameplayMusic() => FadeOut(this, gameplayMusic, musicOn, 0.005f);
    public void Play_BossMusic() => Play(bossMusic, musicOn);
    public void Stop_BossMusic() => Stop(bossMusic, musicOn);

    public void Play_StageClear() => Play(stageClear, soundOn);
    public void Play_GameOver() => Play(gameOver, soundOn);
    public void Play_ActivateWeapon() => Play(activateWeapon, soundOn);
    public void Play_BossTime() => Play(bossTime, soundOn);
    public void Play_EnemyLaser() => Play(enemyLaser, soundOn);
    public void Play_PlaneResurrect() => Play(planeResurrect, soundOn);
    public void Play_BossTurretHit() => Play(bossTurretHit, soundOn);
    public void Play_BossTurretExplosion() => Play(bossTurretExplosion, soundOn);
    public void Play_DiradPlaneExplode() => Play(diradPlaneExplode, soundOn);
    public void Play_BossExplosion() => PlayAtVolume(bossExplosion, soundOn, initialBossExplosionVolume);
    public void Stop_BossExplosion() => FadeOut(this, bossExplosion, soundOn, 0.0035f);
    public void Play_GoblinLaugh() => PlayOnce(goblinLaugh, soundOn);
    public void Play_BombCountdown() => PlayOnce(bombCountdown, soundOn);
    public void Play_BombLaunchMissiles() => PlayOnce(bombLaunchMissiles, soundOn);
    public void Play_BombBroken() => PlayOnce(bombBroken, soundOn);
    public void Stop_BombBroken() => Stop(bombBroken, soundOn);
    public void Play_GoblinTesla() => PlayOnce(goblinTesla, soundOn);
    public void Stop_GoblinTesla() => Stop(goblinTesla, soundOn);
    public void Play_GoblinMaceSwinging() => PlayOnce(goblinMaceSwinging, soundOn);
    public void Stop_GoblinMaceSwinging() => Stop(goblinMaceSwinging, soundOn);
    public void Play_GoblinMaceHit() => PlayOnce(goblinMaceHit, soundOn);
    public void Play_HelicopterMoving() => PlayOnce(helicopterMoving, soundOn);
    public void Stop_HelicopterMoving() => Stop(helicopterMoving, soundOn);
    public void Play_BossUniqueBlades() => PlayOnce(BossUniqueBlades, soundOn);
}
