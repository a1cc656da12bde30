/*
 * Checks that SpriteImage keeps pixels packed until they are read, gives them back unchanged and
 * lets go of them on release. Picture makes the input, four bytes a pixel in row order, and the
 * tests pass it to SpriteImage.Packed. The last test calls PixelPacking directly to check its
 * length rule.
 */
using Dirad.Engine;

namespace Dirad.Engine.Tests.Rendering;

public sealed class PackedPictureTests
{
    /// <summary>Pictures of the kinds the game draws: a clear margin round a flat fill, a soft gradient, noise (which packs no smaller).</summary>
    public static TheoryData<string> Kinds => ["margin", "gradient", "noise"];

    static byte[] Picture(string kind, int w, int h)
    {
        var px = new byte[w * h * 4];
        // The seed is fixed, so the noise is the same on each run and a failure can be repeated.
        var random = new Random(7);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int i = (y * w + x) * 4;
                switch (kind)
                {
                    // Pixels that match no case keep the zeros of the new array, which makes the
                    // clear margin. At 200 by 120 the fill covers x 51 to 149 and y 31 to 89,
                    // 5,841 of 24,000 pixels.
                    case "margin" when x > w / 4 && x < w * 3 / 4 && y > h / 4 && y < h * 3 / 4:
                        px[i] = 200; px[i + 1] = 40; px[i + 2] = 90; px[i + 3] = 255;
                        break;
                    case "gradient":
                        px[i] = (byte)x; px[i + 1] = (byte)y; px[i + 2] = (byte)(x ^ y); px[i + 3] = (byte)(255 - y);
                        break;
                    case "noise":
                        random.NextBytes(px.AsSpan(i, 4));
                        break;
                }
            }
        return px;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_packed_picture_gives_back_every_byte_it_was_made_of(string kind)
    {
        var original = Picture(kind, 97, 61);
        // the baker's room is longer than the picture and is reused as soon as the picture is made
        var room = new byte[original.Length + 400];
        original.CopyTo(room, 0);
        var image = SpriteImage.Packed("p", 97, 61, room);
        // Overwriting the room shows that the image no longer depends on the caller's buffer. Had
        // it kept a reference, the pixels read below would be 0xAB.
        Array.Fill(room, (byte)0xAB);

        Assert.False(image.PixelsReleased);
        Assert.Equal(original, image.Pixels);
        Assert.Equal(original.Length, image.HeldBytes); // unpacked once read, until released
    }

    [Fact]
    public void Drawn_art_waits_in_a_fraction_of_its_pixels()
    {
        var image = SpriteImage.Packed("p", 200, 120, Picture("margin", 200, 120));
        // The raw picture is 96,000 bytes, so fewer than 4,800 may be held. Pixels must not be
        // read first, as that unpacks them.
        Assert.True(image.HeldBytes * 20 < 200 * 120 * 4, $"{image.HeldBytes} bytes held");
    }

    [Fact]
    public void A_released_picture_holds_nothing_packed_or_not()
    {
        var packed = SpriteImage.Packed("p", 8, 8, Picture("gradient", 8, 8));
        packed.ReleasePixels();
        Assert.True(packed.PixelsReleased);
        Assert.Equal(0, packed.HeldBytes);
        Assert.Empty(packed.Pixels);
    }

    [Fact]
    public void A_room_shorter_than_the_picture_is_refused()
    {
        // 10 by 10 pixels need 400 bytes, so this is one byte short.
        Assert.Throws<ArgumentException>(() => SpriteImage.Packed("p", 10, 10, new byte[399]));
    }

    [Fact]
    public void Packed_bytes_that_come_out_the_wrong_length_are_refused()
    {
        // The data unpacks to 64 bytes, so the two calls ask for one too many and one too few.
        var packed = PixelPacking.Pack(new byte[64]);
        Assert.Throws<InvalidDataException>(() => PixelPacking.Unpack(packed, 65));
        Assert.Throws<InvalidDataException>(() => PixelPacking.Unpack(packed, 63));
    }
}
