using System.Numerics;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>The cameras every scene has: the world's "Main Camera" and the screen's "GUICamera".</summary>
public static class SceneRig
{
    public const string UiLayer = "UI";
    /// <summary>The main camera shows 40 units of height: 20 above and below its centre.</summary>
    public const float WorldHalfHeight = 20f;
    /// <summary>The GUI camera's units are virtual-screen pixels, centred.</summary>
    public const float ScreenHalfHeight = Screen.Height / 2f;

    public static Camera MainCamera(Color background, SceneObject? parent = null)
    {
        var o = new SceneObject("Main Camera", parent).WithTag("MainCamera");
        o.Transform.LocalPosition = new Vector3(0, 0, -10);
        var cam = o.AddComponent<Camera>();
        cam.OrthographicSize = WorldHalfHeight;
        cam.BackgroundColor = background;
        cam.HiddenLayers.Add(UiLayer);
        return cam;
    }

    public static Camera GuiCamera()
    {
        var o = new SceneObject(ObjectNames.Stage.GuiCamera);
        o.Transform.LocalPosition = new Vector3(0, 0, -100);
        var cam = o.AddComponent<Camera>();
        cam.OrthographicSize = ScreenHalfHeight;
        cam.Depth = 10;
        cam.ClearsScreen = false;
        cam.OnlyLayers.Add(UiLayer);
        return cam;
    }
}
