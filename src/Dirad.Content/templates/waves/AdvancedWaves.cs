using Dirad.Engine;

namespace Dirad.Content;

/// <summary>
/// The advanced waves: tesla crews, a file that bursts into a fan, shielded, bladed and laser
/// craft, spinning and ring guns, mace goblins, a minefield and homing kamikazes. Dense, but each
/// shows what it will do before it does it and leaves a way through.
/// </summary>
public static partial class AdvancedWaves
{
    public static IReadOnlyList<(int number, Func<SceneObject> build)> All { get; } =
    [
        (1, Tesla),
        (2, OneToMany),
        (3, ShieldWall),
        (4, Blades),
        (5, SpinningGuns),
        (6, RingGuns),
        (7, Lasers),
        (8, MaceGoblins),
        (9, Minefield),
        (10, Kamikazes),
    ];
}
