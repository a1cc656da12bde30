using System.Buffers.Binary;

namespace Dirad.Content.Sound;

/// <summary>Mono 16-bit PCM WAV: files for listening to the clips, and the in-memory form the desktop's sound device loads.</summary>
public static class WavWriter
{
    public const int HeaderSize = 44;

    /// <summary>The whole file in memory; pinned when the sound device keeps reading it while music plays.</summary>
    public static byte[] Encode(ReadOnlySpan<float> samples, int sampleRate = Synth.SampleRate, bool pinned = false)
    {
        int dataBytes = samples.Length * 2;
        var bytes = pinned ? GC.AllocateArray<byte>(HeaderSize + dataBytes, pinned: true) : new byte[HeaderSize + dataBytes];
        var b = bytes.AsSpan();
        "RIFF"u8.CopyTo(b);
        BinaryPrimitives.WriteInt32LittleEndian(b[4..], HeaderSize - 8 + dataBytes);
        "WAVE"u8.CopyTo(b[8..]);
        "fmt "u8.CopyTo(b[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[16..], 16);          // format chunk size
        BinaryPrimitives.WriteInt16LittleEndian(b[20..], 1);           // PCM
        BinaryPrimitives.WriteInt16LittleEndian(b[22..], 1);           // mono
        BinaryPrimitives.WriteInt32LittleEndian(b[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(b[28..], sampleRate * 2); // bytes per second
        BinaryPrimitives.WriteInt16LittleEndian(b[32..], 2);           // bytes per frame
        BinaryPrimitives.WriteInt16LittleEndian(b[34..], 16);          // bits per sample
        "data"u8.CopyTo(b[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[40..], dataBytes);
        for (int i = 0; i < samples.Length; i++)
        {
            float v = Math.Clamp(samples[i], -1f, 1f);
            BinaryPrimitives.WriteInt16LittleEndian(b[(HeaderSize + 2 * i)..], (short)MathF.Round(v * short.MaxValue));
        }
        return bytes;
    }

    public static void Write(Stream stream, ReadOnlySpan<float> samples, int sampleRate = Synth.SampleRate) =>
        stream.Write(Encode(samples, sampleRate));

    public static void Write(string path, ReadOnlySpan<float> samples, int sampleRate = Synth.SampleRate)
    {
        using var f = File.Create(path);
        Write(f, samples, sampleRate);
    }
}
