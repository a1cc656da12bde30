/*
 * Checks the boss that is one body instead of a set of parts, from its summons to the warp into
 * the next stage. Scene defines seven stages with the same layout, in which the boss waits under a
 * switched-off holder on the camera. A test brings it in with SummonBoss, or directly with
 * ShowBoss, then advances the clock or fires a shot and looks at renderers, positions and
 * GameManager.
 */
using System.Numerics;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Game.Tests.Bosses;

public class SingleBodyBossTests
{
    sealed class Scene : IDisposable
    {
        public Scene()
        {
            ProgramState.NewApplication();
            World = new World(new WorldOptions { Store = new MemoryKeyValueStore() });
            World.Clock.TimeScale = 1;
            // More than one stage is defined because the boss's death ends in loading the next
            // one.
            for (int i = 1; i <= 7; i++)
                World.Scenes.Define(new SceneDefinition("Stage" + i, i, _ =>
                {
                    var rig = new SceneObject("CameraRig");
                    rig.AddComponent<GameManager>();
                    var cam = new SceneObject("Main Camera", rig).WithTag("MainCamera").At(0, 0, -10);
                    cam.AddComponent<Camera>().OrthographicSize = 20;
                    var tepach = new SceneObject("BossTepach", cam);
                    // With the holder off, the boss exists in the scene but stays inactive until
                    // it is brought in.
                    tepach.SetActive(false);
                    new SceneObject("Splendid", cam).AddComponent<SpriteRenderer>().Enabled = false;
                    new SceneObject("WarpZone").At(2, -40, 5).AddComponent<SpriteRenderer>().Enabled = false;
                    new SceneObject("BossTime").AddComponent<SpriteRenderer>().Enabled = false;
                    new SceneObject("LevelGenerator").AddComponent<LevelGenerator>();
                    var boss = new SceneObject("Boss", tepach).WithLayer("Ground");
                    boss.AddComponent<CircleCollider>().Radius = 2;
                    boss.AddComponent<Boss>().bgMovingSpeed = 1f;
                    new SceneObject("HealthBar", boss);
                    new SceneObject("BossHit", boss).AddComponent<SpriteRenderer>().Enabled = false;
                }));
            World.Scenes.LoadNow("Stage1");
            World.Step(1f / 60);
        }

        public World World { get; }
        /// <summary>
        /// Searches inactive objects too, since the boss is inactive before it arrives and again
        /// once it is dead.
        /// </summary>
        public Boss Boss => SceneObject.Find("Boss", includeInactive: true)!.GetComponent<Boss>()!;
        public static bool RendererOn(string path) => SceneObject.Find(path, includeInactive: true)!.GetComponent<Renderer>()!.Enabled;
        public void Seconds(float s) { for (int i = 0; i < (int)MathF.Round(s * 60); i++) World.Step(1f / 60); }

        public void Shoot()
        {
            var shot = new SceneObject("Shot").WithTag("PlayerBullet");
            shot.Transform.Position = Boss.Transform.Position;
            shot.AddComponent<CircleCollider>().Radius = 0.2f;
            // The step lets the overlap with the boss be found, so the hit has landed when Shoot
            // returns.
            World.Step(1f / 60);
        }

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void Its_banner_shows_then_it_comes_in_on_the_camera_and_the_view_slows_to_its_speed()
    {
        using var s = new Scene();
        s.Boss.SummonBoss();
        s.World.Step(1f / 60);
        Assert.True(Scene.RendererOn("BossTime"));
        s.Seconds(1.5f);
        Assert.False(Scene.RendererOn("BossTime"));
        Assert.False(s.Boss.GameObject.ActiveInHierarchy);
        // The boss is still absent after about 1.5 s and present after about 2.3 s, so it enters
        // once the banner has gone.
        s.Seconds(0.8f);
        Assert.True(s.Boss.GameObject.ActiveInHierarchy);
        s.Seconds(0.5f);
        // The expected speed is the bgMovingSpeed given to the boss in the scene.
        Assert.Equal(1f, GameManager.Instance!.speed);
    }

    [Fact]
    public void It_dies_on_the_first_shot_after_its_health_runs_out_not_on_the_shot_that_empties_it()
    {
        using var s = new Scene();
        s.Boss.ShowBoss();
        s.World.Step(1f / 60);
        s.Boss.health = 5;
        // Set by hand so that the later check proves the death clears it.
        GameManager.Instance!.bossTime = true;
        s.Shoot();
        Assert.Equal(0, s.Boss.health);
        Assert.True(s.Boss.GameObject.ActiveSelf);
        // The bar loses 0.0125 for this hit and stands at 0.9875 although the health is 0, so its
        // length does not show the share of health left.
        Assert.Equal(1 - 0.0125f, s.Boss.GameObject.Find("HealthBar")!.Transform.LocalScale.X, 4);
        Assert.True(Scene.RendererOn("Boss/BossHit"));
        s.Seconds(0.2f);
        Assert.False(Scene.RendererOn("Boss/BossHit"));

        // The health is already 0, and it is this further hit that sets off the death.
        s.Shoot();
        Assert.False(s.Boss.GameObject.ActiveSelf);
        Assert.True(Scene.RendererOn("Splendid"));
        Assert.True(Scene.RendererOn("WarpZone"));
        Assert.Same(Camera.Main!.Transform, SceneObject.Find("WarpZone")!.Transform.Parent);
        // The camera was placed at a depth of -10 and is pulled back to -30 when the boss dies.
        Assert.Equal(new Vector3(0, 0, -30), Camera.Main.Transform.Position);
        Assert.False(GameManager.Instance.bossTime);
        s.Seconds(1.05f);
        Assert.False(Scene.RendererOn("Splendid"));
        // A little over five seconds after the death the next stage has been reached.
        s.Seconds(4.1f);
        Assert.Equal(2, LevelGenerator.currentStage);
    }
}
