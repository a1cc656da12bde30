using Dirad.Engine;

namespace Dirad.Desktop.Tests.Window;

/// <summary>What the window checks share: the game quits once the check's user is done, and the user waits on the game.</summary>
static class WindowCheck
{
    /// <summary>Quits the game in the first frame that finds the check done.</summary>
    public sealed class QuitWhen : Component
    {
        public Func<bool> Done = () => true;
        protected override void Update()
        {
            if (Done()) App.Quit();
        }
    }

    /// <summary>Waits up to ten seconds for the condition; true if it came.</summary>
    public static bool WaitUntil(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!condition() && DateTime.UtcNow < deadline) Thread.Sleep(20);
        return condition();
    }
}
