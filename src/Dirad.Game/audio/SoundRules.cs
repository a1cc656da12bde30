using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// The few ways the sound managers play a source. Every rule first asks for a clip and for its
/// switch (music or sound) to be on; a source without a clip or with its switch off is left
/// exactly as it is, stops and fades included.
/// </summary>
internal static class SoundRules
{
    /// <summary>A fade's volume is within a hair of zero after hundreds of float steps: count that as zero.</summary>
    const float Rounding = 1e-5f;

    static bool Usable(SoundSource? s, int flag) => s?.Clip != null && flag == 1;

    /// <summary>Plays from the start, restarting it if it was already playing.</summary>
    public static void Play(SoundSource? s, int flag)
    {
        if (Usable(s, flag)) s!.Play();
    }

    /// <summary>Plays only if it is not already playing.</summary>
    public static void PlayOnce(SoundSource? s, int flag)
    {
        if (Usable(s, flag) && !s!.IsPlaying) s.Play();
    }

    /// <summary>Plays from the start at the volume it had when the game began (a fade may have lowered it).</summary>
    public static void PlayAtVolume(SoundSource? s, int flag, float volume)
    {
        if (!Usable(s, flag)) return;
        s!.Volume = volume;
        s.Play();
    }

    public static void Stop(SoundSource? s, int flag)
    {
        if (Usable(s, flag)) s!.Stop();
    }

    /// <summary>Fades out by <paramref name="step"/> a frame, then stops and puts the volume back.</summary>
    public static void FadeOut(Component owner, SoundSource? s, int flag, float step)
    {
        if (Usable(s, flag)) owner.StartSequence(Fade(s!, step));
    }

    static IEnumerator<Wait> Fade(SoundSource s, float step)
    {
        float volume = s.Volume;
        while (true)
        {
            if (s.Volume <= 0)
            {
                s.Stop();
                s.Volume = volume;
                yield break;
            }
            // per frame, not per second: the fade takes the same number of steps on any machine
            s.Volume = s.Volume <= step + Rounding ? 0 : s.Volume - step;
            yield return Wait.NextFrame;
        }
    }
}
