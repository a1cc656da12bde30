using System.Runtime.InteropServices;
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
            using var x = new X11();
            var window = x.WaitForWindow("Dirad", TimeSpan.FromSeconds(20));
            if (window != 0)
            {
                x.SetState(window, X11.IconicState);
                WaitUntil(() => { lock (listener.Heard) return listener.Heard.Count >= 1; });
                x.SetState(window, X11.NormalState);
                WaitUntil(() => { lock (listener.Heard) return listener.Heard.Count >= 2; });
            }
            Volatile.Write(ref done, true);
        }) { IsBackground = true };
        wm.Start();
        var quitter = new SceneObject("Quitter").AddComponent<QuitWhen>();
        quitter.Done = () => Volatile.Read(ref done);
        int code = GameWindow.Run(world, input, new WindowSettings());
        lock (listener.Heard) Console.Out.WriteLine(string.Join(", ", listener.Heard));
        return code;
    }

    sealed class QuitWhen : Component
    {
        public Func<bool> Done = () => true;
        protected override void Update()
        {
            if (Done()) App.Quit();
        }
    }

    static void WaitUntil(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!condition() && DateTime.UtcNow < deadline) Thread.Sleep(20);
    }

    /// <summary>The few Xlib calls a window manager would make, on a connection of its own.</summary>
    sealed unsafe class X11 : IDisposable
    {
        public const long NormalState = 1, IconicState = 3;
        const string Lib = "libX11.so.6";

        [DllImport(Lib)] static extern nint XOpenDisplay(nint name);
        [DllImport(Lib)] static extern int XCloseDisplay(nint display);
        [DllImport(Lib)] static extern nuint XDefaultRootWindow(nint display);
        [DllImport(Lib)] static extern int XQueryTree(nint display, nuint w, out nuint root, out nuint parent, out nuint* children, out uint count);
        [DllImport(Lib)] static extern int XFetchName(nint display, nuint w, out nint name);
        [DllImport(Lib)] static extern int XFree(nint data);
        [DllImport(Lib)] static extern nuint XInternAtom(nint display, string name, int onlyIfExists);
        [DllImport(Lib)] static extern int XChangeProperty(nint display, nuint w, nuint property, nuint type, int format, int mode, long* data, int count);
        [DllImport(Lib)] static extern int XFlush(nint display);

        readonly nint display = XOpenDisplay(0);

        public nuint WaitForWindow(string title, TimeSpan timeout)
        {
            var deadline = DateTime.UtcNow + timeout;
            while (DateTime.UtcNow < deadline)
            {
                if (Find(title) is var w and not 0) return w;
                Thread.Sleep(50);
            }
            return 0;
        }

        nuint Find(string title)
        {
            if (XQueryTree(display, XDefaultRootWindow(display), out _, out _, out var children, out var count) == 0) return 0;
            nuint found = 0;
            for (int i = 0; i < count && found == 0; i++)
            {
                if (XFetchName(display, children[i], out var name) == 0 || name == 0) continue;
                if (Marshal.PtrToStringUTF8(name) == title) found = children[i];
                XFree(name);
            }
            if (children != null) XFree((nint)children);
            return found;
        }

        public void SetState(nuint window, long state)
        {
            var atom = XInternAtom(display, "WM_STATE", 0);
            long* data = stackalloc long[] { state, 0 };
            XChangeProperty(display, window, atom, atom, 32, 0, data, 2);
            XFlush(display);
        }

        public void Dispose() => XCloseDisplay(display);
    }
}
