using Dirad.Engine;

namespace Dirad.Content;

/// <summary>The intermediate waves: denser patterns with hazards and firing pauses.</summary>
public static class IntermediateWaves
{
    public static IReadOnlyList<(int number, Func<SceneObject> build)> All { get; } = [];
}
