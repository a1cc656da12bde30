/*
 * Builds the in-run display as a tree of nodes under the GUI object it is given and keeps no state
 * of its own. Build works from one height, Top, and hands each group to a helper, which makes the
 * pictures and labels and attaches the components or animator states that change them later. No
 * score, health or balance is read here; the labels start with fixed text. Sorting orders settle
 * what covers what, from the danger glow at -1 up to the frame-rate text at 60.
 */
using System.Numerics;
using Dirad.Content.Art;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>The in-run display on the GUI camera: health and armour bars, the score, pickup indicators and the danger glow.</summary>
public static class GameHud
{
    /// <summary>
    /// The row of the health bar and the score, 40 below y 480. The armour (394), the stars (386)
    /// and the indicators (370, 300, 230) are measured from it, so one change moves them together;
    /// the frame-rate text and the danger glow are placed without it.
    /// </summary>
    const float Top = 480 - 40;

    public static void Build(SceneObject gui)
    {
        var hud = Ui.Node("HUD", gui);
        hud.Transform.LocalPosition = new Vector3(0, 0, 20);

        Bar(hud, "DiradHealthBar", "HealthBarText", "UI/HealthBarFrame", "UI/HealthBarFill", "UI/HeartIcon", -130, Top);
        // A parent for the armour bar alone, so its frame, fill, text and icon can be moved or
        // switched off as one without touching the health bar.
        var armor = Ui.Node(ObjectNames.Stage.DiradArmor, hud);
        Bar(armor, "DiradArmorBar", "ArmorBarText", "UI/ArmorBarFrame", "UI/ArmorBarFill", "UI/ArmorIcon", -130, Top - 46);

        var plate = Ui.Image("ScorePlate", hud, 140, Top, 240, 52, Color.White, Sprites.Get("UI/ScorePlate"), order: 1);
        var score = Ui.Label("ScoreText", plate.GameObject, 0, 0, "SCORE: 0", 26, Color.White, order: 3);
        score.Size = new Vector2(230, 40);

        Indicator(hud, "IndicatorShield", "UI/IndicatorShield", 226, Top - 70);
        Indicator(hud, "IndicatorMagnet", "UI/IndicatorMagnet", 226, Top - 140);
        Indicator(hud, "IndicatorDoubleStars", "UI/IndicatorDoubleStars", 226, Top - 210);
        DangerZone(hud);
        Stars(hud);
        FrameRate(hud);
    }

    // The balance under the score; sparkles stream into its star as stars are collected.
    static void Stars(SceneObject hud)
    {
        var holder = Ui.Node("HudStarsHolder", hud, 46, Top - 54);
        Ui.Image("HudStarIcon", holder, 0, 0, 40, 40, Color.White, Sprites.Get("UI/StarIcon"), order: 3);
        var text = Ui.Label("HudStarsText", holder, 26, 0, "0", 28, ScreenKit.Gold, order: 3);
        // Left alignment and a pivot on the left edge keep the first digit at x 26, just clear of
        // the icon's edge at 20; a longer balance grows to the right.
        text.Align = TextAlign.Left;
        text.Pivot = new Vector2(0, 0.5f);
        text.Size = new Vector2(130, 40);
        var from = Ui.Node(ObjectNames.Parts.StarStream, holder, -60, -80).AddComponent<ParticleEmitter>();
        // Not playing on awake and with a rate of 0, the emitter gives off nothing by itself:
        // sparks appear when other code asks for them, 40 at most at a time.
        from.PlayOnAwake = false;
        from.EmissionRate = 0;
        from.MaxParticles = 40;
        from.Spread = 360;
        from.StartSpeed = new FloatRange(60f, 140f);
        from.Radius = 10f;
        from.StartSize = 26f;
        from.EndSize = 10f;
        from.StartColor = new Color(1f, 0.92f, 0.5f, 1f);
        from.EndColor = new Color(1f, 0.8f, 0.2f, 0.2f);
        from.Sprite = Sprites.Get("Fx/Spark");
        from.Additive = true;
        from.SortingOrder = 4;
        Ui.Node("StarStream2", holder, 0, 0);
        from.GameObject.AddComponent<ParticleFollow>().speed = 160f;
        holder.AddComponent<HudStarCounter>();
    }

    // F3 shows the frame rate in the bottom corner.
    static void FrameRate(SceneObject hud)
    {
        var toggle = Ui.Node("FrameRateHolder", hud, -170, -455);
        var label = Ui.Label("FrameRateText", toggle, 0, 0, "", 22, Color.White, order: 60);
        label.Size = new Vector2(180, 30);
        label.GameObject.AddComponent<HUDFPSnewUI>();
        label.GameObject.SetActive(false);
        // The toggle sits on the holder, which stays active, because the label itself starts
        // switched off.
        toggle.AddComponent<FrameRateToggle>();
    }

    static void Bar(SceneObject parent, string barName, string textName, string frame, string fill, string icon, float x, float y)
    {
        var holder = Ui.Node(barName + "Holder", parent, x, y);
        const float frameW = 220, frameH = 34;
        Ui.Image(barName + "Frame", holder, 0, 0, frameW, frameH, Color.White, Sprites.Get(frame), order: 1);
        // the fill covers just the frame's channel, so a fill amount cuts it where the eye expects
        var ch = HudBarArt.Channel;
        // The channel is measured from the frame's top left corner with y downwards, while nodes
        // count from the centre with y upwards, hence the two differently ordered subtractions. A
        // channel centred at (110, 17) in the 220 by 34 frame would land at (0, 0).
        var bar = Ui.Image(barName, holder, ch.MidX - frameW / 2, frameH / 2 - ch.MidY, ch.Width, ch.Height, Color.White, Sprites.Get(fill), order: 2);
        var text = Ui.Label(textName, bar.GameObject, 6, 0, "", 20, Color.White, order: 4);
        text.Size = new Vector2(200, 30);
        Ui.Image(barName + "Icon", holder, -118, 0, 40, 40, Color.White, Sprites.Get(icon), order: 3);
    }

    // Arrives with a pop, blinks as the pickup runs out, then leaves.
    static void Indicator(SceneObject hud, string name, string sprite, float x, float y)
    {
        // Starts at alpha 0, and the Hidden state holds it there until another state is played. No
        // transitions are declared, so arrival and departure have to be started by state name.
        var img = Ui.Image(name, hud, x, y, 64, 64, Color.White.WithAlpha(0), Sprites.Get(sprite), order: 5);
        var hidden = new AnimationClip("Hidden").Fade("", (0f, 0f));
        var arrival = new AnimationClip(ClipNames.IndicatorArrival)
            .Fade("", (0f, 0f), (0.15f, 1f))
            .Scale("", (0f, 0.3f), (0.2f, 1.15f), (0.3f, 1f));
        // Three dips to 0.3, at 0.25, 0.75 and 1.25 s, each back to full half a second after the
        // last, then a fade to nothing from 1.5 to 2 s.
        var departing = new AnimationClip(ClipNames.IndicatorDeparting)
            .Fade("", (0f, 1f), (0.25f, 0.3f), (0.5f, 1f), (0.75f, 0.3f), (1f, 1f), (1.25f, 0.3f), (1.5f, 1f), (2f, 0f));
        img.GameObject.AddComponent<Animator>().Controller = new AnimatorController(name)
            .State("Hidden", hidden).State(ClipNames.IndicatorArrival, arrival).State(ClipNames.IndicatorDeparting, departing)
            .Default("Hidden");
    }

    // A slow red pulse at the screen's edges while health is low.
    static void DangerZone(SceneObject hud)
    {
        var img = Ui.Image("DangerZone", hud, 0, 0, Screen.Width, Screen.Height, Color.White.WithAlpha(0), Sprites.Get("UI/DangerZone"), order: -1);
        var calm = new AnimationClip(ClipNames.DangerZoneCalm).Fade("", (0f, 0f));
        // First and last keys are both 0.15, so the one-second loop has no jump, and the glow
        // never quite vanishes while it blinks.
        var blink = new AnimationClip(ClipNames.DangerZoneBlink) { WrapMode = WrapMode.Loop }
            .Fade("", (0f, 0.15f), (0.5f, 0.8f), (1f, 0.15f));
        img.GameObject.AddComponent<Animator>().Controller = new AnimatorController("DangerZone")
            .State(ClipNames.DangerZoneCalm, calm).State(ClipNames.DangerZoneBlink, blink)
            .Default(ClipNames.DangerZoneCalm)
            .FromAnyState("Default", When.Trigger("StopBlink"));
    }
}
