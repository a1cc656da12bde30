/*
 * Moves the camera 500 units in a single frame, up or down, and checks that TileLooper brings its
 * child tiles along so that they cover the view without gaps.
 */
using System.Numerics;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Game.Tests.Stages;

public class TileLooperTests
{
    [Theory]
    // where the view goes: up the stage, or back to its start after a boss
    [InlineData(0f, 500f)]
    [InlineData(500f, 0f)]
    public void The_backdrop_tiles_cover_the_view_wherever_it_goes(float from, float to)
    {
        using var world = new World(new WorldOptions { Store = new MemoryKeyValueStore() });
        world.Scenes.Define(new SceneDefinition("Backdrop", 1, _ =>
        {
            var cam = new SceneObject("Main Camera").WithTag("MainCamera").At(0, from, -10);
            cam.AddComponent<Camera>().OrthographicSize = 20;
            var ground = new SceneObject("Backdrop").AddComponent<TileLooper>();
            ground.tileHeight = 24;
            // Four tiles centred at -24, 0, 24 and 48 from the start cover -36 to 60, while the
            // view spans -20 to 20. The jump is far longer than this 96-unit strip.
            for (int i = -1; i < 3; i++) new SceneObject("Tile" + i, ground.GameObject).At(0, from + i * 24);
        }));
        world.Scenes.LoadNow("Backdrop");
        world.Step(1f / 60);
        Camera.Main!.Transform.Position = new Vector3(0, to, -10);
        world.Step(1f / 60);
        var view = Camera.Main.ViewBounds;
        var tiles = SceneObject.Find("Backdrop")!.Transform.Children.Select(t => t.Position.Y).OrderBy(y => y).ToList();
        // Tile positions are centres, so half a tile, 12 units, is taken off to get the lower
        // edge.
        Assert.True(tiles[0] - 12 <= view.YMin, $"nothing under the view's bottom: {string.Join(", ", tiles)}");
        Assert.True(tiles[^1] + 12 >= view.YMax, $"nothing at the view's top: {string.Join(", ", tiles)}");
        // The two edge checks would pass with a hole in the middle; equal spacing of one tile
        // height rules that out.
        for (int i = 1; i < tiles.Count; i++) Assert.Equal(24f, tiles[i] - tiles[i - 1], 3);
    }
}
