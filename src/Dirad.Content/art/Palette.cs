/*
 * Holds the shared colours as fixed values that drawings read while they are painted. The
 * three-byte constructor makes each one fully opaque, so a see-through tint has to be derived, as
 * ArtCanvas does with Tone.Alpha for its shadows.
 */
using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>The house colours every drawing picks from.</summary>
public static class Palette
{
    /// <summary>The dark outline around everything that is not a soft effect.</summary>
    public static readonly SKColor Ink = new(0x1E, 0x1B, 0x3A);

    public static readonly SKColor PandaWhite = new(0xF7, 0xF6, 0xF2);
    public static readonly SKColor Charcoal = new(0x3A, 0x3D, 0x4A);
    public static readonly SKColor TrimRed = new(0xE8, 0x3A, 0x3A);
    public static readonly SKColor Steel = new(0x8F, 0xA4, 0xBC);
    public static readonly SKColor Gold = new(0xFF, 0xC4, 0x1F);
    /// <summary>
    /// A dark brown that can be passed as the ink argument of ArtCanvas.Shape or Outline, which
    /// otherwise fall back to Ink.
    /// </summary>
    public static readonly SKColor GoldInk = new(0x7A, 0x36, 0x08);
    public static readonly SKColor Glass = new(0x7F, 0xD8, 0xF6);

    /// <summary>
    /// The three sky tones run from deep to pale, red rising from 0x2A through 0x5C to 0xC9.
    /// </summary>
    public static readonly SKColor SkyHigh = new(0x2A, 0x6F, 0xD8);
    public static readonly SKColor SkyMid = new(0x5C, 0xB8, 0xF2);
    public static readonly SKColor SkyLow = new(0xC9, 0xEE, 0xFF);
    public static readonly SKColor CloudShade = new(0xC4, 0xD8, 0xF0);

    public static readonly SKColor PanelFace = new(0xEE, 0xF6, 0xFF);
    public static readonly SKColor PanelRim = new(0x3F, 0x8C, 0xF0);
    public static readonly SKColor ButtonFace = new(0xFF, 0xB8, 0x1C);
    public static readonly SKColor BarChannel = new(0x23, 0x2B, 0x52);
    public static readonly SKColor BarFill = new(0x5E, 0xE0, 0x4A);

    // Rewards: each pickup and its HUD badge wear one of these.
    public static readonly SKColor HealthGreen = new(0x3C, 0xC8, 0x4A);
    /// <summary>
    /// Armour, shield and Tesla are all blues: the shield stands apart by its high green (0xD4),
    /// armour by its duller blue (0xB8 against 0xFF).
    /// </summary>
    public static readonly SKColor ArmorBlue = new(0x5A, 0x84, 0xB8);
    public static readonly SKColor ShieldCyan = new(0x2C, 0xD4, 0xF0);
    public static readonly SKColor MagnetViolet = new(0x9A, 0x5C, 0xF0);
    public static readonly SKColor LaserRed = new(0xF0, 0x3C, 0x46);
    public static readonly SKColor BombOrange = new(0xFF, 0x8A, 0x1E);
    public static readonly SKColor TeslaBlue = new(0x2E, 0x7C, 0xFF);
    public static readonly SKColor BladeSilver = new(0xA6, 0xB2, 0xC4);

    /// <summary>Hot energy: the panda's bolts, muzzle flashes, flames.</summary>
    public static readonly SKColor EnergyYellow = new(0xFF, 0xE0, 0x48);
    /// <summary>
    /// Almost BombOrange (0x8C, 0x1A against 0x8A, 0x1E), but a separate value, so changing one
    /// leaves the other alone.
    /// </summary>
    public static readonly SKColor EnergyOrange = new(0xFF, 0x8C, 0x1A);
    public static readonly SKColor Danger = new(0xE8, 0x1E, 0x1E);
}
