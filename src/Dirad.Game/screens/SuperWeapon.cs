namespace Dirad.Game;

/// <summary>
/// One super weapon as the slow-time screen sees it: where its level, count and price live in
/// the player state, the names of its row and labels, and how the plane sets it off.
/// </summary>
public sealed class SuperWeapon
{
    public required string Row { get; init; }
    public required string CountLabel { get; init; }
    public required string PriceLabel { get; init; }
    public required Func<int> Level { get; init; }
    public required Func<int> Price { get; init; }
    public required Func<int> Count { get; init; }
    public required Action<int> SetCount { get; init; }
    public required Action<PlaneManager> SetOff { get; init; }
    /// <summary>The laser's launch also plays the upgrade sound.</summary>
    public bool PlaysUpgradeSound { get; init; }

    public static readonly SuperWeapon Tesla = new()
    {
        Row = "PowerUpTeslaHolder", CountLabel = "TeslaNumberText", PriceLabel = "TeslaWeaponPriceText",
        Level = () => DiradPlane.teslaLvl, Price = () => DiradPlane.teslaWeaponPrice,
        Count = () => DiradPlane.teslaWeaponNumber, SetCount = n => DiradPlane.teslaWeaponNumber = n,
        SetOff = p => p.StartTesla(),
    };

    public static readonly SuperWeapon Laser = new()
    {
        Row = "PowerUpLaserHolder", CountLabel = "LaserNumberText", PriceLabel = "LaserWeaponPriceText",
        Level = () => DiradPlane.laserLvl, Price = () => DiradPlane.laserWeaponPrice,
        Count = () => DiradPlane.laserWeaponNumber, SetCount = n => DiradPlane.laserWeaponNumber = n,
        SetOff = p => p.StartLaser(), PlaysUpgradeSound = true,
    };

    public static readonly SuperWeapon Blades = new()
    {
        Row = "PowerUpBladesHolder", CountLabel = "BladesNumberText", PriceLabel = "BladesWeaponPriceText",
        Level = () => DiradPlane.bladesLvl, Price = () => DiradPlane.bladesWeaponPrice,
        Count = () => DiradPlane.bladesWeaponNumber, SetCount = n => DiradPlane.bladesWeaponNumber = n,
        SetOff = p => p.StartBlades(),
    };

    public static readonly SuperWeapon Bomb = new()
    {
        Row = "PowerUpBombHolder", CountLabel = "BombNumberText", PriceLabel = "BombWeaponPriceText",
        Level = () => DiradPlane.bombLvl, Price = () => DiradPlane.bombWeaponPrice,
        Count = () => DiradPlane.bombWeaponNumber, SetCount = n => DiradPlane.bombWeaponNumber = n,
        SetOff = p => p.StartBomb(),
    };

    /// <summary>The order every pass over the weapons takes.</summary>
    public static readonly SuperWeapon[] All = [Tesla, Laser, Blades, Bomb];
}
