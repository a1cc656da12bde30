using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Dirad.Game;

/// <summary>
/// Every program-wide value of the game and the value it starts with, in one place. A fresh
/// process starts from these, a test starts from them with <see cref="NewApplication"/>, and a
/// run sets its own part with <see cref="StartRun"/>. The fields themselves carry no starting
/// value, so there is only this one to keep true; a test fails on any static field of the game
/// that is missing here.
/// </summary>
public static class ProgramState
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "a fresh process must hold the same values a reset gives")]
    internal static void FreshProcess() => NewApplication();

    /// <summary>Puts every program-wide value back to how a fresh launch has it.</summary>
    public static void NewApplication()
    {
        // the player: records are loaded over these when a plane first wakes
        DiradPlane.enemyLevelIndex = 0;
        DiradPlane.stars = DiradPlane.score = DiradPlane.highScore = 0;
        DiradPlane.collectableNumber = DiradPlane.enemiesKilledFromLastCollectable = 0;
        DiradPlane.health = DiradPlane.healthStart = DiradPlane.armor = DiradPlane.armorStart = 0;
        DiradPlane.healthLvl = DiradPlane.armorLvl = DiradPlane.mainGunLvl = DiradPlane.wingGunLvl = DiradPlane.sideGunLvl = 0;
        DiradPlane.magnetLvl = DiradPlane.shieldLvl = DiradPlane.doubleStarsLvl = 0;
        DiradPlane.bombLvl = DiradPlane.teslaLvl = DiradPlane.laserLvl = DiradPlane.bladesLvl = 0;
        DiradPlane.mainGunDamage = DiradPlane.wingGunDamage = DiradPlane.sideGunDamage = 0;
        DiradPlane.magnetDuration = DiradPlane.shieldDuration = DiradPlane.doubleStarsDuration = 0f;
        DiradPlane.bombDamage = DiradPlane.teslaDamage = DiradPlane.laserDamage = DiradPlane.bladesDamage = 0;
        DiradPlane.collectables = [];
        DiradPlane.lastGeneratedCollectable = DiradPlane.generatedCollectable = 0;
        DiradPlane.teslaDuration = 3.0f;
        DiradPlane.laserDuration = 5.0f;
        DiradPlane.bladesDuration = 7.0f;
        DiradPlane.teslaWeaponPrice = 400;
        DiradPlane.laserWeaponPrice = 400;
        DiradPlane.bladesWeaponPrice = 200;
        DiradPlane.bombWeaponPrice = 600;
        DiradPlane.teslaWeaponNumber = DiradPlane.laserWeaponNumber = DiradPlane.bladesWeaponNumber = DiradPlane.bombWeaponNumber = 0;
        DiradPlane.numberOfKills = 0;
        DiradPlane.allowedKeepPlayingNumber = 1;
        DiradPlane.tutorialTables = false;

        // the plane's control and guns
        PlaneManager.controlType = 1;
        PlaneManager.pressedAndHold = false;
        Interface.normalTime = false;
        Bullet.speed = 150;
        SideBullet.speed = 35;

        // the stage sequence and the enemies
        LevelGenerator.terrainsPassed = 0;
        LevelGenerator.currentStage = 1;
        LevelGenerator.currentBossPlaneLevel = LevelGenerator.currentBossShipLevel = LevelGenerator.currentBossTankLevel = 1;
        LevelGenerator.levels = null;
        LevelGenerator.minimalLevel = 2;
        LevelGenerator.checkpoint = false;
        MoveBg.hasBridge = false;
        GameManager.canMove = false;
        SetEnemyWave.randomNumber = SetEnemyWave.randomNumberOld = 0;
        Enemy.bulletIndex = 0;
        DialogDirad.dialogPressed = false;
        DialogBoss.dialogPressed = false;

        // the bosses and their conversation
        DialogDirad.diradCanSpeak = true;
        DialogDirad.noTutorial = true;
        DialogBoss.versionDialog = DialogBoss.randomNumber = 0;
        SmallWingTurretBullet.speed = 5f;
        ShipTurretBullet.speed = 5f;

        // the screens
        PopUpHandler.gameStarted = false;
        PopUpHandler.popupType = 5;
        MenuManager.popupType = 1;
        MenuManager.defaultStarsNumber = 0;
        MenuManager.defaultHealthLvl = MenuManager.defaultArmorLvl = MenuManager.defaultMainGunLvl = MenuManager.defaultWingGunLvl = 0;
        MenuManager.defaultSideGunLvl = MenuManager.defaultMagnetLvl = MenuManager.defaultShieldLvl = MenuManager.defaultDoubleStarsLvl = 0;
        MenuManager.defaultBombLvl = MenuManager.defaultTeslaLvl = MenuManager.defaultLaserLvl = MenuManager.defaultBladesLvl = 0;
        MenuManager.defaultTeslaWeaponNumber = MenuManager.defaultLaserWeaponNumber = 0;
        MenuManager.defaultBladesWeaponNumber = MenuManager.defaultBombWeaponNumber = 0;
        PlayButton.levels = null;
        PlayButton.minimalLevel = 2;

        // the hangar's copy of the progress and the daily reward
        Shop.stars = Shop.highScore = 0;
        Shop.laserNumber = Shop.teslaNumber = Shop.bladesNumber = Shop.bombNumber = 0;
        Shop.currentStateBomb = Shop.currentStateTesla = Shop.currentStateLaser = Shop.currentStateBlades = 0;
        ShopNotificationClass.numberNotification = 0;
        DailyRewards.LevelReward = 0;
        LanguageManager.chosenLanguage = "_en";
        LanguageManager.AppName = "Dirad";
        LanguageManager.FacebookInviteMsg = "Invite Your Friend";
        RunSignals.watchRequested = false;
        RunSignals.lostScore = -1;

        // the tutorial
        TutorialEvents.ResetProgramState();
        TutorialPlaneState.ResetProgramState();
        Tutorial_Choice.offerPending = false;

        // the services and the free-stars screen
        ServiceSettings.BackToDefaults();
        AdsManager.shoulExit = false;
        RemoteConfigsManager.isUpdateAvailable = false;
        FreeCoins.followUsReward = 300;
        FreeCoins.watchVideoReward = 500;
        FreeCoins.IDstranice = "";
        FreeCoins.otisaoDaLajkuje = false;
        Rate.ratePresent = false;

        // the sound switches
        SoundManager.musicOn = 1;
        SoundManager.soundOn = 1;
        SoundManager.forceTurnOff = false;
    }

    /// <summary>What a run sets as it starts, at a stage with the three bosses' levels.</summary>
    public static void StartRun(int stage, int planeBoss, int shipBoss, int tankBoss)
    {
        LevelGenerator.checkpoint = true;
        LevelGenerator.currentStage = stage;
        LevelGenerator.terrainsPassed = 0;
        LevelGenerator.currentBossPlaneLevel = planeBoss;
        LevelGenerator.currentBossShipLevel = shipBoss;
        LevelGenerator.currentBossTankLevel = tankBoss;
        PopUpHandler.gameStarted = false;
        DiradPlane.score = 0;
        DiradPlane.numberOfKills = 0;
        MoveBg.hasBridge = false;
    }
}
