/*
 * Plays a stage piece by piece through StageFixture to check the change from the normal part to
 * the boss part. PassNext moves past one terrain piece, after which the tests look at the count,
 * the last piece laid and the pieces still ahead. The boss part starts on the sixth pass, lays one
 * piece a pass from then on, and summons the boss on the eighth pass, or on the ninth when a
 * bridge was laid.
 */
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Game.Tests.StageSequencing;

public class BossPartTests
{
    [Theory]
    // family and boss terrain: no bridge, so the boss part lays its first piece at once; or a bridge, which is that piece
    [InlineData(MoveBg.stage.lava, 3, "Shore")]
    [InlineData(MoveBg.stage.woods, 2, "TerrainBossBridge")]
    public void The_boss_part_begins_when_the_sixth_piece_is_passed_with_three_pieces_still_ahead(MoveBg.stage family, int bossType, string laid)
    {
        using var f = new StageFixture(family: family, bossTerrainType: bossType);
        // The normal part is laid in full at the stage start, so this last piece must stay the
        // same through the first five passes.
        var lastLaid = f.Sequencer.activeTerrain;
        for (int passed = 1; passed <= 5; passed++)
        {
            f.PassNext();
            Assert.Equal(passed, LevelGenerator.terrainsPassed);
            Assert.False(f.Manager.bossTime);
            Assert.Same(lastLaid, f.Sequencer.activeTerrain);
        }
        // The sixth pass leaves the seventh and eighth pieces ahead, and the one laid now makes
        // three.
        f.PassNext();
        Assert.Equal(6, LevelGenerator.terrainsPassed);
        Assert.True(f.Manager.bossTime);
        Assert.StartsWith(laid, f.Sequencer.activeTerrain!.Name);
        Assert.Equal(3, f.Chain().Count);
        Assert.Equal(bossType == 2, MoveBg.hasBridge);
        // from then on one piece a pass keeps three ahead
        for (int i = 0; i < 4; i++)
        {
            f.PassNext();
            Assert.Equal(3, f.Chain().Count);
            Assert.Equal(bossType, f.Sequencer.activeTerrainProperties!.TerrainType);
        }
    }

    [Fact]
    public void A_passed_piece_is_free_again_and_counts_once()
    {
        using var f = new StageFixture();
        var piece = f.PassNext();
        Assert.True(piece.isAvailable);
        // Further frames must not count the same piece again.
        f.Step(3);
        Assert.Equal(1, LevelGenerator.terrainsPassed);
    }

    [Theory]
    // the boss's terrain type → the type of each boss-part piece (-1 for any: what follows the last piece)
    [InlineData(3, 3)]
    [InlineData(2, 2)]
    [InlineData(-1, 0)]
    public void Each_piece_passed_in_the_boss_part_lays_one_of_the_bosss_terrain(int bossType, int expectedType)
    {
        using var f = new StageFixture(family: MoveBg.stage.lava, bossTerrainType: bossType);
        for (int i = 0; i < 6; i++) f.PassNext();
        for (int i = 0; i < 3; i++)
        {
            // Taken before the pass, because laying a piece moves snapObject on to the new piece's
            // own end.
            var snap = f.Sequencer.snapObject!.Transform.Position;
            f.PassNext();
            var laid = f.Sequencer.activeTerrainProperties!;
            Assert.Equal(expectedType, laid.TerrainType);
            Assert.Equal(snap, laid.Transform.Position);
            Assert.False(laid.isAvailable);
            Assert.Same(f.Sequencer.GameObject, laid.GameObject.Parent);
        }
    }

    [Fact]
    public void The_boss_part_lays_nothing_when_no_free_piece_has_the_bosss_type()
    {
        // The fixture's lava pieces include none of type 5 that is free, so the search for a boss
        // piece comes up empty.
        using var f = new StageFixture(family: MoveBg.stage.lava, bossTerrainType: 5);
        for (int i = 0; i < 6; i++) f.PassNext();
        var last = f.Sequencer.activeTerrain;
        // The piece count is compared as well, to show that no copy is made in place of the
        // missing piece.
        int pieces = f.AllPieces().Count;
        f.PassNext();
        Assert.Same(last, f.Sequencer.activeTerrain);
        Assert.Equal(pieces, f.AllPieces().Count);
    }

    [Theory]
    // family, the boss's terrain type (the last normal piece is of type 0), bridge laid, the pass that summons the boss
    [InlineData(MoveBg.stage.woods, 3, null, 8)]
    [InlineData(MoveBg.stage.woods, 0, null, 8)]
    [InlineData(MoveBg.stage.sea, 2, null, 8)]
    [InlineData(MoveBg.stage.lava, 2, "TerrainBossBridge", 9)]
    [InlineData(MoveBg.stage.woods, 2, "TerrainBossBridge", 9)]
    [InlineData(MoveBg.stage.darkWoods, 2, "TerrainBossBridge", 9)]
    public void The_boss_is_summoned_at_the_eighth_piece_or_at_the_bridge_when_one_was_laid(MoveBg.stage family, int bossType, string? bridge, int summoningPass)
    {
        using var f = new StageFixture(family: family, bossTerrainType: bossType);
        // Starts from 0 so that the 1 found after the summon must have been set by it.
        f.Plane.dontSlowTime = 0;
        // Each pass before the summoning one must leave the banner and the plane untouched. With a
        // bridge there are eight such passes, since the bridge is laid on the sixth pass behind
        // the seventh and eighth pieces and is itself the ninth.
        for (int pass = 1; pass < summoningPass; pass++)
        {
            var snap = f.Sequencer.snapObject!.Transform.Position;
            f.PassNext();
            Assert.False(f.Banner.IsPlaying());
            Assert.False(f.Plane.bossTimePart);
            if (pass == 6 && bridge != null)
            {
                Assert.Equal(bridge, f.Sequencer.activeTerrain!.Name);
                Assert.Equal(snap, f.Sequencer.activeTerrain.Transform.Position);
                Assert.False(f.Sequencer.activeTerrainProperties!.isAvailable);
            }
            // Before the summon the flag is true only once a bridge has been laid, that is from
            // pass 6 on.
            Assert.Equal(bridge != null && pass >= 6, MoveBg.hasBridge);
        }

        var summoner = f.PassNext();
        Assert.Equal(summoningPass, LevelGenerator.terrainsPassed);
        if (bridge != null) Assert.Equal(bridge, summoner.Name);
        else Assert.DoesNotContain("Bridge", summoner.Name);
        Assert.True(f.Banner.IsPlaying());
        Assert.True(f.Plane.bossTimePart);
        Assert.Equal(1, f.Plane.dontSlowTime);
        // The summon leaves this true even in the rows without a bridge, where it was false until
        // this pass.
        Assert.True(MoveBg.hasBridge);

        // the boss comes once
        f.Banner.Stop();
        // The banner was stopped just before, so a second summon would be seen as it playing
        // again.
        f.PassNext();
        Assert.False(f.Banner.IsPlaying());
    }
}
