/*
 * Measures finished sprites against fixed limits: the plane's span, matching outlines, button
 * height, the progress bar's fit and screen sizes. The tests take their sprites from the one
 * library the collection fixture passes in and only read them, so they can run in any order.
 * Lengths come from Pixels.OpaqueBounds in bitmap pixels and are divided by PixelsPerUnit to
 * become world units or virtual screen pixels.
 */
using Dirad.Content.Art;
using Dirad.Engine;

namespace Dirad.Content.Tests.Art;

/// <summary>The house rules that can be measured on the baked pixels.</summary>
[Collection(BakedArtCollection.Name)]
public sealed class ArtStyleTests(BakedArt art)
{
    [Fact]
    public void The_panda_plane_is_about_three_point_two_world_units_from_tip_to_tip()
    {
        var sprite = art.Library["Plane/DiradPlane"];
        var (x0, _, x1, _) = Pixels.OpaqueBounds(sprite.Image);
        // The bounds are inclusive, so pixels 10 to 19 are ten pixels wide, hence the + 1. At 48
        // pixels per unit the range below allows 149 to 163 pixels.
        float span = (x1 - x0 + 1) / sprite.PixelsPerUnit;
        Assert.InRange(span, 3.1f, 3.4f);
        // baked at its finest: the hangar shows it larger than play does
        Assert.Equal(SpriteRecipe.WorldPixelsPerUnit * SpriteRecipe.FinestScale, sprite.PixelsPerUnit);
    }

    [Theory]
    [InlineData("Plane/DiradPlaneArmor2")]
    [InlineData("Plane/DiradPlaneArmor3")]
    [InlineData("Plane/DiradPlaneHit")]
    public void Armour_looks_and_the_hit_flash_keep_the_plane_outline(string name)
    {
        var plane = art.Library["Plane/DiradPlane"].Image;
        var other = art.Library[name].Image;
        // Equal sizes are checked first because the loops use the plane's coordinates on both
        // bitmaps.
        Assert.Equal((plane.Width, plane.Height), (other.Width, other.Height));
        int solid = 0, mismatched = 0;
        for (int y = 0; y < plane.Height; y++)
            for (int x = 0; x < plane.Width; x++)
            {
                bool a = Pixels.Alpha(plane, x, y) >= 128, b = Pixels.Alpha(other, x, y) >= 128;
                if (a) solid++;
                if (a != b) mismatched++;
            }
        // The limit is a whole-number division and the comparison is strict: 5050 solid pixels
        // allow at most 49 mismatches, whether a pixel was gained or lost.
        Assert.True(mismatched < solid / 100, $"{name}: {mismatched} of {solid} pixels off the plane's outline");
    }

    [Fact]
    public void The_hit_flash_is_white_wherever_it_shows()
    {
        var hit = art.Library["Plane/DiradPlaneHit"].Image;
        for (int y = 0; y < hit.Height; y++)
            for (int x = 0; x < hit.Width; x++)
            {
                var (r, g, b, a) = Pixels.At(hit, x, y);
                // Colour under zero alpha never shows, so only pixels with some alpha are held to
                // white.
                if (a > 0) Assert.True(r >= 250 && g >= 250 && b >= 250, $"({x},{y}) is {r},{g},{b}");
            }
    }

    [Fact]
    public void The_button_is_at_least_80_screen_pixels_tall_and_pressed_shares_its_frame()
    {
        var button = art.Library["UI/Button"];
        var pressed = art.Library["UI/ButtonPressed"];
        // Only fully opaque pixels count here, so a soft edge cannot make the button pass as
        // taller.
        var (_, y0, _, y1) = Pixels.OpaqueBounds(button.Image, 255);
        Assert.True((y1 - y0 + 1) / button.PixelsPerUnit >= 80, $"button is {(y1 - y0 + 1) / button.PixelsPerUnit} px tall");
        Assert.Equal(button.Size, pressed.Size);
        Assert.NotEqual(button.Image.Pixels, pressed.Image.Pixels);
    }

    [Fact]
    public void The_progress_fill_lies_in_the_frame_channel_and_spans_it()
    {
        var frame = art.Library["UI/ProgressBarFrame"];
        var fill = art.Library["UI/ProgressBarFill"];
        Assert.Equal(frame.Size, fill.Size);
        var channel = ProgressBarArt.Channel;
        float d = fill.PixelsPerUnit;
        // A minimum alpha of 1 counts even the faintest edge pixel. The far sides get + 1 below
        // because x1 and y1 are the last pixels inside, while Right and Bottom are edges: pixels
        // 10 to 19 end at edge 20.
        var (x0, y0, x1, y1) = Pixels.OpaqueBounds(fill.Image, 1);
        Assert.InRange(x0, channel.Left * d - 1, channel.Left * d + 1);
        Assert.InRange(x1 + 1, channel.Right * d - 1, channel.Right * d + 1);
        Assert.InRange(y0, channel.Top * d - 1, channel.Top * d + 1);
        Assert.InRange(y1 + 1, channel.Bottom * d - 1, channel.Bottom * d + 1);
        // Under the fill the frame shows its dark channel, solid.
        Assert.Equal(255, Pixels.Alpha(frame.Image, (int)(channel.MidX * d), (int)(channel.MidY * d)));
    }

    [Theory]
    [InlineData("Splash/Background", 540, 960)]
    [InlineData("Splash/Logo", 500, 270)]
    [InlineData("UI/Panel", 480, 600)]
    [InlineData("UI/HealthBarFrame", 220, 34)]
    [InlineData("UI/HeartIcon", 40, 40)]
    [InlineData("UI/IndicatorMagnet", 64, 64)]
    [InlineData("UI/StartCircle", 200, 200)]
    [InlineData("UI/ScorePlate", 260, 56)]
    [InlineData("UI/BossBanner", 480, 140)]
    [InlineData("UI/StageClearBanner", 480, 160)]
    public void Screen_pieces_are_sized_in_virtual_screen_pixels(string name, float width, float height)
    {
        var sprite = art.Library[name];
        Assert.Equal(new System.Numerics.Vector2(width, height), sprite.Size);
        Assert.Equal(width, sprite.Image.Width); // one bitmap pixel per screen pixel in a 540×960 window
    }
}
