using System.Reflection;
using Dirad.Content;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Desktop.Replays;

/// <summary>
/// Which build played a run: the version and a fingerprint of the engine, game and content
/// assemblies. The compiler writes the same assemblies for the same source, so a replay holds
/// across machines for one build and is refused by any other.
/// </summary>
public static class BuildIdentity
{
    public static string Current { get; } = Make();

    static string Make()
    {
        var version = typeof(BuildIdentity).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0";
        ulong h = 14695981039346656037ul;
        foreach (var assembly in new[] { typeof(World).Assembly, typeof(ProgramState).Assembly, typeof(GameContent).Assembly })
            foreach (var b in assembly.ManifestModule.ModuleVersionId.ToByteArray()) { h ^= b; h *= 1099511628211ul; }
        return $"{version.Split('+')[0]}-{h:x16}";
    }
}
