/*
 * Checks when trigger contacts begin and end, and which pairs of colliders may touch. A test opens
 * a World before building shapes through Triggers, because those objects are placed in the running
 * world. It then moves objects or changes layers and steps the world, and contacts are worked out
 * only during a step. Results are read from the logs on the objects, where an entry marks a change
 * of contact, so a lasting overlap adds nothing after its enter. ContactCount gives the pairs
 * still touching.
 */
using System.Numerics;

namespace Dirad.Engine.Tests;

public class TriggerContactTests
{
    [Fact]
    public void Both_sides_hear_enter_once_while_touching_and_exit_once_when_apart()
    {
        using var world = new World();
        var bullet = Triggers.Circle("bullet", 0, 0, 0.5f);
        // The box spans x 0.3 to 1.3 and the bullet reaches 0.5, so they overlap by 0.2 from the
        // first step. The other four steps must add no further entries.
        var enemy = Triggers.Box("enemy", 0.8f, 0, 1, 1);

        world.Steps(5);
        Assert.Equal(["enter enemy"], bullet.Log());
        Assert.Equal(["enter bullet"], enemy.Log());
        Assert.Equal(1, world.Physics.ContactCount);

        bullet.Transform.Position = new Vector3(10, 0, 0);
        world.Steps(5);
        Assert.Equal(["enter enemy", "exit enemy"], bullet.Log());
        Assert.Equal(["enter bullet", "exit bullet"], enemy.Log());
        Assert.Equal(0, world.Physics.ContactCount);
    }

    [Fact]
    public void A_contact_begins_and_ends_as_an_object_moves_through_another()
    {
        using var world = new World();
        var wall = Triggers.Box("wall", 5, 0, 1, 1);
        var ball = Triggers.Circle("ball", 0, 0, 0.5f);
        // The wall spans 4.5 to 5.5 and the ball's radius is 0.5, so they overlap while the ball's
        // centre is between 4 and 6. At 4.2, 5 and 5.8 they touch; 3 and 7 are clear.
        float[] path = [0, 3, 4.2f, 5, 5.8f, 7, 8];
        var heardAt = new List<string>();

        foreach (float x in path)
        {
            ball.Transform.Position = new Vector3(x, 0, 0);
            // Log() hands back the live list, so its length is taken before the step; skipping
            // that many leaves just what this position caused.
            int before = ball.Log().Count;
            world.Step(Triggers.Dt);
            heardAt.AddRange(ball.Log().Skip(before).Select(e => $"{e} at {x}"));
        }

        Assert.Equal(["enter wall at 4.2", "exit wall at 7"], heardAt);
        Assert.Equal(["enter ball", "exit ball"], wall.Log());
    }

    [Fact]
    public void A_move_made_in_update_is_seen_by_the_next_frames_contact_pass()
    {
        using var world = new World();
        var wall = Triggers.Box("wall", 3, 0, 1, 1);
        var ball = Triggers.Circle("ball", 0, 0, 0.25f);
        ball.AddComponent<Drift>().Velocity = new Vector2(60, 0); // one unit per step

        world.Steps(3); // the contact pass runs before Update: it has seen x = 0, 1 and 2
        Assert.Empty(wall.Log());
        world.Steps(1); // x = 3
        Assert.Equal(["enter ball"], wall.Log());
        world.Steps(1); // x = 4 is clear of the box, which reaches 3.5
        Assert.Equal(["enter ball", "exit ball"], wall.Log());
    }

    sealed class Drift : Component
    {
        public Vector2 Velocity;
        protected override void Update() => Transform.Position += new Vector3(Velocity * Time.DeltaTime, 0);
    }

    [Fact]
    public void Every_component_hears_the_contact_disabled_ones_too()
    {
        using var world = new World();
        var a = Triggers.Circle("a", 0, 0, 1);
        // Circle has already attached a TriggerLog, so this is a second one on the same object. It
        // is read through its own Heard, since Log() fetches a single component.
        var quiet = a.AddComponent<TriggerLog>();
        quiet.Enabled = false;
        Triggers.Circle("b", 1, 0, 1);

        world.Steps(1);

        Assert.Equal(["enter b"], a.Log());
        Assert.Equal(["enter b"], quiet.Heard);
    }

    [Fact]
    public void A_copy_of_an_object_is_a_trigger_of_its_own_with_the_same_shape()
    {
        using var world = new World();
        var original = Triggers.Box("enemy", 0, 0, 1, 1);
        // Resized after creation, so the copy must take the current size rather than the 1 by 1 it
        // was built with. At x = 10 a width of 2 reaches 11, past the bullet's left edge at 10.7;
        // a width of 1 would stop at 10.5.
        original.GetComponent<BoxCollider>()!.Size = new Vector2(2, 1);
        var copy = SceneObject.Instantiate(original, new Vector3(10, 0, 0), Quaternion.Identity);
        var bullet = Triggers.Circle("bullet", 10.9f, 0, 0.2f); // within reach of a box 2 wide only

        world.Steps(1);

        Assert.Equal(3, world.Physics.ColliderCount);
        Assert.Equal(["enter enemy"], bullet.Log());
        Assert.Equal(["enter bullet"], copy.Log());
        Assert.Empty(original.Log());
    }

    /// <summary>
    /// The first two rows swap which object has which layer, and the third ignores a layer against
    /// itself. The last two share just one layer with the ignored pair, or repeat it, and must
    /// still touch.
    /// </summary>
    [Theory]
    [InlineData("Enemy", "PlayerBullet", "Enemy", "PlayerBullet", false)]
    [InlineData("PlayerBullet", "Enemy", "Enemy", "PlayerBullet", false)]
    [InlineData("EnemyBullet", "EnemyBullet", "EnemyBullet", "EnemyBullet", false)]
    [InlineData("Enemy", "Player", "Enemy", "PlayerBullet", true)]
    [InlineData("Enemy", "Enemy", "Enemy", "PlayerBullet", true)]
    public void Ignored_layer_pairs_never_touch(string layerA, string layerB, string ignoreA, string ignoreB, bool touch)
    {
        using var world = new World();
        Physics.IgnoreLayerCollision(ignoreA, ignoreB);
        var a = Triggers.Circle("a", 0, 0, 1).WithLayer(layerA);
        Triggers.Circle("b", 0.5f, 0, 1).WithLayer(layerB);

        world.Steps(2);

        Assert.Equal(touch ? ["enter b"] : [], a.Log());
        // Asked with the layers in reverse order, so this also checks that an ignored pair has no
        // direction.
        Assert.Equal(!touch, Physics.GetIgnoreLayerCollision(layerB, layerA));
    }

    [Fact]
    public void Ignoring_a_layer_pair_mid_contact_ends_it_and_allowing_it_again_starts_a_new_one()
    {
        using var world = new World();
        var a = Triggers.Circle("a", 0, 0, 1).WithLayer("Enemy");
        var b = Triggers.Circle("b", 0.5f, 0, 1).WithLayer("PlayerBullet");
        world.Steps(1);

        // The circles never move, so the exit and the second enter come from the layer rule alone.
        // The pair is named in opposite orders in the two calls, and the extra step shows that the
        // exit is not repeated.
        world.Physics.IgnoreLayerCollision("PlayerBullet", "Enemy");
        world.Steps(2);
        world.Physics.IgnoreLayerCollision("Enemy", "PlayerBullet", ignore: false);
        world.Steps(1);

        Assert.Equal(["enter b", "exit b", "enter b"], a.Log());
        Assert.Equal(["enter a", "exit a", "enter a"], b.Log());
    }

    [Fact]
    public void A_layer_change_is_seen_at_the_next_step()
    {
        using var world = new World();
        Physics.IgnoreLayerCollision("Ghost", "Default");
        var a = Triggers.Circle("a", 0, 0, 1);
        var b = Triggers.Circle("b", 0.5f, 0, 1);
        world.Steps(1);

        // The rule is already in force, but the first step finds no "Ghost" object and lets the
        // contact begin. Changing the layer brings the pair under the rule, and the next step ends
        // the contact.
        b.Layer = "Ghost";
        world.Steps(1);

        Assert.Equal(["enter b", "exit b"], a.Log());
    }

    /// <summary>
    /// Rows hold builder functions, not objects, so that the objects are created inside the world
    /// the test has opened. The last row is the contrast: siblings under a parent without a
    /// collider do touch.
    /// </summary>
    public static TheoryData<string, Func<(SceneObject, SceneObject)>, bool> Bodies => new()
    {
        { "two colliders on one object", () => { var o = Triggers.Circle("o", 0, 0, 1); o.AddComponent<BoxCollider>(); return (o, o); }, false },
        { "an object and its child", () => { var p = Triggers.Circle("p", 0, 0, 1); return (p, Triggers.Circle("c", 0.5f, 0, 1, p)); }, false },
        { "an object and its grandchild", () => { var p = Triggers.Circle("p", 0, 0, 1); var mid = new SceneObject("mid", p); return (p, Triggers.Circle("g", 0.5f, 0, 1, mid)); }, false },
        { "two children of one object", () => { var p = new SceneObject("p"); return (Triggers.Circle("l", 0, 0, 1, p), Triggers.Circle("r", 0.5f, 0, 1, p)); }, true },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void Colliders_of_one_body_do_not_touch_each_other(string body, Func<(SceneObject, SceneObject)> build, bool touch)
    {
        using var world = new World();
        var (a, b) = build();

        world.Steps(2);

        // Wrapped in Assert.True so that a failure can carry the name of the case.
        Assert.True(touch == (world.Physics.ContactCount == 1), body);
        Assert.Equal(touch ? 1 : 0, a.Log().Count);
        Assert.Equal(touch ? 1 : 0, b.Log().Count);
    }
}
