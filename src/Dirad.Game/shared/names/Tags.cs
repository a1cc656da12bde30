namespace Dirad.Game;

/// <summary>The tags the components tell objects apart by; the content tags its objects with these.</summary>
public static class Tags
{
    public const string Player = "Player";
    public const string PlayerBullet = "PlayerBullet";
    /// <summary>The plane's other shots and the super weapons that hurt what they touch.</summary>
    public const string WingBullet = "WingBullet", SideBullet = "SideBullet", Tesla = "Tesla", Bomb = "Bomb";
    public const string Shield = "Shield";
    public const string Magnet = "Magnet";
    public const string Star = "Star";
    public const string Enemy = "Enemy";
    /// <summary>The view's triggers: spawners start above it, ground groups end below it.</summary>
    public const string Spawn = "Spawn", EnemyKill = "EnemyKill";
    // what hurts the plane by touch
    public const string Laser = "Laser", Mace = "Mace", MineExplosion = "MineExplosion", LongBullet = "LongBullet", Blades = "Blades";
    [ContentPending("the meteors")] public const string Meteor = "Meteor";
    /// <summary>The tutorial boss's last word: no plane survives its touch.</summary>
    public const string SecretWeapon = "SecretWeapon";
}
