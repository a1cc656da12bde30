using Dirad.Content.Art;

namespace Dirad.Content.Tests.Art;

public sealed class BakeDensityTests
{
    [Theory]
    // a world sprite: the window's 24 px per unit at 540×960, finer in a larger window, never past its finest 48
    [InlineData("Enemy/Blue1", 1f, 24f)]
    [InlineData("Enemy/Blue1", 1.5f, 36f)]
    [InlineData("Enemy/Blue1", 3f, 48f)]
    // a world sprite that screens show large (the hangar's plane): its finest whatever the window
    [InlineData("Plane/DiradPlane", 1f, 48f)]
    [InlineData("Pickup/Shield", 1f, 48f)]
    // a screen sprite: one bitmap pixel per screen pixel at 540×960, at most two
    [InlineData("UI/Panel", 1f, 1f)]
    [InlineData("UI/Panel", 2f, 2f)]
    [InlineData("UI/Panel", 4f, 2f)]
    // soft art made coarser than the screen stays as it is made, whatever the window
    [InlineData("Terrain/Woods1", 1f, 16f)]
    [InlineData("Terrain/Woods1", 2f, 16f)]
    [InlineData("UI/DangerZone", 1f, 0.5f)]
    public void A_sprite_bakes_at_the_density_the_window_shows_it_but_never_finer_than_its_finest(string name, float scale, float density)
    {
        var recipe = BakedArt.Recipe(name);
        Assert.Equal(density, recipe.DensityAt(scale));
        var sprite = SpriteBaker.Bake(recipe, scale);
        Assert.Equal(density, sprite.PixelsPerUnit);
        // the same size in units whatever the density, to the pixel it is rounded up to
        Assert.InRange(sprite.Size.X, recipe.Width, recipe.Width + 1 / density);
        Assert.InRange(sprite.Size.Y, recipe.Height, recipe.Height + 1 / density);
    }

    [Fact]
    public void A_stage_family_s_terrain_is_let_go_when_another_family_is_asked_for_and_bakes_the_same_again()
    {
        Assert.Equal("Ice", Sprites.GroupOf("Terrain/Ice1"));
        Assert.Null(Sprites.GroupOf("Terrain/WoodsTile")); // the menus' backdrop is kept
        var first = Sprites.Get("Terrain/Ice1");
        Sprites.Get("Terrain/Lava1");
        var again = Sprites.Get("Terrain/Ice1");
        Assert.NotSame(first, again);
        Assert.Equal(first.Image.Pixels, again.Image.Pixels);
    }

    [Theory]
    [InlineData("Enemy/Blue1", 1f, 2f, true)]
    [InlineData("UI/Panel", 1f, 1.5f, true)]
    [InlineData("Enemy/Blue1", 2f, 2f, false)]       // already as fine
    [InlineData("Enemy/Blue1", 2f, 3f, false)]       // past its finest
    [InlineData("Plane/DiradPlane", 1f, 2f, false)]  // at its finest already
    [InlineData("Terrain/WoodsTile", 1f, 2f, false)] // made coarser than the screen
    [InlineData("glyph A", 1f, 2f, false)]           // not one of the game's sprites
    public void A_larger_window_gets_a_finer_bake_only_where_it_comes_out_finer(string name, float from, float to, bool finer)
    {
        Assert.Equal(finer, Sprites.FinerAt(name, from, to));
        var image = Sprites.Bake(name, to);
        Assert.Equal(name == "glyph A", image == null);
        if (image == null) return;
        var recipe = BakedArt.Recipe(name);
        Assert.Equal((recipe.PixelWidthAt(to), recipe.PixelHeightAt(to)), (image.Width, image.Height));
        Assert.Equal(name, image.Name);
    }
}
