/*
 * Times the physics contact pass over a crowded field. Setup fills a world from a fixed seed, so
 * each run starts from the same layout, and Spawn records each collider's transform, velocity and
 * spin at one shared index in three arrays. Frame moves the colliders from those arrays and calls
 * the physics step directly, leaving out the world's own step.
 */
using System.Numerics;
using Dirad.Engine;

namespace Dirad.Bench;

/// <summary>
/// 2,000 trigger colliders wandering over a 60x80 playfield: player and enemy bullets as small
/// circles, craft as turned boxes, a few pickups, with the game's kind of layer matrix. One frame
/// moves every collider, then runs one contact pass with its enter and exit calls.
/// </summary>
public sealed class ContactPassBench : IFrameBench
{
    const int Count = 2000;
    const float Width = 60, Height = 80, Dt = 1f / 60;

    /// <summary>Hears every contact, so delivering the calls is measured too.</summary>
    sealed class Listener : Component
    {
        public static long Heard;
        public override void OnTriggerEnter(Collider other) => Heard++;
        public override void OnTriggerExit(Collider other) => Heard++;
    }

    World world = null!;
    RandomStream rng = null!;
    readonly Transform[] movers = new Transform[Count];
    readonly Vector2[] velocities = new Vector2[Count];
    /// <summary>
    /// Stays 0 for everything but the boxes, which lets Frame skip turning the circles.
    /// </summary>
    readonly float[] spins = new float[Count];

    public string Name => "ContactPass2000";

    public void Setup()
    {
        world = new World(new WorldOptions { Seed = 7 });
        rng = new RandomStream(7);
        // Of the four layers' pairs, this leaves player bullets against craft, pickups against
        // craft and pickups against each other to be tested.
        world.Physics.IgnoreLayerCollision("PlayerBullet", "PlayerBullet");
        world.Physics.IgnoreLayerCollision("PlayerBullet", "EnemyBullet");
        world.Physics.IgnoreLayerCollision("EnemyBullet", "EnemyBullet");
        world.Physics.IgnoreLayerCollision("EnemyBullet", "Enemy");
        world.Physics.IgnoreLayerCollision("Enemy", "Enemy");
        world.Physics.IgnoreLayerCollision("Pickup", "PlayerBullet");
        world.Physics.IgnoreLayerCollision("Pickup", "EnemyBullet");
        for (int i = 0; i < Count; i++) Spawn(i);
    }

    void Spawn(int i)
    {
        // One draw picks the kind by share: about 1,000 player bullets, 500 enemy bullets, 400
        // craft and 100 pickups out of 2,000.
        float roll = rng.Value;
        var o = new SceneObject($"c{i}").At(rng.Range(0, Width), rng.Range(0, Height));
        float speed;
        if (roll < 0.75f)
        {
            o.Layer = roll < 0.5f ? "PlayerBullet" : "EnemyBullet";
            o.AddComponent<CircleCollider>().Radius = rng.Range(0.15f, 0.35f);
            speed = rng.Range(8f, 20f);
        }
        else if (roll < 0.95f)
        {
            o.Layer = "Enemy";
            o.AddComponent<BoxCollider>().Size = new Vector2(rng.Range(1f, 2.5f), rng.Range(1f, 2.5f));
            o.Transform.LocalEulerAngles = new Vector3(0, 0, rng.Range(0f, 360f));
            spins[i] = rng.Range(-90f, 90f);
            speed = rng.Range(2f, 6f);
        }
        else
        {
            o.Layer = "Pickup";
            o.AddComponent<CircleCollider>().Radius = 0.4f;
            speed = rng.Range(1f, 3f);
        }
        o.AddComponent<Listener>();
        float heading = rng.Range(0f, MathF.Tau);
        velocities[i] = new Vector2(MathF.Cos(heading), MathF.Sin(heading)) * speed;
        movers[i] = o.Transform;
    }

    public void Frame()
    {
        for (int i = 0; i < Count; i++)
        {
            var t = movers[i];
            var p = t.LocalPosition;
            // Taken by reference, so a flipped sign stays in the array for the next frame.
            ref var v = ref velocities[i];
            float x = p.X + v.X * Dt, y = p.Y + v.Y * Dt;
            // The step over the edge is still taken and the flipped velocity undoes it next frame:
            // at 12 units a second, 59.9 goes to 60.1, then back to 59.9.
            if (x < 0 || x > Width) v.X = -v.X;
            if (y < 0 || y > Height) v.Y = -v.Y;
            t.LocalPosition = new Vector3(x, y, 0);
            if (spins[i] != 0) t.Rotate(new Vector3(0, 0, spins[i] * Dt));
        }
        world.Physics.Step();
    }
}
