using System.Numerics;
using Dirad.Content.Art;
using Dirad.Engine;

namespace Dirad.Content;

/// <summary>The in-run display on the GUI camera: health and armour bars, the score, pickup indicators and the danger glow.</summary>
public static class GameHud
{
    const float Top = 480 - 40;

    public static void Build(SceneObject gui)
    {
        var hud = Ui.Node("HUD", gui);
        hud.Transform.LocalPosition = new Vector3(0, 0, 20);

        Bar(hud, "DiradHealthBar", "HealthBarText", "UI/HealthBarFrame", "UI/HealthBarFill", "UI/HeartIcon", -130, Top);
        var armor = Ui.Node("DiradArmor", hud);
        Bar(armor, "DiradArmorBar", "ArmorBarText", "UI/ArmorBarFrame", "UI/ArmorBarFill", "UI/ArmorIcon", -130, Top - 46);

        var plate = Ui.Image("ScorePlate", hud, 140, Top, 240, 52, Color.White, Sprites.Get("UI/ScorePlate"), order: 1);
        var score = Ui.Label("ScoreText", plate.GameObject, 0, 0, "SCORE: 0", 26, Color.White, order: 3);
        score.Size = new Vector2(230, 40);

        Indicator(hud, "IndicatorShield", "UI/IndicatorShield", 226, Top - 70);
        Indicator(hud, "IndicatorMagnet", "UI/IndicatorMagnet", 226, Top - 140);
        Indicator(hud, "IndicatorDoubleStars", "UI/IndicatorDoubleStars", 226, Top - 210);
        DangerZone(hud);
    }

    static void Bar(SceneObject parent, string barName, string textName, string frame, string fill, string icon, float x, float y)
    {
        var holder = Ui.Node(barName + "Holder", parent, x, y);
        const float frameW = 220, frameH = 34;
        Ui.Image(barName + "Frame", holder, 0, 0, frameW, frameH, Color.White, Sprites.Get(frame), order: 1);
        // the fill covers just the frame's channel, so a fill amount cuts it where the eye expects
        var ch = HudBarArt.Channel;
        var bar = Ui.Image(barName, holder, ch.MidX - frameW / 2, frameH / 2 - ch.MidY, ch.Width, ch.Height, Color.White, Sprites.Get(fill), order: 2);
        var text = Ui.Label(textName, bar.GameObject, 6, 0, "", 20, Color.White, order: 4);
        text.Size = new Vector2(200, 30);
        Ui.Image(barName + "Icon", holder, -118, 0, 40, 40, Color.White, Sprites.Get(icon), order: 3);
    }

    // Arrives with a pop, blinks as the pickup runs out, then leaves.
    static void Indicator(SceneObject hud, string name, string sprite, float x, float y)
    {
        var img = Ui.Image(name, hud, x, y, 64, 64, Color.White.WithAlpha(0), Sprites.Get(sprite), order: 5);
        var hidden = new AnimationClip("Hidden").Fade("", (0f, 0f));
        var arrival = new AnimationClip("IndicatorArrival")
            .Fade("", (0f, 0f), (0.15f, 1f))
            .Scale("", (0f, 0.3f), (0.2f, 1.15f), (0.3f, 1f));
        var departing = new AnimationClip("IndicatorDeparting")
            .Fade("", (0f, 1f), (0.25f, 0.3f), (0.5f, 1f), (0.75f, 0.3f), (1f, 1f), (1.25f, 0.3f), (1.5f, 1f), (2f, 0f));
        img.GameObject.AddComponent<Animator>().Controller = new AnimatorController(name)
            .State("Hidden", hidden).State("IndicatorArrival", arrival).State("IndicatorDeparting", departing)
            .Default("Hidden");
    }

    // A slow red pulse at the screen's edges while health is low.
    static void DangerZone(SceneObject hud)
    {
        var img = Ui.Image("DangerZone", hud, 0, 0, Screen.Width, Screen.Height, Color.White.WithAlpha(0), Sprites.Get("UI/DangerZone"), order: -1);
        var calm = new AnimationClip("Default").Fade("", (0f, 0f));
        var blink = new AnimationClip("DangerZoneBlink") { WrapMode = WrapMode.Loop }
            .Fade("", (0f, 0.15f), (0.5f, 0.8f), (1f, 0.15f));
        img.GameObject.AddComponent<Animator>().Controller = new AnimatorController("DangerZone")
            .State("Default", calm).State("DangerZoneBlink", blink)
            .Default("Default")
            .FromAnyState("Default", When.Trigger("StopBlink"));
    }
}
