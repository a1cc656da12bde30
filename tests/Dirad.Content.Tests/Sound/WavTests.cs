/*
 * Checks the WAV output at two levels: the bytes written to a stream, field by field at their
 * header offsets, and the folder export, whose file sizes must match the clips in the library.
 */
using System.Buffers.Binary;
using Dirad.Content.Sound;

namespace Dirad.Content.Tests.Sound;

/// <summary>The WAV files written for listening to the clips.</summary>
public sealed class WavTests
{
    [Fact]
    public void A_wav_is_16_bit_mono_pcm_with_the_samples_rounded_and_held_to_full_scale()
    {
        using var stream = new MemoryStream();
        WavWriter.Write(stream, [0f, 1f, -1f, 0.25f, 2f], 44100);
        var b = stream.ToArray();

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(b, 0, 4));
        // The RIFF size leaves out the eight bytes of the tag and of the size itself.
        Assert.Equal(b.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(4)));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(b, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(20)));      // PCM
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(22)));      // mono
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(24)));
        // Bytes per second: 44100 samples of 2 bytes.
        Assert.Equal(88200, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(28)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(34)));
        Assert.Equal("data", System.Text.Encoding.ASCII.GetString(b, 36, 4));
        Assert.Equal(10, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(40)));
        // Samples are scaled by 32767, so 0.25 gives 8191.75 and rounds to 8192, -1 gives -32767
        // rather than -32768, and 2 is held at the top.
        short[] expected = [0, 32767, -32767, 8192, 32767];
        for (int i = 0; i < expected.Length; i++)
            Assert.Equal(expected[i], BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(44 + 2 * i)));
    }

    [Fact]
    public void The_export_writes_every_clip_as_its_name_dot_wav()
    {
        // A new name for each run keeps leftovers of another run from being taken for exported
        // files.
        var folder = Path.Combine(Path.GetTempPath(), "dirad-sounds-" + Guid.NewGuid().ToString("N"));
        try
        {
            int written = SoundExport.WriteAll(folder);

            Assert.Equal(SoundLibrary.All.Count, written);
            foreach (var (name, entry) in SoundLibrary.All)
            {
                var file = new FileInfo(Path.Combine(folder, name + ".wav"));
                Assert.True(file.Exists, $"{name}.wav is missing");
                // A 44-byte header and two bytes for each sample.
                Assert.Equal(44 + 2L * entry.Clip.Pcm.Length, file.Length);
            }
        }
        finally
        {
            // The export may fail before it has made the folder; deleting a missing one would
            // throw and hide that first error.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
