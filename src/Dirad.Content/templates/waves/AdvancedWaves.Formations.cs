using System.Numerics;
using Dirad.Engine;
using Dirad.Game;
using static Dirad.Content.EnemyKit;
using static Dirad.Game.Enemy;

namespace Dirad.Content;

public static partial class AdvancedWaves
{
    /// <summary>
    /// One file of goblins dives down the middle as a single line; at the fork each peels off on a
    /// heading of its own, left and right in turn, and the file bursts into a fan that leaves the
    /// screen on every side but the top.
    /// </summary>
    static SceneObject OneToMany()
    {
        var wave = Wave("EnemyWaveAdvanced2", 0.22f);
        (float x, float y)[] exits = [(-17f, -9f), (17f, -9f), (-17f, -21f), (17f, -21f), (-17f, -34f), (17f, -34f), (-9f, -48f), (9f, -48f)];
        foreach (var (x, y) in exits)
        {
            var bend = (x: x * 0.45f, y: -12f + (y + 12f) * 0.35f);
            var flight = new AnimationClip("Flight").Move(Body, (0f, 0f, 4f), (1.7f, 0f, -12f), (3.3f, bend.x, bend.y), (6.5f, x, y));
            Holder(wave, Goblin, flight, Advanced(AirAdvanced.AirAdvanced2OneToMany));
        }
        return wave.SwitchedOffWhenGone();
    }

    /// <summary>
    /// Five shielded planes come down in a shallow V, each behind a wall of glass slats. They hold
    /// the upper screen and fire, then the middle one climbs away and the others break outward.
    /// A main-gun shot breaks one slat; wing and side shots pass the glass.
    /// </summary>
    static SceneObject ShieldWall()
    {
        var wave = Wave("EnemyWaveAdvanced3", 0.3f);
        foreach (float x in new[] { 0f, -4.5f, 4.5f, -9f, 9f })
        {
            float hold = -11f - MathF.Abs(x) * 0.35f;
            float side = MathF.Sign(x);
            var leave = side == 0 ? (x: 0f, y: 4f) : (x: side * 19f, y: hold - 12f);
            var flight = Stops((0f, x, 4f), (2.2f, x, hold), (5.6f, x, hold - 1.5f), (6.8f, x + side * 2f, hold - 4f), (8.6f, leave.x, leave.y));
            var plane = Holder(wave, Shielded, flight, Advanced(AirAdvanced.AirAdvanced3WithDestructableObjectShield)).TrueShape();
            GlassSlats(plane.GameObject);
        }
        return wave.SwitchedOffWhenGone();
    }

    const int SlatCount = 5;
    const float SlatPitch = 0.8f;

    /// <summary>
    /// The wall in front of a shielded plane. A slat is as tall as a main-gun shot moves in a
    /// frame, so no shot slips through between two looks; it belongs to the plane, so ramming it
    /// is ramming the plane.
    /// </summary>
    static void GlassSlats(SceneObject body)
    {
        var wall = new SceneObject("ShieldWall", body).At(0f, -2.7f);
        for (int i = 0; i < SlatCount; i++)
        {
            float x = (i - (SlatCount - 1) / 2f) * SlatPitch;
            float y = -0.25f * MathF.Abs(i - (SlatCount - 1) / 2f);
            var slat = new SceneObject("Slat" + i, wall).At(x, y).WithLayer(Layers.EnemyPlane);
            slat.AddComponent<BoxCollider>().Size = new Vector2(SlatPitch - 0.05f, 2.4f);
            slat.AddComponent<EnemyTriggerEvent>();
            var glass = slat.AddComponent<SpriteRenderer>();
            glass.Sprite = Art.Sprites.Get("Plane/Shield");
            glass.Size = new Vector2(SlatPitch, 1.5f);
            glass.Color = new Color(0.6f, 0.95f, 1f, 0.85f);
            glass.SortingOrder = 31;
        }
    }

    const float KamikazeSpeed = 7f;

    /// <summary>
    /// Five kamikazes drop in from above one after another and chase the plane, turning no faster
    /// than a quick plane can dodge; each blows itself up a few seconds into the hunt unless shot
    /// first or rammed into the plane.
    /// </summary>
    static SceneObject Kamikazes()
    {
        var wave = Wave("EnemyWaveAdvanced10", 0.35f);
        float[] columns = [-2f, 7f, -10f, 10f, -6f];
        for (int i = 0; i < columns.Length; i++)
        {
            var flight = new AnimationClip("Flight") { Length = 7.8f }
                .Rotate(Body, (0f, 0f), (0.4f, 9f), (1.2f, -9f), (2f, 6f), (2.8f, -6f), (3.6f, 0f))
                .Event(4.5f, nameof(Homming.AutoDestruct));
            var kamikaze = Holder(wave, Kamikaze, flight, Advanced(AirAdvanced.AirAdvanced10Kamikaza), "KamikazeHolder" + i).TrueShape();
            // the chase moves the animation holder; the body rides at its centre
            kamikaze.Transform.LocalPosition = Vector3.Zero;
            var hunter = kamikaze.GameObject.Parent!;
            var homing = hunter.AddComponent<Homming>();
            homing.speed = KamikazeSpeed;
            homing.speedOfRotation = 2.4f;
            hunter.Parent!.Transform.LocalPosition = new Vector3(columns[i], 3f + 2.5f * i, 0f);
        }
        return wave;
    }
}
