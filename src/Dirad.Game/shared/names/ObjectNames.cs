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
        public const string HighScore = "HighScoreHolder/AnimationHolder";
        public const string BossHealthBar = "BossHealthBar";
        public const string BossInterface = "BossHealthArmorScoreHolder/AnimationHolder";
        /// <summary>The loading curtain under the GUI camera.</summary>
        public const string LoadingCurtain = "LoadingHolder 1";
        /// <summary>The super weapons' touch icons on the interface.</summary>
        [ContentPending("the super weapons' touch icons")]
        public const string WeaponLaser = "WeaponLaser", WeaponTesla = "WeaponTesla", WeaponBlades = "WeaponBlades", WeaponBomb = "WeaponBomb";

        [ContentPending("the boss conversation")] public const string DiradMessageText = "DiradMessageText";
        [ContentPending("the boss conversation")] public const string BossDialog = "BossDialogHolder/AnimationHolder";
        [ContentPending("the boss conversation")] public const string DiradDialog = "DiradDialogHolder/AnimationHolder";
        [ContentPending("the boss conversation")] public const string BossFace = "BossFace";
        /// <summary>Followed by the boss's face number.</summary>
        [ContentPending("the boss conversation")] public const string BossReference = "BossReference";
        [ContentPending("the pause menu on the interface")] public const string InterfaceMenu = "MenuHolder/Menu";
        [ContentPending("the pause menu on the interface")] public const string ControlsSelection = "MenuHolder/Menu/ControlsSelection";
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
        public const string EnemyHit = "EnemyHIT";
        public const string EnemyPlane = "AnimationHolder/EnemiePlane";
        public const string TeslaHeadLeft = "EnemyTeslaHeadLeft/AnimationHolder/RocketKamikazeHolder";
        public const string TeslaHeadRight = "EnemyTeslaHeadRight/AnimationHolder/RocketKamikazeHolder";
        public const string SnapObject = "SnapObject";
        public const string EndPos = "EndPos";
        public const string BulletLeft = "Bullet_L", BulletRight = "Bullet_R";
        public const string ButtonUse = "ButtonUse", ButtonBuy = "ButtonBuy", PowerUpIcon = "PowerUpIcon";
        /// <summary>The armoured plane's looks, under "PlaneReferences".</summary>
        public const string Armor2Look = "DiradPlaneArmor2Gameplay", Armor2Hit = "DiradPlaneArmor2HIT";
        public const string Armor3Look = "DiradPlaneArmor3Gameplay", Armor3Hit = "DiradPlaneArmor3HIT";
    }

    /// <summary>Found anywhere in "MainScene".</summary>
    public static class Menu
    {
        [ContentPending("the main menu screen")] public const string MainMenu = "MainMenu";
        public const string LoadingCurtain = "LoadingHolder/AnimationHolder";
        [ContentPending("the settings panel")] public const string ButtonFingerControl = "ButtonFingerControl";
        [ContentPending("the settings panel")] public const string ButtonParallelControl = "ButtonParallelControl";
    }

    /// <summary>Found anywhere in the start-up scene.</summary>
    public static class Splash
    {
        public const string ProgressBar = "ProgressBar";
    }
}
