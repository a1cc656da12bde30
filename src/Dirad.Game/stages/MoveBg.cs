using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// One terrain piece of a stage. It waits until the view has climbed past its far end, then
/// frees itself for reuse and moves the stage on: the next piece of the boss part, the boss
/// bridge, or the boss itself.
/// </summary>
public sealed class MoveBg : Component
{
#pragma warning disable CS8981 // the families keep the lower-case name the scenes know them by
    /// <summary>The terrain families a stage scene can show.</summary>
    public enum stage { woods = 0, ice = 1, lava = 2, sea = 3, tropic = 4, jungle = 5, wasteland = 6, darkWoods = 7 }
#pragma warning restore CS8981

    /// <summary>A boss bridge has been placed in this stage.</summary>
    public static bool hasBridge;

    /// <summary>The child "SnapObject": where the next piece attaches.</summary>
    [RuntimeOnly] public SceneObject? snapObject;
    /// <summary>The child "EndPos": the piece's upper end.</summary>
    [RuntimeOnly] public SceneObject? endPos;

    public bool isAvailable = true;
    public int minimumStage = 1;
    public bool notAvailableUntilBoss;
    public int TerrainType;
    public int[] availableTerrainTypes = [];
    public stage stageSelected;

    protected override void Awake()
    {
        snapObject = GameObject.Find(ObjectNames.Parts.SnapObject);
        endPos = GameObject.Find(ObjectNames.Parts.EndPos);
    }

    protected override void Update()
    {
        if (!isAvailable && IsBelowView()) Passed();
    }

    bool IsBelowView()
    {
        var view = Camera.Main;
        if (view == null || endPos == null) return false;
        return endPos.Transform.Position.Y <= view.Transform.Position.Y - view.OrthographicSize;
    }

    void Passed()
    {
        isAvailable = true;
        LevelGenerator.terrainsPassed++;
        var sequencer = LevelGenerator.Instance;
        if (sequencer == null) return;
        var manager = GameManager.Instance;
        bool bossTime = manager != null && manager.bossTime;

        if (bossTime) sequencer.RepositionSingleTerrainForBoss();
        // two pieces before the end of the normal part the boss part begins
        if (sequencer.terenaUPocetku == LevelGenerator.terrainsPassed + 2)
        {
            if (bossTime) return;
            sequencer.RepositionTerrainForBoss(stageSelected);
            if (manager != null) manager.bossTime = true;
            // each pass from here on lays one piece; without a bridge that would leave a single
            // piece ahead as the next pass nears, shorter than the view, so the boss part starts now
            if (!hasBridge) sequencer.RepositionSingleTerrainForBoss();
        }
        else if (Name.Contains("Bridge", StringComparison.Ordinal))
        {
            sequencer.SummonBoss();
        }
        else if (LevelGenerator.terrainsPassed == sequencer.terenaUPocetku && !hasBridge)
        {
            sequencer.SummonBoss();
            hasBridge = true;
        }
    }
}
