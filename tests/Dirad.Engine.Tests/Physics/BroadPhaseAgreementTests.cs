/*
 * Thirty seeded runs each scatter 120 colliders over a field and, for four rounds, step the world,
 * work out the touching pairs by brute force and compare them with what the trigger callbacks
 * told. Each object's ContactBook keeps its own view between steps, while EveryPair reads the
 * colliders as they stand, so the comparison has to come after the step and before Stir moves
 * anything. One RandomStream feeds placing and stirring, so an added or reordered draw changes the
 * layouts that follow under the same seed.
 */
using System.Numerics;

namespace Dirad.Engine.Tests;

/// <summary>
/// Random layouts of circles, turned and scaled boxes, and chains, some nested, some on ignored
/// layers, some off: the contacts the world reports must be exactly the pairs that every-pair
/// testing finds, step after step as things move.
/// </summary>
public class BroadPhaseAgreementTests
{
    /// <summary>The colliders this object is touching, kept from the calls it hears.</summary>
    sealed class ContactBook : Component
    {
        public readonly HashSet<string> Touching = [];
        /// <summary>
        /// Counts an enter for a name already held and an exit for one not held, which the sets
        /// alone would hide.
        /// </summary>
        public int Mistakes;
        public override void OnTriggerEnter(Collider other) { if (!Touching.Add(other.Name)) Mistakes++; }
        public override void OnTriggerExit(Collider other) { if (!Touching.Remove(other.Name)) Mistakes++; }
    }

    public static TheoryData<int> Seeds()
    {
        var seeds = new TheoryData<int>();
        for (int s = 1; s <= 30; s++) seeds.Add(s);
        return seeds;
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Reported_contacts_match_every_pair_testing(int seed)
    {
        using var world = new World();
        var rng = new RandomStream(seed);
        // tall, wide and square fields, so both sweep directions are used
        var field = (seed % 3) switch { 0 => new Vector2(10, 40), 1 => new Vector2(40, 10), _ => new Vector2(22, 22) };
        world.Physics.IgnoreLayerCollision("A", "B");
        var objects = new List<SceneObject>();
        // Place reads the list before its result is added, so a parent is an object made earlier
        // and no cycle can form.
        for (int i = 0; i < 120; i++) objects.Add(Place(rng, field, objects, $"o{i}"));

        int touchingSeen = 0;
        for (int round = 0; round < 4; round++)
        {
            world.Steps(1);
            var expected = EveryPair(world, objects);
            Assert.Equal(expected, Reported(objects));
            // Catches a contact the world counts but told to neither side.
            Assert.Equal(expected.Count, world.Physics.ContactCount);
            touchingSeen += expected.Count;
            foreach (var o in objects) Stir(rng, field, o);
        }

        Assert.All(objects, o => Assert.Equal(0, o.GetComponent<ContactBook>()!.Mistakes));
        Assert.True(touchingSeen > 40, $"only {touchingSeen} contacts: the layout is too sparse to tell");
    }

    static SceneObject Place(RandomStream rng, Vector2 field, List<SceneObject> earlier, string name)
    {
        // The count is tested first, so the first object draws no number here; later ones have a
        // 15% chance of a parent.
        var parent = earlier.Count > 0 && rng.Value < 0.15f ? earlier[rng.Range(0, earlier.Count)] : null;
        var o = new SceneObject(name, parent) { Layer = rng.Range(0, 3) switch { 0 => "A", 1 => "B", _ => "C" } };
        o.Transform.LocalPosition = parent == null
            ? new Vector3(rng.Range(0, field.X), rng.Range(0, field.Y), 0)
            : new Vector3(rng.Range(-2f, 2f), rng.Range(-2f, 2f), 0);
        o.AddComponent<ContactBook>();
        switch (rng.Range(0, 3))
        {
            case 0:
                o.AddComponent<CircleCollider>().Radius = rng.Range(0.2f, 1.2f);
                break;
            case 1:
                o.AddComponent<BoxCollider>().Size = new Vector2(rng.Range(0.3f, 2.5f), rng.Range(0.3f, 2.5f));
                break;
            default:
                var edge = o.AddComponent<EdgeCollider>();
                edge.Points = [];
                // The start value is drawn once, giving 2 to 4 points; in the condition it would
                // be drawn again on every pass.
                for (int k = rng.Range(2, 5); k > 0; k--) edge.Points.Add(new Vector2(rng.Range(-1.5f, 1.5f), rng.Range(-1.5f, 1.5f)));
                edge.EdgeRadius = rng.Value < 0.5f ? 0 : rng.Range(0f, 0.3f);
                break;
        }
        o.GetComponent<Collider>()!.Offset = rng.Value < 0.3f ? new Vector2(rng.Range(-0.5f, 0.5f), rng.Range(-0.5f, 0.5f)) : Vector2.Zero;
        Turn(rng, o);
        return o;
    }

    /// <summary>Turns about z, sometimes banks about y, sometimes squashes.</summary>
    static void Turn(RandomStream rng, SceneObject o)
    {
        // A bank narrows the shape as seen along z by the cosine of its angle: 60° halves the
        // width. Stopping at 80° leaves about 17% of it, where 90° would leave nothing.
        o.Transform.LocalEulerAngles = new Vector3(0, rng.Value < 0.2f ? rng.Range(0f, 80f) : 0, rng.Range(0f, 360f));
        o.Transform.LocalScale = rng.Value < 0.3f ? new Vector3(rng.Range(0.5f, 2f), rng.Range(0.5f, 2f), 1) : Vector3.One;
    }

    /// <summary>Moves a little or jumps far, turns, and now and then switches the collider.</summary>
    static void Stir(RandomStream rng, Vector2 field, SceneObject o)
    {
        var t = o.Transform;
        // Only a parentless object may jump, since field coordinates used as a child's local
        // position would be measured from its parent; a child that draws below 0.2 is nudged
        // instead.
        t.LocalPosition = rng.Value < 0.2f && o.Parent == null
            ? new Vector3(rng.Range(0, field.X), rng.Range(0, field.Y), 0)
            : t.LocalPosition + new Vector3(rng.Range(-0.6f, 0.6f), rng.Range(-0.6f, 0.6f), 0);
        if (rng.Value < 0.3f) Turn(rng, o);
        var c = o.GetComponent<Collider>()!;
        if (rng.Value >= 0.1f) return;
        c.Enabled = !c.Enabled;
        // a side switched off hears no exits: its book starts over
        if (!c.Enabled) o.GetComponent<ContactBook>()!.Touching.Clear();
    }

    /// <summary>
    /// Tries each unordered pair once, j starting past i, and drops those that are off, on ignored
    /// layers or nested before asking Overlaps; 120 objects give 7140 pairs.
    /// </summary>
    static SortedSet<string> EveryPair(World world, List<SceneObject> objects)
    {
        var pairs = new SortedSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < objects.Count; i++)
            for (int j = i + 1; j < objects.Count; j++)
            {
                var a = objects[i].GetComponent<Collider>()!;
                var b = objects[j].GetComponent<Collider>()!;
                if (!a.Enabled || !b.Enabled) continue;
                if (world.Physics.GetIgnoreLayerCollision(a.GameObject.Layer, b.GameObject.Layer)) continue;
                if (a.Transform.IsChildOf(b.Transform) || b.Transform.IsChildOf(a.Transform)) continue;
                if (a.Overlaps(b)) pairs.Add(Key(a.Name, b.Name));
            }
        return pairs;
    }

    /// <summary>
    /// A contact turns up twice, once in each book, and Key folds both into one entry, so the count
    /// can be compared with the world's.
    /// </summary>
    static SortedSet<string> Reported(List<SceneObject> objects)
    {
        var pairs = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var o in objects)
            foreach (var other in o.GetComponent<ContactBook>()!.Touching)
            {
                // each side must know of the other
                Assert.Contains(o.Name, objects.First(x => x.Name == other).GetComponent<ContactBook>()!.Touching);
                pairs.Add(Key(o.Name, other));
            }
        return pairs;
    }

    /// <summary>
    /// Puts the ordinally smaller name first, so both orders give one key: o2 and o10 give o10|o2
    /// either way, as '1' sorts before '2'.
    /// </summary>
    static string Key(string a, string b) => string.CompareOrdinal(a, b) < 0 ? $"{a}|{b}" : $"{b}|{a}";
}
