/*
 * Plays the comic scene in a full World with a scripted finger, checking when its panels and
 * sounds arrive and how it hands over to the main menu. The constructor installs the content,
 * loads the scene and takes one step, and Dispose ends the world; xUnit builds a new instance for
 * each case, so every case starts at the comic's beginning. Time moves only through world.Step,
 * often by way of RunTo and Tap, after which a test reads objects back by path.
 */
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content.Tests.Scenes;

[Collection("Game state")]
public sealed class ComicSceneTests : IDisposable
{
    const float Dt = 1f / 60;
    readonly ScriptedInput finger = new();
    readonly World world;

    public ComicSceneTests()
    {
        ProgramState.NewApplication();
        world = new World(new WorldOptions { Input = finger, Platform = new RecordingPlatform() });
        GameContent.Install(world);
        world.Scenes.LoadNow("ComicScene");
        // Elapsed counts scaled time, so one step of 1/60 s adds 1.4/60, about 0.023 s, and RunTo
        // can overshoot its mark by up to that much. Margins in the tests have to stay wider than
        // this.
        world.Clock.TimeScale = 1.4f;
        world.Step(Dt);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Panels and the skip text are inactive until their moment, so inactive objects are searched
    /// too; a path that matches nothing gives null and the test stops where it is used.
    /// </summary>
    static SceneObject At(string path) => SceneObject.Find(path, includeInactive: true)!;
    static SoundManager_ComicScene Sounds => SoundManager_ComicScene.Instance!;

    /// <summary>Runs the comic until <paramref name="seconds"/> of its own (scaled) time have passed since it started.</summary>
    void RunTo(double seconds)
    {
        while (world.Clock.Elapsed < seconds) world.Step(Dt);
    }

    void Tap(float x, float y)
    {
        // Press and release each get a step of their own, so the game sees the finger down in one
        // frame and up in the next.
        finger.Press(x, y);
        world.Step(Dt);
        finger.Release();
        world.Step(Dt);
    }

    static readonly (float X, float Y) PageMiddle = (Screen.Width / 2f, Screen.Height / 2f);
    (float X, float Y) SkipTextOnScreen()
    {
        var p = Camera.Main!.WorldToScreenPoint(At(ObjectNames.Comic.SkipText).Transform.Position);
        return (p.X, p.Y);
    }

    [Fact]
    public void The_panels_arrive_in_turn_with_their_swooshes_under_the_music_and_the_comic_ends_in_the_main_menu()
    {
        Assert.True(Sounds.comicMusic!.IsPlaying);
        SoundSource[] swooshes = [Sounds.swoosh1!, Sounds.swoosh2!, Sounds.swoosh3!, Sounds.swoosh4!];
        for (int i = 0; i < 4; i++)
        {
            float arrival = ComicSceneBuilder.FirstPanel + i * ComicSceneBuilder.PanelGap;
            RunTo(arrival - 0.1f);
            Assert.False(At($"ComicHolder/Panel{i + 1}").ActiveSelf);
            RunTo(arrival + 0.05f);
            Assert.True(At($"ComicHolder/Panel{i + 1}").ActiveSelf);
            Assert.True(swooshes[i].IsPlaying);
        }
        // The fade is still playing half a second after End and the menu is up by 1.1 s, which
        // pins the scene change between the two.
        RunTo(ComicSceneBuilder.End + 0.5f);
        Assert.Equal("ComicScene", world.Scenes.Active.Name);
        Assert.True(At($"{ObjectNames.Comic.MainCamera}/{ObjectNames.Comic.BlackBackground}").GetComponent<Animation>()!.IsPlaying());
        RunTo(ComicSceneBuilder.End + 1.1f);
        Assert.Equal("MainScene", world.Scenes.Active.Name);
    }

    [Fact]
    public void The_first_tap_only_shows_the_skip_text_and_a_tap_on_it_fades_to_the_main_menu_a_second_later()
    {
        var skip = At($"{ObjectNames.Comic.MainCamera}/{ObjectNames.Comic.SkipText}");
        Tap(PageMiddle.X, PageMiddle.Y);
        Assert.True(skip.ActiveSelf);
        Assert.False(Camera.Main!.GameObject.GetComponent<Collider>()!.Enabled);
        Assert.Equal("ComicScene", world.Scenes.Active.Name);

        // down on the skip text, up on the page: not a tap
        var (x, y) = SkipTextOnScreen();
        finger.Press(x, y);
        world.Step(Dt);
        finger.Move(PageMiddle.X, PageMiddle.Y);
        world.Step(Dt);
        finger.Release();
        world.Step(Dt);
        // The collider tells whether a tap was taken: still on after the drag that ended
        // elsewhere, off after the real tap below.
        Assert.True(skip.GetComponent<Collider>()!.Enabled);

        Tap(x, y);
        double tapped = world.Clock.Elapsed;
        Assert.False(skip.GetComponent<Collider>()!.Enabled);
        RunTo(tapped + 0.9f);
        Assert.Equal("ComicScene", world.Scenes.Active.Name);
        RunTo(tapped + 1.1f);
        Assert.Equal("MainScene", world.Scenes.Active.Name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void On_keys_the_first_press_shows_the_skip_text_and_confirm_on_its_focus_or_the_back_key_leaves(bool byBack)
    {
        finger.LiftKey(); // no buttons yet: the key finger goes down over the page
        world.Step(Dt);
        finger.LiftKey();
        world.Step(Dt);
        Assert.True(At($"{ObjectNames.Comic.MainCamera}/{ObjectNames.Comic.SkipText}").ActiveSelf);
        world.Step(Dt);
        Assert.Equal("SkipPlate", world.Ui.Focus.Focused?.GameObject.Name);

        if (byBack) finger.Back(); else finger.Confirm();
        world.Step(Dt);
        double pressed = world.Clock.Elapsed;
        RunTo(pressed + 1.1f);
        Assert.Equal("MainScene", world.Scenes.Active.Name);
    }
}
