/*
 * Checks that SpriteBaker.BakePacked holds fewer bytes than a plain bake yet gives back identical
 * pixels, also when a batch bakes one sprite after another.
 */
using Dirad.Content.Art;

namespace Dirad.Content.Tests.Art;

public sealed class PackedBakeTests
{
    [Theory]
    [InlineData("Splash/Background")] // banded
    [InlineData("UI/Panel")]
    [InlineData("Boss/Tank2")]
    [InlineData("Terrain/Woods2")]
    public void A_sprite_kept_packed_shows_the_same_pixels_as_one_baked_plain(string name)
    {
        var recipe = BakedArt.Recipe(name);
        var plain = SpriteBaker.Bake(recipe);
        var packed = SpriteBaker.BakePacked(recipe);
        Assert.True(packed.Image.HeldBytes < plain.Image.Pixels.Length, $"{name}: {packed.Image.HeldBytes} bytes held packed");
        Assert.Equal((plain.Image.Width, plain.Image.Height, plain.PixelsPerUnit), (packed.Image.Width, packed.Image.Height, packed.PixelsPerUnit));
        // Every byte must match, with no tolerance, so packing has to be lossless.
        Assert.Equal(plain.Image.Pixels, packed.Image.Pixels);
    }

    [Fact]
    public void A_reused_room_starts_clear_for_the_next_sprite()
    {
        // a big opaque backdrop first, then a small sprite with clear corners into the same room
        BakeRooms.Batch(() =>
        {
            // The result is dropped; this bake is here only to leave the room full of opaque
            // pixels, so it must come before the panel.
            _ = SpriteBaker.BakePacked(BakedArt.Recipe("Splash/Background"));
            var small = BakedArt.Recipe("UI/Panel");
            Assert.Equal(SpriteBaker.Bake(small).Image.Pixels, SpriteBaker.BakePacked(small).Image.Pixels);
        });
    }
}
