using System.Buffers.Binary;

namespace Dirad.Desktop.Audio;

/// <summary>Mono float samples as a 16-bit PCM WAV file in memory, the form raylib loads sounds from.</summary>
public static class WavEncoder
{
    public const int HeaderSize = 44;

    public static byte[] Encode(ReadOnlySpan<float> samples, int sampleRate, bool pinned = false)
    {
        int dataSize = samples.Length * 2;
        var bytes = pinned ? GC.AllocateArray<byte>(HeaderSize + dataSize, pinned: true) : new byte[HeaderSize + dataSize];
        var b = bytes.AsSpan();
        "RIFF"u8.CopyTo(b);
        BinaryPrimitives.WriteInt32LittleEndian(b[4..], 36 + dataSize);
        "WAVE"u8.CopyTo(b[8..]);
        "fmt "u8.CopyTo(b[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[16..], 16);            // size of the format block
        BinaryPrimitives.WriteInt16LittleEndian(b[20..], 1);             // PCM
        BinaryPrimitives.WriteInt16LittleEndian(b[22..], 1);             // mono
        BinaryPrimitives.WriteInt32LittleEndian(b[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(b[28..], sampleRate * 2); // bytes per second
        BinaryPrimitives.WriteInt16LittleEndian(b[32..], 2);             // bytes per frame
        BinaryPrimitives.WriteInt16LittleEndian(b[34..], 16);            // bits per sample
        "data"u8.CopyTo(b[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[40..], dataSize);
        for (int i = 0; i < samples.Length; i++)
        {
            float s = Math.Clamp(samples[i], -1f, 1f);
            BinaryPrimitives.WriteInt16LittleEndian(b[(HeaderSize + i * 2)..], (short)MathF.Round(s * short.MaxValue));
        }
        return bytes;
    }
}
