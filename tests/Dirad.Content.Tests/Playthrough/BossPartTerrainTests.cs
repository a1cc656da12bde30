using Dirad.Content;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content.Tests.Playthrough;

/// <summary>
/// Every stage scene flown from the start circle through its boss part, the boss's arrival and
/// fight, and its end until the next stage loads, for each kind of boss: the ground never runs
/// out under the view, the banner comes once, and the boss part always finds a piece of the
/// boss's terrain.
/// </summary>
[Collection("Game state")]
public class BossPartTerrainTests
{
    const float FastTime = 4 * 1.4f;

    /// <summary>A stage scene at a stage whose boss is an aircraft (stage mod 3 = 1), a ship (2) or a tank (0); "Wilds" shows jungle on even stages, dark woods on odd ones.</summary>
    public static TheoryData<string, int> Stages()
    {
        var data = new TheoryData<string, int>();
        foreach (var scene in new[] { "Woods", "Ice", "Lava", "Sea", "Tropic", "Wasteland" })
            foreach (int stage in new[] { 1, 2, 3 })
                data.Add(scene, stage);
        foreach (int stage in new[] { 4, 7, 2, 5, 6, 3 }) data.Add("Wilds", stage);
        return data;
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void The_view_is_over_terrain_every_frame_and_the_boss_is_summoned_once(string scene, int stage)
    {
        int thread = Environment.CurrentManagedThreadId;
        var missing = new List<string>();
        void Listen(string line)
        {
            if (Environment.CurrentManagedThreadId == thread && line.Contains("No free terrain piece", StringComparison.Ordinal)) missing.Add(line);
        }
        Log.LineWritten += Listen;
        try
        {
            using var world = new World(new WorldOptions { Seed = 100 + stage });
            GameContent.Install(world);
            ProgramState.NewApplication();
            ProgramState.StartRun(stage, 1, 1, 1);
            LevelGenerator.checkpoint = false;
            world.Scenes.LoadNow(scene);
            world.Clock.TimeScale = 1.4f;
            world.Step(1f / 60);
            var view = Camera.Main!;
            var banner = SceneObject.Find("BossTime/AnimationHolder", includeInactive: true)!.GetComponent<Animation>()!;
            var faults = new List<string>();
            if (Uncovered(world, view) is { } atStart) faults.Add("at the start circle: " + atStart);

            // no waves: this flight is about the ground, and the plane is not steered
            SceneObject.Find("CameraRig/Spawn")!.SetActive(false);
            // the terrain keeps up with the view however fast it climbs, so fly fast, and run the
            // banner's, the dialog's and the boss's timers four times as fast as well
            GameManager.canMove = true;
            GameManager.Instance!.speed = 7;
            world.Clock.TimeScale = FastTime;
            int banners = 0, uncoveredFrames = 0, frames = 0;
            string? firstUncovered = null;
            float lastBannerTime = 0;
            bool Fly(Func<bool> until, float seconds, string what)
            {
                for (int frame = 0; !until(); frame++)
                {
                    if (frame == (int)(seconds * 60))
                    {
                        faults.Add($"{what} not reached in {seconds} s: {LevelGenerator.terrainsPassed} pieces passed, view at {view.Transform.Position.Y:F0}, speed {GameManager.Instance!.speed}");
                        return false;
                    }
                    // the boss fires at the plane, which is kept whole
                    DiradPlane.health = DiradPlane.healthStart;
                    world.Step(1f / 60);
                    if (LevelGenerator.currentStage != stage) return true; // the next stage is loading
                    frames++;
                    if (Uncovered(world, view) is { } gap)
                    {
                        uncoveredFrames++;
                        firstUncovered ??= $"after {LevelGenerator.terrainsPassed} pieces: {gap}";
                    }
                    bool playing = banner.IsPlaying();
                    float t = playing ? banner[banner.Clip!.Name].Time : 0;
                    // a banner that starts again from its beginning is another summons
                    if (playing && (lastBannerTime == 0 || t < lastBannerTime)) banners++;
                    lastBannerTime = t;
                }
                return true;
            }
            BossEncounter? Boss() => LevelGenerator.Instance?.currentBoss?.GetComponent<BossEncounter>();

            // the boss part and the boss's arrival, a while of its fight, and its end until the next stage loads
            if (Fly(() => Boss()?.bossCanMove == true, 60, "the boss in place"))
            {
                double fightUntil = world.Clock.Elapsed + 3;
                Fly(() => world.Clock.Elapsed >= fightUntil, 4, "three seconds of the fight");
                Boss()!.DestroyBoss();
                world.Clock.TimeScale = FastTime; // the boss's arrival set the time back to normal
                Fly(() => LevelGenerator.currentStage != stage, 30, "the next stage");
            }
            if (firstUncovered != null) faults.Add($"{uncoveredFrames} of {frames} frames not covered, first {firstUncovered}");
            if (banners != 1) faults.Add($"{banners} boss banners");
            faults.AddRange(missing.Distinct());
            Assert.True(faults.Count == 0, string.Join("\n", faults));
        }
        finally
        {
            Log.LineWritten -= Listen;
        }
    }

    /// <summary>Where the terrain pieces' pictures, laid end to end across the view's width, fail to reach from its bottom to its top; null when they do.</summary>
    static string? Uncovered(World world, Camera view)
    {
        var bounds = view.ViewBounds;
        var spans = new List<(float min, float max)>();
        foreach (var r in world.Rendering.Renderers)
        {
            if (r is not SpriteRenderer sr || !sr.IsActiveAndEnabled || sr.Sprite?.Name.StartsWith("Terrain/", StringComparison.Ordinal) != true) continue;
            var b = sr.WorldBounds();
            if (b.XMin <= bounds.XMin && b.XMax >= bounds.XMax) spans.Add((b.YMin, b.YMax));
        }
        float reached = bounds.YMin;
        foreach (var (min, max) in spans.OrderBy(s => s.min))
            if (min <= reached + 0.01f) reached = MathF.Max(reached, max);
        return reached < bounds.YMax - 0.01f ? $"terrain reaches {reached:F1} of a view from {bounds.YMin:F1} to {bounds.YMax:F1}" : null;
    }
}
