using System.Numerics;
using Dirad.Engine;

namespace Dirad.Content;

/// <summary>Small builders for screen elements; everything on the screen lives on the "UI" layer.</summary>
public static class Ui
{
    static readonly Color TextRim = new(0.08f, 0.1f, 0.16f, 0.9f);

    /// <summary>Dark enough that a dark rim round it would blur its letters.</summary>
    public static bool IsDark(Color c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B < 0.35f;

    public static SceneObject Node(string name, SceneObject? parent = null, float x = 0, float y = 0)
    {
        var o = new SceneObject(name, parent).WithLayer(SceneRig.UiLayer);
        o.Transform.LocalPosition = new Vector3(x, y, 0);
        return o;
    }

    public static Image Image(string name, SceneObject? parent, float x, float y, float width, float height, Color color, Sprite? sprite = null, int order = 0)
    {
        var img = Node(name, parent, x, y).AddComponent<Image>();
        img.Size = new Vector2(width, height);
        img.Color = color;
        img.Sprite = sprite;
        img.SortingOrder = order;
        return img;
    }

    public static Label Label(string name, SceneObject? parent, float x, float y, string text, float size, Color color, int order = 5)
    {
        var label = Node(name, parent, x, y).AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        // a dark rim lifts light text off busy art; round dark text it only smudges the letters
        label.OutlineColor = IsDark(color) ? Color.Clear : TextRim;
        label.Size = new Vector2(Screen.Width - 40, size * 1.4f);
        label.SortingOrder = order;
        return label;
    }
}
