using Dirad.Content;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content.Tests.Scenes;

/// <summary>The terrain pieces of every stage scene, as the sequencer chains them: what may follow what.</summary>
[Collection("Game state")]
public class StageTerrainTests
{
    /// <summary>The terrain types the bosses ask for: any (the aircraft), water (the ship), open ground (the tank).</summary>
    static readonly int[] BossTypes = [-1, StageFamily.Water, StageFamily.Open];

    /// <summary>Each stage scene, with "Wilds" at an odd stage (dark woods) and an even one (jungle).</summary>
    public static TheoryData<string, int> Scenes() =>
        new() { { "Woods", 1 }, { "Ice", 1 }, { "Lava", 1 }, { "Sea", 1 }, { "Tropic", 1 }, { "Wasteland", 1 }, { "Wilds", 1 }, { "Wilds", 2 } };

    static List<MoveBg> PiecesOf(string scene, int stage, out World world)
    {
        world = new World(new WorldOptions { Seed = 1 });
        GameContent.Install(world);
        ProgramState.NewApplication();
        ProgramState.StartRun(stage, 1, 1, 1);
        LevelGenerator.checkpoint = false;
        world.Scenes.LoadNow(scene);
        return [.. SceneObject.Find("LevelGenerator")!.Transform.Children.Select(t => t.GameObject.GetComponent<MoveBg>()!)];
    }

    static bool IsBridge(MoveBg piece) => piece.Name.Contains("Bridge", StringComparison.Ordinal);

    /// <summary>What the boss part may lay after this piece for a boss needing this type.</summary>
    static IEnumerable<MoveBg> BossPartFollowers(IEnumerable<MoveBg> pieces, MoveBg last, int bossType) =>
        pieces.Where(p => bossType == -1 ? last.availableTerrainTypes.Contains(p.TerrainType) : p.TerrainType == bossType);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Only_the_bridge_rule_lays_a_bridge_no_chain_can_draw_one(string scene, int stage)
    {
        var pieces = PiecesOf(scene, stage, out var world);
        using (world)
        {
            var bridges = pieces.Where(IsBridge).ToList();
            Assert.Equal(["TerrainBossBridge", "TerrainBossBridge2"], bridges.Select(b => b.Name).Order());
            foreach (var last in pieces)
            {
                Assert.DoesNotContain(last.availableTerrainTypes, t => bridges.Any(b => b.TerrainType == t));
                foreach (int bossType in BossTypes)
                    Assert.DoesNotContain(BossPartFollowers(pieces, last, bossType), IsBridge);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_piece_that_can_be_laid_has_followers_in_the_normal_part_and_in_the_boss_part_of_every_boss(string scene, int stage)
    {
        var pieces = PiecesOf(scene, stage, out var world);
        using (world)
        {
            var normal = pieces.Where(p => !p.notAvailableUntilBoss).ToList();
            foreach (var last in normal)
                Assert.True(normal.Count(p => last.availableTerrainTypes.Contains(p.TerrainType)) >= 3, $"{last.Name} has too few followers in the normal part");
            // three pieces ahead are in use at a time, so a boss part needs three of its boss's ground (and one more once it has begun)
            foreach (int bossType in BossTypes)
                foreach (var last in pieces)
                {
                    int followers = BossPartFollowers(pieces, last, bossType).Count();
                    Assert.True(followers >= 3, $"after {last.Name} a boss on terrain {bossType} finds {followers} pieces");
                }
        }
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_ship_bosss_water_and_the_tank_bosss_ground_are_drawn_as_such(string scene, int stage)
    {
        var pieces = PiecesOf(scene, stage, out var world);
        using (world)
        {
            string Sprite(MoveBg p) => p.GetComponent<SpriteRenderer>()!.Sprite!.Name;
            var water = pieces.Where(p => p.TerrainType == StageFamily.Water).ToList();
            Assert.True(water.Count >= 3);
            var ground = pieces.Where(p => p.TerrainType == StageFamily.Open).ToList();
            Assert.True(ground.Count >= 3);
            var family = Sprite(pieces[0])[..^1];
            bool atSea = family is "Terrain/Sea" or "Terrain/Tropic";
            // on land the ship has its lake pieces; at sea every piece but the sandbank is water
            Assert.All(water, p => Assert.True(atSea || Sprite(p) == family + "Water", $"{p.Name} shows {Sprite(p)}"));
            Assert.All(ground, p => Assert.True(atSea ? Sprite(p) == family + "Sandbank" : Sprite(p) == family + "Arena", $"{p.Name} shows {Sprite(p)}"));
        }
    }
}
