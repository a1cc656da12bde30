using Dirad.Content.Art;
using Dirad.Engine;

namespace Dirad.Content;

/// <summary>
/// The FINGER and PARALLEL tiles as the pause screen and the settings show them: a pale tile with
/// the control's name and what it does, and the green fill that marks the one in use. The fill
/// lies between a tile and its words; the keys' focus stays the gold ring round a tile.
/// </summary>
public static class ControlTileFace
{
    public const float Width = 192f, Height = 104f;
    public static readonly Color Back = new(0.86f, 0.92f, 1f);
    public static readonly Color Chosen = new(0.5f, 0.86f, 0.42f);

    /// <summary>
    /// The tile of <paramref name="controlType"/> (1 finger, 2 parallel) at (x, y) on
    /// <paramref name="parent"/>, drawn from <paramref name="order"/> up; its words sit two above,
    /// room for the fill between. Returns the tile's picture, for its owner's button.
    /// </summary>
    public static Image Tile(SceneObject parent, string name, float x, float y, int controlType, int order)
    {
        var (title, line1, line2) = controlType == 1
            ? ("FINGER", "the plane flies", "above your finger")
            : ("PARALLEL", "the plane moves", "as your finger moves");
        var back = Ui.Image(name, parent, x, y, Width, Height, Back, Sprites.Get("UI/Panel"), order);
        var face = back.GameObject;
        ScreenKit.Text(face, "Title", 0, 24, title, 30, order: order + 2);
        // small enough that the longest line keeps clear of the tile's rim
        ScreenKit.Text(face, "Line1", 0, -8, line1, 15, width: Width - 24, order: order + 2);
        ScreenKit.Text(face, "Line2", 0, -30, line2, 15, width: Width - 24, order: order + 2);
        return back;
    }

    /// <summary>The fill of the tile in use at (x, y), for its owner to move onto the chosen tile.</summary>
    public static Image Fill(SceneObject parent, string name, float x, float y, int order) =>
        Ui.Image(name, parent, x, y, Width, Height, Chosen, Sprites.Get("UI/Panel"), order);
}
