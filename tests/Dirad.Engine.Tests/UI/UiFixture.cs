using System.Numerics;
using Dirad.Engine;

namespace Dirad.Engine.Tests.UI;

/// <summary>
/// A world with a scripted finger and a "GUICamera" that shows only the "UI" layer. The camera
/// sits at the screen's centre with one world unit per virtual pixel, so a button's world
/// position is also where to touch it.
/// </summary>
sealed class UiFixture : IDisposable
{
    public const float Frame = 1f / 60;

    public readonly ScriptedInput Finger = new();
    public readonly World World;
    public readonly Camera Gui;
    /// <summary>Names of clicked buttons, in order.</summary>
    public readonly List<string> Clicks = [];

    public UiFixture()
    {
        World = new World(new WorldOptions { Input = Finger });
        Gui = new SceneObject("GUICamera").At(Screen.Width / 2f, Screen.Height / 2f, -10).AddComponent<Camera>();
        Gui.OrthographicSize = Screen.Height / 2f;
        Gui.OnlyLayers.Add("UI");
        Gui.Depth = 1;
        Gui.ClearsScreen = false;
    }

    /// <summary>A game camera tagged "MainCamera" at the origin, hiding the UI layer.</summary>
    public Camera MainCamera(float orthographicSize = 20)
    {
        var cam = new SceneObject("Main Camera").WithTag("MainCamera").At(0, 0, -10).AddComponent<Camera>();
        cam.OrthographicSize = orthographicSize;
        cam.HiddenLayers.Add("UI");
        return cam;
    }

    public static SceneObject Panel(string name, SceneObject? parent = null, float x = 0, float y = 0) =>
        new SceneObject(name, parent).WithLayer("UI").At(x, y);

    /// <summary>A button with an image of the given size, centred on (x, y), that notes its clicks.</summary>
    public Button Button(string name, float x, float y, float width = 100, float height = 60,
        SceneObject? parent = null, int order = 0, float z = 0, string layer = "UI")
    {
        var obj = new SceneObject(name, parent).WithLayer(layer).At(x, y, z);
        var image = obj.AddComponent<Image>();
        image.Size = new Vector2(width, height);
        image.SortingOrder = order;
        var button = obj.AddComponent<Button>();
        button.OnClick += () => Clicks.Add(name);
        return button;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(Frame);
    }

    public void Down(float x, float y) { Finger.Press(x, y); Step(); }
    public void MoveTo(float x, float y) { Finger.Move(x, y); Step(); }
    public void Up() { Finger.Release(); Step(); }

    /// <summary>Moves the held finger to (x, y) in even steps, one frame each.</summary>
    public void DragTo(float x, float y, int frames)
    {
        var from = World.Input.TouchPosition;
        for (int i = 1; i <= frames; i++)
        {
            var p = Vector2.Lerp(from, new Vector2(x, y), i / (float)frames);
            MoveTo(p.X, p.Y);
        }
    }

    public void Tap(float x, float y) { Down(x, y); Up(); }

    public void Dispose() => World.Dispose();
}
