using Dirad.Content.Art;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>The sensei's word the first time the hangar opens after the tutorial; a tap anywhere closes it.</summary>
public static class SenseiHangarTip
{
    const int Order = 80;

    public static SceneObject Build(SceneObject canvas)
    {
        var anim = Ui.Node("AnimationHolder", Ui.Node("BossHealthArmorScoreHolder", canvas));
        var dim = Ui.Image(ObjectNames.Menu.BlackBackground, anim, 0, 0, Screen.Width, Screen.Height, new Color(0.02f, 0.04f, 0.12f, 0.6f), order: Order);
        dim.GameObject.AddComponent<Button>().Calls(anim, nameof(Menu.ResetObject)).PressedColor = Color.White; // no screen-wide flash while held
        var box = Ui.Node("SpeechBox", anim, 0, -250);
        ScreenKit.Panel(box, 0, 0, 480, 260, Order + 1);
        // the sensei speaks: his face, as on the tutorial badge and in his lesson
        Ui.Image("PandaFace", box, -178, 30, 96, 96, Color.White, Sprites.Get("UI/SenseiFace"), Order + 2);
        ScreenKit.Text(box, "SenseiText", 50, 24, "This is the hangar.\nSpend your stars on\nupgrades: the plane grows\nstronger with every level.", 23, width: 330, order: Order + 2)
            .Size = new System.Numerics.Vector2(330, 150);
        ScreenKit.Text(box, "TapText", 0, -90, "TAP TO CONTINUE", 22, width: 300, order: Order + 2);
        anim.AddComponent<Menu>();
        var pop = anim.AddComponent<Animation>();
        pop.Clip = new AnimationClip("SenseiArrival").Scale("SpeechBox", (0f, 0.4f), (0.16f, 1.06f), (0.26f, 1f));
        pop.Clips.Add(pop.Clip);
        return anim;
    }
}
