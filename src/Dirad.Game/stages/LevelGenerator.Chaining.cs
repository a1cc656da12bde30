using Dirad.Engine;

namespace Dirad.Game;

// Laying terrain pieces end to end: each new piece goes where the last one's "SnapObject" is.
public sealed partial class LevelGenerator
{
    /// <summary>
    /// Adds a piece of the normal part: a free piece allowed in this stage that may follow the
    /// last one; when all such pieces are in use, a copy of one of them.
    /// </summary>
    void ChainNormalPiece()
    {
        CollectCandidates(bossPart: false, mustBeFree: true);
        if (availableTerrainIndexes.Count > 0)
        {
            Place(GameObject.GetChild(PickCandidate()));
            return;
        }
        CollectCandidates(bossPart: false, mustBeFree: false);
        if (availableTerrainIndexes.Count == 0)
        {
            Log.Info($"No terrain piece may follow \"{activeTerrain?.Name}\"; the stage's chain ends there");
            return;
        }
        var original = GameObject.GetChild(PickCandidate());
        Place(SceneObject.Instantiate(original, original.Transform.Position, original.Transform.Rotation));
    }

    /// <summary>
    /// Adds a piece of the boss part: a free piece allowed in this stage of the terrain type the
    /// boss needs (or, when it takes any, one that may follow the last piece). Pieces kept for
    /// the boss part are allowed now. There is no copy.
    /// </summary>
    public void RepositionSingleTerrainForBoss()
    {
        CollectCandidates(bossPart: true, mustBeFree: true);
        if (availableTerrainIndexes.Count == 0)
        {
            Log.Info($"No free terrain piece of type {currentBossAvailableTerrainType} for the boss part after \"{activeTerrain?.Name}\"");
            return;
        }
        Place(GameObject.GetChild(PickCandidate()));
    }

    /// <summary>Places the bridge to the boss terrain, when the family and the two types call for one.</summary>
    public void RepositionTerrainForBoss(MoveBg.stage stage)
    {
        if (activeTerrainProperties == null) return;
        var name = BossBridge.For(stage, activeTerrainProperties.TerrainType, currentBossAvailableTerrainType);
        if (name == null) return;
        var bridge = GameObject.Find(name);
        if (bridge == null)
        {
            Log.Info($"The stage has no bridge \"{name}\"");
            return;
        }
        Place(bridge);
        MoveBg.hasBridge = true;
    }

    /// <summary>
    /// The beaten boss has put the view back at the stage's start, long since left behind: lays the
    /// start piece there again, and pieces after it up to the top of the view.
    /// </summary>
    void LayStartAgainUnderView()
    {
        var start = GameObject.Find(StartPiece);
        var view = Camera.Main;
        if (start == null || view == null) return;
        start.Transform.Position = startPlace;
        snapObject = null;
        Place(start);
        float top = view.Transform.Position.Y + view.OrthographicSize;
        // a piece's far end is its "EndPos"; a chain that cannot grow stops the loop
        while (activeTerrainProperties?.endPos is { } end && end.Transform.Position.Y < top)
        {
            var last = activeTerrain;
            ChainNormalPiece();
            if (activeTerrain == last) return;
        }
    }

    void CollectCandidates(bool bossPart, bool mustBeFree)
    {
        availableTerrainIndexes.Clear();
        for (int i = 0; i < GameObject.ChildCount; i++)
        {
            newTerrainProperties = GameObject.GetChild(i).GetComponent<MoveBg>();
            if (newTerrainProperties != null && IsCandidate(newTerrainProperties, bossPart, mustBeFree)) availableTerrainIndexes.Add(i);
        }
    }

    bool IsCandidate(MoveBg piece, bool bossPart, bool mustBeFree)
    {
        if (piece.minimumStage > currentStage) return false;
        if (mustBeFree && !piece.isAvailable) return false;
        if (!bossPart) return !piece.notAvailableUntilBoss && MayFollowActive(piece);
        return currentBossAvailableTerrainType == -1 ? MayFollowActive(piece) : piece.TerrainType == currentBossAvailableTerrainType;
    }

    bool MayFollowActive(MoveBg piece) =>
        activeTerrainProperties != null && Array.IndexOf(activeTerrainProperties.availableTerrainTypes, piece.TerrainType) >= 0;

    int PickCandidate() => availableTerrainIndexes[Rng.Range(0, availableTerrainIndexes.Count)];

    /// <summary>The piece becomes the last one: at the attach point, its own attach point next, in use.</summary>
    void Place(SceneObject piece)
    {
        if (snapObject != null) piece.Transform.Position = snapObject.Transform.Position;
        activeTerrain = piece;
        activeTerrainProperties = piece.GetComponent<MoveBg>();
        snapObject = piece.Find(ObjectNames.Parts.SnapObject);
        if (activeTerrainProperties != null) activeTerrainProperties.isAvailable = false;
    }
}
