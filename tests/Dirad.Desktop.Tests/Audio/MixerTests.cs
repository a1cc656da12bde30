using Dirad.Desktop.Audio;
using Dirad.Engine;

namespace Dirad.Desktop.Tests.Audio;

public sealed class MixerTests
{
    const int Rate = 44100;

    /// <summary>A clip whose sample k is k × <paramref name="stepValue"/> (full scale at 32767), so a position reads off the output.</summary>
    static AudioClip Ramp(int length, float stepValue = 10f / short.MaxValue, int rate = Rate) =>
        new("ramp", [.. Enumerable.Range(0, length).Select(k => k * stepValue)], rate);

    static float[] Mix(Mixer mixer, int frames)
    {
        var output = new float[frames];
        mixer.Mix(output);
        return output;
    }

    static Mixer.Voice Playing(Mixer mixer, AudioClip clip, float volume = 1f, float pitch = 1f, bool loop = false)
    {
        var v = new Mixer.Voice(clip);
        mixer.Steer(v, volume, pitch, loop);
        mixer.Play(v);
        return v;
    }

    [Theory]
    [InlineData(1f, 1f, Rate, new[] { 0, 10, 20, 30, 40, 50 })]     // as it is
    [InlineData(0.5f, 1f, Rate, new[] { 0, 5, 10, 15, 20, 25 })]    // at half volume
    [InlineData(1f, 2f, Rate, new[] { 0, 20, 40, 60, 80, 100 })]    // an octave up: every other sample
    [InlineData(1f, 0.5f, Rate, new[] { 0, 5, 10, 15, 20, 25 })]    // an octave down: read between samples
    [InlineData(1f, 1f, Rate / 2, new[] { 0, 5, 10, 15, 20, 25 })]  // a clip at half the device's rate lasts twice as long
    public void A_voice_is_read_from_its_clip_at_its_volume_and_pitch(float volume, float pitch, int clipRate, int[] expected)
    {
        var mixer = new Mixer(Rate);
        Playing(mixer, Ramp(100, rate: clipRate), volume, pitch);
        var output = Mix(mixer, expected.Length);
        Assert.Equal(expected, output.Select(s => (int)MathF.Round(s * short.MaxValue)));
    }

    [Fact]
    public void Voices_add_up_and_the_sum_is_clipped_at_full_scale()
    {
        var mixer = new Mixer(Rate);
        var loud = new AudioClip("loud", [0.7f, 0.7f, -0.7f, 0.1f]);
        Playing(mixer, loud);
        Playing(mixer, loud); // two sources playing one clip at once
        Assert.Equal(new[] { 1f, 1f, -1f, 0.2f }, Mix(mixer, 4), new FloatTolerance(1e-4f));
    }

    [Fact]
    public void A_voice_ends_at_its_last_sample_and_a_looping_one_comes_round_to_its_first()
    {
        var mixer = new Mixer(Rate);
        var once = Playing(mixer, Ramp(4));
        var output = Mix(mixer, 6);
        Assert.Equal(new[] { 0, 10, 20, 30, 0, 0 }, output.Select(s => (int)MathF.Round(s * short.MaxValue)));
        Assert.False(mixer.IsPlaying(once));

        var looping = Playing(mixer, Ramp(4), loop: true);
        output = Mix(mixer, 10);
        Assert.Equal(new[] { 0, 10, 20, 30, 0, 10, 20, 30, 0, 10 }, output.Select(s => (int)MathF.Round(s * short.MaxValue)));
        Assert.True(mixer.IsPlaying(looping));
        // read between samples across the seam: between the last sample and the first
        mixer.Steer(looping, 1f, 0.5f, loop: true);
        output = Mix(mixer, 6);
        Assert.Equal(new[] { 20, 25, 30, 15, 0, 5 }, output.Select(s => (int)MathF.Round(s * short.MaxValue)));
    }

    [Fact]
    public void Stopping_silences_a_voice_at_once_and_playing_again_starts_from_the_top()
    {
        var mixer = new Mixer(Rate);
        var v = Playing(mixer, Ramp(100), loop: true);
        Mix(mixer, 7);
        mixer.Stop(v);
        Assert.False(mixer.IsPlaying(v));
        Assert.All(Mix(mixer, 5), s => Assert.Equal(0f, s));

        mixer.Play(v);
        mixer.Play(v); // a second play restarts it, it does not play twice
        Assert.Equal(new[] { 0, 10, 20 }, Mix(mixer, 3).Select(s => (int)MathF.Round(s * short.MaxValue)));
    }

    [Fact]
    public void A_clip_with_no_samples_plays_silence_and_ends()
    {
        var mixer = new Mixer(Rate);
        var v = Playing(mixer, new AudioClip("empty", []), loop: true);
        Assert.All(Mix(mixer, 4), s => Assert.Equal(0f, s));
        Assert.False(mixer.IsPlaying(v));
    }

    sealed class FloatTolerance(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => Math.Abs(a - b) <= tolerance;
        public int GetHashCode(float f) => 0;
    }
}
