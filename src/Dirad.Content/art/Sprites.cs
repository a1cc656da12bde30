using Dirad.Engine;

namespace Dirad.Content.Art;

/// <summary>The game's sprites, baked once per process on first use and shared by every world.</summary>
public static class Sprites
{
    static readonly Lazy<SpriteLibrary> library = new(SpriteLibrary.BakeAll, LazyThreadSafetyMode.ExecutionAndPublication);

    public static SpriteLibrary Library => library.Value;

    public static Sprite Get(string name) => library.Value[name];

    /// <summary>Starts baking on a worker thread so it overlaps the rest of start-up.</summary>
    public static Task Prepare() => Task.Run(() => library.Value);
}
