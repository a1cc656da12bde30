/*
 * Holds fixed, fully opaque colours shared by the enemy drawings, so changing an entry recolours
 * every shape that reads it. The drawings make their highlights, shadows and see-through glows
 * from these values with Tone and Fill.
 */
using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>The colours of the goblins, their machines and everything dangerous they throw.</summary>
public static class EnemyPalette
{
    public static readonly SKColor GoblinSkin = new(0x7E, 0xD0, 0x3C);
    /// <summary>
    /// GoblinHead mixes this with the skin colour before painting the inner ear, so the shade on
    /// screen also shifts with GoblinSkin.
    /// </summary>
    public static readonly SKColor GoblinEar = new(0xC8, 0x8E, 0x6A);
    public static readonly SKColor Leather = new(0x8C, 0x55, 0x2C);
    public static readonly SKColor Brass = new(0xE8, 0xB0, 0x3A);
    public static readonly SKColor Lens = new(0x9C, 0xF0, 0xFF);
    public static readonly SKColor Mouth = new(0x5A, 0x12, 0x22);
    public static readonly SKColor Fang = new(0xFF, 0xFB, 0xE8);

    public static readonly SKColor Gunmetal = new(0x5C, 0x66, 0x7A);
    public static readonly SKColor Iron = new(0x3E, 0x44, 0x54);
    public static readonly SKColor Copper = new(0xE0, 0x82, 0x3C);
    public static readonly SKColor Wood = new(0xC2, 0x84, 0x4C);
    public static readonly SKColor Canvas = new(0xE8, 0xD9, 0xB0);
    public static readonly SKColor Rock = new(0x7A, 0x5E, 0x50);

    /// <summary>
    /// Shared widely: the rim of plain shots, the warning chevron and the helicopter's stripe and
    /// rocket pods all take it, so a change here reaches well beyond one sprite.
    /// </summary>
    public static readonly SKColor Danger = new(0xF2, 0x3A, 0x2A);
    public static readonly SKColor Flame = new(0xFF, 0x8C, 0x1E);
    public static readonly SKColor HotCore = new(0xFF, 0xF4, 0xB0);
    public static readonly SKColor Magenta = new(0xF4, 0x3C, 0xD2);
    /// <summary>
    /// Lightning lays this down twice, at 0.35 and then 0.85 alpha, beneath a white core.
    /// </summary>
    public static readonly SKColor Electric = new(0x6C, 0xF0, 0xFF);
    public static readonly SKColor Smoke = new(0x9A, 0x9C, 0xA8);

    // Bodies of the enemy kinds that are not recoloured by wave.
    public static readonly SKColor Kamikaze = new(0xE8, 0x3C, 0x3C);
    public static readonly SKColor ShieldPlane = new(0x3C, 0xB8, 0xA8);
    public static readonly SKColor BladePlane = new(0x9A, 0x5C, 0xE0);
    public static readonly SKColor LaserPlane = new(0xD8, 0x30, 0x58);
    public static readonly SKColor Helicopter = new(0xD6, 0xB6, 0x74);
    public static readonly SKColor Sentinel = new(0x6A, 0x74, 0x90);
    public static readonly SKColor Army = new(0xB8, 0x4A, 0x36);
    /// <summary>
    /// Not a body colour only: it also rims the warning chevron and alternates with ink in the tank
    /// stripes.
    /// </summary>
    public static readonly SKColor Hazard = new(0xFF, 0xCC, 0x22);
}
