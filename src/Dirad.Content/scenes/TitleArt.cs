using Dirad.Engine;

namespace Dirad.Content;

/// <summary>The title picture shared by the start-up scene and the menu: the sky and the game's name.</summary>
public static class TitleArt
{
    public static void Add(SceneObject canvas)
    {
        Ui.Image("Background", canvas, 0, 0, Screen.Width, Screen.Height, new Color(0.36f, 0.7f, 0.95f), order: -10);
        Ui.Label("Title", canvas, 0, 200, "DIRAD", 120, new Color(1f, 0.85f, 0.25f), order: 1);
    }
}
