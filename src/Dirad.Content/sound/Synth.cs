namespace Dirad.Content.Sound;

/// <summary>The sample rate every clip is made at, and pitch and level conversions.</summary>
public static class Synth
{
    public const int SampleRate = 44100;

    public static int Samples(float seconds) => (int)MathF.Round(seconds * SampleRate);

    /// <summary>Equal-tempered pitch of a MIDI note number (69 is A4, 440 Hz).</summary>
    public static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>Pitch of a note name: "a4", "c#5", "eb3".</summary>
    public static float Hz(string note) => Hz(Midi(note));

    /// <summary>MIDI number of a note name: a letter, an optional # or b, an octave digit.</summary>
    public static int Midi(string note)
    {
        if (!TryMidi(note, out int midi)) throw new FormatException($"\"{note}\" is not a note name.");
        return midi;
    }

    public static bool TryMidi(string note, out int midi)
    {
        midi = 0;
        if (note.Length < 2) return false;
        int semitone = char.ToLowerInvariant(note[0]) switch
        {
            'c' => 0, 'd' => 2, 'e' => 4, 'f' => 5, 'g' => 7, 'a' => 9, 'b' => 11, _ => -1,
        };
        if (semitone < 0) return false;
        int i = 1;
        if (note[i] == '#') { semitone++; i++; }
        else if (note[i] == 'b' && note.Length > 2) { semitone--; i++; }
        if (i != note.Length - 1 || !char.IsAsciiDigit(note[i])) return false;
        midi = (note[i] - '0' + 1) * 12 + semitone;
        return true;
    }

    /// <summary>Linear gain of a level in decibels relative to full scale.</summary>
    public static float FromDb(float db) => MathF.Pow(10f, db / 20f);
}
