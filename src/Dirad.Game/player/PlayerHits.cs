namespace Dirad.Game;

/// <summary>How a thing of the player's hurts what it touches.</summary>
public enum PlayerHitKind { None, Shot, Beam, Strike }

/// <summary>
/// What the player's shots and super weapons do to an enemy or a boss part, by the tag of what
/// touched it: shots are used up, beams hurt for as long as they touch, the rest strike once.
/// The damage is the player state's at the moment of the hit.
/// </summary>
public static class PlayerHits
{
    public static PlayerHitKind Classify(string tag, out int damage)
    {
        (var kind, damage) = tag switch
        {
            Tags.PlayerBullet => (PlayerHitKind.Shot, DiradPlane.mainGunDamage),
            Tags.WingBullet => (PlayerHitKind.Shot, DiradPlane.wingGunDamage),
            Tags.SideBullet => (PlayerHitKind.Shot, DiradPlane.sideGunDamage),
            Tags.Laser => (PlayerHitKind.Beam, DiradPlane.laserDamage),
            Tags.Tesla => (PlayerHitKind.Beam, DiradPlane.teslaDamage),
            Tags.Blades => (PlayerHitKind.Strike, DiradPlane.bladesDamage),
            Tags.Bomb => (PlayerHitKind.Strike, DiradPlane.bombDamage),
            _ => (PlayerHitKind.None, 0),
        };
        return kind;
    }
}
