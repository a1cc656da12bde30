using Dirad.Desktop.Window;
using Dirad.Engine;

namespace Dirad.Desktop;

/// <summary>The world with no window: fixed steps of 1/60 s, for a number of frames or until the game quits.</summary>
public static class HeadlessRun
{
    /// <summary>Steps the world; returns the name of the scene it ended in.</summary>
    public static string Run(World world, int? frames)
    {
        for (int i = 0; frames == null || i < frames; i++)
        {
            world.Step(StepPacer.StepSeconds);
            if (world.App.QuitRequested) break;
        }
        world.NotifyApplicationQuit();
        return world.Scenes.Active.Name;
    }
}
