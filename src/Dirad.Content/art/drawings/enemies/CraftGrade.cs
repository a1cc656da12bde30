using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>
/// The nine body colours of recolourable goblin craft: blue, yellow and orange, each in three
/// shades from light (1) to dark (3). A wave picks its grade by name, "Enemy/Blue2" and so on.
/// </summary>
public sealed record CraftGrade(string Family, int Shade, SKColor Body)
{
    public string SpriteName => $"Enemy/{Family}{Shade}";

    public static IReadOnlyList<CraftGrade> All { get; } =
    [
        new("Blue", 1, new(0x72, 0xCC, 0xFF)),
        new("Blue", 2, new(0x36, 0x8C, 0xF2)),
        new("Blue", 3, new(0x24, 0x52, 0xB8)),
        new("Yellow", 1, new(0xFF, 0xF0, 0x78)),
        new("Yellow", 2, new(0xFF, 0xCE, 0x2A)),
        new("Yellow", 3, new(0xDE, 0x9E, 0x10)),
        new("Orange", 1, new(0xFF, 0xB2, 0x66)),
        new("Orange", 2, new(0xFF, 0x84, 0x26)),
        new("Orange", 3, new(0xD6, 0x56, 0x12)),
    ];
}
