using Dirad.Desktop.Input;
using Dirad.Desktop.Tests.Rendering;
using Dirad.Desktop.Window;
using Dirad.Engine;

namespace Dirad.Desktop.Tests.Window;

/// <summary>
/// Started as a program under a virtual display (dotnet Dirad.Desktop.Tests.dll minimise-check),
/// this opens the window, minimises it and brings it back as a window manager would (there is
/// none on a virtual display, so the window's WM_STATE is set directly, which is what the window
/// library watches), and prints what the world heard.
/// </summary>
public static class MinimiseCheck
{
    public const string Command = "minimise-check";

    sealed class Listener : Component
    {
        public readonly List<string> Heard = [];
        public override void OnApplicationPause(bool paused) { lock (Heard) Heard.Add(paused ? "paused" : "resumed"); }
    }

    public static int Run()
    {
        var input = new WindowInput();
        using var world = new World(new WorldOptions { Input = input, Seed = 1 });
        RenderCheckScene.Define(world);
        world.Scenes.LoadNow(RenderCheckScene.Name);
        var listener = new SceneObject("Listener").AddComponent<Listener>();
        var done = false;
        var wm = new Thread(() =>
        {
            using var x = new X11Client();
            var window = x.WaitForWindow("Dirad", TimeSpan.FromSeconds(20));
            if (window != 0)
            {
                x.SetState(window, X11Client.IconicState);
                WindowCheck.WaitUntil(() => { lock (listener.Heard) return listener.Heard.Count >= 1; });
                x.SetState(window, X11Client.NormalState);
                WindowCheck.WaitUntil(() => { lock (listener.Heard) return listener.Heard.Count >= 2; });
            }
            Volatile.Write(ref done, true);
        }) { IsBackground = true };
        wm.Start();
        var quitter = new SceneObject("Quitter").AddComponent<WindowCheck.QuitWhen>();
        quitter.Done = () => Volatile.Read(ref done);
        int code = GameWindow.Run(world, input, new WindowSettings());
        lock (listener.Heard) Console.Out.WriteLine(string.Join(", ", listener.Heard));
        return code;
    }
}
