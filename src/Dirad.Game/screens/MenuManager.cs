/*
 * Holds static starting values for stars, upgrade levels and weapon counts, shared by all
 * MenuManager instances; none is given a value in its declaration.
 */
namespace Dirad.Game;

/// <summary>The defaults of a fresh installation.</summary>

public partial class MenuManager
{
    public static int defaultStarsNumber;
    public static int defaultHealthLvl, defaultArmorLvl, defaultMainGunLvl, defaultWingGunLvl, defaultSideGunLvl,
        defaultMagnetLvl, defaultShieldLvl, defaultDoubleStarsLvl, defaultBombLvl, defaultTeslaLvl, defaultLaserLvl, defaultBladesLvl;
    public static int defaultTeslaWeaponNumber, defaultLaserWeaponNumber, defaultBladesWeaponNumber, defaultBombWeaponNumber;
}
