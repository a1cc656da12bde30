/*
 * Checks that an audio clip makes its samples late and only once, and how it stores them. Making
 * is passed in as a function, and a counter shows when it ran. The length is the number of samples
 * divided by the rate, so it forces the making unless the number was given beforehand.
 */
using Dirad.Engine;

namespace Dirad.Engine.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void A_clip_made_before_its_samples_makes_them_once_when_first_asked_even_from_many_threads()
    {
        int made = 0;
        // The threads race for the first request, so the counter is raised atomically. 22050
        // samples at 44100 per second give the 0.5 s each thread expects.
        var clip = new AudioClip("tone", () => { Interlocked.Increment(ref made); return new float[22050]; }, 44100);
        Assert.Equal(0, made);
        Assert.Equal("tone", clip.Name);
        Parallel.For(0, 8, _ => Assert.Equal(0.5f, clip.Length));
        Assert.Same(clip.Pcm, clip.Pcm);
        Assert.Equal(1, made);
    }

    [Fact]
    public void A_clip_told_its_number_of_samples_knows_its_length_without_making_them()
    {
        int made = 0;
        var clip = new AudioClip("tone", () => { made++; return new float[11025]; }, 44100, samples: 11025);
        Assert.Equal(0.25f, clip.Length);
        Assert.Equal(0, made);
        Assert.Equal(11025, clip.Pcm.Length);
        Assert.Equal(1, made);
    }

    [Fact]
    public void A_clip_that_comes_out_another_length_than_it_was_told_is_refused_by_name()
    {
        // The wrong number is noticed only when the samples are made, here 100 against the
        // promised 101, so the error appears on reading Pcm and not in the constructor.
        var clip = new AudioClip("short one", () => new float[100], 44100, samples: 101);
        var e = Assert.Throws<InvalidOperationException>(() => clip.Pcm);
        Assert.Contains("short one", e.Message);
    }

    /// <summary>
    /// A sample is clipped to -1..1, multiplied by 32767 and rounded: 0.25 gives 8191.75, kept as
    /// 8192. The scale is the same on both sides, so -1 becomes -32767 and not -32768.
    /// </summary>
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
