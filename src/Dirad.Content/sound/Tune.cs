namespace Dirad.Content.Sound;

/// <summary>
/// A looping tune: a tempo, a number of bars of sixteenth-note steps, and tracks (a bass, a lead,
/// drums, …), each an instrument playing an arrangement of patterns. The tune is rendered as a
/// ring: a note that rings past the last bar carries on into the first, and echo and filters
/// wrap round, so the loop has no seam. Each distinct note is synthesised once and reused.
/// </summary>
public sealed class Tune(float bpm, int bars, int stepsPerBar = 16) : ISound
{
    sealed record Track(
        Instrument? Pitched, IReadOnlyDictionary<char, Instrument>? Kit,
        string Arrangement, IReadOnlyDictionary<string, string> Patterns, float Gain, TrackEffects Effects);

    readonly List<Track> tracks = [];

    public bool Loops => true;
    public float StepSeconds => 60f / bpm / (stepsPerBar / 4f);
    public int LengthSamples => Synth.Samples(StepSeconds * stepsPerBar * bars);

    public Tune Melody(Instrument instrument, string arrangement, IReadOnlyDictionary<string, string> patterns, float gain, TrackEffects effects = default)
    {
        if (!instrument.IsPitched) throw new ArgumentException("A melody needs a pitched instrument.", nameof(instrument));
        tracks.Add(new Track(instrument, null, arrangement, patterns, gain, effects));
        return this;
    }

    public Tune Drums(IReadOnlyDictionary<char, Instrument> kit, string arrangement, IReadOnlyDictionary<string, string> patterns, float gain, TrackEffects effects = default)
    {
        tracks.Add(new Track(null, kit, arrangement, patterns, gain, effects));
        return this;
    }

    public float[] Render()
    {
        int length = LengthSamples;
        var mix = new float[length];
        float[]? own = null; // one buffer for every track with effects of its own, in turn
        foreach (var track in tracks)
        {
            if (!track.Effects.HasAny)
            {
                RenderTrack(track, mix);
                continue;
            }
            if (own == null) own = new float[length];
            else Array.Clear(own);
            RenderTrack(track, own);
            track.Effects.Apply(own);
            Effects.MixInto(mix, own, 0, 1f, ring: true);
        }
        return mix;
    }

    void RenderTrack(Track track, float[] into)
    {
        var steps = Pattern.Arrange(track.Arrangement, track.Patterns, stepsPerBar, bars);
        var cache = new Dictionary<(string, int), float[]>();
        foreach (var (step, what, held) in Pattern.Notes(steps))
        {
            if (!cache.TryGetValue((what, held), out var note))
            {
                note = Voice(track, what).Render(track.Pitched != null ? int.Parse(what) : 0, held * StepSeconds);
                cache[(what, held)] = note;
            }
            // place by the exact sample of the step, so rounding never drifts over the bars
            int at = (int)((long)step * into.Length / steps.Count);
            Effects.MixInto(into, note, at, track.Gain, ring: true);
        }
    }

    static Instrument Voice(Track track, string what)
    {
        if (track.Pitched != null) return track.Pitched;
        return track.Kit!.TryGetValue(what[0], out var drum) ? drum : throw new FormatException($"No drum \"{what}\" in the kit.");
    }
}

/// <summary>What a track passes through before the mix: an echo and filters, all wrapping round the loop.</summary>
public readonly record struct TrackEffects(
    float EchoSeconds = 0, float EchoFeedback = 0, float EchoMix = 0,
    float LowPassHz = 0, float HighPassHz = 0)
{
    public bool HasAny => EchoSeconds > 0 || LowPassHz > 0 || HighPassHz > 0;

    public void Apply(float[] x)
    {
        if (LowPassHz > 0) Filters.Biquad(x, FilterKind.LowPass, LowPassHz, ring: true);
        if (HighPassHz > 0) Filters.OnePole(x, FilterKind.HighPass, HighPassHz, ring: true);
        if (EchoSeconds > 0) Effects.Echo(x, EchoSeconds, EchoFeedback, EchoMix, ring: true);
    }
}
