using System.Numerics;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content.Tests.Reuse;

/// <summary>A copy sent again after play must be, field for field, the copy a fresh one would be.</summary>
[Collection("Game state")]
public class ReusedCopyTests
{
    public static TheoryData<string> ReusableTemplates() =>
    [
        ResourcePaths.StarHolder, ResourcePaths.Collectables[0], ResourcePaths.Collectables[5],
        ResourcePaths.MainGunVolley, .. ResourcePaths.UniqueWeapons, .. EnemyWaves.AllPaths,
        // a template inside a copy of a tree: a boss's turret shot, sent by its turret
        ResourcePaths.BossPlane + "3" + InsideCopy + TurretShot, ResourcePaths.BossTank + "1" + InsideCopy + TurretShot,
    ];

    const string InsideCopy = " > ", TurretShot = "TurretBullet";

    // a resource, or the first object of that name in a new copy of one
    static SceneObject Template(World world, string path)
    {
        var parts = path.Split(InsideCopy);
        var template = world.Resources.Load(parts[0])!;
        return parts.Length == 1 ? template : Named(SceneObject.Instantiate(template, new Vector3(0, 60, 0), Quaternion.Identity), parts[1])!;
    }

    static SceneObject? Named(SceneObject o, string name)
    {
        if (o.Name == name) return o;
        for (int i = 0; i < o.ChildCount; i++)
            if (Named(o.GetChild(i), name) is { } found) return found;
        return null;
    }

    // as its sender sends it: a shot waiting switched off under its turret goes out switched on
    static SceneObject Send(SceneObject template, Vector3 at, Quaternion turn)
    {
        var copy = SceneObject.Instantiate(template, at, turn);
        copy.SetActive(true);
        return copy;
    }

    static World Woods()
    {
        var world = new World(new WorldOptions { Seed = 5, Store = new MemoryKeyValueStore() });
        GameContent.Install(world);
        ProgramState.NewApplication();
        ProgramState.StartRun(1, 3, 3, 3);
        world.Scenes.LoadNow("Woods");
        return world;
    }

    static void Steps(World world, int n)
    {
        for (int i = 0; i < n; i++) world.Step(1f / 60);
    }

    // what play does to a copy: its enemies hit and shot down, a part lost, its clips played, its
    // colliders hit and switched off, its parts moved and tinted
    static void Spoil(SceneObject root)
    {
        var enemies = new List<Enemy>();
        root.GetComponentsInChildren(enemies, includeInactive: true);
        for (int i = 0; i < enemies.Count; i++) enemies[i].TakeDamage(i % 2 == 0 ? enemies[i].health + 1 : 1);
        // its shots fired, as a turret fires them
        var shots = new List<BossBullet>();
        root.GetComponentsInChildren(shots, includeInactive: true);
        foreach (var shot in shots)
        {
            shot.available = false;
            shot.FireBullet();
        }
        SceneObject.Destroy(LastLeaf(root));
        root.Transform.LocalScale = new Vector3(-1, 2, 1);
        var animations = new List<Animation>();
        root.GetComponentsInChildren(animations, includeInactive: true);
        foreach (var a in animations)
            if (a.Clips.Count > 0) a.Play(a.Clips[^1].Name);
        var colliders = new List<Collider>();
        root.GetComponentsInChildren(colliders, includeInactive: true);
        foreach (var c in colliders) c.Enabled = false;
        var looks = new List<SpriteRenderer>();
        root.GetComponentsInChildren(looks, includeInactive: true);
        foreach (var r in looks) r.Color = new Color(0.1f, 0.2f, 0.3f, 0.4f);
        for (int i = 0; i < root.ChildCount; i++)
        {
            root.GetChild(i).Transform.LocalPosition += new Vector3(3, -4, 0);
            root.GetChild(i).SetActive(!root.GetChild(i).ActiveSelf);
        }
    }

    static SceneObject LastLeaf(SceneObject o) => o.ChildCount == 0 ? o : LastLeaf(o.GetChild(o.ChildCount - 1));

    [Theory]
    [MemberData(nameof(ReusableTemplates))]
    public void A_reused_copy_is_field_for_field_a_fresh_copy(string path)
    {
        using var world = Woods();
        var template = Template(world, path);
        Assert.True(template.Reusable);
        var at = new Vector3(2, 30, -1);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);

        var first = Send(template, at, turn);
        Steps(world, 5);
        Spoil(first);
        // long enough for a wave's hazards to be launched and spent
        Steps(world, 240);
        SceneObject.Destroy(first);
        Steps(world, 1);
        Assert.True(first.IsDestroyed);

        // both draw alike as they wake (a row of fireballs takes its lanes)
        world.Random.Reseed(9);
        var again = Send(template, at, turn);
        Assert.Same(first, again);
        world.Random.Reseed(9);
        var fresh = Send(template, at, turn);
        Assert.NotSame(again, fresh);
        Assert.Null(StateComparer.Difference(fresh, again));
        // woken, started and played on alike
        Steps(world, 30);
        Assert.Null(StateComparer.Difference(fresh, again));
    }

    [Fact]
    public void Spent_copies_of_an_unloaded_scene_are_let_go_with_it()
    {
        using var world = Woods();
        var template = world.Resources.Load(ResourcePaths.StarHolder)!;
        var spent = SceneObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        SceneObject.Destroy(spent);
        Steps(world, 1);
        world.Scenes.LoadNow("Woods");
        var next = SceneObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        Assert.NotSame(spent, next);
        Assert.Equal(world.Scenes.Active, next.Scene);
    }

    [Fact]
    public void A_removal_asked_for_in_an_earlier_time_in_play_does_not_reach_the_copy_sent_again()
    {
        using var world = Woods();
        var template = world.Resources.Load(ResourcePaths.StarHolder)!;
        var star = SceneObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        // collected (removed a second later) and passed by the view in the same frame
        SceneObject.Destroy(star, 1f);
        SceneObject.Destroy(star);
        Steps(world, 1);
        var again = SceneObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        Assert.Same(star, again);
        Steps(world, 90);
        Assert.True(again.IsAlive() && again.ActiveInHierarchy);
    }
}
