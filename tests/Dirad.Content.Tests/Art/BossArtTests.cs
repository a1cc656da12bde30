/*
 * Checks the three levels of each boss, both as baked bitmaps and as the pad positions that
 * BossArt declares. Levels fetches the sprites named with 1 to 3 after the boss name, and the
 * pixel helpers at the end turn bitmaps into numbers that can be compared from level to level. The
 * pad tests join the two sides by converting a declared pad position to a bitmap pixel and
 * sampling round it. The shared library is only read.
 */
using Dirad.Content.Art;
using System.Numerics;
using Dirad.Engine;

namespace Dirad.Content.Tests.Art;

/// <summary>What the boss bodies promise the game: their size, pads to fix weapons on, and levels that grow.</summary>
[Collection(BakedArtCollection.Name)]
public sealed class BossArtTests(BakedArt art)
{
    [Theory]
    // Opaque extent in world units: width, then height.
    [InlineData("Boss/Plane", 17f, 18f, 11f, 12f)]
    [InlineData("Boss/Ship", 13f, 14f, 19f, 20f)]
    [InlineData("Boss/Tank", 15f, 16f, 15f, 16f)]
    public void Every_level_of_a_boss_has_its_size_in_world_units_at_the_boss_density(string boss, float minWidth, float maxWidth, float minHeight, float maxHeight)
    {
        foreach (var sprite in Levels(boss))
        {
            Assert.Equal(BossBody.Density, sprite.PixelsPerUnit);
            var (x0, y0, x1, y1) = Pixels.OpaqueBounds(sprite.Image);
            Assert.InRange((x1 - x0 + 1) / sprite.PixelsPerUnit, minWidth, maxWidth);
            Assert.InRange((y1 - y0 + 1) / sprite.PixelsPerUnit, minHeight, maxHeight);
        }
    }

    [Theory]
    [InlineData("Boss/Plane")]
    [InlineData("Boss/Ship")]
    [InlineData("Boss/Tank")]
    public void Each_level_looks_different_and_carries_more_detail_than_the_one_before(string boss)
    {
        var images = Levels(boss).Select(s => s.Image).ToArray();
        // The count of distinct colours stands in for detail, and it must rise strictly from level
        // to level.
        var colours = images.Select(DistinctColours).ToArray();
        for (int i = 1; i < images.Length; i++)
        {
            // ChangedPixels indexes both pixel arrays by the first one's length, so the sizes must
            // match before it is called.
            Assert.Equal((images[0].Width, images[0].Height), (images[i].Width, images[i].Height));
            int changed = ChangedPixels(images[i - 1], images[i]);
            // More than one pixel in fifty must change: a 400 by 400 bitmap needs over 3200.
            Assert.True(changed > images[i].Width * images[i].Height / 50, $"{boss}{i + 1}: only {changed} pixels differ from level {i}");
            Assert.True(colours[i] > colours[i - 1], $"{boss}: distinct colours by level {string.Join(", ", colours)}");
        }
    }

    public static TheoryData<string> BodyNames() => [.. BossArt.Bodies.Select(b => b.Name)];

    [Theory]
    [MemberData(nameof(BodyNames))]
    public void Mounting_pads_sit_apart_on_the_solid_body_a_little_darker_than_round_them(string name)
    {
        var body = BossArt.Body(name);
        var sprite = art.Library[name];
        var image = sprite.Image;
        Assert.InRange(body.Pads.Count, 2, 6);
        // The pad radius is given in design units; dividing by DesignPerUnit brings it to the
        // world units that pad positions use.
        float radius = BossParts.PadRadius / BossBody.DesignPerUnit;
        foreach (var pad in body.Pads)
        {
            // Pads are measured from the sprite's centre with y pointing up, while bitmap rows
            // count down from the top. On a 10 by 10 unit sprite at 10 pixels per unit, a pad at
            // (2, 3) lands on pixel (70, 20).
            int x = (int)((pad.X + sprite.Size.X / 2) * sprite.PixelsPerUnit), y = (int)((sprite.Size.Y / 2 - pad.Y) * sprite.PixelsPerUnit);
            Assert.Equal(255, Pixels.Alpha(image, x, y));
            // Part way out the plate is darker than most of the hull just outside its rim.
            int inside = (int)(radius * 0.4f * sprite.PixelsPerUnit), outside = (int)(radius * 1.35f * sprite.PixelsPerUnit);
            float plate = Luma(image, x - inside, y);
            // Samples eight points 45 degrees apart and counts those more than 8 levels brighter
            // than the plate. Five are enough, so up to three may fall on dark detail.
            int brighter = Enumerable.Range(0, 8).Count(i =>
                Luma(image, x + (int)(outside * MathF.Cos(i * MathF.Tau / 8)), y + (int)(outside * MathF.Sin(i * MathF.Tau / 8))) > plate + 8);
            Assert.True(brighter >= 5, $"{name}: pad at {pad} is darker than only {brighter} of 8 points round it");
            // Pads may touch but not overlap: their centres must be at least two radii apart.
            foreach (var other in body.Pads.Where(p => p != pad))
                Assert.True(Vector2.Distance(pad, other) >= 2 * radius, $"{name}: pads at {pad} and {other} overlap");
        }
    }

    [Theory]
    [InlineData("Boss/Plane")]
    [InlineData("Boss/Ship")]
    [InlineData("Boss/Tank")]
    public void Higher_levels_keep_every_pad_of_the_lower_ones(string boss)
    {
        var pads = Enumerable.Range(1, 3).Select(l => BossArt.Body($"{boss}{l}").Pads).ToArray();
        for (int i = 1; i < pads.Length; i++)
        {
            Assert.True(pads[i].Count > pads[i - 1].Count);
            // Contains compares exact values, so a pad that moves even slightly between levels
            // fails.
            Assert.All(pads[i - 1], p => Assert.Contains(p, pads[i]));
        }
    }

    Sprite[] Levels(string boss) => [.. Enumerable.Range(1, 3).Select(l => art.Library[$"{boss}{l}"])];

    /// <summary>
    /// Weighted brightness from 0 to 255, with green counting most; alpha is ignored.
    /// </summary>
    static float Luma(SpriteImage image, int x, int y)
    {
        var (r, g, b, _) = Pixels.At(image, x, y);
        return 0.299f * r + 0.587f * g + 0.114f * b;
    }

    /// <summary>Opaque colours, each channel rounded to 16 steps, so anti-aliasing does not count.</summary>
    static int DistinctColours(SpriteImage image)
    {
        var seen = new HashSet<int>();
        for (int i = 0; i < image.Width * image.Height; i++)
        {
            var p = image.Pixels;
            // Packs the top four bits of each channel into one number: 200, 100, 50 become 12, 6,
            // 3 and the key 3171.
            if (p[i * 4 + 3] == 255) seen.Add(p[i * 4] >> 4 << 8 | p[i * 4 + 1] >> 4 << 4 | p[i * 4 + 2] >> 4);
        }
        return seen.Count;
    }

    static int ChangedPixels(SpriteImage a, SpriteImage b)
    {
        int n = 0;
        // Sums the differences of all four channels, so a change of 10 in each makes 40 and is not
        // yet counted.
        for (int i = 0; i < a.Pixels.Length; i += 4)
            if (Math.Abs(a.Pixels[i] - b.Pixels[i]) + Math.Abs(a.Pixels[i + 1] - b.Pixels[i + 1]) + Math.Abs(a.Pixels[i + 2] - b.Pixels[i + 2]) + Math.Abs(a.Pixels[i + 3] - b.Pixels[i + 3]) > 40) n++;
        return n;
    }
}
