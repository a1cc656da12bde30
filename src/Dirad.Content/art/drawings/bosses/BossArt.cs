namespace Dirad.Content.Art;

/// <summary>The three bosses at their three levels, and the banners that open and close a boss fight.</summary>
public static class BossArt
{
    public static IReadOnlyList<BossBody> Bodies { get; } =
    [
        .. Levels.Select(BomberArt.Body),
        .. Levels.Select(BattleshipArt.Body),
        .. Levels.Select(GiantTankArt.Body),
    ];

    public static IReadOnlyList<SpriteRecipe> Recipes { get; } =
        [.. Bodies.Select(b => b.Recipe), .. WizmazArt.Recipes, .. BossWeaponArt.Recipes, BossBannerArt.Recipe, StageClearBannerArt.Recipe, .. DialogFaceArt.Recipes];

    public static BossBody Body(string name) =>
        Bodies.FirstOrDefault(b => b.Name == name) ?? throw new KeyNotFoundException($"no boss body named \"{name}\"");

    static int[] Levels => [1, 2, 3];
}
