/*
 * Lets the pilot play from the start-up scene through menus, runs and game overs, and checks what
 * it did against its tally, the save and the scenes passed. Session holds the world and the pilot,
 * and puts Watched between them to count back presses and allocated bytes. A test steps the world
 * with StepUntil until a condition holds, and calls ShootDown to end a flight. The pilot chooses
 * by its seed, so the seeds are part of what the tests expect. The last test needs no session: it
 * compares the pilot's list of buttons with those in the scenes.
 */
using Dirad.Autopilot;
using Dirad.Content;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content.Tests.Playthrough;

/// <summary>
/// The autopilot from the start-up scene on, answering every screen by itself. The tests only
/// land the finishing hits, so a run ends within seconds instead of minutes of fair play.
/// </summary>
[Collection("Game state")]
public class AutopilotSessionTests
{
    const float Dt = 1f / 60;

    sealed class Session : IDisposable
    {
        public readonly World World;
        public readonly Pilot Pilot;
        /// <summary>
        /// Scene names in the order they were entered. A name is added only when it differs from
        /// the last one, so staying adds nothing and coming back adds it again.
        /// </summary>
        public readonly List<string> ScenesSeen = [];
        public int BackPresses;
        /// <summary>Bytes the pilot allocated in its polls since this was last zeroed.</summary>
        public long PilotBytes;

        public Session(int seed, int starsInTheBank)
        {
            World = new World(new WorldOptions { Seed = seed });
            GameContent.Install(World);
            ProgramState.NewApplication();
            // Both records are written before the start scene loads, so the game starts with no
            // upgrades and the given stars.
            ProgressRecords.SaveUpgrades(new UpgradeRecord(0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0));
            ProgressRecords.SaveMain(new MainRecord(starsInTheBank, 0, 0, 0, 0, 0));
            Pilot = new Pilot(World, seed);
            // The world polls Watched, which asks the pilot and passes its sample on unchanged.
            World.Input.Source = new Watched(this);
            World.Scenes.LoadNow(GameContent.StartScene);
        }

        public SessionTally Tally => Pilot.Session;

        /// <summary>
        /// The condition is tested after each step, so at least one step is run even if it already
        /// holds. The default limit is 3600 steps, a minute of game time; past it the test fails
        /// with the scene, the pop-up and the scenes seen.
        /// </summary>
        public void StepUntil(Func<bool> done, string what, int max = 60 * 60)
        {
            for (int i = 0; i < max; i++)
            {
                World.Step(Dt);
                string scene = World.Scenes.Active.Name;
                if (ScenesSeen.Count == 0 || ScenesSeen[^1] != scene) ScenesSeen.Add(scene);
                if (done()) return;
            }
            Assert.Fail($"never {what}: in {World.Scenes.Active.Name}, pop-up {PopUpHandler.popupType}, scenes {string.Join(" ", ScenesSeen)}");
        }

        /// <summary>The plane is in play and can be hit.</summary>
        public static bool Flying() =>
            PlaneManager.Instance is { gameActive: true } plane && plane.GetComponent<Collider>()!.Enabled && PopUpHandler.popupType == 0;

        /// <summary>Lands the finishing hit once the plane is in play; returns what a continue then costs.</summary>
        public int ShootDown()
        {
            StepUntil(Flying, "flying");
            // past the take-off, whose screens settle in its first half second
            for (int i = 0; i < 60; i++) World.Step(Dt);
            // The pilot flew on during those 60 steps, so the plane must still be in play for the
            // hit to count.
            Assert.True(Flying());
            // With no armor and one point of health left, a single point of damage is enough.
            DiradPlane.armor = 0;
            DiradPlane.health = 1;
            DiradPlane.Instance!.TakeDamage(1);
            return PopUpHandler.CalculateStarsForKeepPlaying();
        }

        public void Dispose() => World.Dispose();

        // what the pilot sends, seen on its way to the world
        sealed class Watched(Session s) : IInputSource
        {
            public InputSample Poll()
            {
                // The counter is the current thread's own and is read just around the pilot's
                // poll, so what the world, the tests or other threads allocate is left out.
                long before = GC.GetAllocatedBytesForCurrentThread();
                var sample = s.Pilot.Poll();
                s.PilotBytes += GC.GetAllocatedBytesForCurrentThread() - before;
                if (sample.BackReleased) s.BackPresses++;
                return sample;
            }
        }
    }

    [Fact]
    public void From_start_up_it_takes_off_pays_a_continue_ends_the_run_and_starts_the_next_with_the_best_score_and_stars_saved()
    {
        using var s = new Session(seed: 8, starsInTheBank: 3000);
        s.StepUntil(() => s.Tally.Runs == 1 && Session.Flying(), "took off");
        Assert.Equal(["SplashScene", "MainScene", "Woods"], s.ScenesSeen);
        Assert.Equal(3000, DiradPlane.stars);

        // The price is read before the pilot answers the screen, and the stars must then fall by
        // exactly that much.
        int price = s.ShootDown();
        s.StepUntil(() => s.Tally.Continues == 1 && Session.Flying(), "continued");
        Assert.Equal(3000 - price, DiradPlane.stars);
        Assert.Equal(DiradPlane.healthStart, DiradPlane.health);

        s.ShootDown();
        int score = DiradPlane.score;
        s.StepUntil(() => s.Tally.GameOvers == 1, "game over");
        // A score of zero would let the comparisons with the saved and the best score pass without
        // showing anything.
        Assert.True(score > 0, "nothing shot");
        Assert.True(ProgressRecords.TryLoadMain(out var saved));
        Assert.Equal((DiradPlane.stars, score), (saved.Stars, saved.HighScore));

        s.StepUntil(() => s.Tally.Runs == 2 && Session.Flying(), "started a new run");
        Assert.Equal("Woods", s.World.Scenes.Active.Name);
        // The new run starts from zero at stage 1, while the best score is carried over.
        Assert.Equal((0, 0, 1), (DiradPlane.score, DiradPlane.numberOfKills, LevelGenerator.currentStage));
        Assert.Equal(score, DiradPlane.highScore);
        Assert.Equal((2, 1, 1, 1), (s.Tally.Deaths, s.Tally.Continues, s.Tally.GameOvers, s.Tally.HighestStage));
        Assert.Contains("runs 2, highest stage 1, deaths 2, continues 1, game overs 1, upgrades bought", s.Pilot.Summary());
    }

    [Fact]
    public void Without_the_stars_for_a_continue_it_lets_each_run_end_and_starts_again_by_every_way_the_screens_offer()
    {
        using var s = new Session(seed: 3, starsInTheBank: 0);
        ServiceSettings.Current.adsEnabled = false; // and no video continue either
        int viaMenu = 0, straight = 0;
        // No run can be continued, so run n ends with death n and game over n, and take-off n + 1
        // follows.
        for (int run = 1; run <= 6; run++)
        {
            s.ShootDown();
            s.StepUntil(() => s.Tally.GameOvers == run, $"game over {run}");
            Assert.Equal(run, s.Tally.Deaths);
            // Taken at the game over, so only the scenes entered after it decide whether the pilot
            // went by the main menu.
            int scenesBefore = s.ScenesSeen.Count;
            s.StepUntil(() => s.Tally.Runs == run + 1 && Session.Flying(), $"run {run + 1}");
            if (s.ScenesSeen.Skip(scenesBefore).Contains("MainScene")) viaMenu++;
            else straight++;
        }
        Assert.Equal(0, s.Tally.Continues);
        // Six runs with this seed must show both ways at least once.
        Assert.True(straight > 0, "never RESTART");
        Assert.True(viaMenu > 0, "never by the main menu");
        Assert.True(s.BackPresses > 0, "never the back key");
    }

    [Fact]
    public void After_a_game_over_it_buys_the_cheapest_upgrade_in_the_hangar_before_the_next_run()
    {
        using var s = new Session(seed: 4, starsInTheBank: 0);
        ServiceSettings.Current.adsEnabled = false; // no video continue either
        // Stops at the first purchase and gives the pilot at most eight game overs to make one.
        for (int run = 1; run <= 8 && s.Tally.UpgradesBought == 0; run++)
        {
            s.StepUntil(Session.Flying, $"run {run} took off");
            // Set in flight, since from the second pass on the run begins with the 180 stars saved
            // in the pass before.
            DiradPlane.stars = 0; // no continue: the run ends at once
            s.ShootDown();
            s.StepUntil(() => s.Tally.GameOvers == run, $"game over {run}");
            // the run's stars as the save keeps them: enough for the magnet, not the health
            ProgressRecords.SaveMain(new MainRecord(180, 0, 0, 0, 0, 0));
            // Ends either with the purchase or with the next run in play; in the second case the
            // loop tries again.
            s.StepUntil(() => s.Tally.UpgradesBought == 1 || (s.Tally.Runs == run + 1 && Session.Flying()), $"run {run + 1} or a purchase");
        }
        Assert.Equal(1, s.Tally.UpgradesBought);
        Assert.True(ProgressRecords.TryLoadUpgrades(out var levels));
        Assert.Equal(1, levels.Magnet);
        Assert.True(ProgressRecords.TryLoadMain(out var main));
        // 180 less the 150 that the magnet's first level costs. The health upgrade, at 200, was
        // out of reach.
        Assert.Equal(30, main.Stars);
        s.StepUntil(() => Session.Flying() && s.World.Scenes.Active.Name == "Woods", "flew again");
        Assert.Equal(1, DiradPlane.magnetLvl);
        Assert.Contains("upgrades bought 1", s.Pilot.Summary());
    }

    [Fact]
    public void In_steady_play_the_pilot_allocates_nothing()
    {
        using var s = new Session(seed: 5, starsInTheBank: 0);
        s.StepUntil(Session.Flying, "took off");
        // Ten seconds of play go by before the count is zeroed, so what the pilot allocates only
        // at the beginning is not counted.
        for (int i = 0; i < 600; i++) s.World.Step(Dt);
        s.PilotBytes = 0;
        var enemies = new List<Enemy>();
        int steps = 0, withEnemies = 0;
        // Measures up to 1800 steps, half a minute, and stops early if the plane is no longer in
        // play.
        for (; steps < 1800 && Session.Flying(); steps++)
        {
            s.World.Step(Dt);
            s.World.CollectAwake(enemies);
            if (enemies.Any(e => e.GameObject.ActiveInHierarchy)) withEnemies++;
        }
        // These two checks keep the zero below from being won by a short flight or an empty sky:
        // enemies must be about in more than half of the steps.
        Assert.True(steps > 600, $"flew only {steps} steps");
        Assert.True(withEnemies > steps / 2, $"enemies about in only {withEnemies} of {steps} steps");
        Assert.Equal(0, s.PilotBytes);
    }

    [Fact]
    public void Every_button_the_pilot_answers_is_a_button_of_the_menu_or_a_stage()
    {
        var names = new HashSet<string>();
        foreach (var scene in new[] { "MainScene", "Woods" })
        {
            using var world = new World(new WorldOptions { Seed = 1 });
            GameContent.Install(world);
            ProgramState.NewApplication();
            world.Scenes.LoadNow(scene);
            var buttons = new List<Button>();
            // Inactive objects are included, because screens that are still closed have buttons
            // the pilot will meet later.
            foreach (var root in world.Scenes.Active.Roots) root.GetComponentsInChildren(buttons, includeInactive: true);
            names.UnionWith(buttons.Select(b => b.Name));
            // and the full-screen ads, which come over any scene
            foreach (var ad in new[] { ResourcePaths.HouseInterstitial, ResourcePaths.HouseVideo })
            {
                // The ad is searched as a loaded resource, without being shown in the scene.
                world.Resources.Load(ad)!.GetComponentsInChildren(buttons, includeInactive: true);
                names.UnionWith(buttons.Select(b => b.Name));
            }
        }
        // Checked one way only: a renamed button the pilot relies on fails here, while a button it
        // doesn't know passes.
        Assert.All(Pilot.ButtonsItKnows, name => Assert.Contains(name, names));
    }
}
