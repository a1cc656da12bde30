using System.Numerics;

namespace Dirad.Engine;

/// <summary>
/// An orthographic camera looking along +z. It shows the layers it is not told to leave out;
/// cameras of a higher depth draw over lower ones.
/// </summary>
public sealed class Camera : Component
{
    public float OrthographicSize = 5f;
    public float Aspect = Screen.Width / (float)Screen.Height;
    public float Depth;
    public Color BackgroundColor = new(0.1f, 0.12f, 0.16f);
    /// <summary>Fill the screen with the background colour before drawing.</summary>
    public bool ClearsScreen = true;
    /// <summary>Layers this camera does not show.</summary>
    public List<string> HiddenLayers = [];
    /// <summary>When not empty, the only layers this camera shows.</summary>
    public List<string> OnlyLayers = [];

    /// <summary>The running world's main camera: the active one tagged "MainCamera".</summary>
    public static Camera? Main => World.Current.Rendering.MainCamera;

    protected override void Awake() => World.Rendering.Register(this);
    protected override void OnDestroy() => World.Rendering.Unregister(this);

    public bool Shows(string layer) =>
        (OnlyLayers.Count == 0 || OnlyLayers.Contains(layer)) && !HiddenLayers.Contains(layer);

    public float HalfHeight => OrthographicSize;
    public float HalfWidth => OrthographicSize * Aspect;

    /// <summary>The part of the world in view (x, y).</summary>
    public Rect ViewBounds
    {
        get
        {
            var p = Transform.Position;
            return new Rect(p.X - HalfWidth, p.Y - HalfHeight, 2 * HalfWidth, 2 * HalfHeight);
        }
    }

    /// <summary>Virtual-screen pixels (origin lower left) to world; z is the distance in front.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var p = Transform.Position;
        float x = p.X + (screen.X / Screen.Width - 0.5f) * 2 * HalfWidth;
        float y = p.Y + (screen.Y / Screen.Height - 0.5f) * 2 * HalfHeight;
        return new Vector3(x, y, p.Z + screen.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector2 screen) => ScreenToWorldPoint(new Vector3(screen, 0));

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var p = Transform.Position;
        float sx = ((world.X - p.X) / (2 * HalfWidth) + 0.5f) * Screen.Width;
        float sy = ((world.Y - p.Y) / (2 * HalfHeight) + 0.5f) * Screen.Height;
        return new Vector3(sx, sy, world.Z - p.Z);
    }
}
