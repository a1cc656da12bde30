using System.Numerics;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Game.Tests.Waves;

/// <summary>
/// The least game scene the waves need: the camera rig with its game manager, the player's
/// plane holder, the twelve reference sprites the spawners take their colours from, a spawn
/// trigger, and a way to make objects from tiny templates as the game does.
/// </summary>
public sealed class WaveFixture : IDisposable
{
    public const float Dt = 1f / 60f;

    public static readonly string[] ReferenceSpriteNames =
    [
        "EnemyBlue1", "EnemyBlue2", "EnemyBlue3", "EnemyYelow1", "EnemyYelow2", "EnemyYelow3",
        "EnemyOrange1", "EnemyOrange2", "EnemyOrange3", "Enemy1Hit", "Enemy2Hit", "Enemy3Hit",
    ];

    /// <summary>How a wave's goblins look before any spawner paints them.</summary>
    public static readonly Sprite OwnBody = MakeSprite("OwnBody"), OwnHit = MakeSprite("OwnHit");

    int templates;

    public WaveFixture(int seed = 1)
    {
        ProgramState.NewApplication();
        World = new World(new WorldOptions { Seed = seed });
        var references = new SceneObject("EnemyReferences");
        foreach (var name in ReferenceSpriteNames)
            new SceneObject(name, references).AddComponent<SpriteRenderer>().Sprite = MakeSprite(name);
        // the reference sprites sit switched off in the scene
        references.SetActive(false);
        Plane = new SceneObject("DiradPlaneGameplayHOLDER");
        Manager = new SceneObject("CameraRig").AddComponent<GameManager>();
        SpawnTrigger = new SceneObject("SpawnTrigger").WithTag("Spawn").At(0, -1000).AddComponent<BoxCollider>();
    }

    public World World { get; }
    public SceneObject Plane { get; }
    public GameManager Manager { get; }
    /// <summary>The view's spawn trigger, parked far below everything.</summary>
    public BoxCollider SpawnTrigger { get; }
    public int SoundsPlayed => ((SilentAudioBackend)World.Audio.Backend).PlayCount;

    public static Sprite MakeSprite(string name) => new(new SpriteImage(name, 1, 1, new byte[4]));

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(Dt);
    }

    /// <summary>Registers a template and makes a copy of it, the way the game spawns things.</summary>
    public SceneObject Spawn(Func<SceneObject> build, Vector3 at = default, Quaternion? rotation = null)
    {
        var path = "Test/Template" + templates++;
        World.Resources.Register(path, build);
        return SceneObject.Instantiate(World.Resources.Load(path)!, at, rotation ?? Quaternion.Identity);
    }

    /// <summary>A spawner in a terrain piece, started so it holds its colours.</summary>
    public SetEnemyWave AddSpawner(float x = 0, float y = 0)
    {
        var spawner = new SceneObject("EnemySpawner").At(x, y);
        spawner.AddComponent<BoxCollider>();
        var s = spawner.AddComponent<SetEnemyWave>();
        Step();
        return s;
    }

    /// <summary>A tiny template under every wave path of the three families.</summary>
    public void RegisterAllWaves(int holders = 3, float between = 0.35f, float clipLength = 1f, float turnDegrees = 0f)
    {
        foreach (var (family, count) in new[] { ("Basic", 24), ("Intermediate", 22), ("Advanced", 10) })
            for (int n = 1; n <= count; n++)
            {
                string name = $"EnemyWave{family}{n}";
                World.Resources.Register($"EnemyWaves/{family}/{name}", () => BuildWave(name, holders, between, clipLength, turnDegrees));
            }
    }

    /// <summary>
    /// A wave: holders under the root, each with its animation holder (the flight clip, not
    /// played by itself), the goblin body below it and the hit flash as the body's second child.
    /// </summary>
    public static SceneObject BuildWave(string name, int holders, float between, float clipLength, float turnDegrees = 0f)
    {
        var root = new SceneObject(name);
        root.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turnDegrees * MathF.PI / 180f);
        root.AddComponent<EnemySpawn>().timeBetweenSpawn = between;
        for (int i = 0; i < holders; i++)
        {
            var holder = new SceneObject("EnemyHolder" + i, root);
            var anim = new SceneObject("AnimationHolder", holder).AddComponent<Animation>();
            anim.Clip = new AnimationClip("Flight" + i) { Length = clipLength };
            anim.PlayAutomatically = false;
            var body = new SceneObject("Goblin", anim.GameObject);
            body.AddComponent<SpriteRenderer>().Sprite = OwnBody;
            new SceneObject("Shadow", body);
            new SceneObject("Hit", body).AddComponent<SpriteRenderer>().Sprite = OwnHit;
        }
        return root;
    }

    /// <summary>A sound manager with a clip for the two sounds the waves play.</summary>
    public void AddSoundManager()
    {
        var clip = new AudioClip("blip", new float[4410]);
        var root = new SceneObject("SoundManager");
        var manager = root.AddComponent<SoundManager>();
        manager.bossMainGunFire = Source(root, "bossMainGunFire", clip);
        manager.enemyPlaneExplode = Source(root, "enemyPlaneExplode", clip);
        Step();
    }

    static SoundSource Source(SceneObject root, string name, AudioClip clip)
    {
        var s = new SceneObject(name, root).AddComponent<SoundSource>();
        s.Clip = clip;
        return s;
    }

    public void Dispose() => World.Dispose();
}
