using Dirad.Content.Art;
using Dirad.Engine;

namespace Dirad.Content;

/// <summary>The title picture shared by the start-up scene and the menu: the sky and the game's logo.</summary>
public static class TitleArt
{
    public static void Add(SceneObject canvas)
    {
        Ui.Image("Background", canvas, 0, 0, Screen.Width, Screen.Height, Color.White, Sprites.Get("Splash/Background"), order: -10);
        Ui.Image("Logo", canvas, 0, 190, 500, 270, Color.White, Sprites.Get("Splash/Logo"), order: 1);
    }
}
