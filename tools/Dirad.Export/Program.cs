namespace Dirad.Export;

/// <summary>Writes the game's drawn sprites (PNG) and synthesised clips (WAV) to a folder for review.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 1 || args[0].StartsWith('-'))
        {
            Console.Error.WriteLine("usage: dotnet run --project tools/Dirad.Export -- OUTPUT_FOLDER");
            return 2;
        }
        Directory.CreateDirectory(args[0]);
        Dirad.Content.Art.ArtExport.WriteAll(Path.Combine(args[0], "sprites"));
        Dirad.Content.SoundExport.WriteAll(Path.Combine(args[0], "sounds"));
        return 0;
    }
}
