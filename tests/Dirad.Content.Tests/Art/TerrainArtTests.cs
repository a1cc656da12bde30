/*
 * Checks that terrain pieces can be stacked in a scrolling column without visible seams. PiecesOf
 * lists a family's pieces with the band, land or water, along each one's top and bottom edge, and
 * two pieces may meet where those bands agree. RowDifference measures how unlike two pixel rows
 * are, and the tests use it on shared bands, on seams, on the bridge edges and on the middles of
 * the pieces. The images come from the shared BakedArt library. The numeric limits are mean
 * channel steps on a 0 to 255 scale.
 */
using Dirad.Content.Art;
using Dirad.Engine;

namespace Dirad.Content.Tests.Art;

/// <summary>How the terrain pieces stack: every family's pieces join in any order, and the shore pieces join land to water.</summary>
[Collection(BakedArtCollection.Name)]
public sealed class TerrainArtTests(BakedArt art)
{
    enum Band { Land, Water }

    /// <summary>A piece and the band along its top and bottom edges.</summary>
    sealed record Piece(string Name, Band Top, Band Bottom);

    /// <summary>
    /// This table is the tests' own model of what fits what: a new kind of piece goes untested
    /// until it is yielded here. Bridge has water at its top and land at its bottom, Bridge2 the
    /// reverse.
    /// </summary>
    static IEnumerable<Piece> PiecesOf(TerrainFamily family)
    {
        foreach (var middle in new[] { "1", "2", "3", "4", "Arena" }) yield return new Piece(family.SpriteName(middle), Band.Land, Band.Land);
        if (family.AtSea) yield return new Piece(family.SpriteName("Sandbank"), Band.Land, Band.Land);
        // Families without water stop here with five middles and, at sea, a sandbank. Those with
        // water go on to eight pieces.
        if (!family.HasWater) yield break;
        yield return new Piece(family.SpriteName("Water"), Band.Water, Band.Water);
        yield return new Piece(family.SpriteName("Bridge"), Band.Water, Band.Land);
        yield return new Piece(family.SpriteName("Bridge2"), Band.Land, Band.Water);
    }

    public static TheoryData<string> Families() => [.. TerrainArt.Families.Select(f => f.Name)];

    /// <summary>
    /// The theories pass names and look the family up here; Single throws if a name is unknown or
    /// used twice.
    /// </summary>
    static TerrainFamily Family(string name) => TerrainArt.Families.Single(f => f.Name == name);

    /// <summary>Pixel rows of the band (the same on every piece that has it): its top two units, or its bottom two.</summary>
    static int BandRows => (int)(TerrainPiece.Band * TerrainPiece.Density);

    [Fact]
    public void Every_family_has_its_four_middles_and_arena_the_land_their_water_pieces_and_the_seas_a_sandbank()
    {
        // The list is compared in order, so adding or moving a family means changing this line and
        // the counts below.
        Assert.Equal(["Woods", "Ice", "Lava", "Sea", "Tropic", "Jungle", "Wasteland", "DarkWoods"], TerrainArt.Families.Select(f => f.Name));
        Assert.Equal(["Sea", "Tropic"], TerrainArt.Families.Where(f => f.AtSea).Select(f => f.Name));
        // A family is either at sea or has water pieces, never both and never neither.
        Assert.All(TerrainArt.Families, f => Assert.NotEqual(f.AtSea, f.HasWater));
        var names = TerrainArt.Families.SelectMany(PiecesOf).Select(p => p.Name).ToList();
        // Eight families with five middles, six with three water pieces and two sandbanks make 60
        // pieces.
        Assert.Equal(8 * 5 + 6 * 3 + 2, names.Count);
        foreach (var name in names)
        {
            var sprite = art.Library[name];
            // 576 by 480 pixels over 36 by 30 units is 16 pixels per unit both ways.
            Assert.Equal((576, 480), (sprite.Image.Width, sprite.Image.Height));
            Assert.Equal(new System.Numerics.Vector2(36, 30), sprite.Size);
        }
    }

    [Theory]
    [MemberData(nameof(Families))]
    public void Pieces_that_share_a_band_have_the_same_rows_along_that_edge(string family)
    {
        var pieces = PiecesOf(Family(family)).ToList();
        // The top edges are grouped first, then the bottom ones, because a bridge piece belongs to
        // a different group at each end.
        foreach (bool top in new[] { true, false })
            foreach (var group in pieces.GroupBy(p => top ? p.Top : p.Bottom))
            {
                // The first piece of a group stands for the band and the rest are compared with
                // it, which avoids testing each pair.
                var first = art.Library[group.First().Name].Image;
                foreach (var other in group.Skip(1))
                {
                    var image = art.Library[other.Name].Image;
                    for (int k = 0; k < BandRows; k++)
                    {
                        // Counts inward from the edge: k = 0 is row 0 at the top, or row 479 at
                        // the bottom.
                        int y = top ? k : image.Height - 1 - k;
                        double d = RowDifference(first, y, image, y);
                        // The limit is a mean of one step and not zero, so tiny differences
                        // between bakes pass.
                        Assert.True(d < 1, $"{other.Name} row {y} differs from {group.First().Name} by {d:F2}");
                    }
                }
            }
    }

    [Theory]
    [MemberData(nameof(Families))]
    public void Any_piece_joins_any_other_whose_top_band_matches_its_bottom_band_without_a_seam(string family)
    {
        var pieces = PiecesOf(Family(family)).ToList();
        foreach (var above in pieces)
            foreach (var below in pieces.Where(p => p.Top == above.Bottom))
            {
                var a = art.Library[above.Name].Image;
                var b = art.Library[below.Name].Image;
                // The last row of the upper piece lies directly against the first row of the lower
                // one.
                double seam = RowDifference(a, a.Height - 1, b, 0);
                // Neighbouring rows on either side of the seam, for how much the ground changes from row to row.
                double neighbours = Enumerable.Range(0, 6).Average(k => (RowDifference(a, a.Height - 2 - k, a, a.Height - 1 - k) + RowDifference(b, k, b, k + 1)) / 2);
                // A row from the middle of the lower piece serves as a control: it shows how far
                // apart unrelated rows are in this art.
                double apart = RowDifference(a, a.Height - 1, b, b.Height / 2);
                // The seam may be a little rougher than the ground around it: where neighbouring
                // rows differ by 3, up to 5.8 passes.
                Assert.True(seam <= neighbours * 1.6 + 1, $"{above.Name} over {below.Name}: seam {seam:F2} against neighbours {neighbours:F2}");
                // On flat art a low seam value would prove little, so unrelated rows must differ
                // more than three times as much: a seam of 2 needs over 6.
                Assert.True(seam * 3 < apart, $"{above.Name} over {below.Name}: seam {seam:F2} against rows far apart {apart:F2}");
            }
    }

    /// <summary>
    /// Families without water have no Water or Bridge sprites, and looking those up in the library
    /// would throw.
    /// </summary>
    public static TheoryData<string> LandFamilies() => [.. TerrainArt.Families.Where(f => f.HasWater).Select(f => f.Name)];

    [Theory]
    [MemberData(nameof(LandFamilies))]
    public void The_bridge_pieces_have_water_along_their_water_edge_and_land_along_their_land_edge(string family)
    {
        var f = Family(family);
        var land = art.Library[f.SpriteName("1")].Image;
        var water = art.Library[f.SpriteName("Water")].Image;
        var bridge = art.Library[f.SpriteName("Bridge")].Image;
        var bridge2 = art.Library[f.SpriteName("Bridge2")].Image;
        // One index serves the four images, which works because the pieces share one height.
        int last = land.Height - 1;
        // The two bands are not alike, so matching one of them means something.
        Assert.True(RowDifference(land, 0, water, 0) > 8, $"land and water bands differ by only {RowDifference(land, 0, water, 0):F2}");
        // Both ends are checked in one assertion, so a failure names the bridge piece but not
        // which edge is wrong.
        Assert.True(RowDifference(bridge, 0, water, 0) < 1 && RowDifference(bridge, last, land, last) < 1, "Bridge: water above, land below");
        Assert.True(RowDifference(bridge2, 0, land, 0) < 1 && RowDifference(bridge2, last, water, last) < 1, "Bridge2: land above, water below");
        // Water is bluer than the land beside it.
        Assert.True(BlueLead(bridge, 0) > BlueLead(bridge, last) + 5, $"Bridge: blue lead {BlueLead(bridge, 0):F1} at the water, {BlueLead(bridge, last):F1} on land");
        Assert.True(BlueLead(bridge2, last) > BlueLead(bridge2, 0) + 5, $"Bridge2: blue lead {BlueLead(bridge2, last):F1} at the water, {BlueLead(bridge2, 0):F1} on land");
    }

    [Theory]
    [MemberData(nameof(Families))]
    public void The_middles_of_a_family_differ_from_each_other(string family)
    {
        var f = Family(family);
        // The name travels with the image so that a failure can say which two middles look alike.
        var middles = new[] { "1", "2", "3", "4", "Arena" }.Select(m => (Name: m, Image: art.Library[f.SpriteName(m)].Image)).ToList();
        for (int i = 0; i < middles.Count; i++)
            for (int j = i + 1; j < middles.Count; j++)
            {
                var (a, b) = (middles[i].Image, middles[j].Image);
                // For a height of 480 this takes each eighth row from 120 to 352, 30 rows in all.
                // It stays clear of the bands at the edges, which are alike by design and would
                // pull the average down.
                double d = Enumerable.Range(a.Height / 4, a.Height / 2).Where(y => y % 8 == 0).Average(y => RowDifference(a, y, b, y));
                Assert.True(d > 6, $"{family}{middles[i].Name} and {family}{middles[j].Name} differ by only {d:F2} in the middle");
            }
    }

    /// <summary>How much bluer than red a row is on average.</summary>
    static double BlueLead(SpriteImage image, int y) =>
        Enumerable.Range(0, image.Width).Average(x => Pixels.At(image, x, y).B - (double)Pixels.At(image, x, y).R);

    /// <summary>Mean colour difference (largest channel, 0..255) between a row of one image and a row of another.</summary>
    static double RowDifference(SpriteImage a, int ya, SpriteImage b, int yb)
    {
        long sum = 0;
        // The width of the first image sets the count, so the second must be at least as wide.
        for (int x = 0; x < a.Width; x++)
        {
            var p = Pixels.At(a, x, ya);
            var q = Pixels.At(b, x, yb);
            // The largest channel gap counts, not the sum: (10, 20, 30) against (14, 11, 30) adds
            // 9.
            sum += Math.Max(Math.Abs(p.R - q.R), Math.Max(Math.Abs(p.G - q.G), Math.Abs(p.B - q.B)));
        }
        return sum / (double)a.Width;
    }
}
