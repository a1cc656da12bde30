/*
 * Reads the game's name constants by reflection and looks each one up in the built content. Loaded
 * makes a world with a scene in it, Constants lists the const strings of a class, and Check runs a
 * finder over them and gathers problems, which Report turns into one failure message. The finder
 * differs by group: whole scenes, the plane's body, or all scenes and templates pooled together.
 * Two further tests guard the coverage itself, so that a new group of names or a new resource path
 * cannot be added without being listed here.
 */
using System.Reflection;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content.Tests.Scenes;

/// <summary>
/// Every name the game's components look up (object names, resource paths, tags, clip names)
/// is found in each scene that uses it, so a misspelt name fails here instead of switching a
/// feature off in play.
/// </summary>
[Collection("Game state")]
public class NameResolutionTests
{
    const string WhatToDo =
        "A name in ObjectNames, Tags, ClipNames or ResourcePaths (src/Dirad.Game/shared/names/) is not built by the content. " +
        "Build the object, tag, clip or template in the content under that constant, or mark the constant " +
        "[ContentPending(\"what will hold it\")] until its content comes.";

    public static TheoryData<string> StageSceneNames => [.. StageScenes.All.Select(s => s.Name)];

    [Theory]
    [MemberData(nameof(StageSceneNames))]
    public void Every_stage_scene_holds_the_objects_the_game_looks_up(string scene)
    {
        using var world = Loaded(scene);
        var problems = new List<string>();
        Check(typeof(ObjectNames.Stage), problems, name => Found(world, name));
        // The plane's first child is taken as its body, and the PlaneBody names are searched only
        // from there down, so an object of the same name elsewhere in the stage does not count.
        var body = PlayerPlane.Find()!.GetChild(0);
        Check(typeof(ObjectNames.PlaneBody), problems, name => Descendants(body).Any(o => o.Name == name));
        Report(scene, problems);
    }

    [Theory]
    [InlineData("MainScene", typeof(ObjectNames.Menu))]
    [InlineData(GameContent.StartScene, typeof(ObjectNames.Splash))]
    [InlineData("ComicScene", typeof(ObjectNames.Comic))]
    [InlineData("TutorialLevel", typeof(ObjectNames.Tutorial))]
    public void The_other_scenes_hold_the_objects_the_game_looks_up(string scene, Type names)
    {
        // A scene absent from the catalog is passed as null and leaves the world without one; its
        // names are then not found, and each must carry [ContentPending] for the test to pass.
        using var world = Loaded(SceneCatalog.All.Any(s => s.Name == scene) ? scene : null);
        var problems = new List<string>();
        Check(names, problems, name => Found(world, name));
        Report(scene, problems);
    }

    [Fact]
    public void The_scenes_and_templates_hold_the_parts_tags_and_clips_the_game_looks_up()
    {
        // Objects from all the scenes are pooled, so a part, tag or clip passes if any one scene
        // or template has it. The worlds stay alive until the checks have read their objects, and
        // are disposed before Report, which may throw.
        var everything = new List<SceneObject>();
        var worlds = new List<World>();
        foreach (var def in SceneCatalog.All)
        {
            var world = Loaded(def.Name);
            worlds.Add(world);
            foreach (var root in world.Scenes.Active.Roots) everything.AddRange(Descendants(root));
            foreach (var path in world.Resources.Paths.Where(world.Resources.Exists).ToList())
                if (world.Resources.Load(path) is { } template) everything.AddRange(Descendants(template));
        }
        var problems = new List<string>();
        Check(typeof(ObjectNames.Parts), problems, path => everything.Any(o => HoldsPath(o, path)));
        Check(typeof(Tags), problems, tag => everything.Any(o => o.Tag == tag));
        Check(typeof(ClipNames), problems, clip => everything.Any(o => PlaysClip(o, clip)));
        worlds.ForEach(w => w.Dispose());
        Report("the scenes and templates", problems);
    }

    [Fact]
    public void Every_group_of_object_names_is_checked_somewhere()
    {
        Type[] checkedGroups =
            [typeof(ObjectNames.Stage), typeof(ObjectNames.PlaneBody), typeof(ObjectNames.Parts), typeof(ObjectNames.Menu), typeof(ObjectNames.Splash), typeof(ObjectNames.Comic), typeof(ObjectNames.Tutorial)];
        // Both sides are sorted by name, so only membership matters. The list is kept by hand: a
        // new public class nested in ObjectNames fails here until it is added, and it needs a test
        // that passes it to Check as well.
        Assert.Equal(checkedGroups.Select(t => t.Name).Order(), typeof(ObjectNames).GetNestedTypes().Select(t => t.Name).Order());
    }

    [Fact]
    public void Every_template_path_the_game_copies_is_registered()
    {
        using var world = Loaded(StageScenes.All.First().Name);
        var paths = new List<string> { ResourcePaths.StarHolder, ResourcePaths.CheckpointX, ResourcePaths.HouseInterstitial, ResourcePaths.HouseVideo };
        paths.AddRange(ResourcePaths.Collectables);
        paths.AddRange(ResourcePaths.UniqueWeapons);
        paths.Add(ResourcePaths.MainGunVolley);
        paths.AddRange([ResourcePaths.TutorialBulletPool, ResourcePaths.TutorialWingBulletPool, ResourcePaths.TutorialSideBulletPool]);
        paths.AddRange(SetEnemyWave.TutorialWaveOrder.Select(SetEnemyWave.TutorialWavePath));
        // Boss and gun paths are a constant followed by a level number: three bosses at levels 1
        // to 3 give nine paths, and the main gun's levels 0 to 10 give eleven.
        foreach (var boss in new[] { ResourcePaths.BossPlane, ResourcePaths.BossShip, ResourcePaths.BossTank })
            for (int level = 1; level <= 3; level++) paths.Add(boss + level);
        // the main gun from level 0, the wing and side guns from level 1
        foreach (var (pool, from) in new[] { (ResourcePaths.BulletPool, 0), (ResourcePaths.WingBulletPool, 1), (ResourcePaths.SideBulletPool, 1) })
            for (int level = from; level <= 10; level++) paths.Add(pool + level);

        Assert.DoesNotContain(paths, p => world.Resources.Load(p) == null);
        // a new constant must join the list above to be checked
        Assert.All(Constants(typeof(ResourcePaths)).Where(c => !c.field.IsDefined(typeof(ContentPendingAttribute))),
            c => Assert.Contains(paths, p => p.StartsWith(c.value, StringComparison.Ordinal)));
    }

    /// <summary>A world with the game's content and the scene loaded; none for a scene still to come.</summary>
    static World Loaded(string? scene)
    {
        // Content has to be installed before a scene can be loaded by name. Names are then looked
        // up as they stand after the first frame, and the caller disposes the world.
        ProgramState.NewApplication();
        var world = new World(new WorldOptions { Seed = 1 });
        GameContent.Install(world);
        if (scene == null) return world;
        world.Scenes.LoadNow(scene);
        world.Step(1f / 60f);
        return world;
    }

    /// <summary>
    /// A trailing star asks for a prefix: the star is cut off and any object under the scene's
    /// roots whose own name starts with the rest will do. Without a star the name goes to the
    /// static Find, which also accepts inactive objects.
    /// </summary>
    static bool Found(World world, string name) =>
        name.EndsWith('*')
            ? world.Scenes.Active.Roots.SelectMany(Descendants).Any(o => o.Name.StartsWith(name[..^1], StringComparison.Ordinal))
            : SceneObject.Find(name, includeInactive: true) != null;

    static void Report(string where, List<string> problems) =>
        Assert.True(problems.Count == 0, $"In {where}:\n" + string.Join("\n", problems.Prepend(WhatToDo)));

    /// <summary>
    /// Yields the object itself first, then each child's whole subtree in child order.
    /// </summary>
    static IEnumerable<SceneObject> Descendants(SceneObject o)
    {
        yield return o;
        for (int i = 0; i < o.ChildCount; i++)
            foreach (var d in Descendants(o.GetChild(i))) yield return d;
    }

    static bool HoldsPath(SceneObject o, string path)
    {
        // Only the first slash splits the path: for "A/B/C" the object must be named "A" and Find
        // must reach "B/C" from it. A path with no slash is compared with the object's name alone.
        int slash = path.IndexOf('/');
        return slash < 0 ? o.Name == path : o.Name == path[..slash] && o.Find(path[(slash + 1)..]) != null;
    }

    /// <summary>
    /// A clip name counts if an Animation has it as its main clip or in its list, or if an
    /// Animator's controller has a state of that name.
    /// </summary>
    static bool PlaysClip(SceneObject o, string clip) =>
        o.GetComponent<Animation>() is { } a && (a.Clip?.Name == clip || a.Clips.Any(c => c.Name == clip)) ||
        o.GetComponent<Animator>()?.Controller is { } c && c.States.Any(s => s.Name == clip);

    static void Check(Type names, List<string> problems, Func<string, bool> found)
    {
        foreach (var (field, value) in Constants(names))
        {
            // The mark is checked both ways: an unmarked name must be found, and a marked one must
            // not be, so a [ContentPending] cannot outlive the arrival of its content.
            var pending = field.GetCustomAttribute<ContentPendingAttribute>();
            // a prefix is completed by the game: some name starting with it will do
            bool there = found(field.IsDefined(typeof(NamePrefixAttribute)) ? value + "*" : value);
            if (pending == null && !there) problems.Add($"{names.Name}.{field.Name} (\"{value}\") is not found.");
            if (pending != null && there) problems.Add($"{names.Name}.{field.Name} (\"{value}\") is built now: take off its [ContentPending].");
        }
    }

    /// <summary>
    /// IsLiteral keeps const fields only, so static readonly strings and arrays of paths are passed
    /// over, and classes nested inside the given one are not entered.
    /// </summary>
    static IEnumerable<(FieldInfo field, string value)> Constants(Type names) =>
        names.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (f, (string)f.GetRawConstantValue()!));
}
