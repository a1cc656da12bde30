namespace Dirad.Content.Sound;

/// <summary>
/// The text a tune is written in, one token per step:
/// "." is a rest, "-" holds the note before it, "a4" / "c#5" / "eb3" is a note,
/// "c4+e4+g4" a chord, and on a drum track each letter is a drum of the kit ("k", "kh").
/// An arrangement lists one bar per entry: a pattern's name, optionally transposed in
/// semitones ("verse", "verse+5", "verse-2").
/// </summary>
internal static class Pattern
{
    public const string Rest = ".";
    public const string Hold = "-";

    /// <summary>The arranged steps of a track, every bar laid end to end (transposition applied).</summary>
    public static List<string[]> Arrange(string arrangement, IReadOnlyDictionary<string, string> patterns, int stepsPerBar, int bars)
    {
        var entries = arrangement.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (entries.Length != bars)
            throw new FormatException($"The arrangement \"{arrangement}\" has {entries.Length} bars, not {bars}.");
        var steps = new List<string[]>(bars * stepsPerBar);
        foreach (var entry in entries)
        {
            int sign = entry.IndexOfAny(['+', '-'], 1);
            string name = sign < 0 ? entry : entry[..sign];
            int transpose = sign < 0 ? 0 : int.Parse(entry[sign..]);
            if (!patterns.TryGetValue(name, out var text)) throw new FormatException($"No pattern named \"{name}\".");
            var tokens = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (tokens.Length != stepsPerBar)
                throw new FormatException($"Pattern \"{name}\" has {tokens.Length} steps, not {stepsPerBar}.");
            foreach (var token in tokens) steps.Add(Transpose(token, transpose));
        }
        return steps;
    }

    // a step becomes the list of what sounds in it: note numbers (as text) or drum letters
    static string[] Transpose(string token, int semitones)
    {
        if (token is Rest or Hold) return [token];
        var notes = token.Split('+');
        if (!Synth.TryMidi(notes[0], out _)) return [.. token.Select(c => c.ToString())];
        return [.. notes.Select(n => (Synth.Midi(n) + semitones).ToString())];
    }

    /// <summary>
    /// Every note of a looping track: where it starts, what it is and how many steps it lasts.
    /// A hold at the very start belongs to the last note, since the loop comes round to it.
    /// </summary>
    public static IEnumerable<(int Step, string What, int Steps)> Notes(List<string[]> steps)
    {
        int n = steps.Count;
        for (int i = 0; i < n; i++)
        {
            var step = steps[i];
            if (step[0] is Rest or Hold) continue;
            int length = 1;
            while (length < n && steps[(i + length) % n][0] == Hold) length++;
            foreach (var what in step) yield return (i, what, length);
        }
    }
}
