using System.Buffers;
using System.IO.Compression;

namespace Dirad.Engine;

/// <summary>
/// Lossless packing of a picture's pixels while it waits to be shown: Brotli at its quickest,
/// which takes the flat fills and clear margins of drawn art to about a fifth.
/// </summary>
public static class PixelPacking
{
    const int Quality = 1, Window = 22;

    public static byte[] Pack(ReadOnlySpan<byte> rgba)
    {
        // written as it comes, so no room the size of the whole picture is ever taken
        using var encoder = new BrotliEncoder(Quality, Window);
        var output = new ArrayBufferWriter<byte>(Math.Max(256, rgba.Length / 8));
        while (true)
        {
            var status = encoder.Compress(rgba, output.GetSpan(1 << 14), out int consumed, out int written, isFinalBlock: true);
            rgba = rgba[consumed..];
            output.Advance(written);
            if (status == OperationStatus.Done) return output.WrittenSpan.ToArray();
            if (status is not OperationStatus.DestinationTooSmall)
                throw new InvalidOperationException($"Brotli could not pack a picture: {status}.");
        }
    }

    public static byte[] Unpack(ReadOnlySpan<byte> packed, int length)
    {
        var rgba = new byte[length];
        if (!BrotliDecoder.TryDecompress(packed, rgba, out int written) || written != length)
            throw new InvalidDataException($"A packed picture came out as {written} bytes, not {length}.");
        return rgba;
    }
}
