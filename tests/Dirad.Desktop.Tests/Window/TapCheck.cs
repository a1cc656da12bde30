using System.Numerics;
using Dirad.Desktop.Input;
using Dirad.Desktop.Window;
using Dirad.Engine;

namespace Dirad.Desktop.Tests.Window;

/// <summary>
/// Started as a program under a virtual display (dotnet Dirad.Desktop.Tests.dll tap-check), this
/// opens the window over one big button and, as a user of a touchpad would, taps it: the press
/// and the release reach the window together, between two frames. Then Shift goes down a few
/// frames before a Tab that comes and goes with Shift's release. It prints what the world heard.
/// </summary>
public static class TapCheck
{
    public const string Command = "tap-check";

    sealed class Listener : Component
    {
        public readonly List<string> Heard = [];
        public int Frames;

        protected override void Update()
        {
            Volatile.Write(ref Frames, Frames + 1);
            if (World.Current.Input.Finger.FocusStep == FocusMove.Previous) Note("previous");
            if (World.Current.Input.Finger.FocusStep == FocusMove.Next) Note("next");
        }

        public void Note(string what) { lock (Heard) Heard.Add(what); }
        public bool Has(string what) { lock (Heard) return Heard.Contains(what); }
    }

    public static int Run()
    {
        var input = new WindowInput();
        using var world = new World(new WorldOptions { Input = input, Seed = 1 });
        var gui = new SceneObject("GUICamera").At(Screen.Width / 2f, Screen.Height / 2f, -10).AddComponent<Camera>();
        gui.OrthographicSize = Screen.Height / 2f;
        gui.OnlyLayers.Add("UI");
        var listener = new SceneObject("Listener").AddComponent<Listener>();
        var face = new SceneObject("Tap").WithLayer("UI").At(Screen.Width / 2f, Screen.Height / 2f);
        face.AddComponent<Image>().Size = new Vector2(Screen.Width, Screen.Height);
        face.AddComponent<Button>().OnClick += () => listener.Note("clicked");

        bool done = false;
        var user = new Thread(() =>
        {
            using var x = new X11Client();
            var window = x.WaitForWindow("Dirad", TimeSpan.FromSeconds(20));
            if (window != 0 && WindowCheck.WaitUntil(() => Volatile.Read(ref listener.Frames) > 30))
            {
                x.PointAtMiddle(window);
                Thread.Sleep(300);
                x.Button(1, press: true);
                x.Button(1, press: false);
                x.Send();
                WindowCheck.WaitUntil(() => listener.Has("clicked"));
                x.Key(X11Client.ShiftKey, press: true);
                x.Send();
                Thread.Sleep(150);
                x.Key(X11Client.TabKey, press: true);
                x.Key(X11Client.TabKey, press: false);
                x.Key(X11Client.ShiftKey, press: false);
                x.Send();
                WindowCheck.WaitUntil(() => listener.Has("previous") || listener.Has("next"));
            }
            Volatile.Write(ref done, true);
        }) { IsBackground = true };
        user.Start();
        new SceneObject("Quitter").AddComponent<WindowCheck.QuitWhen>().Done = () => Volatile.Read(ref done);
        int code = GameWindow.Run(world, input, new WindowSettings());
        lock (listener.Heard) Console.Out.WriteLine(string.Join(", ", listener.Heard));
        return code;
    }
}
