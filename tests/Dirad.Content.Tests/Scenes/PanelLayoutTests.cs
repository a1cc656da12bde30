using System.Numerics;
using Dirad.Content.Art;
using Dirad.Engine;
using Dirad.Game;
using SkiaSharp;

namespace Dirad.Content.Tests.Scenes;

/// <summary>
/// What a screen puts on its panel stays on the panel's pale face, clear of the rim: buttons,
/// cards, pictures and the lines of its words.
/// </summary>
[Collection("Game state")]
public class PanelLayoutTests
{
    [Theory]
    [InlineData("MainScene")]
    [InlineData("Woods")]
    [InlineData("TutorialLevel")]
    public void Everything_on_a_panel_lies_within_its_face(string scene)
    {
        ProgramState.NewApplication();
        using var world = new World(new WorldOptions { Seed = 1, Store = new MemoryKeyValueStore() });
        GameContent.Install(world);
        world.Scenes.LoadNow(scene);
        world.Step(1f / 60f);

        var images = new List<Image>();
        foreach (var root in world.Scenes.Active.Roots) root.GetComponentsInChildren(images, includeInactive: true);
        var panels = images.Where(i => i.GameObject.Name == "Panel" && i.Sprite == Sprites.Get("UI/Panel")).ToList();
        Assert.NotEmpty(panels);

        var outside = new List<string>();
        foreach (var panel in panels)
        {
            var face = FaceOf(panel);
            foreach (var piece in PiecesOn(panel))
            {
                var box = Ink(piece);
                bool across = piece is Image;
                if ((across && (box.XMin < face.XMin - 0.5f || box.XMax > face.XMax + 0.5f)) || box.YMin < face.YMin - 0.5f || box.YMax > face.YMax + 0.5f)
                    outside.Add($"{Path(piece.GameObject)} {box} on {Path(panel.GameObject)}'s face {face}");
            }
        }
        Assert.True(outside.Count == 0, "off the face:\n" + string.Join("\n", outside));
    }

    // a picture fills its box; a line of words is about its font size tall and, laid out in a box
    // wider than its words, is checked up and down only
    static Rect Ink(Graphic piece)
    {
        var box = piece.WorldBounds();
        if (piece is not Label label || label.Wrap) return box;
        float scale = box.Height / label.Size.Y;
        return Rect.FromCenter(box.Center, new Vector2(box.Width, label.FontSize * 0.8f * scale));
    }

    /// <summary>The face of a panel picture, in the world: the drawing's face stretched as the picture is.</summary>
    internal static Rect FaceOf(Image panel)
    {
        var drawn = PanelArt.Recipe;
        var face = PanelArt.FaceOf(new SKRect(0, 0, drawn.Width, drawn.Height));
        var box = panel.WorldBounds();
        float sx = box.Width / drawn.Width, sy = box.Height / drawn.Height;
        // the drawing's rows run downwards from the top
        return new Rect(box.XMin + face.Left * sx, box.YMax - face.Bottom * sy, face.Width * sx, face.Height * sy);
    }

    /// <summary>
    /// The pictures beside a panel and below them, leaving out the screen's shade, another panel's
    /// own pieces, the rows of a scrolling list (they are cut to its window) and corner buttons.
    /// </summary>
    static IEnumerable<Graphic> PiecesOn(Image panel)
    {
        var found = new List<Graphic>();
        Walk(panel.GameObject.Parent!, panel, found, top: true);
        return found;
    }

    static void Walk(SceneObject node, Image panel, List<Graphic> found, bool top)
    {
        if (node.GetComponent<ScrollView>() != null) return;
        var own = node.GetComponent<Graphic>();
        if (!top && node.Transform.Children.Any(c => c.GameObject.Name == "Panel" && c.GameObject.GetComponent<Image>() is { } p && p != panel)) return;
        if (own != null && own != panel && !OnTheCorner(node) && own.Enabled) found.Add(own);
        if (own != null && OnTheCorner(node)) return;
        foreach (var child in node.Transform.Children) Walk(child.GameObject, panel, found, top: false);
    }

    // a box's close button sits on its corner and a speaker's face leans out of the speech box, by design
    static bool OnTheCorner(SceneObject o) => o.Name.StartsWith("Close", StringComparison.Ordinal) && o.Name.EndsWith("Button", StringComparison.Ordinal)
        || o.Name is "BossFace" or "BossFaceForce" or "DiradFace" or "PandaFace" or "Shade" or "Dim";

    static string Path(SceneObject o) => o.Parent == null ? o.Name : Path(o.Parent) + "/" + o.Name;
}
