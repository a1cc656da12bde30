using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// A spawner inside a terrain piece. Each time the view's spawn trigger meets it, it picks a wave
/// that suits the stage and how far the player has come through it, spawns it here and paints
/// its goblins in a colour that matches the player's strength. It stays armed, so a terrain
/// piece used again spawns again.
/// </summary>
public sealed partial class SetEnemyWave : Component
{
    /// <summary>The wave drawn last, by any spawner.</summary>
    public static int randomNumber;
    /// <summary>The wave before it: a new draw never repeats it.</summary>
    public static int randomNumberOld;

    [RuntimeOnly] public SceneObject? EnemyWave;
    /// <summary>1 basic, 2 intermediate, anything else advanced; 0 until this spawner first draws.</summary>
    [RuntimeOnly] public int randomLevelOfEnemy;
    [RuntimeOnly] public int currentStage, currentTerrainInStage;

    [RuntimeOnly] public Sprite? Blue1, Blue2, Blue3, Yellow1, Yellow2, Yellow3, Orange1, Orange2, Orange3;
    [RuntimeOnly] public Sprite? Hit1, Hit2, Hit3;

    protected override void Start()
    {
        Blue1 = SpriteOf("EnemyBlue1");
        Blue2 = SpriteOf("EnemyBlue2");
        Blue3 = SpriteOf("EnemyBlue3");
        Yellow1 = SpriteOf("EnemyYelow1");
        Yellow2 = SpriteOf("EnemyYelow2");
        Yellow3 = SpriteOf("EnemyYelow3");
        Orange1 = SpriteOf("EnemyOrange1");
        Orange2 = SpriteOf("EnemyOrange2");
        Orange3 = SpriteOf("EnemyOrange3");
        Hit1 = SpriteOf("Enemy1Hit");
        Hit2 = SpriteOf("Enemy2Hit");
        Hit3 = SpriteOf("Enemy3Hit");
    }

    static Sprite? SpriteOf(string name) =>
        SceneObject.Find(name, includeInactive: true)?.GetComponent<SpriteRenderer>()?.Sprite;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Spawn)) SpawnWave();
    }

    void SpawnWave()
    {
        int tutorialWave = 0;
        string? path = tutorial ? NextTutorialWave(out tutorialWave) : SetNameOfEnemy();
        // late in a stage a spawner pairs its own family with the number any spawner drew last,
        // which may name no wave: then it spawns nothing, and that is no missing content
        if (path == null || !Resources.Exists(path)) return;
        var template = Resources.Load(path);
        if (template == null) return;
        EnemyWave = SceneObject.Instantiate(template, Transform.Position, template.Transform.Rotation);
        if (tutorial) currentStage = LevelGenerator.currentStage;
        var (body, hit) = SetTypeAndColor();
        if (tutorial ? IsTutorialWaveRecolourable(tutorialWave) : IsRecolourable(randomLevelOfEnemy, randomNumber)) Recolour(EnemyWave, body, hit);
    }

    /// <summary>
    /// Chooses the next wave for the stage and the terrain pieces passed and returns its resource
    /// path. The level comes first, then a wave number of that level other than the last one drawn.
    /// </summary>
    public string SetNameOfEnemy()
    {
        currentStage = LevelGenerator.currentStage;
        currentTerrainInStage = LevelGenerator.terrainsPassed;
        var table = ChoicesAfter(currentTerrainInStage);
        if (table != null)
        {
            var choice = ForStage(table.Rows, currentStage);
            randomLevelOfEnemy = choice.Levels == 1 ? 1 : Rng.Range(1, choice.Levels + 1);
            var range = choice.RangeOf(randomLevelOfEnemy).At(currentTerrainInStage);
            int number;
            do number = range.Draw(); while (number == randomNumberOld);
            randomNumberOld = number;
            randomNumber = number;
        }
        return WavePath(randomLevelOfEnemy, randomNumber);
    }

    /// <summary>
    /// Draws the goblins' colour grade from the player's strength and returns the body and
    /// hit-flash sprites of that grade.
    /// </summary>
    public (Sprite? body, Sprite? hit) SetTypeAndColor()
    {
        int strength = DiradPlane.enemyLevelIndex;
        int v = strength > 0 ? strength + Rng.Range(0, strength) : strength;
        var grade = GradeFor(currentStage, v);
        return (BodySprite(grade), HitSprite(grade.Digit));
    }

    Sprite? BodySprite(ColourGrade grade) => (grade.Colour, grade.Digit) switch
    {
        (GoblinColour.Blue, 1) => Blue1,
        (GoblinColour.Blue, 2) => Blue2,
        (GoblinColour.Blue, _) => Blue3,
        (GoblinColour.Yellow, 1) => Yellow1,
        (GoblinColour.Yellow, 2) => Yellow2,
        (GoblinColour.Yellow, _) => Yellow3,
        (_, 1) => Orange1,
        (_, 2) => Orange2,
        _ => Orange3,
    };

    Sprite? HitSprite(int digit) => digit switch { 1 => Hit1, 2 => Hit2, _ => Hit3 };

    /// <summary>Every holder's goblin body (holder / animation holder / body) and its hit flash (the body's second child).</summary>
    static void Recolour(SceneObject wave, Sprite? body, Sprite? hit)
    {
        for (int i = 0; i < wave.ChildCount; i++)
        {
            var holder = wave.GetChild(i);
            if (holder.ChildCount == 0 || holder.GetChild(0).ChildCount == 0) continue;
            var goblin = holder.GetChild(0).GetChild(0);
            SetSprite(goblin, body);
            if (goblin.ChildCount > 1) SetSprite(goblin.GetChild(1), hit);
        }
    }

    static void SetSprite(SceneObject o, Sprite? sprite)
    {
        // a scene without the colour's reference sprite leaves the goblin as it was drawn
        var renderer = o.GetComponent<SpriteRenderer>();
        if (renderer != null && sprite != null) renderer.Sprite = sprite;
    }
}
