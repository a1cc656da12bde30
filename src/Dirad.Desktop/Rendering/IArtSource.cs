using Dirad.Engine;

namespace Dirad.Desktop.Rendering;

/// <summary>What the atlas asks of the game's own pictures: bakes at other sizes, and which pictures come and go together.</summary>
public interface IArtSource
{
    /// <summary>The picture of this name baked for a window at <paramref name="scale"/>, or null when it is not one of the game's.</summary>
    SpriteImage? Bake(string name, float scale);

    /// <summary>The picture comes out finer at <paramref name="toScale"/> than at <paramref name="fromScale"/>.</summary>
    bool FinerAt(string name, float fromScale, float toScale);

    /// <summary>The group the picture is shown only with (a stage family's terrain), or null.</summary>
    string? GroupOf(string name);

    /// <summary>The group's pictures may still be drawn.</summary>
    bool InUse(string group);

    /// <summary>Every picture of the group, by name, with its size baked for a window at <paramref name="scale"/>.</summary>
    IEnumerable<(string Name, int Width, int Height)> PicturesOf(string group, float scale);
}
