using Dirad.Engine;

namespace Dirad.Game;

public sealed partial class LevelGenerator
{
    /// <summary>Stars ready at the start: a few kills' worth, as a busy stretch keeps that many in flight.</summary>
    public const int StarsAhead = 48;
    /// <summary>Wave kinds made ahead in one frame, so the stage's opening frames stay short.</summary>
    const int WavesPerFrame = 2;

    /// <summary>
    /// While the stage opens: one copy ahead of each wave its spawners can send and of each
    /// pickup, stars, all with their clips ready and room to wake, and the terrain's own clips ready, so the first
    /// of a kind in play costs what a later one does. The waves come a few a frame.
    /// </summary>
    IEnumerator<Wait> PrepareStageCopies()
    {
        foreach (var path in ResourcePaths.Collectables) PrepareOne(path);
        PrepareOne(ResourcePaths.StarHolder, StarsAhead);
        // the ground enemies and props of the terrain pieces play their clips the same way
        var clips = new List<Animation>();
        GameObject.GetComponentsInChildren(clips, includeInactive: true);
        foreach (var a in clips) a.PrepareClips();
        // and wake as the terrain scrolls in: the world's lists have room for them now
        GameObject.MakeRoomToWake();
        int made = 0;
        foreach (var (level, number) in SetEnemyWave.WavesOfStage(currentStage))
        {
            if (made++ % WavesPerFrame == 0) yield return Wait.NextFrame;
            PrepareOne(SetEnemyWave.WavePath(level, number));
        }
    }

    static void PrepareOne(string path, int count = 1)
    {
        if (!Resources.Exists(path)) return;
        var template = Resources.Load(path);
        if (template is { Reusable: true }) SceneObject.PrepareCopies(template, count);
    }
}
