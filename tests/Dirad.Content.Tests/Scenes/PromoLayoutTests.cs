/*
 * Plays the promo template inside the main menu scene for 15 seconds of frames and notes each time
 * an actor rests on the logo or on a line in view, or the boss's box meets the plane's. Resting is
 * judged by comparing an actor's centre with where it was a frame earlier, so the positions kept
 * in the dictionary must be renewed on each frame. Findings are gathered over the whole run and
 * asserted once at the end.
 */
using System.Numerics;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content.Tests.Scenes;

/// <summary>The promo's actors may fly across its logo and lines, but none stays on them, and the boss keeps off the plane.</summary>
[Collection("Game state")]
public class PromoLayoutTests
{
    const float Dt = 1f / 60;
    static readonly string[] Actors = ["Plane", "Goblin1", "Goblin2", "Boss"];

    [Fact]
    public void Through_the_whole_promo_nothing_lingers_on_the_logo_or_the_line_shown_and_the_boss_never_touches_the_plane()
    {
        ProgramState.NewApplication();
        using var world = new World(new WorldOptions { Seed = 1 });
        GameContent.Install(world);
        world.Scenes.LoadNow("MainScene");
        world.Step(Dt);
        var stage = SceneObject.Instantiate(world.Resources.Load(ResourcePaths.HouseVideo)!).Find("Promo")!;
        var lines = new List<Label>();
        stage.GetComponentsInChildren(lines, includeInactive: true);
        Assert.NotEmpty(lines);

        var before = new Dictionary<string, Vector2>();
        var lingering = new HashSet<string>();
        for (int frame = 0; frame < 15 * 60; frame++)
        {
            world.Step(Dt);
            // Rebuilt on each frame because the lines come and go; the logo is always added, while
            // a line counts only when it is active in the hierarchy.
            var covers = lines.Where(l => l.GameObject.ActiveInHierarchy).Select(l => (l.GameObject.Name, l.WorldBounds()))
                .Append(("Logo", stage.Find("Logo")!.GetComponent<Image>()!.WorldBounds())).ToList();
            foreach (var name in Actors)
            {
                var actor = stage.Find(name)!;
                // Forgetting a hidden actor's place means its first frame back has nothing to
                // compare with and cannot count as still.
                if (!actor.ActiveInHierarchy) { before.Remove(name); continue; }
                var box = actor.GetComponent<Image>()!.WorldBounds();
                // still, or drifting under half a pixel a frame
                bool still = before.TryGetValue(name, out var was) && Vector2.Distance(was, box.Center) < 0.5f;
                before[name] = box.Center;
                foreach (var (cover, at) in covers)
                    if (still && box.Overlaps(at)) lingering.Add($"{name} on {cover} at {frame * Dt:0.0} s");
            }
            // Unlike the covers above, this holds in motion too: a single frame of overlap is
            // enough to fail.
            if (Box(stage, "Boss").Overlaps(Box(stage, "Plane"))) lingering.Add($"Boss on Plane at {frame * Dt:0.0} s");
        }
        Assert.True(lingering.Count == 0, string.Join("\n", lingering.Take(10)));
    }

    static Rect Box(SceneObject stage, string name) => stage.Find(name)!.GetComponent<Image>()!.WorldBounds();
}
