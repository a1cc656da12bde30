/*
 * Pins down the bytes WavWriter.Encode produces, first by reading header fields and single samples
 * at fixed offsets, then by letting raylib decode a whole encoded tone. The first two tests need
 * only the byte array; the last goes through raylib's native memory and has to release it.
 */
using System.Buffers.Binary;
using Dirad.Desktop.Audio;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Dirad.Desktop.Tests.Audio;

public class WavLoadingTests
{
    [Fact]
    public void The_header_describes_16_bit_mono_PCM()
    {
        var bytes = Dirad.Content.Sound.WavWriter.Encode(new float[100], 22050);
        var b = bytes.AsSpan();

        // A 44-byte header, then 100 samples of two bytes each.
        Assert.Equal(44 + 200, bytes.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        // The RIFF size leaves out its own tag and size field: 244 - 8 = 236.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(b[4..]));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(bytes, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(b[20..]));     // PCM
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(b[22..]));     // mono
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(b[24..]));
        // Bytes per second: 22050 samples × 1 channel × 2 bytes.
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(b[28..]));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(b[34..]));
        Assert.Equal("data", System.Text.Encoding.ASCII.GetString(bytes, 36, 4));
        Assert.Equal(200, BinaryPrimitives.ReadInt32LittleEndian(b[40..]));
    }

    /// <summary>
    /// Full scale is 32767 on both sides, so -1 gives -32767, not -32768. Half scale is 16383.5 and
    /// must round to 16384; truncating would give 16383.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(0.5f, 16384)]
    [InlineData(3f, 32767)]      // louder than full scale is clipped, not wrapped
    [InlineData(-3f, -32767)]
    public void Samples_become_16_bit_values(float sample, short expected)
    {
        var bytes = Dirad.Content.Sound.WavWriter.Encode([sample], 44100);

        Assert.Equal(expected, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44)));
    }

    [Fact]
    public unsafe void Raylib_reads_the_file_back_as_the_same_sound()
    {
        var samples = Enumerable.Range(0, 4410).Select(i => MathF.Sin(i * 0.05f) * 0.8f).ToArray();

        Wave wave = LoadWaveFromMemory(".wav", Dirad.Content.Sound.WavWriter.Encode(samples, 44100));
        try
        {
            Assert.Equal(4410, (int)wave.SampleCount); // raylib counts frames here
            Assert.Equal(44100, (int)wave.SampleRate);
            Assert.Equal(16, (int)wave.SampleSize);
            Assert.Equal(1, (int)wave.Channels);
            float* back = LoadWaveSamples(wave);
            // One 16-bit step is about 0.00003, so the tolerance allows for rounding but not for a
            // shifted or wrongly scaled sample.
            for (int i = 0; i < samples.Length; i += 97) Assert.Equal(samples[i], back[i], tolerance: 1e-4f);
            UnloadWaveSamples(back);
        }
        finally
        {
            UnloadWave(wave);
        }
    }
}
