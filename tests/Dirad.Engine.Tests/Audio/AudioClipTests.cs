using Dirad.Engine;

namespace Dirad.Engine.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void A_clip_made_before_its_samples_makes_them_once_when_first_asked_even_from_many_threads()
    {
        int made = 0;
        var clip = new AudioClip("tone", () => { Interlocked.Increment(ref made); return new float[22050]; }, 44100);
        Assert.Equal(0, made);
        Assert.Equal("tone", clip.Name);
        Parallel.For(0, 8, _ => Assert.Equal(0.5f, clip.Length));
        Assert.Same(clip.Pcm, clip.Pcm);
        Assert.Equal(1, made);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(0.25f, 8192)]
    [InlineData(-0.5f, -16384)]
    [InlineData(2f, 32767)]
    [InlineData(-3f, -32767)]
    public void Samples_are_kept_as_16_bit_steps_rounded_to_the_nearest_and_clipped_at_full_scale(float sample, short kept)
    {
        var clip = new AudioClip("one", [sample]);
        Assert.Equal([kept], clip.Pcm);
        Assert.Equal(kept / 32767f, clip.ToSamples()[0]);
    }
}
