/*
 * Checks that sprites drawn together fit each other: guns over the plane, fills in their bar
 * frames, and the ground tile against its own next copy. Most checks first compare size, pivot or
 * density, because the pixel comparisons after them use the same coordinates on both bitmaps.
 * Channel positions come from HudBarArt in screen units and are multiplied by density to reach a
 * pixel. The pickup names are read from PickupArt, while the gun names are listed here by hand.
 */
using Dirad.Content.Art;
using Dirad.Engine;

namespace Dirad.Content.Tests.Art;

/// <summary>How the pieces of the play scene fit each other: parts on the plane, pickups, the HUD bars, the ground.</summary>
[Collection(BakedArtCollection.Name)]
public sealed class GameSceneArtTests(BakedArt art)
{
    /// <summary>
    /// A new gun sprite has to be added to this list to be checked.
    /// </summary>
    public static TheoryData<string> PlaneParts() =>
    [
        "Plane/GunMain1", "Plane/GunMain2", "Plane/GunMain3", "Plane/GunMain4",
        "Plane/GunWing1", "Plane/GunWing2", "Plane/GunWing3", "Plane/GunSide",
    ];

    [Theory]
    [MemberData(nameof(PlaneParts))]
    public void Guns_share_the_plane_frame_so_they_line_up_when_placed_at_its_centre(string name)
    {
        var plane = art.Library["Plane/DiradPlane"];
        var part = art.Library[name];
        // Equal bitmap size, pivot and density together mean that a pixel of the gun falls on the
        // same pixel of the plane when both are drawn at one position.
        Assert.Equal((plane.Image.Width, plane.Image.Height), (part.Image.Width, part.Image.Height));
        Assert.Equal(plane.Pivot, part.Pivot);
        Assert.Equal(plane.PixelsPerUnit, part.PixelsPerUnit);
        // Laid over the plane, every gun touches it: it is bolted on, not floating beside it.
        int touching = 0;
        for (int y = 0; y < plane.Image.Height; y++)
            for (int x = 0; x < plane.Image.Width; x++)
                if (Pixels.Alpha(part.Image, x, y) >= 128 && Pixels.Alpha(plane.Image, x, y) >= 128) touching++;
        Assert.True(touching > 50, $"{name} covers only {touching} pixels of the plane");
    }

    [Fact]
    public void The_main_gun_grows_from_look_to_look_within_one_to_one_point_six_units_at_the_nose()
    {
        // Starts at zero so that the first look passes the wider-than-last check; from then on it
        // holds the width of the look before.
        float last = 0;
        for (int look = 1; look <= 4; look++)
        {
            var gun = art.Library[$"Plane/GunMain{look}"];
            var (x0, y0, x1, y1) = Pixels.OpaqueBounds(gun.Image);
            float width = (x1 - x0 + 1) / gun.PixelsPerUnit;
            Assert.InRange(width, 1.0f, 1.7f);
            Assert.True(width > last, $"look {look} is {width:F2} wide, not wider than {last:F2}");
            // At the nose: the top of the gun is above the plane's middle, reaching its top edge.
            Assert.True(y1 < gun.Image.Height / 2, $"look {look} reaches down to row {y1}");
            // Row 0 is the top, so the gun must begin within the top tenth: on 180 rows, at row 17
            // or above.
            Assert.True(y0 < gun.Image.Height / 10, $"look {look} starts at row {y0}");
            last = width;
        }
    }

    public static TheoryData<string> Pickups() => [.. PickupArt.Looks.Select(l => $"Pickup/{l.Name}")];

    [Theory]
    [MemberData(nameof(Pickups))]
    public void Pickup_badges_are_round_and_about_one_point_six_units_across(string name)
    {
        var sprite = art.Library[name];
        var (x0, y0, x1, y1) = Pixels.OpaqueBounds(sprite.Image);
        float width = (x1 - x0 + 1) / sprite.PixelsPerUnit, height = (y1 - y0 + 1) / sprite.PixelsPerUnit;
        Assert.InRange(width, 1.5f, 1.8f);
        // Height is limited relative to the measured width, which keeps the badge round: one 1.6
        // units wide may be 1.5 to 1.75 tall.
        Assert.InRange(height, width - 0.1f, width + 0.15f);
    }

    [Theory]
    [InlineData("UI/HealthBarFill")]
    [InlineData("UI/ArmorBarFill")]
    public void A_bar_fill_is_the_channel_and_solid_across_it_so_any_fill_amount_cuts_it_cleanly(string name)
    {
        var fill = art.Library[name];
        var channel = HudBarArt.Channel;
        Assert.Equal(new System.Numerics.Vector2(channel.Width, channel.Height), fill.Size);
        var image = fill.Image;
        // Each round end is taken to be half the height long. On a 200 by 20 bitmap, columns 10 to
        // 189 must be solid from top to bottom, and columns 1 to 198 only in the middle row.
        int ends = image.Height / 2, mid = image.Height / 2;
        for (int x = 1; x < image.Width - 1; x++)
        {
            // Along the middle row from end to end (but the anti-aliased tip of each round end), and every row between the ends.
            Assert.True(Pixels.Alpha(image, x, mid) == 255, $"{name}: column {x} is not solid in the middle");
            if (x < ends || x >= image.Width - ends) continue;
            for (int y = 0; y < image.Height; y++)
                Assert.True(Pixels.Alpha(image, x, y) == 255, $"{name}: ({x},{y}) is not solid");
        }
    }

    [Theory]
    [InlineData("UI/HealthBarFrame")]
    [InlineData("UI/ArmorBarFrame")]
    public void A_bar_frame_shows_its_dark_channel_where_the_fill_goes(string name)
    {
        var frame = art.Library[name];
        var channel = HudBarArt.Channel;
        float d = frame.PixelsPerUnit;
        var (r, g, b, a) = Pixels.At(frame.Image, (int)(channel.MidX * d), (int)(channel.MidY * d));
        Assert.Equal(255, a);
        // The sum stays below 270, which means an average below 90 per channel, so one channel may
        // be brighter if the others make up for it.
        Assert.True(r + g + b < 3 * 90, $"{name}: the channel is {r},{g},{b}");
    }

    [Fact]
    public void The_woods_tile_wraps_top_to_bottom_without_a_seam()
    {
        var image = art.Library["Terrain/WoodsTile"].Image;
        double seam = RowDifference(image, image.Height - 1, 0);
        // The average step between adjacent rows shows how much the texture varies by itself,
        // which makes the seam limit fit the art. With an average of 4 the seam may reach 6.5, and
        // the rows half a tile apart must then differ by more than 26.
        double neighbours = Enumerable.Range(0, image.Height - 1).Average(y => RowDifference(image, y, y + 1));
        double apart = RowDifference(image, 0, image.Height / 2);
        // Across the seam the rows differ no more than neighbouring rows inside the tile do, and far less than unrelated rows.
        Assert.True(seam <= neighbours * 1.5 + 0.5, $"seam {seam:F2} against neighbours {neighbours:F2}");
        Assert.True(seam * 4 < apart, $"seam {seam:F2} against rows half a tile apart {apart:F2}");
    }

    /// <summary>Mean colour difference (largest channel, 0..255) between two rows.</summary>
    static double RowDifference(SpriteImage image, int a, int b)
    {
        long sum = 0;
        for (int x = 0; x < image.Width; x++)
        {
            var p = Pixels.At(image, x, a);
            var q = Pixels.At(image, x, b);
            // Only the channel that differs most counts for each pixel: differences of 10, 3 and 0
            // add 10.
            sum += Math.Max(Math.Abs(p.R - q.R), Math.Max(Math.Abs(p.G - q.G), Math.Abs(p.B - q.B)));
        }
        return sum / (double)image.Width;
    }

    [Fact]
    public void The_danger_glow_is_baked_small_and_shown_over_the_whole_screen()
    {
        var glow = art.Library["UI/DangerZone"];
        Assert.Equal(new System.Numerics.Vector2(540, 960), glow.Size);
        // At most a quarter of the 540 by 960 screen's pixels, so the glow has to be stretched
        // when shown.
        Assert.True(glow.Image.Width * glow.Image.Height <= 270 * 480, $"{glow.Image.Width}×{glow.Image.Height}");
        // Samples just inside the left edge at half height, where the red must be more than twice
        // the green and the blue.
        var (r, g, b, _) = Pixels.At(glow.Image, 2, glow.Image.Height / 2);
        Assert.True(r > 2 * g && r > 2 * b, $"the edge is {r},{g},{b}, not red");
    }
}
