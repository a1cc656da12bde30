/*
 * Places two shapes per row, lets the world take one step, and checks that three answers agree on
 * whether they touch: the world's contact count, a direct Overlaps call, and the enter logged by
 * the first shape. Cases holds functions, not objects, because the shapes must be made after the
 * test has opened its World. The helpers that scale, turn or offset a shape hand back the same
 * object, so a row can nest them.
 */
using System.Numerics;

namespace Dirad.Engine.Tests;

/// <summary>Contacts between placed shapes, each row worked out by hand.</summary>
public class ShapeOverlapTests
{
    /// <summary>
    /// Chain points lie in the object's own space and turn with it: at 90° about z, P(2, 0) ends up
    /// at (0, 2), so the ball at (0, 1.5) touches the edge and the one at (1.5, 0) does not.
    /// </summary>
    static Vector2 P(float x, float y) => new(x, y);

    /// <summary>
    /// A box 1 wide scaled by 3 ends at 1.5, so a ball of 0.2 touches from 1.6, its near side at
    /// 1.4, but not from 1.8. A unit circle scaled 3 in y reaches up to 3 and meets a ball whose
    /// near side is at 2.95.
    /// </summary>
    static SceneObject Scaled(SceneObject o, float x, float y)
    {
        o.Transform.LocalScale = new Vector3(x, y, 1);
        return o;
    }

    /// <summary>
    /// A bank about y shrinks the width by its cosine: the 2 wide box at 60° reaches 1 * 0.5 = 0.5,
    /// so a ball of 0.2 at 0.6 touches and one at 0.8 does not.
    /// </summary>
    static SceneObject Turned(SceneObject o, float x, float y, float z)
    {
        o.Transform.LocalEulerAngles = new Vector3(x, y, z);
        return o;
    }

    static SceneObject Offset(SceneObject o, float x, float y)
    {
        // The offset is local and turns with the object: (2, 0) at 90° puts the circle at (0, 2),
        // reaching up to 2.5, while the ball at 2.6 begins at 2.4.
        o.GetComponent<Collider>()!.Offset = new Vector2(x, y);
        return o;
    }

    /// <summary>
    /// Only the parent is scaled, so the 1x1 child reaches 0.5 * 2 = 1 just if the parent's
    /// transform is counted in; the ball's near side is at 1.1 - 0.2 = 0.9.
    /// </summary>
    static SceneObject UnderScaledParent(float scale)
    {
        var parent = new SceneObject("parent");
        parent.Transform.LocalScale = new Vector3(scale, scale, 1);
        return Triggers.Box("child", 0, 0, 1, 1, parent: parent);
    }

    /// <summary>
    /// Many rows pair a hit with a near miss. A unit square turned 45° reaches 0.707 sideways, so
    /// against a square ending at 0.5 the limit is 1.207: it touches from 1.2 but not from 1.25.
    /// Thickness adds up: an edge of 0.5 and a ball of 0.1 touch within 0.6, and two edges of 0.2
    /// within 0.4. An edge without points meets nothing, even with a radius of 5.
    /// </summary>
    public static TheoryData<string, Func<SceneObject>, Func<SceneObject>, bool> Cases => new()
    {
        // turned and scaled boxes against a small ball
        { "a 2x1 box turned 90° reaches up to 1", () => Triggers.Box("a", 0, 0, 2, 1, 90), () => Triggers.Circle("b", 0, 0.9f, 0.2f), true },
        { "a 2x1 box turned 90° no longer reaches 1 sideways", () => Triggers.Box("a", 0, 0, 2, 1, 90), () => Triggers.Circle("b", 0.9f, 0, 0.2f), false },
        { "a square turned 45° reaches out to its corner", () => Triggers.Box("a", 0, 0, 1, 1, 45), () => Triggers.Circle("b", 0.75f, 0, 0.1f), true },
        { "a square turned 45° misses a ball inside its bounding box", () => Triggers.Box("a", 0, 0, 1, 1, 45), () => Triggers.Circle("b", 0.6f, 0.6f, 0.1f), false },
        { "a box scaled 3 wide reaches 1.5", () => Scaled(Triggers.Box("a", 0, 0, 1, 1), 3, 1), () => Triggers.Circle("b", 1.6f, 0, 0.2f), true },
        { "a box scaled 3 wide ends at 1.5", () => Scaled(Triggers.Box("a", 0, 0, 1, 1), 3, 1), () => Triggers.Circle("b", 1.8f, 0, 0.2f), false },
        { "a box under a parent scaled 2 reaches 1", () => UnderScaledParent(2), () => Triggers.Circle("b", 1.1f, 0, 0.2f), true },
        { "a 2x1 box banked 60° about y is 1 wide", () => Turned(Triggers.Box("a", 0, 0, 2, 1), 0, 60, 0), () => Triggers.Circle("b", 0.8f, 0, 0.2f), false },
        { "a 2x1 box banked 60° about y still reaches 0.5", () => Turned(Triggers.Box("a", 0, 0, 2, 1), 0, 60, 0), () => Triggers.Circle("b", 0.6f, 0, 0.2f), true },
        { "a ball inside a box", () => Triggers.Box("a", 0, 0, 2, 2), () => Triggers.Circle("b", 0.1f, 0, 0.1f), true },

        // circles
        { "a ball on a squashed object keeps its longer axis", () => Scaled(Triggers.Circle("a", 0, 0, 1), 1, 3), () => Triggers.Circle("b", 0, 3.05f, 0.1f), true },
        { "an offset turns with its object", () => Turned(Offset(Triggers.Circle("a", 0, 0, 0.5f), 2, 0), 0, 0, 90), () => Triggers.Circle("b", 0, 2.6f, 0.2f), true },
        { "a turned offset has left its old place", () => Turned(Offset(Triggers.Circle("a", 0, 0, 0.5f), 2, 0), 0, 0, 90), () => Triggers.Circle("b", 2, 0, 0.2f), false },

        // box against box
        { "a square turned 45° pokes its corner into a square", () => Triggers.Box("a", 0, 0, 1, 1), () => Triggers.Box("b", 1.2f, 0, 1, 1, 45), true },
        { "a square turned 45° stops short of a square", () => Triggers.Box("a", 0, 0, 1, 1), () => Triggers.Box("b", 1.25f, 0, 1, 1, 45), false },
        { "two bars crossed as an X", () => Triggers.Box("a", 0, 0, 2, 0.2f, 45), () => Triggers.Box("b", 0, 0, 2, 0.2f, -45), true },
        { "two level bars apart", () => Triggers.Box("a", 0, 0, 2, 0.2f), () => Triggers.Box("b", 0, 0.3f, 2, 0.2f), false },

        // edge chains
        { "a ball beside the first link of a chain", () => Triggers.Edge("a", 0, 0, 0, P(-2, 0), P(0, 0), P(0, 2)), () => Triggers.Circle("b", -1, 0.05f, 0.1f), true },
        { "a ball beside the second link of a chain", () => Triggers.Edge("a", 0, 0, 0, P(-2, 0), P(0, 0), P(0, 2)), () => Triggers.Circle("b", -0.05f, 1, 0.1f), true },
        { "a ball in the corner of a chain, clear of both links", () => Triggers.Edge("a", 0, 0, 0, P(-2, 0), P(0, 0), P(0, 2)), () => Triggers.Circle("b", -1, 1, 0.1f), false },
        { "a ball within a thick edge's reach", () => Triggers.Edge("a", 0, 0, 0.5f, P(-2, 0), P(2, 0)), () => Triggers.Circle("b", 1, 0.55f, 0.1f), true },
        { "a ball beyond a thick edge's reach", () => Triggers.Edge("a", 0, 0, 0.5f, P(-2, 0), P(2, 0)), () => Triggers.Circle("b", 1, 0.7f, 0.1f), false },
        { "an edge turned with its object", () => Turned(Triggers.Edge("a", 0, 0, 0, P(0, 0), P(2, 0)), 0, 0, 90), () => Triggers.Circle("b", 0, 1.5f, 0.1f), true },
        { "an edge turned away from where it was", () => Turned(Triggers.Edge("a", 0, 0, 0, P(0, 0), P(2, 0)), 0, 0, 90), () => Triggers.Circle("b", 1.5f, 0, 0.1f), false },
        { "an edge through a box with no end inside", () => Triggers.Edge("a", 0, 0, 0, P(-3, 0), P(3, 0)), () => Triggers.Box("b", 0, 0, 1, 1), true },
        { "an edge wholly inside a box", () => Triggers.Edge("a", 0, 0, 0, P(-0.1f, 0), P(0.1f, 0)), () => Triggers.Box("b", 0, 0, 2, 2), true },
        { "an edge under a box", () => Triggers.Edge("a", 0, 0, 0, P(-3, 0), P(3, 0)), () => Triggers.Box("b", 0, 0.6f, 1, 1), false },
        { "a thick edge under a box", () => Triggers.Edge("a", 0, 0, 0.2f, P(-3, 0), P(3, 0)), () => Triggers.Box("b", 0, 0.6f, 1, 1), true },
        { "two chains crossing", () => Triggers.Edge("a", 0, 0, 0, P(-1, -1), P(1, 1)), () => Triggers.Edge("b", 0, 0, 0, P(-1, 1), P(1, -1)), true },
        { "two level chains apart", () => Triggers.Edge("a", 0, 0, 0, P(-1, 0), P(1, 0)), () => Triggers.Edge("b", 0, 0.3f, 0, P(-1, 0), P(1, 0)), false },
        { "two thick level chains", () => Triggers.Edge("a", 0, 0, 0.2f, P(-1, 0), P(1, 0)), () => Triggers.Edge("b", 0, 0.3f, 0.2f, P(-1, 0), P(1, 0)), true },
        { "a chain of one point is a dot", () => Triggers.Edge("a", 0, 0, 0.3f, P(1, 0)), () => Triggers.Circle("b", 1.35f, 0, 0.1f), true },
        { "a chain without points meets nothing", () => Triggers.Edge("a", 0, 0, 5), () => Triggers.Circle("b", 0, 0, 1), false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Shapes_touch_as_placed_by_the_whole_world_transform(string layout, Func<SceneObject> first, Func<SceneObject> second, bool touch)
    {
        using var world = new World();
        var a = first();
        var b = second();

        world.Steps(1);

        // Two colliders can form one pair at most, so a count of 1 is the touch itself, and
        // comparing it with the flag covers hits and misses in one check.
        Assert.True(touch == (world.Physics.ContactCount == 1), layout);
        Assert.Equal(touch, a.GetComponent<Collider>()!.Overlaps(b.GetComponent<Collider>()!));
        Assert.Equal(touch ? ["enter b"] : [], a.Log());
    }
}
