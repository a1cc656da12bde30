using System.Numerics;
using Dirad.Content.Art;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>
/// The story comic after the tutorial: four panels swoosh in one after another and tell what
/// became of the panda after Wizmaz's secret weapon; then the screen fades to the main menu.
/// The camera sees in virtual-screen pixels so the page, its captions and its taps share one frame.
/// </summary>
public static class ComicSceneBuilder
{
    public const int BuildIndex = SceneCatalog.MainSceneIndex + 2;
    public static readonly SceneDefinition Definition = new("ComicScene", BuildIndex, Build);

    /// <summary>When each panel arrives, and when the comic ends by itself.</summary>
    public const float FirstPanel = 0.6f, PanelGap = 3.6f, End = FirstPanel + 4 * PanelGap + 3f;

    static readonly Color Page = new(0.99f, 0.95f, 0.84f);
    static readonly Color CaptionInk = new(0.12f, 0.1f, 0.23f);

    static void Build(Scene scene)
    {
        var camera = SceneRig.MainCamera(Page);
        SceneRig.GuiCamera();
        camera.OrthographicSize = SceneRig.ScreenHalfHeight;
        camera.HiddenLayers.Clear();
        camera.GameObject.AddComponent<BoxCollider>().Size = new Vector2(Screen.Width, Screen.Height);
        var director = new SceneObject("ComicScene");
        SkipText(camera.GameObject, director);
        BlackBackground(camera.GameObject);

        var page = Ui.Node("ComicHolder");
        Panel(page, 0, 345, "Comic/PanelDay", "Dirad the panda kept watch over the woods' stars…",
            ("Plane/DiradPlaneArmor3", 0, -10, 90, 90, 0));
        Panel(page, 1, 115, "Comic/PanelStorm", "…until Wizmaz and his goblin fleet flew in to steal them!",
            ("Boss/PlaneWizmaz", 70, 0, 224, 160, 0), ("Enemy/LaserPlane", -160, 20, 60, 60, 0), ("Enemy/BladePlane", -90, -30, 56, 56, 0));
        Panel(page, 2, -115, "Comic/PanelBlast", "His secret weapon knocked Dirad clean out of the sky.",
            ("Fx/Explosion3", -40, 0, 150, 150, 0), ("Plane/DiradPlane", 120, -20, 80, 80, 140));
        Panel(page, 3, -345, "Comic/PanelDawn", "But pandas never give up: upgrade and win them back!",
            ("Plane/DiradPlaneArmor3", -60, -20, 90, 90, 0), ("UI/DiradFace", 80, -10, 100, 100, 0));

        var comic = page.AddComponent<Animation>();
        comic.Clip = ComicClip();
        comic.Clips.Add(comic.Clip);
        page.AddComponent<LogoGlow>();

        SoundManagerBuilder.Build();
        SoundManagerBuilder.BuildComic();
        director.AddComponent<ComicScene>();
    }

    static void Panel(SceneObject page, int index, float y, string backdrop, string caption,
        params (string Sprite, float X, float Y, float W, float H, float Turn)[] cast)
    {
        var panel = Ui.Node(PanelName(index), page, 0, y);
        Ui.Image("Backdrop", panel, 0, 0, ComicPanelArt.Width, ComicPanelArt.Height, Color.White, Sprites.Get(backdrop), order: 1);
        foreach (var c in cast)
        {
            var actor = Ui.Image(c.Sprite, panel, c.X, c.Y + 10, c.W, c.H, Color.White, Sprites.Get(c.Sprite), order: 2);
            actor.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, c.Turn * MathF.PI / 180f);
        }
        Ui.Image("CaptionBox", panel, 0, -78, ComicPanelArt.Width - 30, 34, new Color(1f, 0.98f, 0.9f, 0.95f), order: 3);
        var text = Ui.Label("Caption", panel, 0, -78, caption, 16, CaptionInk, order: 4); // the longest caption keeps clear of its box's ends
        text.OutlineColor = Color.White.WithAlpha(0);
        text.Size = new Vector2(ComicPanelArt.Width - 40, 30);
        panel.SetActive(false);
    }

    static string PanelName(int index) => $"Panel{index + 1}";

    /// <summary>The page's clip: the music, then each panel pops in with its swoosh, then the end.</summary>
    static AnimationClip ComicClip()
    {
        var clip = new AnimationClip("Comic").Event(0f, nameof(LogoGlow.StartComicMusic));
        string[] swooshes = [nameof(LogoGlow.PlaySwoosh1), nameof(LogoGlow.PlaySwoosh2), nameof(LogoGlow.PlaySwoosh3), nameof(LogoGlow.PlaySwoosh4)];
        for (int i = 0; i < 4; i++)
        {
            float t = FirstPanel + i * PanelGap;
            string panel = PanelName(i);
            clip.Active(panel, (0f, false), (t, true))
                .Scale(panel, (0f, 0.6f), (t, 0.6f), (t + 0.18f, 1.06f), (t + 0.3f, 1f))
                .Event(t, swooshes[i])
                .Event(t + 0.5f, nameof(LogoGlow.PlayBeepSound));
        }
        return clip.Event(End, nameof(LogoGlow.EndComic));
    }

    /// <summary>"SkipText", hidden until the first tap on the page; tapping it leaves the comic, and so do keys through its plate's button.</summary>
    static void SkipText(SceneObject camera, SceneObject comic)
    {
        var skip = Ui.Node(ObjectNames.Comic.SkipText, camera, 0, -455);
        var plate = Ui.Image("SkipPlate", skip, 0, 0, 230, 44, new Color(0.12f, 0.1f, 0.23f, 0.85f), order: 20);
        var keys = plate.GameObject.AddComponent<Button>();
        keys.KeysOnly = true;
        keys.Calls(comic, nameof(ComicScene.Skip));
        Ui.Label("SkipLabel", skip, 0, 0, "Tap here to skip", 24, Color.White, order: 21);
        skip.AddComponent<BoxCollider>().Size = new Vector2(230, 44);
        skip.SetActive(false);
    }

    static void BlackBackground(SceneObject camera)
    {
        var black = Ui.Image(ObjectNames.Comic.BlackBackground, camera, 0, 0, Screen.Width, Screen.Height, Color.Black.WithAlpha(0), order: 50);
        var fade = black.GameObject.AddComponent<Animation>();
        fade.PlayAutomatically = false;
        fade.Clip = new AnimationClip(ObjectNames.Comic.BlackBackground).Fade("", (0f, 0f), (0.8f, 1f));
        fade.Clips.Add(fade.Clip);
    }
}
