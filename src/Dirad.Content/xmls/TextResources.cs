using Dirad.Engine;

namespace Dirad.Content;

/// <summary>The text files built into the game (the language files), registered by their resource path.</summary>
public static class TextResources
{
    public static void Install(World world)
    {
        var assembly = typeof(TextResources).Assembly;
        foreach (var name in assembly.GetManifestResourceNames())
        {
            var path = name.Replace('\\', '/');
            if (!path.StartsWith("xmls/", StringComparison.Ordinal)) continue;
            using var stream = assembly.GetManifestResourceStream(name)!;
            using var reader = new StreamReader(stream);
            world.Resources.RegisterAsset(path, new TextAsset(reader.ReadToEnd()));
        }
    }
}
