/*
 * Describes the hangar's upgrades as fixed data, while their current levels live in Shop. Callers
 * pick an entry from All by number and ask PriceAt for the cost of the next level, which is null
 * once the level has run past the price table. Names, numbers and order are also used to find
 * scene objects and to read saved values, so they cannot be changed freely.
 */
namespace Dirad.Game;

/// <summary>One upgrade of the hangar: its number, the word its scene objects are named after, its prices and its explanation.</summary>
public sealed record ShopUpgrade(int Number, string Name, int[] Prices, string Title = "", string Description = "")
{
    /// <summary>The price of going up from this level, or none at the top.</summary>
    public int? PriceAt(int level) => level >= 0 && level < Prices.Length ? Prices[level] : null;
}

/// <summary>The twelve upgrades of the hangar in their fixed order, the index into the pop-up states.</summary>
public static class ShopUpgrades
{
    /// <summary>
    /// PriceAt takes the top from the length of the price table and not from this number, so the
    /// two have to agree.
    /// </summary>
    public const int MaxLevel = 10;
    const string Automatic = "<color=#0000ff>Automatic activation when collected</color>\n\n";
    const string Manual = "<color=#0000ff>Manual activation</color>\n\n";

    /// <summary>
    /// An entry's position must equal its Number: Upgrade indexes by position, while saving and
    /// counting pass Number to LevelOf. The position also picks the row's badge and its place in
    /// the saved explanation states, so reordering would shift them. Name builds scene paths and
    /// store keys, such as "UpgradeArmorHolder" and "ArmorLvl".
    /// </summary>
    public static readonly ShopUpgrade[] All =
    [
        new(0, "Health", Shop.healthPrice),
        new(1, "Armor", Shop.armorPrice, "Armor", "Plane body protection.\n\nUpgrade to increase endurance (resistance against attack)."),
        new(2, "MainGun", Shop.mainGunPrice, "Main Gun", "Main weapon.\n\nUpgrade to increase damage and fire rate."),
        new(3, "WingGun", Shop.wingGunPrice, "Wing Gun", "Two additional front guns.\n\nUpgrade to increase damage and fire rate."),
        new(4, "SideGun", Shop.sideGunPrice, "Side Gun", "Two additional side guns.\n\nUpgrade to increase damage and fire rate."),
        new(5, "Magnet", Shop.magnetPrice, "Magnet", Automatic + "Attracts stars when collected, but has a short duration.\n\nUpgrade to extend duration."),
        new(6, "Shield", Shop.shieldPrice, "Shield", Automatic + "Protects plane from damage, but has a short duration.\n\nUpgrade to extend duration."),
        new(7, "DoubleStars", Shop.doubleStarsPrice, "Double Stars", Automatic + "Doubles the number of collected stars, but has a short duration.\n\nUpgrade to extend duration."),
        new(8, "Bomb", Shop.bombPrice, "Bomb", Manual + "Unlock Bomb super weapon with large destructive power.\n\nUpgrade to increase damage."),
        new(9, "Tesla", Shop.teslaPrice, "Tesla", Manual + "Unlock Tesla super weapon which electrifies everything in its range.\n\nUpgrade to increase damage."),
        new(10, "Laser", Shop.laserPrice, "Laser", Manual + "Unlock Laser super weapon which cuts through all enemies.\n\nUpgrade to increase damage."),
        new(11, "Blades", Shop.bladesPrice, "Blades", Manual + "Unlock Blades super weapon which circles around plane and provides additional damage.\n\nUpgrade to increase damage."),
    ];

    /// <summary>
    /// These must match the numbers in All, as LevelOf and GrowPlanePicture choose their cases by
    /// them.
    /// </summary>
    public const int Health = 0, Armor = 1, MainGun = 2, WingGun = 3, SideGun = 4, Magnet = 5,
        Shield = 6, DoubleStars = 7, Bomb = 8, Tesla = 9, Laser = 10, Blades = 11;
}
