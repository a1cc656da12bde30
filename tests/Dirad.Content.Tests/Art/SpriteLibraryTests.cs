/*
 * Checks the baked art library against the catalogue's recipes: size and placement, transparency,
 * names and lookup errors. The theories run once per name from BakedArt.Names and read sprites
 * from the BakedArt fixture passed to the constructor, so they share its library and must leave
 * its images unchanged. The three name sets above the tests exempt particular pictures from the
 * usual transparency rules, and a new sprite of such a kind fails until its name is added to the
 * right set. Duplicate names are tried on a small separate bake.
 */
using Dirad.Content.Art;

namespace Dirad.Content.Tests.Art;

[Collection(BakedArtCollection.Name)]
public sealed class SpriteLibraryTests(BakedArt art)
{
    /// <summary>Drawn soft all over by design: no pixel is fully solid, but they are plainly visible.</summary>
    static readonly HashSet<string> SoftAllOver = ["Fx/SoftDot", "Plane/DiradPlaneShadow", "Plane/Shield", "Plane/Magnet", "Plane/Damage1", "Fx/Explosion4", "Fx/Ring",
        // a hot core and a white thread finer than a pixel of a 540×960 window
        "Plane/Ellipse", "Fx/Lightning"];

    /// <summary>
    /// Soft pictures that run off their edges by design: sheets that tile (what leaves one side
    /// comes in at the other, corners too) and the strip that lines are drawn with.
    /// </summary>
    static readonly HashSet<string> TilingSheets = ["Fx/WaterGlints", "Fx/LavaGlow", "Fx/BeamStrip"];

    /// <summary>Glows round the screen's edges: lit right into the corners by design, clear in the middle.</summary>
    static readonly HashSet<string> EdgeGlows = ["UI/DangerZone"];

    [Theory]
    [MemberData(nameof(BakedArt.Names), MemberType = typeof(BakedArt))]
    public void Each_sprite_bakes_to_the_size_and_placement_its_recipe_asks(string name)
    {
        // The recipe is the expected side and the library the actual one, so a wrong value in the
        // recipe itself passes here.
        var recipe = BakedArt.Recipe(name);
        var sprite = art.Library[name];
        Assert.Equal((recipe.PixelWidth, recipe.PixelHeight), (sprite.Image.Width, sprite.Image.Height));
        Assert.Equal(new Dirad.Engine.Rect(0, 0, recipe.PixelWidth, recipe.PixelHeight), sprite.PixelRect);
        Assert.Equal(recipe.Pivot, sprite.Pivot);
        Assert.Equal(recipe.DensityAt(SpriteRecipe.BaseScale), sprite.PixelsPerUnit);
        Assert.Equal(name, sprite.Name);
    }

    [Theory]
    [MemberData(nameof(BakedArt.Names), MemberType = typeof(BakedArt))]
    public void A_sprite_known_by_its_size_alone_plays_the_same_as_its_bake(string name)
    {
        var baked = art.Library[name];
        // Compares a sprite made without drawing to the real bake, so code that reads just size,
        // pivot and density gets the same numbers from either. The last assertion requires the
        // undrawn image to report its pixels as released.
        var sized = SpriteBaker.SizeOnly(BakedArt.Recipe(name));
        Assert.Equal((baked.Size, baked.Pivot, baked.PixelRect, baked.PixelsPerUnit), (sized.Size, sized.Pivot, sized.PixelRect, sized.PixelsPerUnit));
        Assert.Equal((baked.Image.Width, baked.Image.Height), (sized.Image.Width, sized.Image.Height));
        Assert.True(sized.Image.PixelsReleased);
    }

    [Theory]
    [MemberData(nameof(BakedArt.Names), MemberType = typeof(BakedArt))]
    public void Each_sprite_has_solid_pixels_and_see_through_corners_unless_it_is_a_backdrop_or_an_edge_glow(string name)
    {
        var image = art.Library[name].Image;
        // Pixels are four bytes each with alpha last, so pixel 2 has its alpha at byte 11.
        var alphas = Enumerable.Range(0, image.Width * image.Height).Select(i => image.Pixels[i * 4 + 3]).ToArray();
        if (BakedArt.Recipe(name).Backdrop)
        {
            Assert.All(alphas, a => Assert.Equal(255, a));
            return;
        }
        // These are the last column and row, not the size, so (w, h) is the bottom right pixel.
        int w = image.Width - 1, h = image.Height - 1;
        if (EdgeGlows.Contains(name))
        {
            Assert.Equal(0, Pixels.Alpha(image, w / 2, h / 2));
            Assert.All(new[] { Pixels.Alpha(image, 0, 0), Pixels.Alpha(image, w / 2, 0), Pixels.Alpha(image, 0, h / 2), Pixels.Alpha(image, w, h) }, a => Assert.True(a >= 100, $"edge alpha {a}"));
            return;
        }
        // One pixel at the threshold is enough. Soft and tiling pictures need alpha 100, the
        // others a fully solid 255.
        Assert.Contains(alphas, a => a >= (SoftAllOver.Contains(name) || TilingSheets.Contains(name) ? 100 : 255));
        // A tiling sheet may have paint in its corners, so it leaves before the clear-corner
        // check.
        if (TilingSheets.Contains(name)) return;
        Assert.Equal([0, 0, 0, 0], new[] { Pixels.Alpha(image, 0, 0), Pixels.Alpha(image, w, 0), Pixels.Alpha(image, 0, h), Pixels.Alpha(image, w, h) });
    }

    [Fact]
    public void Every_catalogued_name_is_unique_and_found()
    {
        var names = ArtCatalog.All.Select(r => r.Name).ToList();
        Assert.Equal(names.Count, names.Distinct(StringComparer.Ordinal).Count());
        // Order counts here: the library must list its names in catalogue order.
        Assert.Equal(names, art.Library.Names);
        // Single throws when a name is missing or doubled, so this also proves that lookup by name
        // and the full list hand out the same object.
        Assert.All(names, n => Assert.Same(art.Library[n], art.Library.All.Single(s => s.Name == n)));
    }

    [Fact]
    public void A_second_sprite_with_a_taken_name_is_refused()
    {
        var twin = SpriteRecipe.Screen("UI/Twin", 4, 4, _ => { });
        // The twins differ in width, so the refusal must rest on the name and not on the recipes
        // being equal.
        var e = Assert.Throws<ArgumentException>(() => SpriteLibrary.Bake([twin, twin with { Width = 8 }]));
        Assert.Contains("UI/Twin", e.Message);
    }

    [Fact]
    public void An_unknown_name_is_named_in_the_error_and_not_found_by_try_get()
    {
        var e = Assert.Throws<KeyNotFoundException>(() => art.Library["Plane/NoSuchPlane"]);
        Assert.Contains("Plane/NoSuchPlane", e.Message);
        // The indexer throws for an unknown name while TryGet returns false, so callers can choose
        // either way of handling it.
        Assert.False(art.Library.TryGet("Plane/NoSuchPlane", out _));
        Assert.True(art.Library.TryGet("Plane/DiradPlane", out var plane));
        Assert.Equal("Plane/DiradPlane", plane.Name);
    }

    [Fact]
    public void The_bake_time_is_measured()
    {
        Assert.True(art.Library.BakeTime > TimeSpan.Zero);
    }
}
