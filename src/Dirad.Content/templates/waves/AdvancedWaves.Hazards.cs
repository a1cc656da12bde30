using System.Numerics;
using Dirad.Engine;
using Dirad.Game;
using static Dirad.Content.EnemyKit;
using static Dirad.Game.Enemy;

namespace Dirad.Content;

public static partial class AdvancedWaves
{
    const float BladeFlight = 8.4f;

    /// <summary>
    /// Four bladed planes swing in from the upper sides and hover; each flings the saws off its
    /// wing tips in wide loops that sweep down into the plane's part of the screen and come back,
    /// the two pairs one after the other, then the planes leave the way they came.
    /// </summary>
    static SceneObject Blades()
    {
        var wave = Wave("EnemyWaveAdvanced4", 0.35f);
        (float x, float y, float fling)[] posts = [(-8f, -13f, 2.4f), (8f, -13f, 2.4f), (-3f, -7f, 4.3f), (3f, -7f, 4.3f)];
        foreach (var (x, y, fling) in posts)
        {
            float side = MathF.Sign(x);
            var flight = Stops((0f, side * 16f, 3f), (2f, x, y), (fling + 2.9f, x, y - 1f), (BladeFlight, side * 17f, 3f));
            var plane = Holder(wave, Bladed, flight, Advanced(AirAdvanced.AirAdvanced4WithBlades)).TrueShape();
            foreach (float tip in new[] { -1f, 1f }) Saw(plane.GameObject, flight, tip, fling);
        }
        return wave.SwitchedOffWhenGone();
    }

    /// <summary>
    /// One saw at a wing tip: it spins there until flung, loops out and down through the lower
    /// screen and back to the tip. It cuts the plane once; after that it is only for show.
    /// </summary>
    static void Saw(SceneObject body, AnimationClip flight, float tip, float at)
    {
        float width = body.GetComponent<SpriteRenderer>()!.LocalSize.X;
        var (look, reach) = SawOf(width, tip);
        var home = (x: reach.X, y: reach.Y);
        string name = tip < 0 ? "SawLeft" : "SawRight";
        var saw = HazardPart(body, name, Tags.Blades, 120).At(home.x, home.y);
        saw.AddComponent<CircleCollider>().Radius = 0.5f;
        Decal(saw, "Blade", look, 1.1f, 32);
        string path = $"{Body}/{name}";
        flight.Fling(path, home, at, (at + 0.8f, tip * 8f, -8f), (at + 1.6f, tip * 6f, -19f), (at + 2.2f, tip * 1.5f, -14f), (at + 2.8f, home.x, home.y))
            .Rotate(path, (0f, 0f), (BladeFlight, -tip * 720f * BladeFlight));
    }

    const float MaceReach = 3.2f;

    /// <summary>
    /// Four mace goblins weave down the screen in a zig-zag, two from each side in turn, whirling
    /// spiked maces on chains; the maces sweep wide circles but the goblins keep apart.
    /// </summary>
    static SceneObject MaceGoblins()
    {
        var wave = Wave("EnemyWaveAdvanced8", 0.9f);
        for (int i = 0; i < 4; i++)
        {
            float side = i % 2 == 0 ? -1f : 1f;
            var flight = Path(8.5f, (side * 10f, 4f), (-side * 4f, -9f), (side * 7f, -19f), (-side * 5f, -29f), (side * 8f, -39f), (-side * 3f, -48f));
            var goblin = Holder(wave, MaceGoblin, flight, Advanced(AirAdvanced.AirAdvanced8MaceGoblin)).TrueShape();
            Mace(goblin.GameObject, flight, side);
        }
        return wave.SwitchedOffWhenGone();
    }

    static void Mace(SceneObject body, AnimationClip flight, float spin)
    {
        var rig = new SceneObject("MaceRig", body);
        var chain = Glow(rig, 0.14f, new Color(0.35f, 0.36f, 0.4f), 29, Vector3.Zero, new Vector3(0f, -MaceReach, 0f));
        chain.Additive = false;
        var mace = HazardPart(rig, "Mace", Tags.Mace, 180).At(0f, -MaceReach);
        mace.AddComponent<CircleCollider>().Radius = 0.6f;
        Decal(mace, "Ball", "Enemy/Mace", 1.4f, 31);
        // a turn every 1.4 s, the goblins of either side whirling the other way
        flight.Rotate($"{Body}/MaceRig", (0f, 0f), (flight.Length, spin * 360f * flight.Length / 1.4f));
    }

    const float MineBurst = 5.2f, MineFlight = 6f;

    /// <summary>
    /// Ten air mines glide into a lattice across the screen and blink faster and faster, then go off
    /// one after another in a diagonal chain from the upper left to the lower right. The blasts
    /// are wide but the lattice leaves room between them.
    /// </summary>
    static SceneObject Minefield()
    {
        var wave = Wave("EnemyWaveAdvanced9", 0.35f);
        (float x, float y)[] lattice =
        [
            (-9f, -10f), (0f, -10f), (9f, -10f),
            (-11f, -19f), (-3.5f, -19f), (3.5f, -19f), (11f, -19f),
            (-9f, -28f), (0f, -28f), (9f, -28f),
        ];
        foreach (var (x, y) in lattice.OrderBy(p => p.x - p.y))
        {
            var flight = Stops((0f, x, 3f), (2.6f, x, y), (MineBurst, x, y - 0.8f));
            flight.Length = MineFlight;
            var mine = Holder(wave, AirMine, flight, Advanced(AirAdvanced.AirAdvanced9AirMines));
            Fuse(mine.GameObject, flight);
        }
        return wave;
    }

    /// <summary>The mine swells and blinks red, bursts, and the blast hurts for a moment; then the mine is gone.</summary>
    static void Fuse(SceneObject body, AnimationClip flight)
    {
        const float blink = 1.2f, blast = 0.3f;
        var red = new Color(1f, 0.35f, 0.3f);
        var blastRing = HazardPart(body, "Blast", Tags.MineExplosion, 100);
        blastRing.AddComponent<CircleCollider>().Radius = 2.8f;
        blastRing.SetActive(false);
        float t = MineBurst - blink;
        flight.Tint(Body, (0f, Color.White), (t, Color.White), (t + 0.2f, red), (t + 0.4f, Color.White), (t + 0.6f, red),
                (t + 0.75f, Color.White), (t + 0.9f, red), (t + 1.05f, Color.White), (MineBurst - 0.02f, red), (MineBurst, red.WithAlpha(0f)))
            .Scale(Body, (0f, 1f), (t, 1f), (MineBurst - 0.02f, 1.3f), (MineBurst, 1f))
            .Active($"{Body}/Blast", (0f, false), (MineBurst, true), (MineBurst + blast, false))
            .Active($"{Body}/Shadow", (0f, true), (MineBurst, false))
            .BurstAt(MineBurst, 1.5f, 2f)
            .Active(Body, (0f, true), (MineBurst + 0.45f, false));
    }

    /// <summary>
    /// A saw cut out of the bladed plane's own picture, and where it sits on a plane drawn
    /// <paramref name="width"/> wide. The drawing's box is 130 × 110 with the saws at (15, 55)
    /// and (115, 55), 14 across the teeth.
    /// </summary>
    static (Sprite look, Vector2 at) SawOf(float width, float tip)
    {
        const float boxWidth = 130f, boxHeight = 110f, centreY = 55f, inset = 15f, half = 15f;
        var plane = Art.Sprites.Get("Enemy/BladePlane");
        float px = plane.Image.Width / boxWidth;
        float cx = tip < 0 ? inset : boxWidth - inset;
        var rect = new Rect((cx - half) * px, (centreY - half) * px, 2 * half * px, 2 * half * px);
        var look = new Sprite(plane.Image, rect, new Vector2(0.5f, 0.5f), plane.PixelsPerUnit);
        float unit = width / boxWidth;
        return (look, new Vector2((cx - boxWidth / 2) * unit, (boxHeight / 2 - centreY) * unit));
    }
}
