/*
 * Checks the lines in DialogLines and the two dialog components that choose and type them.
 * DialogScene builds a small world for a given stage and seed, with the named objects the dialogs
 * look up, and runs one frame so that the lines are chosen. Tests then either compare the chosen
 * texts and face, or start the typing and step the clock while reading the labels and the
 * departing animation. The chosen version, the drawn boss and the held finger are static fields,
 * so they are read or set only after the scene has been built.
 */
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Game.Tests.Bosses;

/// <summary>The conversation before a boss: who speaks, what they say, and how it is typed.</summary>
public class DialogTests
{
    /// <summary>The boss's and Varozer's boxes with their texts and faces, in a scene of the given stage.</summary>
    sealed class DialogScene : IDisposable
    {
        public DialogScene(int stage, int seed = 1)
        {
            ProgramState.NewApplication();
            // The run's stage is set before the scene loads, because the dialogs choose their
            // lines by it.
            ProgramState.StartRun(stage, 1, 1, 1);
            World = new World(new WorldOptions { Store = new MemoryKeyValueStore(), Seed = seed });
            World.Clock.TimeScale = 1;
            World.Scenes.Define(new SceneDefinition("Dialogs", 1, _ =>
            {
                for (int i = 1; i <= 9; i++) new SceneObject("BossReference" + i).AddComponent<Image>().Sprite = Face(i);
                // The shown face starts without a sprite, so a face found later must have been
                // copied from one of the nine references.
                new SceneObject("BossFace").AddComponent<Image>();
                // The labels start with a text, so a test can tell a label that was cleared from
                // one that was never touched.
                foreach (var name in new[] { "BossNameText", "BossMessageText", "DiradMessageText" }) new SceneObject(name).AddComponent<Label>().Text = "old";
                Boss = Holder("BossDialogHolder", "DialogDepartingBoss").AddComponent<DialogBoss>();
                Dirad = Holder("DiradDialogHolder", "DialogDepartingDirad").AddComponent<DialogDirad>();
            }));
            World.Scenes.LoadNow("Dialogs");
            // One frame runs before a test sees the scene, so the dialogs have finished setting
            // themselves up.
            World.Step(1f / 60);
        }

        /// <summary>
        /// The sprites are shared by all scenes, which lets tests compare faces by reference. Face
        /// takes numbers from 1, hence the shift by one.
        /// </summary>
        static readonly Sprite[] faces = [.. Enumerable.Range(1, 9).Select(i => new Sprite(new SpriteImage("face" + i, 1, 1, new byte[4]), 1))];
        public static Sprite Face(int i) => faces[i - 1];

        /// <summary>
        /// Returns the inner AnimationHolder, not the outer box, so the dialog component sits
        /// beside the Animation it plays. Automatic play is off, so the box leaves only when the
        /// dialog tells it to.
        /// </summary>
        static SceneObject Holder(string name, string departing)
        {
            var anim = new SceneObject("AnimationHolder", new SceneObject(name)).AddComponent<Animation>();
            anim.PlayAutomatically = false;
            anim.Clips.Add(new AnimationClip(departing) { Length = 0.3f });
            return anim.GameObject;
        }

        public World World { get; }
        public DialogBoss Boss { get; private set; } = null!;
        public DialogDirad Dirad { get; private set; } = null!;
        public string Text(string name) => SceneObject.Find(name)!.GetComponent<Label>()!.Text;
        public Sprite? ShownFace => SceneObject.Find("BossFace")!.GetComponent<Image>()!.Sprite;
        public Animation Box(string name) => SceneObject.Find(name + "/AnimationHolder")!.GetComponent<Animation>()!;
        public void Dispose() => World.Dispose();
    }

    /// <summary>
    /// The arguments after the table are the stage, from 1 to 9, and the version, from 0 to 2. The
    /// texts are compared letter for letter.
    /// </summary>
    [Fact]
    public void Every_stage_has_its_lines_exactly_as_the_goblins_say_them()
    {
        Assert.Equal("Spitspaz: Spitspaz hurt panda! Prepare for pain! Waaargh!", DialogLines.ForStage(DialogLines.bossDialogStages, 4, 2));
        Assert.Equal("Varozer: Hohoho, Spitspaz...You have a...beautiful name, man.", DialogLines.ForStage(DialogLines.diradDialogStages, 4, 2));
        Assert.Equal("Gixemuek: RAWR!!!! This is your end! Gixemux smash panda!!!", DialogLines.ForStage(DialogLines.bossDialogStages, 9, 0));
        Assert.Equal("Varozer: One does not simply threathen a panda.", DialogLines.ForStage(DialogLines.diradDialogStages, 1, 0));
        // Stage 10 has no lines of its own and gives null, so later stages need the boast instead.
        Assert.Null(DialogLines.ForStage(DialogLines.bossDialogStages, 10, 0));
        Assert.Equal("Gezbek: Do you know who is I? Gezbek smash you in pieces!!! Waaargh!", DialogLines.Boast("Gezbek"));
        for (int stage = 1; stage <= 9; stage++)
            Assert.StartsWith(DialogLines.bossName[stage] + ": ", DialogLines.ForStage(DialogLines.bossDialogStages, stage, 1));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(7)]
    public void On_stages_one_to_nine_the_stages_boss_speaks_and_Varozer_answers_the_same_version(int stage)
    {
        // Several seeds are tried so that the check does not rest on a single drawn version.
        for (int seed = 1; seed <= 6; seed++)
        {
            using var s = new DialogScene(stage, seed);
            int v = DialogBoss.versionDialog;
            Assert.InRange(v, 0, 2);
            Assert.Equal(DialogLines.bossName[stage], s.Text("BossNameText"));
            Assert.Equal(DialogLines.ForStage(DialogLines.bossDialogStages, stage, v), s.Boss.message);
            // The same version number indexes both tables, and this keeps the answer matched to
            // the boss's line.
            Assert.Equal(DialogLines.ForStage(DialogLines.diradDialogStages, stage, v), s.Dirad.message);
            Assert.Same(DialogScene.Face(stage), s.ShownFace);
            Assert.Equal("", s.Text("BossMessageText"));
            Assert.Equal("", s.Text("DiradMessageText"));
        }
    }

    [Theory]
    [InlineData(10)]
    [InlineData(12)]
    [InlineData(40)]
    public void From_stage_ten_a_drawn_boss_of_the_nine_boasts_and_Varozer_will_not_talk(int stage)
    {
        var drawn = new HashSet<int>();
        for (int seed = 1; seed <= 30; seed++)
        {
            using var s = new DialogScene(stage, seed);
            // From stage ten on, the drawn number takes the place of the stage as the index for
            // both the name and the face.
            int n = DialogBoss.randomNumber;
            drawn.Add(n);
            Assert.InRange(n, 1, 9);
            string name = DialogLines.bossName[n];
            Assert.Equal(name, s.Text("BossNameText"));
            Assert.Equal(name + ": Do you know who is I? " + name + " smash you in pieces!!! Waaargh!", s.Boss.message);
            Assert.Same(DialogScene.Face(n), s.ShownFace);
            Assert.Equal("Varozer: Less talking, more fighting! I'll show you my strength on the battlefield!", s.Dirad.message);
        }
        // Five different bosses in thirty draws is a loose bound. It catches a draw that is stuck
        // without demanding an even spread.
        Assert.True(drawn.Count >= 5, "the drawn bosses hardly vary");
    }

    [Fact]
    public void A_line_is_typed_a_letter_every_fiftieth_of_a_second_then_the_box_leaves()
    {
        using var s = new DialogScene(1);
        s.Boss.message = "Brazut: Waaargh! Your little plane is mine, panda!";
        s.Boss.TypeTextBoss();
        // the first letter at once, then fifty a second although a pause is shorter than two steps
        for (int i = 0; i < 30; i++) s.World.Step(1f / 60);
        // Thirty steps are half a second: one letter at once and 25 at fifty a second make 26. One
        // letter per frame would give a different count, so time left over from a step must carry
        // into the next.
        Assert.Equal(26, s.Text("BossMessageText").Length);
        Assert.StartsWith(s.Text("BossMessageText"), s.Boss.message);
        // The line has 50 letters and is complete after 0.98 s. These steps end at about 1.17 s,
        // late enough for the box to have started leaving and early enough for its 0.3 s clip to
        // be still playing.
        for (int i = 0; i < 40; i++) s.World.Step(1f / 60);
        Assert.Equal(s.Boss.message, s.Text("BossMessageText"));
        Assert.True(s.Box("BossDialogHolder").IsPlaying("DialogDepartingBoss"));
    }

    [Fact]
    public void While_the_finger_is_held_the_rest_of_the_line_comes_a_letter_a_frame()
    {
        using var s = new DialogScene(1);
        s.Dirad.message = "Varozer: Holy macaroni!";
        s.Dirad.TypeTextDirad();
        s.World.Step(1f / 60);
        // The finger goes down after typing has begun, so the change of pace happens in the middle
        // of a line.
        DialogDirad.dialogPressed = true;
        int before = s.Text("DiradMessageText").Length;
        // Five frames of 0.2 s make a full second, in which the normal pace would type 50 letters
        // and finish this line of 23. Gaining exactly five shows that frames are counted, not
        // time.
        for (int i = 0; i < 5; i++) s.World.Step(0.2f); // long frames: still one letter each
        Assert.Equal(before + 5, s.Text("DiradMessageText").Length);
        for (int i = 0; i < 30; i++) s.World.Step(1f / 60);
        Assert.Equal(s.Dirad.message, s.Text("DiradMessageText"));
        Assert.True(s.Box("DiradDialogHolder").IsPlaying("DialogDepartingDirad"));
    }

    [Fact]
    public void An_empty_line_types_nothing_and_leaves_a_tenth_of_a_second_later()
    {
        using var s = new DialogScene(1);
        s.Boss.message = "";
        s.Boss.TypeTextBoss();
        s.World.Step(0.05f);
        // At 0.05 s the box must still be there, so an empty line does not skip the wait before
        // leaving.
        Assert.False(s.Box("BossDialogHolder").IsPlaying());
        s.World.Step(0.06f);
        // By now 0.11 s have passed, and one more frame lets the departure show.
        s.World.Step(1f / 60);
        Assert.True(s.Box("BossDialogHolder").IsPlaying("DialogDepartingBoss"));
        Assert.Equal("", s.Text("BossMessageText"));
    }
}
