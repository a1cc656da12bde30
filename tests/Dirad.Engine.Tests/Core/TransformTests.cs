/*
 * Checks the arithmetic of transforms and the tree they form. Tests set local values on a few
 * objects and read world values back, or go the other way, and compare points through Near because
 * rotations leave rounding errors. Euler angles are also checked on their own, without a world.
 * The later tests turn to the tree: changing parents, the order of children, look-up by path, and
 * switching and moving without allocating.
 */
using System.Numerics;
using Dirad.Engine;

namespace Dirad.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Compares the distance between the points, so errors on the three axes count together against
    /// tol.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual, float tol = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    [Fact]
    public void Child_world_position_follows_parent_rotation_scale_and_translation()
    {
        using var t = new TestWorld();
        var parent = new SceneObject("P");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("C", parent);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);

        // Scale, then turn, then shift: (1, 0, 0) doubles to (2, 0, 0), a quarter turn about z
        // makes it (0, 2, 0), and the parent's place brings it to (10, 2, 0).
        Near(new Vector3(10, 2, 0), child.Transform.Position);
        // A direction keeps length 1; the parent's scale of 2 does not enter.
        Near(new Vector3(0, 1, 0), child.Transform.Right);
        Near(new Vector3(1, 0, 0), parent.Transform.InverseTransformPoint(new Vector3(10, 2, 0)));

        child.Transform.Position = new Vector3(10, 4, 0);
        // The same steps undone: (10, 4, 0) less the parent's place is (0, 4, 0), turned back (4,
        // 0, 0), halved (2, 0, 0).
        Near(new Vector3(2, 0, 0), child.Transform.LocalPosition);
    }

    [Fact]
    public void World_rotation_and_matrix_agree_for_non_commuting_turns()
    {
        using var t = new TestWorld();
        var parent = new SceneObject("P");
        parent.Transform.LocalEulerAngles = new Vector3(30, 0, 0);
        var child = new SceneObject("C", parent);
        child.Transform.LocalEulerAngles = new Vector3(0, 40, 0);
        var viaRotation = Vector3.Transform(Vector3.UnitX, child.Transform.Rotation);
        // Turns about x and y depend on their order, so the two results would part if quaternion
        // and matrix joined parent and child in opposite orders.
        var viaMatrix = Vector3.TransformNormal(Vector3.UnitX, child.Transform.LocalToWorld);
        Near(viaRotation, viaMatrix);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(10, 20, 30)]
    [InlineData(0, 35, 0)]
    [InlineData(0, 325, 0)]
    [InlineData(350, 100, 200)]
    public void Euler_angles_round_trip_between_0_and_360(float x, float y, float z)
    {
        var back = Euler.ToAngles(Euler.ToQuaternion(x, y, z));
        var q1 = Euler.ToQuaternion(x, y, z);
        var q2 = Euler.ToQuaternion(back);
        // Different angles can describe one turn, so turns are compared, not numbers. A quaternion
        // and its negative are also the same turn, hence the absolute value.
        Assert.True(MathF.Abs(Quaternion.Dot(q1, q2)) > 0.9999f, $"{x},{y},{z} came back as {back}");
        Assert.InRange(back.Y, 0, 360);
    }

    [Fact]
    public void A_bank_about_the_y_axis_squashes_the_sprite_in_x()
    {
        using var t = new TestWorld();
        var plane = new SceneObject("Plane");
        plane.Transform.LocalEulerAngles = new Vector3(0, 60, 0);
        var wingTip = plane.Transform.TransformPoint(new Vector3(1, 0, 0));
        // Turned 60 degrees about y, a point one unit out keeps cos 60 = 0.5 of its reach in x;
        // the rest goes into depth.
        Assert.Equal(0.5f, wingTip.X, 4);
        Assert.Equal(60f, plane.Transform.EulerAngles.Y, 3);
    }

    [Fact]
    public void Reparenting_keeps_the_world_place_when_asked_and_children_stay_in_order()
    {
        using var t = new TestWorld();
        var a = new SceneObject("A").At(5, 5);
        var b = new SceneObject("B").At(1, 2);
        b.Transform.SetParent(a.Transform);
        Near(new Vector3(1, 2, 0), b.Transform.Position);
        // SetParent keeps the world place unless told otherwise: (1, 2) seen from (5, 5) is (-4,
        // -3).
        Near(new Vector3(-4, -3, 0), b.Transform.LocalPosition);
        var c = new SceneObject("C", a);
        var d = new SceneObject("D", a);
        Assert.Equal(["B", "C", "D"], a.Transform.Children.Select(x => x.Name));
        c.Transform.SetParent(null, keepWorld: false);
        Assert.Contains(c, t.World.Scenes.Active.Roots);
        // B is already a child of A, so this would close a loop in the tree.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }

    [Fact]
    public void Find_by_path_and_by_name_including_inactive_children_on_paths()
    {
        using var t = new TestWorld();
        var root = new SceneObject("Canvas");
        var holder = new SceneObject("SlowTimeScreen", root);
        var row = new SceneObject("PowerUpLaserHolder", holder);
        new SceneObject("ButtonBuy", row);
        // Only the holder is switched off; the row and the button below it count as inactive
        // through it.
        holder.SetActive(false);

        Assert.Equal("ButtonBuy", root.Find("SlowTimeScreen/PowerUpLaserHolder/ButtonBuy")?.Name);
        Assert.NotNull(SceneObject.Find("Canvas/SlowTimeScreen/PowerUpLaserHolder"));
        Assert.NotNull(SceneObject.Find("SlowTimeScreen/PowerUpLaserHolder/ButtonBuy")); // a path may start below a root
        Assert.NotNull(SceneObject.Find("/Canvas/SlowTimeScreen"));
        Assert.Null(SceneObject.Find("/SlowTimeScreen/PowerUpLaserHolder")); // anchored at a root
        Assert.Null(SceneObject.Find("PowerUpLaserHolder")); // by name finds active objects only
        Assert.NotNull(SceneObject.Find("PowerUpLaserHolder", includeInactive: true));
        Assert.Null(root.Find("SlowTimeScreen/Missing"));
    }

    [Fact]
    public void Switching_a_tree_off_and_on_and_moving_under_a_still_parent_allocate_nothing()
    {
        using var t = new TestWorld();
        var pool = new SceneObject("Pool");
        pool.Transform.Position = new Vector3(3, 4, 0);
        var shot = new SceneObject("Shot", pool);
        for (int i = 0; i < 3; i++) new SceneObject("Part" + i, shot);
        void Cycle()
        {
            shot.SetActive(false);
            shot.SetActive(true);
            shot.Transform.Position += new Vector3(0.1f, 0, 0);
        }
        Cycle();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++) Cycle();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The pool puts the shot at x = 3, and one warm-up plus 20 measured cycles add 0.1 each:
        // 5.1.
        Assert.Equal(3 + 21 * 0.1f, shot.Transform.Position.X, 3);
        // the parent moves: its kept inverse is made again
        pool.Transform.Position = new Vector3(-1, 0, 0);
        shot.Transform.Position = new Vector3(1, 1, 0);
        // Seen from (-1, 0, 0), world (1, 1, 0) is (2, 1, 0). An inverse left over from (3, 4, 0)
        // would give (-2, -3, 0).
        Near(new Vector3(2, 1, 0), shot.Transform.LocalPosition);
    }
}
