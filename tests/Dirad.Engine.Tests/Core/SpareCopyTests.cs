/*
 * Checks the pool behind reusable templates: Instantiate sends a copy, Destroy followed by a step
 * takes it out of play, and a later Instantiate may send the same object again. The main measure
 * is a journal kept outside the template, in which a component writes its lifecycle and state, so
 * a reused life can be compared line by line with a fresh one. Other tests cover copies made
 * ahead, allocation, shared fields, parts that leave their copy, and templates nested in a tree.
 * Destroy takes effect in the next step, so tests step the world before looking at the result.
 */
using System.Numerics;
using Dirad.Engine;

namespace Dirad.Engine.Tests.Core;

/// <summary>Copies of a reusable template that are destroyed go out of play and come back as the next copy.</summary>
public class SpareCopyTests
{
    public sealed class Journal : Component { public List<string> Lines = []; }

    /// <summary>Writes its whole lifecycle, with what it holds, to a journal outside the template.</summary>
    public sealed class Flier : Component
    {
        public Journal? Log;              // outside the tree: stays
        public SceneObject? Wing;         // inside: the copy's own
        public List<Transform> Parts = [];
        public int[] Pattern = [1, 2];
        [RuntimeOnly] public int Hits;
        [RuntimeOnly] public List<int> Seen = [];
        [RuntimeOnly] public int[] Marks = [7, 7];

        /// <summary>
        /// Puts the state on each line, so anything left from an earlier life changes the text. The
        /// wing part is true when the wing held is a direct child of this very copy, and false for
        /// one that is missing or belongs to the template. Log must be set before the component
        /// wakes.
        /// </summary>
        void Write(string what) => Log!.Lines.Add($"{what} hits {Hits} seen {Seen.Count} marks {string.Join(",", Marks)} wing {Wing?.Transform.Parent == Transform} pattern {string.Join(",", Pattern)}");

        protected override void Awake() => Write("awake");
        protected override void OnEnable()
        {
            // Written before the sequence starts, since the start runs the first tick at once and
            // would already raise Hits to 1.
            Write("enable");
            StartSequence(Ticks());
        }
        protected override void Start()
        {
            Write("start");
            Invoke(Late, 0.5f);
        }
        protected override void OnDisable() => Write("disable");
        protected override void OnDestroy() => Write("destroy");
        public override void OnTriggerEnter(Collider other) => Write("touched");
        void Late() => Write("late");

        IEnumerator<Wait> Ticks()
        {
            for (int i = 0; ; i++)
            {
                // Dirties a number, a list and an array in place, so reuse has to restore the
                // contents of all three and not just the references.
                Hits++;
                Seen.Add(i);
                Marks[0] = i;
                yield return Wait.Seconds(0.1f);
            }
        }
    }

    static (TestWorld, SceneObject template, Journal log) Setup()
    {
        var t = new TestWorld();
        var log = new SceneObject("Journal").AddComponent<Journal>();
        // A box of 50 by 50 around the origin, large enough that the copies sent near it touch it
        // and OnTriggerEnter is written.
        new SceneObject("Target").AddComponent<BoxCollider>().Size = new Vector2(50, 50);
        t.World.Resources.Register("Test/Flier", () =>
        {
            var root = new SceneObject("Flier") { Reusable = true };
            var wing = new SceneObject("Wing", root).At(1, 0);
            // The three references cover the cases a copy must tell apart: one to an object
            // outside the tree, one to a child, and one to a child's transform inside a list.
            var f = root.AddComponent<Flier>();
            f.Log = log;
            f.Wing = wing;
            f.Parts.Add(wing.Transform);
            root.AddComponent<CircleCollider>().Radius = 1;
            return root;
        });
        return (t, t.World.Resources.Load("Test/Flier")!, log);
    }

    // one time in play: its lifecycle as written, from the copy to its removal
    static List<string> Life(TestWorld t, SceneObject template, Journal log, out SceneObject copy)
    {
        log.Lines.Clear();
        copy = SceneObject.Instantiate(template, new Vector3(0, 3, 0), Quaternion.Identity);
        // 40 steps are about 0.67 s, enough for the call due 0.5 s after Start to be written.
        t.Step(40);
        // The wing is moved and switched off just before the end, so the next life shows whether
        // the template's state was put back.
        copy.GetChild(0).Transform.LocalPosition = new Vector3(9, 9, 0);
        copy.GetChild(0).SetActive(false);
        SceneObject.Destroy(copy);
        t.Step(1);
        // A new list is returned because the journal's own list is cleared at the next call.
        return [.. log.Lines];
    }

    [Fact]
    public void A_reused_copy_lives_its_time_in_play_as_a_fresh_copy_does()
    {
        var (t, template, log) = Setup();
        using var _ = t;
        var fresh = Life(t, template, log, out var first);
        // The copy counts as destroyed to its holders although the object is kept for later.
        Assert.True(first.IsDestroyed);
        Assert.Contains(fresh, l => l.StartsWith("touched"));
        Assert.Contains(fresh, l => l.StartsWith("late"));
        // Awake sees the initial values, since the first tick comes later, and a wing that is
        // already the copy's own.
        Assert.Equal("awake hits 0 seen 0 marks 7,7 wing True pattern 1,2", fresh[0]);

        // a change to the template reaches the copy sent again
        template.GetComponent<Flier>()!.Pattern = [3, 4, 5];
        var reused = Life(t, template, log, out var second);
        Assert.Same(first, second);
        // The two lives must match in text and order, apart from the new pattern. It has three
        // numbers where the old one had two, so the array's length has to follow the template too.
        Assert.Equal(fresh.Select(l => l.Replace("pattern 1,2", "pattern 3,4,5")), reused);
    }

    [Fact]
    public void A_copy_sent_again_stands_where_it_is_sent_with_the_template_s_children_and_calls_only_its_own_time_in_play()
    {
        var (t, template, log) = Setup();
        using var _ = t;
        var copy = SceneObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        t.Step(2);
        copy.Transform.LocalScale = new Vector3(-1, 1, 1);
        copy.GetChild(0).SetActive(false);
        // a removal due later, and a call due after the copy went out of play
        SceneObject.Destroy(copy, 2f);
        SceneObject.Destroy(copy);
        t.Step(1);
        log.Lines.Clear();
        var parent = new SceneObject("Parent").At(5, 0);
        var again = SceneObject.Instantiate(template, parent);
        Assert.Same(copy, again);
        Assert.Same(parent.Transform, again.Transform.Parent);
        // The template stands at the origin, so under a parent at (5, 0) the copy's place in the
        // world is the parent's.
        Assert.Equal(new Vector3(5, 0, 0), again.Transform.Position);
        Assert.Equal(Vector3.One, again.Transform.LocalScale);
        Assert.True(again.GetChild(0).ActiveInHierarchy);
        // References into the tree must point at the child now in place, in the field and in the
        // list alike.
        Assert.Same(again.GetChild(0), again.GetComponent<Flier>()!.Wing);
        Assert.Same(again.GetChild(0).Transform, again.GetComponent<Flier>()!.Parts.Single());
        // Three seconds take the new life past both leftovers: the removal due after 2 s and the
        // first life's call due after 0.5 s.
        t.Step(3 * 60);
        Assert.True(again.IsAlive() && again.ActiveInHierarchy);
        // The first life lasted three steps and never reached its call. A single line means the
        // new life made its own call and the old one was dropped.
        Assert.Single(log.Lines, l => l.StartsWith("late"));
    }

    [Fact]
    public void Copies_made_ahead_wait_unwoken_and_are_sent_as_fresh_ones()
    {
        // The first world gets a block of its own so that it is disposed of before the second one
        // is made.
        List<string> fresh;
        {
            var (t, template, log) = Setup();
            using var _ = t;
            fresh = Life(t, template, log, out var _);
        }
        var (u, other, otherLog) = Setup();
        using var __ = u;
        SceneObject.PrepareCopies(other, 3);
        SceneObject.PrepareCopies(other, 2);
        // The number asked for is a total to have ready, not an amount to add: asking for 3 and
        // then 2 leaves 3, not 5.
        Assert.Equal(3, u.World.Spares.CountOf(other));
        // Copies made ahead have not run Awake, and the search below shows that they cannot be
        // found even among inactive objects.
        Assert.Empty(otherLog.Lines);
        Assert.Null(SceneObject.Find("Flier", includeInactive: true));

        Assert.Equal(fresh, Life(u, other, otherLog, out var first));
        // the one sent came from those made ahead, and went back to them
        Assert.Equal(3, u.World.Spares.CountOf(other));
        Assert.True(first.IsDestroyed);
        // The wing is not marked reusable itself, so asking for copies of it is refused with an
        // exception.
        Assert.Throws<InvalidOperationException>(() => SceneObject.PrepareCopies(other.GetChild(0), 1));
    }

    public sealed class Beeper : Component
    {
        [RuntimeOnly] public int Beeps;
        public void Beep() => Beeps++;
    }

    // its clip stepped, the world's own step aside
    static void Fly(SceneObject copy, int steps)
    {
        // Stepping the player directly keeps the cost of a whole world step out of the allocation
        // counts. 40 steps of 1/60 s run past the end of a clip that lasts 0.5 s.
        var flight = (IAnimationPlayer)copy.GetComponent<Animation>()!;
        for (int i = 0; i < steps; i++) flight.Step(1f / 60);
    }

    // a dart whose tip flies down and lands back, each clip beeping once on its way
    static SceneObject Dart(TestWorld t)
    {
        t.World.Resources.Register("Test/Dart", () =>
        {
            var root = new SceneObject("Dart") { Reusable = true };
            new SceneObject("Tip", root);
            root.AddComponent<Beeper>();
            var anim = root.AddComponent<Animation>();
            // A key holds the time first and then x and y, so the tip goes from 0 to -3 in y
            // within half a second. This is the default clip, which plays without a call; "Land"
            // has to be asked for by name.
            anim.Clip = new AnimationClip("Fly").Move("Tip", (0f, 0f, 0f), (0.5f, 0f, -3f)).Event(0.1f, nameof(Beeper.Beep));
            anim.Clips.Add(new AnimationClip("Land").Move("Tip", (0f, 0f, -3f), (0.5f, 0f, 0f)).Event(0.1f, nameof(Beeper.Beep)));
            return root;
        });
        return t.World.Resources.Load("Test/Dart")!;
    }

    [Fact]
    public void A_copy_made_ahead_flies_its_first_clip_without_making_anything()
    {
        using var t = new TestWorld();
        var template = Dart(t);
        // One more than the loop below sends, so the measured copy is also one made ahead and has
        // not been in play before.
        SceneObject.PrepareCopies(template, 40);
        // many sent first, so what the world keeps for any copy is there and the code run is
        // past its warming up (its first calls can make things of their own)
        var flown = new List<SceneObject>();
        for (int i = 0; i < 39; i++)
        {
            flown.Add(SceneObject.Instantiate(template, Vector3.Zero, Quaternion.Identity));
            Fly(flown[^1], 40);
            t.Step(1);
        }

        // The count covers sending the copy as well as flying it. It is taken for this thread
        // alone, so tests running on other threads do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var last = SceneObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        Fly(last, 40);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, made);
        // None of the earlier copies was destroyed, so the last one must be the fortieth, on its
        // first flight.
        Assert.DoesNotContain(last, flown);
        // The event at 0.1 s fired once in 40 steps, which shows the clip really ran and the zero
        // above was not won by doing nothing.
        Assert.Equal(1, last.GetComponent<Beeper>()!.Beeps);
        Assert.Equal(-3f, last.GetChild(0).Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void A_copy_made_ahead_queues_its_next_clip_without_making_anything()
    {
        using var t = new TestWorld();
        var template = Dart(t);
        // One copy warms the code up and the other is measured; sending them is left out of the
        // count here.
        SceneObject.PrepareCopies(template, 2);
        Animation Queue(SceneObject copy)
        {
            var anim = copy.GetComponent<Animation>()!;
            anim.Play("Fly");
            anim.PlayQueued("Land");
            return anim;
        }
        Queue(SceneObject.Instantiate(template, Vector3.Zero, Quaternion.Identity)); // warms the code up
        var copy = SceneObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        long before = GC.GetAllocatedBytesForCurrentThread();
        var anim = Queue(copy);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // the queued clip follows the first
        Fly(copy, 40);
        // After about 0.67 s the first clip, 0.5 s long, is over and the queued one is some 0.17 s
        // into its own half second.
        Assert.True(anim.IsPlaying("Land"));
    }

    [Fact]
    public void A_new_copy_of_a_reusable_template_plays_any_clip_first_without_making_anything()
    {
        using var t = new TestWorld();
        var template = Dart(t);
        // none spent, so each is made new; the first ones warm the code up
        for (int i = 0; i < 20; i++)
        {
            var warm = SceneObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
            warm.GetComponent<Animation>()!.Play("Land");
            Fly(warm, 40);
        }
        var copy = SceneObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        // The copy is made before the count starts, so this measures the first playing of a clip
        // that is not the default one.
        long before = GC.GetAllocatedBytesForCurrentThread();
        copy.GetComponent<Animation>()!.Play("Land");
        Fly(copy, 40);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // One beep comes from "Land" alone; had the default clip run as well, its own event would
        // have added another.
        Assert.Equal(1, copy.GetComponent<Beeper>()!.Beeps);
        // "Land" starts at -3 and ends at 0, so the clip has been played to its end.
        Assert.Equal(0f, copy.GetChild(0).Transform.LocalPosition.Y, 3);
    }

    /// <summary>
    /// Two shared fields beside an ordinary one, so the same copy shows both treatments: the
    /// reference is passed on for the first two, and a separate list is made for the third.
    /// </summary>
    public sealed class Table : Component
    {
        [Shared] public List<int> Rows = [1, 2, 3];
        [Shared] public int[] Columns = [4, 5];
        public List<int> Own = [6];
    }

    [Fact]
    public void Lists_and_arrays_marked_shared_are_the_template_s_own_in_new_and_reused_copies()
    {
        using var t = new TestWorld();
        t.World.Resources.Register("Test/Table", () =>
        {
            var root = new SceneObject("Table") { Reusable = true };
            root.AddComponent<Table>();
            return root;
        });
        var template = t.World.Resources.Load("Test/Table")!;
        var theirs = template.GetComponent<Table>()!;
        var copy = SceneObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        var mine = copy.GetComponent<Table>()!;
        Assert.Same(theirs.Rows, mine.Rows);
        Assert.Same(theirs.Columns, mine.Columns);
        Assert.NotSame(theirs.Own, mine.Own);

        // the template takes new tables; the copy sent again has them, not its old ones written over
        theirs.Rows = [7];
        theirs.Columns = [8, 9, 10];
        SceneObject.Destroy(copy);
        t.Step(1);
        Assert.Same(copy, SceneObject.Instantiate(template, Vector3.Zero, Quaternion.Identity));
        // The component is the same object as before, so the reference taken in the first life can
        // be used to look at the second.
        Assert.Same(theirs.Rows, mine.Rows);
        Assert.Same(theirs.Columns, mine.Columns);
        Assert.NotSame(theirs.Own, mine.Own);
        Assert.Equal([6], mine.Own);
    }

    [Fact]
    public void A_part_lost_in_play_leaves_play_as_destroyed_and_comes_back_with_its_copy()
    {
        var (t, template, _) = Setup();
        using var __ = t;
        var copy = SceneObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        t.Step(2);
        var wing = copy.GetChild(0);
        // Just the part is destroyed; its copy stays in play and must see the wing as gone, both
        // as a child and through its field.
        SceneObject.Destroy(wing);
        t.Step(1);
        Assert.True(wing.IsDestroyed);
        Assert.False(wing.ActiveInHierarchy);
        Assert.Equal(0, copy.ChildCount);
        Assert.Null(SceneObject.Find("Flier/Wing", includeInactive: true));
        Assert.False(copy.GetComponent<Flier>()!.Wing.IsAlive());

        SceneObject.Destroy(copy);
        t.Step(1);
        var again = SceneObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        Assert.Same(copy, again);
        // The very same part returns to its place, alive and active, rather than a newly made one.
        Assert.Same(wing, again.GetChild(0));
        Assert.True(wing.IsAlive() && wing.ActiveInHierarchy);
        Assert.Same(wing, again.GetComponent<Flier>()!.Wing);
    }

    [Fact]
    public void Parts_lost_from_anywhere_in_a_copy_go_back_in_their_first_order()
    {
        using var t = new TestWorld();
        t.World.Resources.Register("Test/Row", () =>
        {
            var root = new SceneObject("Row") { Reusable = true };
            foreach (var name in new[] { "A", "B", "C", "D" }) new SceneObject(name, root);
            new SceneObject("B1", root.GetChild(1));
            return root;
        });
        var template = t.World.Resources.Load("Test/Row")!;
        var copy = SceneObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        t.Step(1);
        // one leaves the copy and flies on by itself before it is spent; the others are lost where they are
        var c = copy.GetChild(2);
        // Taking C out leaves A, B, D, so the indexes below count without it.
        c.Transform.SetParent(null);
        t.Step(1);
        SceneObject.Destroy(copy.GetChild(1).GetChild(0));
        SceneObject.Destroy(copy.GetChild(0));
        t.Step(1);
        SceneObject.Destroy(c);
        // A left in the step before, so index 0 is now B. After the next step D is the one child
        // left.
        SceneObject.Destroy(copy.GetChild(0));
        t.Step(1);
        Assert.Equal("D", copy.GetChild(0).Name);
        SceneObject.Destroy(copy);
        t.Step(1);

        var again = SceneObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        Assert.Same(copy, again);
        // The parts left in the order C, B1 and A, B, yet they must come back in the template's
        // order, with B1 under B again.
        Assert.Equal("A B C D", string.Join(" ", again.Transform.Children.Select(x => x.Name)));
        Assert.Same(c, again.GetChild(2));
        Assert.Equal("B1", again.GetChild(1).GetChild(0).Name);
        Assert.All(again.Transform.Children, x => Assert.True(x.GameObject.ActiveInHierarchy));
    }

    [Fact]
    public void A_copy_spent_while_a_part_of_it_flies_on_elsewhere_is_kept_once_that_part_is_spent()
    {
        var (t, template, log) = Setup();
        using var __ = t;
        var copy = SceneObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        t.Step(1);
        var away = copy.GetChild(0);
        // The wing is moved out to the top of the scene, so destroying the copy does not take it
        // along.
        away.Transform.SetParent(null);
        SceneObject.Destroy(copy);
        t.Step(1);
        // the copy is out of play as if destroyed, its part still in play where it went
        Assert.True(copy.IsDestroyed);
        Assert.Contains(log.Lines, l => l.StartsWith("destroy"));
        Assert.True(away.IsAlive() && away.ActiveInHierarchy);
        var meanwhile = SceneObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        // The copy cannot be sent while its wing is still out, so the template has to supply
        // another.
        Assert.NotSame(copy, meanwhile);

        SceneObject.Destroy(away);
        t.Step(1);
        Assert.True(away.IsDestroyed);
        var again = SceneObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        // With the wing spent the copy is complete again and becomes the one that is sent, while
        // the one made meanwhile is still in play.
        Assert.Same(copy, again);
        Assert.Same(away, again.GetChild(0));
        Assert.True(away.ActiveInHierarchy);
        Assert.Same(away, again.GetComponent<Flier>()!.Wing);
    }

    [Fact]
    public void A_copy_no_longer_shaped_as_its_template_is_really_destroyed()
    {
        var (t, template, _) = Setup();
        using var __ = t;
        var grown = SceneObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        // A child the template lacks makes the copy unfit for reuse.
        new SceneObject("Extra", grown);
        SceneObject.Destroy(grown);
        // a part moved inside the copy, and one that left it came back somewhere else
        var moved = SceneObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        var wing = moved.GetChild(0);
        wing.Transform.SetParent(null);
        // The wing is back inside its copy but one level too deep, so being somewhere in the tree
        // is not enough to be kept.
        wing.Transform.SetParent(new SceneObject("Elsewhere", moved).Transform);
        SceneObject.Destroy(moved);
        t.Step(1);
        Assert.True(grown.IsDestroyed && moved.IsDestroyed);
        var next = SceneObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        Assert.NotSame(grown, next);
        Assert.NotSame(moved, next);
        // The next copy has the wing alone, without the extra child or the added level.
        Assert.Equal(1, next.ChildCount);
    }
    [Fact]
    public void A_reusable_template_inside_a_tree_is_one_in_each_copy_of_the_tree_and_goes_with_it()
    {
        using var t = new TestWorld();
        t.World.Resources.Register("Test/Gun", () =>
        {
            var gun = new SceneObject("Gun");
            // The flag goes on the child, not on the gun, so each gun copied from this tree
            // carries a shot template of its own.
            new SceneObject("Shot", gun) { Reusable = true }.AddComponent<CircleCollider>().Radius = 1;
            return gun;
        });
        var gunTemplate = t.World.Resources.Load("Test/Gun")!;
        var (gun, other) = (SceneObject.Instantiate(gunTemplate), SceneObject.Instantiate(gunTemplate));
        Assert.False(gun.Reusable);
        var shotTemplate = gun.GetChild(0);
        Assert.True(shotTemplate.Reusable);

        // a spent shot is the next one its gun sends, and no other gun's
        var shot = SceneObject.Instantiate(shotTemplate, Vector3.Zero, Quaternion.Identity);
        SceneObject.Destroy(shot);
        t.Step(1);
        // Spent copies are kept per template object. The other gun's shot template looks the same
        // but is a different object, so it has nothing to send again.
        Assert.NotSame(shot, SceneObject.Instantiate(other.GetChild(0), Vector3.Zero, Quaternion.Identity));
        Assert.Same(shot, SceneObject.Instantiate(shotTemplate, Vector3.Zero, Quaternion.Identity));

        // the gun destroyed: its spent shots are let go of, and one still out really goes
        var spent = SceneObject.Instantiate(shotTemplate, Vector3.Zero, Quaternion.Identity);
        SceneObject.Destroy(spent);
        t.Step(1);
        SceneObject.Destroy(gun);
        t.Step(1);
        // Destroying the gun takes its shot template with it, and the spares kept for that
        // template are dropped.
        Assert.Equal(0, t.World.Spares.CountOf(shotTemplate));
        SceneObject.Destroy(shot);
        t.Step(1);
        Assert.True(shot.IsDestroyed);
        // A shot that outlives its template is not put back, so the count stays at zero.
        Assert.Equal(0, t.World.Spares.CountOf(shotTemplate));
    }
}
