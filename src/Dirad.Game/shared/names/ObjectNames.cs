namespace Dirad.Game;

/// <summary>
/// The names of the scene objects the components look up, grouped by where they are found. The
/// content builds its objects under the same names, and a content test finds each one there.
/// </summary>
public static class ObjectNames
{
    /// <summary>Found by name or path anywhere in every stage scene.</summary>
    public static class Stage
    {
        public const string Canvas = "Canvas";
        public const string GuiCamera = "GUICamera";
        public const string Bounds = "Bounds";
        public const string BoundUpLeft = "BoundUpLeft";
        public const string BoundDownRight = "BoundDownRight";
        public const string StartCircleHolder = "StartCircleHolder";
        public const string ShopAndClouds = "ShopAndClouds";
        public const string PlaneReferences = "PlaneReferences";
        public const string DiradArmor = "DiradArmor";
        public const string SlowTimeScreen = "SlowTimeScreen";
        public const string ResumeMenu = "ResumeMenu";
        public const string EnemyBulletPool = "EnemyBulletPool";
        public const string CheckpointHolder = "CheckpointHolder";
        public const string StageText = "StageText";
        public const string StageClear = "StageClearHolder/AnimationHolder";
        public const string BossTime = "BossTime";
        /// <summary>The terrain bridges out to the boss's water, and back to open ground.</summary>
        public const string BossBridge = "TerrainBossBridge", BossBridge2 = "TerrainBossBridge2";
        public const string HighScore = "HighScoreHolder/AnimationHolder";
        public const string BossHealthBar = "BossHealthBar";
        public const string BossInterface = "BossHealthArmorScoreHolder/AnimationHolder";
        /// <summary>The loading curtain under the GUI camera.</summary>
        public const string LoadingCurtain = "LoadingHolder 1";
        /// <summary>The super weapons' touch icons on the interface.</summary>
        public const string WeaponLaser = "WeaponLaser", WeaponTesla = "WeaponTesla", WeaponBlades = "WeaponBlades", WeaponBomb = "WeaponBomb";

        public const string BossNameText = "BossNameText", BossMessageText = "BossMessageText";
        public const string DiradMessageText = "DiradMessageText";
        public const string BossDialog = "BossDialogHolder/AnimationHolder";
        public const string DiradDialog = "DiradDialogHolder/AnimationHolder";
        public const string BossFace = "BossFace";
        [NamePrefix("the boss's face number")] public const string BossReference = "BossReference";
        /// <summary>The single-body boss's: it rides under the camera, and its end shows "Splendid" and the warp zone.</summary>
        [ContentPending("a single-body boss")] public const string BossTepach = "BossTepach", Splendid = "Splendid", WarpZone = "WarpZone";
        public const string InterfaceMenu = "MenuHolder/Menu";
        public const string ControlsSelection = "MenuHolder/Menu/ControlsSelection";
        /// <summary>The pause screen's control tiles: finger and parallel.</summary>
        public const string ControlsType1 = "ControlsType1", ControlsType2 = "ControlsType2";
        /// <summary>The keep-playing screen's button that pays for a continue.</summary>
        public const string KeepPlayingButton = "KeepPlayingButton";
    }

    /// <summary>Parts of the player's plane, under its holder's body "PlaneBody".</summary>
    public static class PlaneBody
    {
        public const string Plane = "DiradPlane";
        public const string FirePosition = "FirePosition";
        public const string WingFirePosition = "WingFirePosition";
        public const string SideFirePosition = "SideFirePosition";
        public const string PlaneShadow = "PlaneShadow";
        public const string Elipse = "Elipse";
        public const string GunsHolder = "GunsHolder";
        public const string Shield = "Shield";
        public const string ShieldHit = "ShieldHIT";
        public const string Magnet = "Magnet";
    }

    /// <summary>Parts of templates and screens, looked up under the object that holds them.</summary>
    public static class Parts
    {
        public const string BulletPool = "BulletPool";
        /// <summary>Under each quick-fire icon: the number owned, and the cap of its key and pad button.</summary>
        public const string WeaponCount = "Count", WeaponKeyCap = "KeyCap";
        /// <summary>Where each child of a unique weapon keeps the part that hurts.</summary>
        public const string UniqueRocket = "AnimationHolder/Rocket", UniqueLaser = "LaserHolder/AnimationHolder/LaserOrange",
            UniqueBlades = "AnimationHolder/BladeHolderRotation/EnemyBlades";
        public const string EnemyHit = "EnemyHIT";
        public const string EnemyPlane = "AnimationHolder/EnemiePlane";
        public const string TeslaHeadLeft = "EnemyTeslaHeadLeft/AnimationHolder/RocketKamikazeHolder";
        public const string TeslaHeadRight = "EnemyTeslaHeadRight/AnimationHolder/RocketKamikazeHolder";
        public const string SnapObject = "SnapObject";
        public const string EndPos = "EndPos";
        public const string BulletLeft = "Bullet_L", BulletRight = "Bullet_R";
        public const string ButtonUse = "ButtonUse", ButtonBuy = "ButtonBuy", PowerUpIcon = "PowerUpIcon";
        public const string DailyRewardImage = "DailyRewardImage";
        public const string StarStream = "StarStream1";
        /// <summary>The single-body boss's health bar and hit flash.</summary>
        [ContentPending("a single-body boss")] public const string BossHealthBarScaled = "HealthBar", BossHit = "BossHit";
        /// <summary>The tutorial boss's bomb, dropped on its way in, and the cloud it leaves.</summary>
        public const string BombWeapon = "Weapon", BombCloud = "BombCloud";
        [ContentPending("the jetpack goblin's tesla clip")] public const string JetPackHip = "EnemyJetpack/AnimationHolder/JetPackHip";
        [ContentPending("the helicopter's rocket launch clip")] public const string HommingMissile = "HommingMissile";
        /// <summary>The armoured plane's looks, under "PlaneReferences".</summary>
        public const string Armor2Look = "DiradPlaneArmor2Gameplay", Armor2Hit = "DiradPlaneArmor2HIT";
        public const string Armor3Look = "DiradPlaneArmor3Gameplay", Armor3Hit = "DiradPlaneArmor3HIT";
    }

    /// <summary>Found anywhere in "MainScene".</summary>
    public static class Menu
    {
        public const string MainMenu = "MainMenu";
        public const string LoadingCurtain = "LoadingHolder/AnimationHolder";
        public const string BestScore = "BestScore";
        public const string ButtonShop = "ButtonShop/AnimationHolder";
        public const string LogoHolder = "StormvaleLogoHolder";
        public const string ShopMenu = "ShopMenu";
        public const string ShopHeader = "HeaderShop/AnimationHolder";
        public const string ShopStarsText = "HeaderShop/AnimationHolder/StarsNumber/StarsNumberShopText";
        public const string StarsNumberShopText = "StarsNumberShopText";
        public const string Scrollbar = "Scrollbar";
        public const string ScrollView = "ScrollView";
        public const string ExplanationPopUp = "ExplanationPopUp/AnimationHolder";
        public const string ExplanationImage = "ExplanationImage";
        [NamePrefix("the upgrade's name")] public const string ReferenceImageExplanation = "ReferenceImageExplanation";
        public const string BuyFromInfoButton = "BuyFromInfoButton";
        public const string UpgradePriceText = "UpgradePriceText";
        public const string DailyReward = "DailyRewardHolder/AnimationHolder";
        public const string DailyRewardStarsText = "StarsNumberText";
        public const string DailyRewardPowerUp = "PowerUp";
        public const string DailyRewardCollect = "PowerUpCollect/AnimationHolder";
        public const string Checkpoints = "Checkpoints";
        public const string CheckpointMap = "CheckpointHolder/AnimationHolder";
        public const string StarsCheckpoint = "StarsCheckpoint/AnimationHolder";
        public const string BlackBackground = "BlackBackground";
        public const string ButtonFingerControl = "ButtonFingerControl";
        public const string ButtonParallelControl = "ButtonParallelControl";
        /// <summary>The settings' fill over the tile of the control type in use.</summary>
        public const string ChosenControl = "ChosenControl";
        public const string FreeCoinsMenu = "Canvas/FreeCoinsMenu";
        public const string FreeCoinsStarsText = "HeaderFreeCoins/AnimationHolder/StarsNumber/StarsNumberFreeCoinsText";
        public const string FreeCoinsContent = "ContentHolder/ContentHolder/AnimationHolder";
        public const string WatchVideo = FreeCoinsContent + "/WatchVideo";
        public const string WatchVideoText = WatchVideo + "/WatchVideoText";
        public const string VideoNotAvailable = WatchVideo + "/TransparentBgNotAvailable";
        public const string WatchVideoReward = WatchVideo + "/StarsValue";
        public const string PageDirad = FreeCoinsContent + "/PageDirad", PageHalvorix = FreeCoinsContent + "/PageHalvorix";
        /// <summary>On each page's card: the note that the connection test failed.</summary>
        public const string PageNoConnection = "NoConnection";
        /// <summary>The rating prompt's lit stars "Star1" to "Star5" are its children.</summary>
        public const string RateStars = "RateStarsHolder/StarsHolder";
        /// <summary>The main menu's word about a save file that had to be set aside.</summary>
        public const string SaveNoticeText = "SaveNoticeText";
        /// <summary>The tutorial offer's title: a first launch greets a new pilot, the menu's button a returning one.</summary>
        public const string TutorialTitle = "TutorialTitle";
    }

    /// <summary>Found anywhere in the start-up scene.</summary>
    public static class Splash
    {
        public const string ProgressBar = "ProgressBar";
    }

    /// <summary>Found anywhere in "ComicScene".</summary>
    public static class Comic
    {
        public const string MainCamera = "Main Camera", SkipText = "SkipText", BlackBackground = "BlackBackground";
    }

    /// <summary>Found anywhere in "TutorialLevel".</summary>
    public static class Tutorial
    {
        public const string Script = "Tutorial";
        public const string Boss = "BossPlaneHOLDER_Ultimate";
        public const string BossDialog = "BossDialogHolder/AnimationHolder", BossInterface = "BossHealthArmorScoreHolder/AnimationHolder";
        public const string BossDialogHolderForce = "BossDialogHolderForce", BossInterfaceForce = "BossHealthArmorScoreHolderForce";
        public const string BossMessageText = "BossMessageText", BossMessageTextForce = "BossMessageTextForce";
        public const string BossNameText = "BossNameText", BossFace = "BossFace", BossReference1 = "BossReference1";
        public const string DiradDialog = "DiradDialogHolder/AnimationHolder", PowerUpsHolder = "PowerUpsHolder";
        /// <summary>The slow-time screen's way back to play, put away while the lesson waits for a weapon.</summary>
        public const string FlyOnButton = "FlyOnButton";
        public const string LoadingCurtain = "LoadingHolder 1";
        /// <summary>The boss's bar in the sensei's header, shown once the fight begins.</summary>
        public const string BossHealthGroup = "BossHealthGroup";
        /// <summary>The tutorial boss's main gun, told by the first wave to start its regular rises.</summary>
        public const string MainGunHolder = "PlaneMainGunHolder";
    }
}
