/*
 * Runs the tutorial's timed script in a small hand-built scene and checks which message, step
 * number and game speed its events bring. The constructor resets the program, builds the scene and
 * starts the script's clock. The tests then move time on with RunTo and read the static state of
 * TutorialEvents and DialogDirad as well as the dialog boxes. The lesson between seconds 23 and 30
 * is followed both with the finger released and with it held.
 */
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Game.Tests.Tutorial;

/// <summary>
/// The script keeps state in static fields, and xUnit does not run test classes of one collection
/// in parallel with each other.
/// </summary>
[Collection("Game state")]
public sealed class TutorialScriptTests : IDisposable
{
    const float Dt = 1f / 60f;
    readonly World world;
    readonly TutorialEvents script;
    readonly Tut_DialogBossAndSensei dialog;
    readonly Label forcedText;

    public TutorialScriptTests()
    {
        ProgramState.NewApplication();
        world = new World(new WorldOptions { Store = new MemoryKeyValueStore() });
        world.Scenes.Define(new SceneDefinition("TutorialLevel", 9, _ =>
        {
            var box = new SceneObject("AnimationHolder", new SceneObject("BossDialogHolder"));
            new SceneObject("BossMessageText", box).AddComponent<Label>();
            box.AddComponent<Tut_DialogBossAndSensei>();
            var forced = new SceneObject("AnimationHolder", new SceneObject("BossDialogHolderForce"));
            new SceneObject("BossMessageTextForce", forced).AddComponent<Label>();
            forced.AddComponent<Tut_DialogBossAndSensei>(); // its arrival clip starts the typing
            new SceneObject("BossPlaneHOLDER_Ultimate");
            new SceneObject("Tutorial").AddComponent<TutorialEvents>();
        }));
        world.Scenes.LoadNow("TutorialLevel");
        world.Clock.TimeScale = 1.4f;
        world.Step(Dt);
        script = SceneObject.Find("Tutorial")!.GetComponent<TutorialEvents>()!;
        dialog = SceneObject.Find("BossDialogHolder/AnimationHolder")!.GetComponent<Tut_DialogBossAndSensei>()!;
        forcedText = SceneObject.Find("BossMessageTextForce")!.GetComponent<Label>()!;
        DiradPlane.health = 5000;
        TutorialEvents.timeCountStarted = true; // the tap on the start circle
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Steps whole frames, so it can stop up to one frame past the mark. There is no frame limit:
    /// it relies on timeCountStarted having been set.
    /// </summary>
    void RunTo(float scriptSeconds)
    {
        while (script.timeElapsed < scriptSeconds) world.Step(Dt);
    }

    [Fact]
    public void Each_event_fires_once_at_its_second_and_brings_its_message()
    {
        // second, tutorialNo before and after it, the message it brought (null: no new message)
        (int Second, int Before, int After, int? Message)[] events =
        [
            (2, 0, 1, 0), (16, 1, 2, 1), (23, 2, 3, 2), (30, 3, 5, null), (37, 5, 6, 5), (43, 6, 6, null),
            (47, 6, 7, 6), (51, 7, 7, null), (55, 7, 8, 7), (68, 8, 8, null), (95, 8, 9, 8),
        ];
        Assert.Equal(events.Select(e => e.Second), TutorialEvents.EventSeconds);
        foreach (var (second, before, no, message) in events)
        {
            // A frame is at most 1.4 / 60, about 0.023 s, so a stop aimed 0.05 s early still falls
            // before the event.
            RunTo(second - 0.05f);
            Assert.Equal(before, TutorialEvents.tutorialNo);
            RunTo(second + 0.95f); // the whole second passes in many frames
            Assert.Equal(no, TutorialEvents.tutorialNo);
            if (message is int m) Assert.Equal(dialog.messages[m], dialog.message);
            // Second 30 opens the forced lesson: the number goes from 3 to 5 because messages 3
            // and 4 belong to the forced box, and the game stays slow until the weapon is used.
            if (second == 30)
            {
                Assert.Equal(2, TutorialEvents.expectingRelease);
                Assert.Equal(TutorialEvents.ForcedTimeScale, world.Clock.TimeScale);
                TutorialEvents.WeaponUsed();
                world.Clock.TimeScale = 1.4f; // the weapon's own return to normal time
                Assert.Equal(3, TutorialEvents.expectingRelease);
            }
        }
        Assert.Equal("Wizmaz", dialog.currentName);
        Assert.False(DialogDirad.diradCanSpeak);
        Assert.True(DialogDirad.noTutorial);
    }

    [Fact]
    public void With_the_plane_already_down_at_second_95_the_last_message_and_the_secret_weapon_stay_away()
    {
        RunTo(30.5f);
        TutorialEvents.WeaponUsed();
        world.Clock.TimeScale = 1.4f;
        RunTo(94f);
        // The health falls between the events at 68 and 95, so the last event finds the plane down
        // and the number stays 8 instead of reaching 9.
        DiradPlane.health = 0;
        RunTo(96f);
        Assert.Equal(8, TutorialEvents.tutorialNo);
        Assert.True(DialogDirad.diradCanSpeak);
    }

    [Theory]
    [InlineData(true, 4)]
    [InlineData(false, 3)]
    public void The_forced_box_says_message_4_when_the_finger_was_released_and_3_when_it_was_held(bool released, int expected)
    {
        RunTo(24f);
        Assert.Equal(1, TutorialEvents.expectingRelease);
        if (released)
        {
            // what the plane control does when the finger comes up during the lesson
            TutorialEvents.releasedFinger = true;
            script.ForceClickedYES();
        }
        // A release moves the lesson on at once, so 24.1 is enough, while a held finger waits for
        // the event at second 30. Both paths reach the same state and differ in the message.
        RunTo(released ? 24.1f : 30.01f);
        Assert.Equal(2, TutorialEvents.expectingRelease);
        Assert.Equal(5, TutorialEvents.tutorialNo);
        Assert.Equal(TutorialEvents.ForcedTimeScale, world.Clock.TimeScale);

        var forcedBox = SceneObject.Find("BossDialogHolderForce/AnimationHolder")!.GetComponent<Tut_DialogBossAndSensei>()!;
        forcedBox.TypeTextBoss();
        // The expected typing time is rounded up to whole frames, and the 0.001 keeps float error
        // from adding a frame to an exact result. Ten letters at a pause of 0.05 s would take 0.5
        // s, which is 30 frames.
        string line = forcedBox.messages[expected];
        // a letter a pause, the pauses following each other: the line ends on the frame that reaches their sum
        float typing = MathF.Ceiling(line.Length * forcedBox.letterPause / Dt - 0.001f) * Dt;
        // typed on the real clock: at a hundredth of the speed it takes the same real time
        double start = world.Clock.UnscaledElapsed;
        while (world.Clock.UnscaledElapsed - start < typing / 2) world.Step(Dt);
        Assert.InRange(forcedText.Text.Length, line.Length / 3, line.Length * 2 / 3);
        while (world.Clock.UnscaledElapsed - start < typing + 0.1f) world.Step(Dt);
        Assert.Equal(line, forcedText.Text);
    }

    [Fact]
    public void A_release_outside_the_lesson_forces_nothing()
    {
        RunTo(17f);
        script.ForceClickedYES();
        Assert.Equal(0, TutorialEvents.expectingRelease);
        Assert.Equal(2, TutorialEvents.tutorialNo);
        Assert.Equal(1.4f, world.Clock.TimeScale);
    }
}
