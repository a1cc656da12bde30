namespace Dirad.Game;

/// <summary>The sizes of a boss's three waves and how many wing parts stand on each side.</summary>
public readonly record struct BossWaves(int First, int Second, int Third, int WingCount);

/// <summary>
/// What one kind of boss does its own way: its waves by level, the clip it moves with, its
/// engine sound and how it dies.
/// </summary>
public sealed record BossKind(
    BossWaves[] WavesByLevel,
    string MovementClip,
    Action<SoundManager?>? StartMovementSound,
    Action<SoundManager?> StopMovementSound,
    bool Wreck,
    float StopExplosionAfter,
    float DestroyedAfter)
{
    /// <summary>The waves for a level 1 to 3; any other level switches nothing on.</summary>
    public BossWaves Waves(int level) => level is >= 1 and <= 3 ? WavesByLevel[level - 1] : default;

    public static readonly BossKind Aircraft = new(
        [new(2, 2, 1, 1), new(3, 4, 1, 2), new(3, 8, 1, 4)],
        ClipNames.BossPlaneMovement, null, s => s?.Stop_BossPlaneMovement(), Wreck: false, 5f, 9f);

    public static readonly BossKind Ship = new(
        [new(2, 2, 1, 1), new(3, 4, 1, 2), new(3, 6, 1, 2)],
        ClipNames.BossPlaneMovement, s => s?.Play_BossShipMovement(), s => s?.Stop_BossShipMovement(), Wreck: true, 7f, 11f);

    public static readonly BossKind Tank = new(
        [new(2, 3, 1, 1), new(2, 5, 1, 2), new(2, 7, 1, 2)],
        ClipNames.TankMovement, s => s?.Play_BossTankMovement(), s => s?.Stop_BossTankMovement(), Wreck: true, 7f, 11f);
}
