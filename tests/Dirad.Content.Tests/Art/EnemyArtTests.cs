/*
 * Checks enemy craft, their shots and effects by measuring the baked bitmaps. The outline tests
 * compare solid masks through MaskDifference, and the hue test averages colour over the area that
 * BodyMask finds by comparing a blue and an orange grade. Size tests turn opaque bounds into world
 * units with each sprite's own density. The mask is built afresh from the shared library, which no
 * test changes, so there is no order between tests.
 */
using Dirad.Content.Art;
using Dirad.Engine;
using SkiaSharp;

namespace Dirad.Content.Tests.Art;

/// <summary>What the enemy sprites promise the game: grades that only recolour, hit flashes that fit, sizes and aims.</summary>
[Collection(BakedArtCollection.Name)]
public sealed class EnemyArtTests(BakedArt art)
{
    /// <summary>
    /// The names come from the grade list itself, so a grade added there is checked against the
    /// common outline too.
    /// </summary>
    static readonly string[] Grades = [.. CraftGrade.All.Select(g => g.SpriteName)];

    [Fact]
    public void The_nine_grades_and_their_hit_flashes_share_one_silhouette()
    {
        // One grade serves as the reference for the rest. Two sprites that each differ from it by
        // two pixels may therefore differ from each other by up to four.
        var reference = art.Library["Enemy/Blue1"].Image;
        foreach (var name in Grades.Concat([CraftArt.HitName(1), CraftArt.HitName(2), CraftArt.HitName(3)]))
        {
            var image = art.Library[name].Image;
            // MaskDifference reads both bitmaps at the first one's coordinates, so their sizes
            // must agree before it runs.
            Assert.Equal((reference.Width, reference.Height), (image.Width, image.Height));
            int off = MaskDifference(reference, image);
            Assert.True(off <= 2, $"{name}: {off} pixels off Blue1's outline");
        }
    }

    [Theory]
    [InlineData("Blue", 195, 225)]
    [InlineData("Yellow", 36, 60)]
    [InlineData("Orange", 14, 32)]
    public void Each_family_keeps_its_hue_and_darkens_from_shade_one_to_three(string family, float minHue, float maxHue)
    {
        // One mask serves all three shades. That works only while the grades share a size and
        // silhouette, because the mask is a list of pixel positions.
        var body = BodyMask();
        var shades = Enumerable.Range(1, 3).Select(d => MeanColor(art.Library[$"Enemy/{family}{d}"].Image, body)).ToArray();
        foreach (var c in shades)
        {
            // Hue is in degrees from 0 to 360 and is taken from the mean colour, so single pixels
            // may stray outside the family's range.
            c.ToHsv(out float h, out _, out _);
            Assert.InRange(h, minHue, maxHue);
        }
        // Each shade must be more than 10 levels darker than the one before: 150, 130, 110 passes,
        // while 150, 141, 120 fails on the first step.
        var light = shades.Select(Luma).ToArray();
        Assert.True(light[0] > light[1] + 10 && light[1] > light[2] + 10, $"{family}: brightness {string.Join(" > ", light.Select(l => l.ToString("F0")))}");
    }

    /// <summary>
    /// Pairs each sprite with its flash. Both turret bases name the same flash, so their outlines
    /// must each stay within the tolerance of that one bitmap.
    /// </summary>
    public static TheoryData<string, string> HitPairs() => new()
    {
        { "Enemy/Jetpack", "Enemy/JetpackHit" },
        { "Enemy/Helicopter", "Enemy/HelicopterHit" },
        { "Enemy/Kamikaze", "Enemy/KamikazeHit" },
        { "Enemy/MaceGoblin", "Enemy/MaceGoblinHit" },
        { "Enemy/TeslaHead", "Enemy/TeslaHeadHit" },
        { "Enemy/ShieldedPlane", "Enemy/ShieldedPlaneHit" },
        { "Enemy/BladePlane", "Enemy/BladePlaneHit" },
        { "Enemy/LaserPlane", "Enemy/LaserPlaneHit" },
        { "Enemy/Sentinel", "Enemy/SentinelHit" },
        { "Enemy/Rocket", "Enemy/RocketHit" },
        { "Enemy/Meteor", "Enemy/MeteorHit" },
        { "Enemy/TankBody", "Enemy/TankBodyHit" },
        { "Enemy/TankTurret", "Enemy/TankTurretHit" },
        { "Enemy/Turret1Base", "Enemy/TurretHit" },
        { "Enemy/Turret2Base", "Enemy/TurretHit" },
        { "Enemy/Turret1Gun", "Enemy/Turret1GunHit" },
        { "Enemy/Turret2Gun", "Enemy/Turret2GunHit" },
        { "Enemy/Catapult", "Enemy/CatapultHit" },
        { "Enemy/Ship", "Enemy/ShipHit" },
    };

    [Theory]
    [MemberData(nameof(HitPairs))]
    public void Every_enemy_kind_has_a_white_hit_flash_of_its_own_outline(string kind, string hit)
    {
        var sprite = art.Library[kind];
        var flash = art.Library[hit];
        // Size and pivot must both match so that swapping in the flash neither moves nor rescales
        // the enemy.
        Assert.Equal(sprite.Size, flash.Size);
        Assert.Equal(sprite.Pivot, flash.Pivot);
        int solid = Count(sprite.Image, (_, _, _, a) => a >= 128);
        int off = MaskDifference(sprite.Image, flash.Image);
        // One pixel in a hundred may differ, rounded down: 950 solid pixels allow 9.
        Assert.True(off <= solid / 100, $"{hit}: {off} of {solid} pixels off {kind}'s outline");
        // No tolerance here: a single visible pixel with any channel below 250 fails.
        Assert.Equal(0, Count(flash.Image, (r, g, b, a) => a > 0 && (r < 250 || g < 250 || b < 250)));
    }

    [Theory]
    // Opaque extent in world units: width, then height.
    [InlineData("Enemy/Blue1", 2.3f, 2.5f, 2.1f, 2.5f)]
    [InlineData("Enemy/Kamikaze", 1.7f, 2.1f, 1.7f, 2.3f)]
    [InlineData("Enemy/Sentinel", 2.8f, 3.2f, 2.8f, 3.2f)]
    [InlineData("Enemy/AirMine", 1.0f, 1.3f, 1.0f, 1.3f)]
    [InlineData("Enemy/Mace", 1.0f, 1.3f, 1.0f, 1.3f)]
    [InlineData("Enemy/Rocket", 0.5f, 0.75f, 1.0f, 1.5f)]
    [InlineData("Enemy/Meteor", 2.3f, 2.8f, 2.3f, 3.3f)]
    [InlineData("Enemy/TankBody", 2.5f, 2.8f, 2.6f, 3.1f)]
    [InlineData("Enemy/Turret1Base", 2.5f, 2.9f, 2.5f, 2.9f)]
    [InlineData("Enemy/Ship", 2.0f, 2.6f, 4.6f, 5.3f)]
    [InlineData("EnemyShot/Round", 0.65f, 0.8f, 0.65f, 0.8f)]
    [InlineData("EnemyShot/Long", 0.4f, 0.6f, 2.3f, 2.6f)]
    [InlineData("Fx/Explosion3", 2.2f, 3f, 2.2f, 3f)]
    [InlineData("Fx/Lightning", 0.95f, 1f, 0.05f, 0.3f)]
    public void Sprites_have_their_size_in_world_units(string name, float minWidth, float maxWidth, float minHeight, float maxHeight)
    {
        var sprite = art.Library[name];
        // Density differs between sprites, so the expected value is asked of the recipe at the
        // base scale rather than written as one number.
        Assert.Equal(BakedArt.Recipe(name).DensityAt(SpriteRecipe.BaseScale), sprite.PixelsPerUnit);
        var (x0, y0, x1, y1) = Pixels.OpaqueBounds(sprite.Image);
        // Bounds are inclusive, hence the + 1. At 24 pixels per unit, a width of 2.3 to 2.5 units
        // means 56 to 60 pixels.
        Assert.InRange((x1 - x0 + 1) / sprite.PixelsPerUnit, minWidth, maxWidth);
        Assert.InRange((y1 - y0 + 1) / sprite.PixelsPerUnit, minHeight, maxHeight);
    }

    [Theory]
    [InlineData("Enemy/TankTurret")]
    [InlineData("Enemy/Turret1Gun")]
    [InlineData("Enemy/Turret2Gun")]
    public void Guns_turn_on_their_mount_and_point_down_the_screen(string name)
    {
        var sprite = art.Library[name];
        var image = sprite.Image;
        // The pivot is a fraction of the sprite with y pointing up, while rows count downwards, so
        // y is flipped: a pivot Y of 0.75 on 80 rows is row 20.
        float px = sprite.Pivot.X * image.Width, py = (1 - sprite.Pivot.Y) * image.Height;
        // The mount is solid at the pivot, and the barrel reaches much farther below it than the mount does above.
        Assert.Equal(255, Pixels.Alpha(image, (int)px, (int)py));
        var (_, y0, _, y1) = Pixels.OpaqueBounds(image);
        // If the mount reaches 10 pixels above the pivot, the barrel must reach more than 20 below
        // it.
        Assert.True(y1 - py > 2 * (py - y0), $"{name}: reaches {py - y0} px up and {y1 - py} px down from the pivot");
    }

    [Theory]
    [InlineData("EnemyShot/Round", true, false)]
    [InlineData("EnemyShot/Aimed", true, true)]
    public void Round_shots_have_a_white_core_and_a_coloured_rim(string name, bool redRim, bool blueRim)
    {
        var image = art.Library[name].Image;
        int c = image.Width / 2;
        var (r, g, b, a) = Pixels.At(image, c, c);
        Assert.True(a == 255 && r >= 235 && g >= 220 && b >= 200, $"core is {r},{g},{b},{a}");
        // Out at four fifths of the radius the colour shows.
        var rim = Pixels.At(image, c + (int)(image.Width * 0.35f * 0.8f), c);
        // Red and blue are each compared with green, so a red rim passes only the first test and a
        // magenta one passes both. The sample must land outside the core, where the near-equal
        // channels of white would pass neither.
        Assert.Equal(redRim, rim.R > rim.G + 60);
        Assert.Equal(blueRim, rim.B > rim.G + 60);
    }

    [Fact]
    public void The_explosion_grows_over_its_first_three_frames_and_fades_in_the_last()
    {
        var frames = Enumerable.Range(1, 4).Select(i => art.Library[$"Fx/Explosion{i}"].Image).ToArray();
        // A threshold of 64 lets half-transparent edges count towards the extent. The usual + 1 is
        // left out because only the order of the extents matters.
        var extents = frames.Select(f => { var (x0, _, x1, _) = Pixels.OpaqueBounds(f, 64); return x1 - x0; }).ToArray();
        Assert.True(extents[0] < extents[1] && extents[1] < extents[2], $"extents {string.Join(", ", extents)}");
        // Fading is judged by the number of nearly solid pixels instead of the extent, since a
        // fading cloud can stay wide. If frame three has 1000 of them, frame four may have at most
        // 249.
        var cover = frames.Select(f => Count(f, (_, _, _, a) => a >= 200)).ToArray();
        Assert.True(cover[3] < cover[2] / 4, $"solid pixels {string.Join(", ", cover)}");
    }

    /// <summary>Pixels that are solid in one image and not the other.</summary>
    static int MaskDifference(SpriteImage a, SpriteImage b)
    {
        // Only the first image's area is walked, so callers make sure that both have the same
        // size.
        int off = 0;
        for (int y = 0; y < a.Height; y++)
            for (int x = 0; x < a.Width; x++)
                if ((Pixels.Alpha(a, x, y) >= 128) != (Pixels.Alpha(b, x, y) >= 128)) off++;
        return off;
    }

    static int Count(SpriteImage image, Func<byte, byte, byte, byte, bool> match)
    {
        int n = 0;
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
            {
                var (r, g, b, a) = Pixels.At(image, x, y);
                if (match(r, g, b, a)) n++;
            }
        return n;
    }

    /// <summary>The body: solid pixels where a blue and an orange grade differ, i.e. what the grade recolours.</summary>
    bool[] BodyMask()
    {
        var blue = art.Library["Enemy/Blue2"].Image;
        var orange = art.Library["Enemy/Orange2"].Image;
        var mask = new bool[blue.Width * blue.Height];
        for (int y = 0; y < blue.Height; y++)
            for (int x = 0; x < blue.Width; x++)
            {
                var p = Pixels.At(blue, x, y);
                var q = Pixels.At(orange, x, y);
                // Green is left out, and red and blue must differ by more than 120 together. Blue
                // (40, 110, 200) against orange (230, 130, 40) gives 350 and is body; a detail
                // painted alike in both gives 0 and is not.
                mask[y * blue.Width + x] = p.A == 255 && Math.Abs(p.R - q.R) + Math.Abs(p.B - q.B) > 120;
            }
        // Besides catching grades that hardly differ, this guarantees that the mask is not empty,
        // which MeanColor needs for its division.
        Assert.True(mask.Count(m => m) > blue.Width * blue.Height / 10, "the body covers little of the sprite");
        return mask;
    }

    /// <summary>
    /// Averages the masked pixels, rounding down. The mask is row by row, like the bitmap, and must
    /// hold at least one true entry or the division throws.
    /// </summary>
    static SKColor MeanColor(SpriteImage image, bool[] mask)
    {
        long r = 0, g = 0, b = 0, n = 0;
        for (int i = 0; i < mask.Length; i++)
        {
            if (!mask[i]) continue;
            r += image.Pixels[i * 4]; g += image.Pixels[i * 4 + 1]; b += image.Pixels[i * 4 + 2]; n++;
        }
        return new SKColor((byte)(r / n), (byte)(g / n), (byte)(b / n));
    }

    /// <summary>
    /// Weighted brightness from 0 to 255, in which green counts most and blue least.
    /// </summary>
    static float Luma(SKColor c) => 0.299f * c.Red + 0.587f * c.Green + 0.114f * c.Blue;
}
