/*
 * Checks how objects are copied from registered templates and how scenes are loaded and searched.
 * Each test opens its own TestWorld; the template tests register builder functions under a path,
 * load what they build and compare it with what Instantiate returns. Small component types supply
 * the fields under test: references into and out of the tree, collections, and fields marked
 * [Shared] or [RuntimeOnly]. The last tests go through scene definitions, a load that waits for
 * the end of the frame, and look-ups by name, tag and type. The static Resources, Scenes and
 * SceneObject calls work on the world the test has made, so it has to exist before them.
 */
using System.Numerics;
using Dirad.Engine;

namespace Dirad.Engine.Tests.Core;

public class TemplateAndSceneTests
{
    /// <summary>
    /// One component carrying several cases of copying: references to be turned to the copy's own
    /// objects, one to be left alone, a list mixing both, an array to be duplicated and a number to
    /// be carried over.
    /// </summary>
    public sealed class Wave : Component
    {
        public SceneObject? Leader;       // inside the tree
        public Transform? Muzzle;         // inside the tree
        public SceneObject? Target;       // outside: stays
        public List<SceneObject> Members = [];
        public float Damage = 10;
        public int[] Pattern = [1, 2];
        /// <summary>
        /// Not carried into a copy: 5 on the template still gives 0 on the copy.
        /// </summary>
        [RuntimeOnly] public int Hits;
        /// <summary>
        /// Has no [RuntimeOnly] mark, so 1 on a copy means one wake because the template it came
        /// from stays at 0.
        /// </summary>
        public int AwakeCount;
        protected override void Awake() => AwakeCount++;
    }

    /// <summary>
    /// The dictionary carries no mark, so loading a template with this component fails.
    /// </summary>
    public sealed class Tally : Component { public Dictionary<string, int> Counts = []; }
    /// <summary>
    /// The elements are changeable collections themselves: duplicating the list alone would leave
    /// template and copy adding to the same sets.
    /// </summary>
    public sealed class TallyList : Component { public List<HashSet<int>> Seen = []; }
    public sealed class SharedTally : Component { [Shared] public Dictionary<string, int> Counts = []; }
    public sealed class FreshTally : Component { [RuntimeOnly] public Dictionary<string, int> Counts = []; }

    [Fact]
    public void A_template_holding_a_changeable_object_not_marked_shared_or_fresh_is_refused_when_built()
    {
        using var t = new TestWorld();
        t.World.Resources.Register("Test/Tally", () => WithChild<Tally>());
        t.World.Resources.Register("Test/TallyList", () => WithChild<TallyList>());
        t.World.Resources.Register("Test/SharedTally", () => WithChild<SharedTally>());
        t.World.Resources.Register("Test/FreshTally", () => WithChild<FreshTally>());

        // Register takes the builder without complaint; the refusal comes at Load.
        var e = Assert.Throws<InvalidOperationException>(() => t.World.Resources.Load("Test/Tally"));
        // The message has to name the type and field at fault, and both marks that would let the
        // field pass.
        Assert.Contains("Tally.Counts", e.Message);
        Assert.Contains("[Shared]", e.Message);
        Assert.Contains("[RuntimeOnly]", e.Message);
        Assert.Contains("TallyList.Seen", Assert.Throws<InvalidOperationException>(() => t.World.Resources.Load("Test/TallyList")).Message);

        var shared = t.World.Resources.Load("Test/SharedTally")!;
        var sharedCopy = SceneObject.Instantiate(shared, Vector3.Zero, Quaternion.Identity);
        // The same instance, not just equal contents: an entry added through the copy shows in the
        // template too.
        Assert.Same(shared.GetChild(0).GetComponent<SharedTally>()!.Counts, sharedCopy.GetChild(0).GetComponent<SharedTally>()!.Counts);
        var fresh = t.World.Resources.Load("Test/FreshTally")!;
        // Written on the template before copying, so an empty dictionary in the copy shows that
        // the field starts anew.
        fresh.GetChild(0).GetComponent<FreshTally>()!.Counts["hits"] = 3;
        var freshCopy = SceneObject.Instantiate(fresh, Vector3.Zero, Quaternion.Identity);
        Assert.Empty(freshCopy.GetChild(0).GetComponent<FreshTally>()!.Counts);
    }

    public sealed class HitCounter : Component
    {
        public int Count;
        public void Hit() => Count++;
    }

    [Fact]
    public void A_copied_button_calls_the_copy_of_a_target_inside_the_template_and_the_same_one_outside()
    {
        using var t = new TestWorld();
        var outside = new SceneObject("Outside");
        var outsideCounter = outside.AddComponent<HitCounter>();
        t.World.Resources.Register("Test/Panel", () =>
        {
            var root = new SceneObject("Panel");
            var inner = new SceneObject("Inner", root);
            inner.AddComponent<HitCounter>();
            // The first target lies inside the tree and must be redirected on copying, the second
            // lies outside and must not. The method is given as a string, and nameof keeps that
            // string right through a rename.
            new SceneObject("Button", root).AddComponent<Button>().Calls(inner, nameof(HitCounter.Hit)).Calls(outside, nameof(HitCounter.Hit));
            return root;
        });
        var proto = t.World.Resources.Load("Test/Panel")!;

        var copy = SceneObject.Instantiate(proto, Vector3.Zero, Quaternion.Identity);
        var button = copy.Find("Button")!.GetComponent<Button>()!;
        button.Click();

        Assert.Equal([copy.Find("Inner")!, outside], button.Messages.Select(m => m.Target));
        Assert.Equal(1, copy.Find("Inner")!.GetComponent<HitCounter>()!.Count);
        // Zero here shows that the click did not reach the object the copy was made from.
        Assert.Equal(0, proto.Find("Inner")!.GetComponent<HitCounter>()!.Count);
        Assert.Equal(1, outsideCounter.Count);
    }

    // the component sits below the root, so the whole tree is checked
    static SceneObject WithChild<T>() where T : Component, new()
    {
        var root = new SceneObject("Root");
        new SceneObject("Child", root).AddComponent<T>();
        return root;
    }

    /// <summary>
    /// Builds root, A and B as a chain with the wave on the root. The outside object is referred to
    /// both alone and within the list, so one field has to mix redirected and kept entries.
    /// </summary>
    static SceneObject BuildWave(SceneObject outside)
    {
        var root = new SceneObject("EnemyWaveBasic1");
        var a = new SceneObject("A", root);
        var b = new SceneObject("B", a);
        var w = root.AddComponent<Wave>();
        w.Leader = a;
        w.Muzzle = b.Transform;
        w.Target = outside;
        w.Members = [a, b, outside];
        // Switched off in the template so that the test can see the flag arrive in the copy.
        b.SetActive(false);
        return root;
    }

    [Fact]
    public void A_copy_points_inside_itself_keeps_outside_references_and_starts_runtime_state_fresh()
    {
        using var t = new TestWorld();
        var plane = new SceneObject("DiradPlane");
        t.World.Resources.Register("EnemyWaves/Basic/EnemyWaveBasic1", () => BuildWave(plane));
        var proto = t.World.Resources.Load("EnemyWaves/Basic/EnemyWaveBasic1")!;
        var protoWave = proto.GetComponent<Wave>()!;
        Assert.Equal(0, protoWave.AwakeCount); // templates never wake
        protoWave.Hits = 5;

        var copy = SceneObject.Instantiate(proto, new Vector3(3, 4, 0), Quaternion.Identity);
        var w = copy.GetComponent<Wave>()!;
        var a = copy.Find("A")!;
        var b = copy.Find("A/B")!;
        Assert.Same(a, w.Leader);
        Assert.Same(b.Transform, w.Muzzle);
        Assert.Same(plane, w.Target);
        // Order is kept while entries are swapped one by one: the two members become the copy's
        // own, the outside one stays.
        Assert.Equal([a, b, plane], w.Members);
        Assert.NotSame(protoWave.Pattern, w.Pattern);
        Assert.Equal(0, w.Hits);
        Assert.Equal(1, w.AwakeCount);
        Assert.False(b.ActiveSelf);
        Assert.Equal(new Vector3(3, 4, 0), copy.Transform.Position);
        Assert.Contains(copy, t.World.Scenes.Active.Roots);
        // Only the copy joins the scene; the template stays out of its roots.
        Assert.DoesNotContain(proto, t.World.Scenes.Active.Roots);
    }

    [Fact]
    public void A_template_changed_at_run_time_passes_the_change_to_later_copies()
    {
        using var t = new TestWorld();
        t.World.Resources.Register("Boss/Weapon", () => { var o = new SceneObject("Weapon"); o.AddComponent<Wave>(); return o; });
        // Taken before the change, so it must keep 10: a copy is not tied to its template
        // afterwards.
        var first = SceneObject.Instantiate(Resources.Load("Boss/Weapon")!);
        // The 99 lasts because Load hands back the same template on a later call instead of
        // building another.
        Resources.Load("Boss/Weapon")!.GetComponent<Wave>()!.Damage = 99;
        var second = SceneObject.Instantiate(Resources.Load("Boss/Weapon")!);
        Assert.Equal(10, first.GetComponent<Wave>()!.Damage);
        Assert.Equal(99, second.GetComponent<Wave>()!.Damage);
        // A path with nothing registered gives null, not an exception.
        Assert.Null(Resources.Load("Boss/Missing"));
    }

    [Fact]
    public void Copies_under_a_parent_keep_their_local_place()
    {
        using var t = new TestWorld();
        t.World.Resources.Register("Bullets/BulletPool0", () => new SceneObject("Pool").At(1, 1));
        var holder = new SceneObject("Holder").At(10, 0);
        var pool = SceneObject.Instantiate(Resources.Load("Bullets/BulletPool0")!, holder);
        Assert.Same(holder, pool.Parent);
        // The template's (1, 1) is read as local to the holder at (10, 0), which gives (11, 1).
        // Keeping the world place would have left it at (1, 1).
        Assert.Equal(new Vector3(11, 1, 0), pool.Transform.Position);
    }

    /// <summary>
    /// Looks up another object once, on waking, and keeps the result, so a test can tell later
    /// whether that object was already there.
    /// </summary>
    sealed class Counter : Component
    {
        public SceneObject? Neighbour;
        protected override void Awake()
        {
            Neighbour = SceneObject.Find("Later"); // built after this object
        }
    }

    [Fact]
    public void A_load_takes_effect_at_the_end_of_the_frame_and_kept_objects_survive()
    {
        using var t = new TestWorld();
        t.World.Scenes.Define(new SceneDefinition("Woods", 1, _ =>
        {
            new SceneObject("First").AddComponent<Counter>();
            new SceneObject("Later");
        }));
        // Second to be defined, yet its build index is 8: the index is given, not counted.
        t.World.Scenes.Define(new SceneDefinition("MainScene", 8, _ => new SceneObject("Menu")));
        // Switches at once, unlike Scenes.Load further down, which waits for the step.
        t.World.Scenes.LoadNow("Woods");
        // First is built before Later, so its Awake finds Later only if waking waits until the
        // builder has finished.
        Assert.Same(SceneObject.Find("Later"), SceneObject.Find("First")!.GetComponent<Counter>()!.Neighbour);

        var keeper = new SceneObject("SoundManager");
        var keptChild = new SceneObject("Source", keeper);
        SceneObject.DontDestroyOnLoad(keptChild); // the whole root is kept
        var j = new SceneObject("Doomed").AddComponent<Journal>();

        Scenes.Load("MainScene");
        Assert.Equal("Woods", Scenes.ActiveName); // still this frame
        t.Step();
        Assert.Equal("MainScene", Scenes.ActiveName);
        Assert.Equal(8, Scenes.ActiveBuildIndex);
        Assert.True(j.GameObject.IsDestroyed);
        Assert.Contains("OnDestroy", j.Entries);
        Assert.False(keeper.IsDestroyed);
        Assert.True(keptChild.ActiveInHierarchy);
        Assert.NotNull(SceneObject.Find("SoundManager"));
        Assert.NotNull(SceneObject.Find("Menu"));
        Assert.Null(SceneObject.Find("First"));

        Scenes.Load(1);
        t.Step();
        Assert.Equal("Woods", Scenes.ActiveName);
        // An unknown name throws at the call itself, with no step needed.
        Assert.Throws<ArgumentException>(() => Scenes.Load("Nowhere"));
    }

    [Fact]
    public void Look_ups_across_the_live_scenes_find_kept_objects_too_and_make_nothing()
    {
        using var t = new TestWorld();
        var kept = new SceneObject("Kept").WithTag("Player");
        SceneObject.DontDestroyOnLoad(kept);
        // Puts the object one level down, so the look-ups by name and type have to go below the
        // roots.
        new SceneObject("Deep", new SceneObject("Holder")).AddComponent<Counter>();
        Assert.Same(kept, SceneObject.Find("Kept"));
        Assert.Same(kept, SceneObject.FindWithTag("Player"));
        // Static, so it captures nothing and adds no closure to the bytes counted.
        static void LookUp()
        {
            SceneObject.Find("Kept");
            SceneObject.Find("Deep");
            SceneObject.FindWithTag("Player");
            SceneObject.FindObjectOfType<Counter>();
        }
        // past the first calls, which can make things of their own
        for (int i = 0; i < 50; i++) LookUp();
        // Counts this thread's bytes only, so tests running on other threads do not disturb the
        // figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) LookUp();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
