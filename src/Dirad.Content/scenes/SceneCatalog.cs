using System.Numerics;
using Dirad.Engine;

namespace Dirad.Content;

/// <summary>Every scene of the game with its build index.</summary>
public static class SceneCatalog
{
    public static IReadOnlyList<SceneDefinition> All { get; } =
    [
        new SceneDefinition("SplashScene", 0, BuildPlaceholder),
    ];

    // Stand-in until the real start-up scene lands: a camera and a coloured panel.
    static void BuildPlaceholder(Scene scene)
    {
        var cam = new SceneObject("Main Camera").WithTag("MainCamera");
        cam.Transform.LocalPosition = new Vector3(0, 0, -10);
        var c = cam.AddComponent<Camera>();
        c.OrthographicSize = 20;
        c.BackgroundColor = new Color(0.15f, 0.45f, 0.75f);
        var panel = new SceneObject("Panel");
        var img = panel.AddComponent<Image>();
        img.Size = new Vector2(10, 4);
        img.Color = new Color(1f, 0.8f, 0.2f);
    }
}
