/*
 * Checks that a maze joins the markers of a holder into a chain, drawn as lines and used as the
 * holder's collider. Maze builds two holders through Holder, with the markers in place before
 * AirLavirint is added, and the tests spawn it at x = 100 so that world and local positions
 * differ. Line reads back what a marker draws.
 */
using System.Numerics;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Game.Tests.Waves;

public sealed class AirLavirintTests
{
    static SceneObject Maze()
    {
        var maze = new SceneObject("AirLavirint");
        Holder(maze, new Vector2(10, 20), [new(0, 0), new(2, 1), new(4, 0)]);
        Holder(maze, new Vector2(-6, 0), [new(1, 1), new(1, 5)]);
        maze.AddComponent<AirLavirint>();
        return maze;
    }

    static void Holder(SceneObject maze, Vector2 at, Vector2[] markers)
    {
        var holder = new SceneObject("AirHolder", maze).At(at.X, at.Y);
        holder.AddComponent<EdgeCollider>();
        for (int i = 0; i < markers.Length; i++)
            new SceneObject("Marker" + i, holder).At(markers[i].X, markers[i].Y).AddComponent<LineRenderer>();
    }

    [Fact]
    public void Markers_are_joined_by_lines_and_each_holder_collides_along_its_own_chain()
    {
        using var f = new WaveFixture();
        var maze = f.Spawn(Maze, new Vector3(100, 0, 0));

        var first = maze.GetChild(0);
        // Lines are in world space: maze 100, holder 10 and marker 2 give x = 112, and 20 + 1
        // gives y = 21. The last marker has no next one to join, so its line is empty.
        Assert.Equal([new(100 + 10, 20, 0), new(100 + 12, 21, 0)], Line(first, 0));
        Assert.Equal([new(100 + 12, 21, 0), new(100 + 14, 20, 0)], Line(first, 1));
        Assert.Empty(Line(first, 2));
        // The collider's points stay in the holder's own space, without the 110 and 20 of its
        // position.
        Assert.Equal([new(0, 0), new(2, 1), new(4, 0)], first.GetComponent<EdgeCollider>()!.Points);

        var second = maze.GetChild(1);
        Assert.Equal([new(100 - 5, 1, 0), new(100 - 5, 5, 0)], Line(second, 0));
        Assert.Empty(Line(second, 1));
        Assert.Equal([new(1, 1), new(1, 5)], second.GetComponent<EdgeCollider>()!.Points);
    }

    [Fact]
    public void The_chain_is_where_the_plane_meets_the_electricity()
    {
        using var f = new WaveFixture();
        f.Spawn(Maze, new Vector3(100, 0, 0));
        // The piece from (110, 20) to (112, 21) passes through (111, 20.5), the probe's centre.
        // The other circle is about 1.3 away with a radius of 0.1.
        var probe = new SceneObject("Probe").At(111, 20.5f).AddComponent<CircleCollider>();
        probe.Radius = 0.1f;
        var away = new SceneObject("Away").At(111, 22).AddComponent<CircleCollider>();
        away.Radius = 0.1f;
        f.Step();
        var maze = SceneObject.FindObjectOfType<AirLavirint>()!.GameObject;
        Assert.True(probe.Overlaps(maze.GetChild(0).GetComponent<EdgeCollider>()!));
        Assert.False(away.Overlaps(maze.GetChild(0).GetComponent<EdgeCollider>()!));
    }

    static List<Vector3> Line(SceneObject holder, int marker) =>
        holder.GetChild(marker).GetComponent<LineRenderer>()!.Positions;
}
