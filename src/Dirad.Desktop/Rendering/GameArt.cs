/*
 * Passes each of the atlas's questions straight to the static Sprites class and keeps no state of
 * its own, so one instance answers as any other.
 */
using Dirad.Content.Art;
using Dirad.Engine;

namespace Dirad.Desktop.Rendering;

/// <summary>The game's drawn sprites, as the window's atlas sees them.</summary>
public sealed class GameArt : IArtSource
{
    public SpriteImage? Bake(string name, float scale) => Sprites.Bake(name, scale);
    public bool FinerAt(string name, float fromScale, float toScale) => Sprites.FinerAt(name, fromScale, toScale);
    public string? GroupOf(string name) => Sprites.GroupOf(name);
    public bool InUse(string group) => Sprites.InUse(group);
    /// <summary>
    /// The sizes hold for this scale only; a Bake at another may give different ones.
    /// </summary>
    public IEnumerable<(string Name, int Width, int Height)> PicturesOf(string group, float scale) => Sprites.PicturesOf(group, scale);
}
