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
        Assert.Same(clip.Samples, clip.Samples);
        Assert.Equal(1, made);
    }
}
