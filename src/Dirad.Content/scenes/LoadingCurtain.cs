using Dirad.Content.Art;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>
/// The loading curtain: two panels close over the screen with the logo between them
/// (clip "LoadingArrival2New" on its animation holder), so a scene change never shows a jump.
/// </summary>
public static class LoadingCurtain
{
    public static SceneObject Build(string name, SceneObject parent)
    {
        var holder = Ui.Node(name, parent);
        var anim = Ui.Node("AnimationHolder", holder);
        var dark = new Color(0.09f, 0.12f, 0.24f);
        Ui.Image("DoorLeft", anim, -540, 0, 540, 960, dark, order: 90);
        Ui.Image("DoorRight", anim, 540, 0, 540, 960, dark, order: 90);
        Ui.Image("Logo", anim, 0, 60, 400, 216, Color.White.WithAlpha(0), Sprites.Get("Splash/Logo"), order: 91);
        var animation = anim.AddComponent<Animation>();
        animation.PlayAutomatically = false;
        animation.Clip = new AnimationClip(ClipNames.LoadingArrival)
            .Move("DoorLeft", (0f, -540f, 0f), (0.45f, -135f, 0f))
            .Move("DoorRight", (0f, 540f, 0f), (0.45f, 135f, 0f))
            .Fade("Logo", (0f, 0f), (0.35f, 0f), (0.6f, 1f));
        animation.Clips.Add(animation.Clip);
        return holder;
    }
}
