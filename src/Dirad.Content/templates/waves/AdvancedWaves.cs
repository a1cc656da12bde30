using Dirad.Engine;

namespace Dirad.Content;

/// <summary>The advanced waves: shielded, bladed and laser craft, mines and kamikazes.</summary>
public static class AdvancedWaves
{
    public static IReadOnlyList<(int number, Func<SceneObject> build)> All { get; } = [];
}
