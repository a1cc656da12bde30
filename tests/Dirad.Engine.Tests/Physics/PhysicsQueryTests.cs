/*
 * Checks ray, point, circle and screen queries against small hand-placed scenes. Each test opens a
 * World first and then calls the static Physics methods, which answer from the colliders in it.
 * Only one test steps the world, to show that a query reads present transforms and not those of
 * the last step; the others query straight after placing.
 */
using System.Numerics;

namespace Dirad.Engine.Tests;

public class PhysicsQueryTests
{
    /// <summary>A ball "near" at x 5 (radius 1), a box "far" at x 10 (1 wide).</summary>
    static void NearAndFar()
    {
        Triggers.Circle("near", 5, 0, 1);
        Triggers.Box("far", 10, 0, 1, 1);
    }

    [Theory]
    [InlineData(0, 0, 1, 0, 20, "near", 4, -1, 0)]
    [InlineData(0, 0, 2, 0, 20, "near", 4, -1, 0)] // the direction need not be of unit length
    [InlineData(0, 0, 1, 0, 3.9f, null, 0, 0, 0)] // stops short
    [InlineData(0, 0, 0, 1, 100, null, 0, 0, 0)] // looks the other way
    [InlineData(20, 0, -1, 0, 20, "far", 9.5f, 1, 0)]
    [InlineData(0, 3, 1, 0, 20, null, 0, 0, 0)] // passes above both
    [InlineData(5, 0.5f, 1, 0, 20, "near", 0, -1, 0)] // starts inside: hit at once, facing back
    public void Raycast_finds_the_nearest_hit_within_its_distance(float ox, float oy, float dx, float dy, float distance, string? expected, float at, float nx, float ny)
    {
        using var world = new World();
        NearAndFar();

        var hit = Physics.Raycast(new Vector2(ox, oy), new Vector2(dx, dy), distance);

        Assert.Equal(expected, hit?.Collider.Name);
        if (hit is not { } h) return;
        Assert.Equal(at, h.Distance, 4);
        // The expected point uses the unit direction: a ray of (2, 0) still lands at 4, not 8.
        // From inside the ball the distance is 0 and the point is the ray's own origin.
        Assert.Equal(new Vector2(ox, oy) + Vector2.Normalize(new Vector2(dx, dy)) * at, h.Point);
        Assert.Equal(nx, h.Normal.X, 4);
        Assert.Equal(ny, h.Normal.Y, 4);
    }

    [Fact]
    public void Raycast_passes_through_colliders_that_are_off()
    {
        using var world = new World();
        NearAndFar();
        SceneObject.Find("near")!.GetComponent<Collider>()!.Enabled = false;

        Assert.Equal("far", Physics.Raycast(Vector2.Zero, Vector2.UnitX, 20)?.Collider.Name);
    }

    [Fact]
    public void Raycast_sees_where_things_stand_now_not_at_the_last_step()
    {
        using var world = new World();
        NearAndFar();
        world.Steps(1);
        // Moved after the step and with none following, so a query that used stored positions
        // would still find it at x 5.
        SceneObject.Find("near")!.Transform.Position = new Vector3(0, 50, 0);

        Assert.Equal("far", Physics.Raycast(Vector2.Zero, Vector2.UnitX, 20)?.Collider.Name);
    }

    /// <summary>
    /// The ray runs at y 0.2. The turned square's corner is 1.414 from its middle and its sides
    /// slope at 45°, so the ray meets it at 5 - (1.414 - 0.2) = 3.786. The last edge starts at (3,
    /// 0.2), level with the ray, so its round end is met at 3 - 0.5 = 2.5. Rows hold functions so
    /// that the shape is made inside the test's own world.
    /// </summary>
    public static TheoryData<string, Func<SceneObject>, float, Vector2> ShapedHits => new()
    {
        { "a square turned 45° meets the ray on its upper left side", () => Triggers.Box("s", 5, 0, 2, 2, 45), 5 - (MathF.Sqrt(2) - 0.2f), Vector2.Normalize(new Vector2(-1, 1)) },
        { "a wall of one edge", () => Triggers.Edge("s", 3, 0, 0, new(0, -1), new(0, 1)), 3, -Vector2.UnitX },
        { "a thick wall", () => Triggers.Edge("s", 3, 0, 0.5f, new(0, -1), new(0, 1)), 2.5f, -Vector2.UnitX },
        { "the round end of a thick edge", () => Triggers.Edge("s", 3, 0.2f, 0.5f, new(0, 0), new(0, 2)), 3 - MathF.Sqrt(0.25f), -Vector2.UnitX },
    };

    [Theory]
    [MemberData(nameof(ShapedHits))]
    public void Raycast_meets_turned_boxes_and_edges_on_their_surface(string shape, Func<SceneObject> build, float distance, Vector2 normal)
    {
        using var world = new World();
        build();

        var hit = Physics.Raycast(new Vector2(0, 0.2f), Vector2.UnitX, 20);

        Assert.True(hit.HasValue, shape);
        Assert.Equal(distance, hit.Value.Distance, 4);
        Assert.Equal(normal.X, hit.Value.Normal.X, 4);
        Assert.Equal(normal.Y, hit.Value.Normal.Y, 4);
    }

    [Fact]
    public void Point_and_circle_overlaps_find_the_nearest_to_the_viewer_first()
    {
        using var world = new World();
        Triggers.Box("back", 0, 0, 2, 2).Transform.Position = new Vector3(0, 0, 2);
        Triggers.Circle("front", 0, 0, 0.5f).Transform.Position = new Vector3(0, 0, 1);
        Triggers.Circle("aside", 2.8f, 0, 0.5f);

        Assert.Equal("front", Physics.OverlapPoint(new Vector2(0.1f, 0))?.Name);
        // The point is 1.13 from the middle, outside the ball of 0.5 but within the box, which
        // reaches 1 each way.
        Assert.Equal("back", Physics.OverlapPoint(new Vector2(0.8f, 0.8f))?.Name);
        Assert.Null(Physics.OverlapPoint(new Vector2(1.5f, 0)));
        // Spans x 0.9 to 2.1: it meets the box, which ends at 1, but not the ball aside, which
        // starts at 2.3. A radius of 0.9 spans 0.6 to 2.4 and meets both, while the front ball
        // ends at 0.5.
        Assert.Equal("back", Physics.OverlapCircle(new Vector2(1.5f, 0), 0.6f)?.Name);

        var found = new List<Collider>();
        Assert.Equal(2, Physics.OverlapCircle(new Vector2(1.5f, 0), 0.9f, found));
        Assert.Equal(["aside", "back"], found.Select(c => c.Name).Order());
    }

    /// <summary>
    /// A camera at z -10 showing 40 units high; "front" (z 2) and "back" (z 5) sit under the
    /// screen point (405, 720), which is world (5.625, 10).
    /// </summary>
    [Theory]
    [InlineData("", "", 35, 405, 720, "front")]
    [InlineData("UI", "", 35, 405, 720, "back")]
    [InlineData("", "Default", 35, 405, 720, "back")]
    [InlineData("", "", 13, 405, 720, "front")]
    [InlineData("", "", 11, 405, 720, "")]
    [InlineData("UI", "", 14, 405, 720, "")]
    [InlineData("", "", 35, 0, 0, "")]
    public void PickAt_returns_the_nearest_collider_the_camera_shows_within_reach(string hidden, string only, float reach, float sx, float sy, string expected)
    {
        using var world = new World();
        var camera = new SceneObject("GUICamera").At(0, 0, -10).AddComponent<Camera>();
        camera.OrthographicSize = 20;
        if (hidden != "") camera.HiddenLayers.Add(hidden);
        if (only != "") camera.OnlyLayers.Add(only);
        Triggers.Box("back", 5.625f, 10, 1, 1).Transform.Position = new Vector3(5.625f, 10, 5);
        Triggers.Box("front", 5.625f, 10, 1, 1).WithLayer("UI").Transform.Position = new Vector3(5.625f, 10, 2);
        // Ten units behind the camera, under the same screen point; no row may pick it.
        Triggers.Box("behind", 5.625f, 10, 1, 1).Transform.Position = new Vector3(5.625f, 10, -20);

        // Reach is measured from the camera at z -10: front is 12 away and back 15, so 13 finds
        // front, 11 finds nothing, and 14 with UI hidden stops short of back.
        var picked = Physics.PickAt(camera, new Vector2(sx, sy), reach);

        Assert.Equal(expected, picked?.Name ?? "");
    }
}
