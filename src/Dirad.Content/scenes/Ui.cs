using System.Numerics;
using Dirad.Engine;

namespace Dirad.Content;

/// <summary>Small builders for screen elements; everything on the screen lives on the "UI" layer.</summary>
public static class Ui
{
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
        label.OutlineColor = new Color(0.08f, 0.1f, 0.16f, 0.9f);
        label.Size = new Vector2(Screen.Width - 40, size * 1.4f);
        label.SortingOrder = order;
        return label;
    }
}
