/*
 * Checks how the sequencer chains terrain pieces at the stage start. Each piece is drawn at random
 * from those that fit the one before it and is placed at that one's snap point; when no fitting
 * piece is free, a copy is laid. Because the draw depends on the seed, the tests either gather
 * results over many seeds or check rules that must hold for any draw. Small hand-made piece lists
 * make each rule visible.
 */
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Game.Tests.StageSequencing;

public class ChainingTests
{
    /// <summary>
    /// Enough draws for each allowed piece to turn up at least once; with too few, the set
    /// comparisons could miss one.
    /// </summary>
    const int Seeds = 24;

    // The start piece takes type 1 next. Only "Match" is a normal candidate in early stages.
    static readonly PieceData[] CandidateStage =
    [
        new("Match", 1, [1]),
        new("WrongType", 2, [1]),
        new("TooEarly", 1, [1], MinimumStage: 4),
        new("Reserved", 1, [1], ReservedForBoss: true),
        new("InUse", 1, [1], InUse: true),
    ];

    // Follower lists that branch, a late piece and a boss piece; six usable pieces for seven places.
    static readonly PieceData[] BranchingStage =
    [
        new("Forest0", 0, [1]),
        new("Forest1", 0, [1, 2]),
        new("River0", 1, [0, 2]),
        new("River1", 1, [2]),
        new("Hills0", 2, [0]),
        new("Hills1", 2, [0, 1]),
        new("Late", 0, [1, 2], MinimumStage: 9),
        new("Shore", 0, [0, 1, 2], ReservedForBoss: true),
    ];

    /// <summary>
    /// With two pieces in the normal part, the start piece is followed by a single draw, so
    /// activeTerrain is that draw. The names found over all seeds are the pieces the rules allow in
    /// this stage.
    /// </summary>
    static HashSet<string> FirstPiecesOverSeeds(int stage)
    {
        var seen = new HashSet<string>();
        for (int seed = 0; seed < Seeds; seed++)
        {
            using var f = new StageFixture(stage, seed, CandidateStage, piecesInNormalPart: 2, presetFollowers: [1]);
            seen.Add(f.Sequencer.activeTerrain!.Name);
        }
        return seen;
    }

    [Theory]
    [InlineData(1, new[] { "Match" })]
    [InlineData(3, new[] { "Match" })]
    [InlineData(4, new[] { "Match", "TooEarly" })]
    public void A_normal_piece_is_free_allowed_in_the_stage_not_kept_for_the_boss_and_of_a_following_type(int stage, string[] expected) =>
        Assert.Equal(expected.ToHashSet(), FirstPiecesOverSeeds(stage));

    [Fact]
    public void When_every_fitting_piece_is_in_use_a_copy_of_one_is_laid_outside_the_sequencer()
    {
        var copied = new HashSet<string>();
        for (int seed = 0; seed < Seeds; seed++)
        {
            // Three pieces make two draws. The first takes Match, the only free fit, and its
            // follower must again be of type 1, so nothing free is left for the second.
            using var f = new StageFixture(1, seed, CandidateStage, piecesInNormalPart: 3, presetFollowers: [1]);
            var match = f.Piece("Match");
            var copy = f.Sequencer.activeTerrain!;

            Assert.Null(copy.Parent);
            Assert.Equal(match.snapObject!.Transform.Position, copy.Transform.Position);
            Assert.False(copy.GetComponent<MoveBg>()!.isAvailable);
            Assert.Same(copy.Find("SnapObject"), f.Sequencer.snapObject);
            // the originals stay where they are
            Assert.Equal(StageFixture.WaitingPosition, f.Piece("InUse").Transform.Position);
            // The first draw moved the original Match to the end of the start piece, one piece
            // length on; copying must not move it again.
            Assert.Equal(StageFixture.PresetPosition + new System.Numerics.Vector3(0, StageFixture.PieceLength, 0), match.Transform.Position);
            copied.Add(copy.Name);
        }
        // A piece in use can still serve as the model for a copy, but those of the wrong type, too
        // early or kept for the boss cannot.
        Assert.Equal(new HashSet<string> { "Match", "InUse" }, copied);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 2)]
    [InlineData(1, 3)]
    [InlineData(1, 4)]
    [InlineData(9, 5)]
    [InlineData(9, 6)]
    public void The_stage_start_lays_seven_pieces_after_the_start_piece_each_at_the_last_ones_snap_point(int stage, int seed)
    {
        // Stage 9 is the first that admits Late, so the last two rows draw from a wider choice
        // than the others.
        using var f = new StageFixture(stage, seed, BranchingStage);
        var chain = f.Chain();
        var childNames = f.Sequencer.GameObject.Transform.Children.Select(c => c.Name).ToHashSet();

        Assert.Equal(8, chain.Count);
        Assert.Equal(LevelGenerator.StartPiece, chain[0].Name);
        Assert.Equal(StageFixture.PresetPosition, chain[0].Transform.Position);
        for (int k = 1; k < chain.Count; k++)
        {
            // Position and type are both checked against the previous piece, since its snap point
            // and follower list decide what comes next and where.
            Assert.Equal(chain[k - 1].snapObject!.Transform.Position, chain[k].Transform.Position);
            Assert.Contains(chain[k].TerrainType, chain[k - 1].availableTerrainTypes);
            Assert.False(chain[k].notAvailableUntilBoss);
            Assert.True(chain[k].minimumStage <= stage);
            // Names are compared, not objects: a copy has no parent but carries the name of its
            // original, which is a child of the sequencer.
            Assert.Contains(chain[k].Name, childNames);
        }
        // The sequencer's three references must all describe the last piece, as the next one is
        // laid from them.
        Assert.Same(chain[^1].GameObject, f.Sequencer.activeTerrain);
        Assert.Same(chain[^1], f.Sequencer.activeTerrainProperties);
        Assert.Same(chain[^1].snapObject, f.Sequencer.snapObject);
    }
}
