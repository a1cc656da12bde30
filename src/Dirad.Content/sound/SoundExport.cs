using Dirad.Content.Sound;
using Dirad.Engine;

namespace Dirad.Content;

/// <summary>Writes every clip of the sound library as NAME.wav, to listen to them one by one.</summary>
public static class SoundExport
{
    /// <summary>Writes the clips into <paramref name="folder"/> (made if missing); returns how many.</summary>
    public static int WriteAll(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var (name, entry) in SoundLibrary.All)
            WavWriter.Write(Path.Combine(folder, name + ".wav"), entry.Clip.Pcm, entry.Clip.SampleRate);
        Log.Info($"Wrote {SoundLibrary.All.Count} sounds to {Path.GetFullPath(folder)}");
        return SoundLibrary.All.Count;
    }
}
