/*
 * Turns mono samples into a complete 16-bit WAV file, returned as a byte array or written to a
 * stream or path. The calls funnel into the Encode that takes shorts, which lays out a fixed
 * header and then the samples; float input passes through AudioClip.ToPcm first. No state is kept
 * between calls.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Dirad.Engine;

namespace Dirad.Content.Sound;

/// <summary>Mono 16-bit PCM WAV: files for listening to the clips.</summary>
public static class WavWriter
{
    public const int HeaderSize = 44;

    /// <summary>The whole file in memory.</summary>
    public static byte[] Encode(ReadOnlySpan<short> samples, int sampleRate = Synth.SampleRate)
    {
        int dataBytes = samples.Length * 2;
        var bytes = new byte[HeaderSize + dataBytes];
        var b = bytes.AsSpan();
        "RIFF"u8.CopyTo(b);
        // Counts what follows the first eight bytes (the RIFF tag and this field): 1000 samples
        // make 2000 data bytes, so 36 + 2000 = 2036 is stored.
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
        var data = b[HeaderSize..];
        // WAV samples are little-endian, so a little-endian machine can copy the memory as it
        // stands; any other has to write them one at a time.
        if (BitConverter.IsLittleEndian) MemoryMarshal.AsBytes(samples).CopyTo(data);
        else
            for (int i = 0; i < samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(data[(2 * i)..], samples[i]);
        return bytes;
    }

    /// <summary>Samples of −1 to 1, beyond that clipped.</summary>
    public static byte[] Encode(ReadOnlySpan<float> samples, int sampleRate = Synth.SampleRate) => Encode(AudioClip.ToPcm(samples), sampleRate);

    public static void Write(Stream stream, ReadOnlySpan<float> samples, int sampleRate = Synth.SampleRate) =>
        stream.Write(Encode(samples, sampleRate));

    public static void Write(string path, ReadOnlySpan<short> samples, int sampleRate = Synth.SampleRate)
    {
        // File.Create empties an existing file, so no tail of a longer old one is left behind the
        // new data.
        using var f = File.Create(path);
        f.Write(Encode(samples, sampleRate));
    }
}
