using System.Numerics;
using Dirad.Engine;
using Dirad.Game;
using static Dirad.Content.EnemyKit;
using static Dirad.Game.Enemy;

namespace Dirad.Content;

// The special craft: rockets, helicopters, jetpacks, kamikazes, tesla pairs and mace goblins.
public static partial class IntermediateWaves
{
    /// <summary>The tesla planes fly with no gun: their pair parks them far away during the frame, and a shot would start there.</summary>
    static readonly EnemyLook TeslaPlane = new("Enemy/Blue3", "Enemy/Hit3", 2.4f, 1.0f, HasGun: false);

    // A salvo of rockets streaks down the screen, lane after lane; a warning blinks at the top of
    // each lane first.
    static SceneObject Rockets()
    {
        var wave = Wave(Name(11), 0.55f);
        const float warn = 1.2f;
        foreach (var x in new[] { -8f, 3f, -3f, 8f, -6f, 5f, 0f })
        {
            var flight = Flight(Course.From(x, 3, start: warn).To(2.6f, x, -47));
            var rocket = Holder(wave, Rocket, flight, Intermediate(AirIntermediate.AirIntermediate11Rockets));
            WarningArrow(rocket.GameObject.Parent!, "Warning", x, -4.5f); // below the score bar
            flight.Blink("Warning", (0f, warn));
        }
        return wave;
    }

    // Two helicopters come down and hover, swaying, their rotors heard while they are on
    // screen; each fires homing rockets from its side pods, then lifts away.
    static SceneObject Helicopter()
    {
        var wave = Wave(Name(13), 0.6f);
        foreach (var (side, y, launches) in new[] { (-1, -9f, new[] { 2.4f, 4.4f }), (1, -14f, new[] { 3.0f, 4.6f }) })
        {
            float x = side * 6f;
            var course = Course.From(x, 5).To(2.0f, x, y)
                .Through(4.0f, (x + 3, y - 1), (x - 1, y - 2), (x + 2, y)).To(2.0f, side * 14f, 5);
            var flight = Flight(course, HelicopterBody);
            var heli = Holder(wave, EnemyKit.Helicopter, flight, Intermediate(AirIntermediate.AirIntermediate13Helicopter));
            HelicopterRotor(heli);
            for (int r = 0; r < launches.Length; r++)
            {
                float pod = r % 2 == 0 ? -1.1f : 1.1f;
                var rack = HomingRocket(heli.GameObject.Parent!, "Rocket" + r, course.At(launches[r]) + new Vector2(pod, -0.4f), 7f, 1.2f);
                flight.Active(rack.Name, (0f, false), (launches[r], true));
            }
        }
        return wave;
    }

    // One jetpack goblin at a time hops down the screen in bursts, firing a short volley at
    // every stop, then jets off to the side.
    static SceneObject JetPackOne()
    {
        var wave = Wave(Name(15), 2.6f);
        foreach (var x in new[] { -4f, 5f, -1f })
        {
            var course = Course.From(x, 3);
            var stops = new List<float>();
            foreach (var (dx, y) in new[] { (0f, -6f), (3f, -11f), (-2f, -16f) })
            {
                course.To(stops.Count == 0 ? 0.7f : 0.6f, x + dx, y);
                stops.Add(course.Time + 0.1f);
                course.Hold(0.8f);
            }
            course.To(1.4f, x >= 0 ? 15 : -15, -6);
            var flight = Flight(course);
            var jet = Holder(wave, Jetpack, flight, Intermediate(AirIntermediate.AirIntermediate15JetPackOne));
            foreach (var stop in stops)
                FireVolley(jet, flight, course, stop, new Volley(2, Between: 0.25f, Speed: 20f, Bullet: "LongBulletJepPack"));
        }
        return wave;
    }

    // Jetpack goblins come in from both edges, hop past each other across the screen, aiming a
    // volley at every stop, and leave by the far side; a second pair follows lower down.
    static SceneObject JetPackTwo()
    {
        var wave = Wave(Name(16), 0.05f);
        // the later pair first: its flight waits longest
        foreach (var (y, start) in new[] { (-14f, 3f), (-7f, 0f) })
            foreach (int side in new[] { -1, 1 })
            {
                var course = Course.From(side * 14f, y + 1, start).To(0.9f, side * 7f, y);
                float first = course.Time + 0.1f;
                course.Hold(0.7f).To(0.9f, -side * 4f, y - 4);
                float second = course.Time + 0.1f;
                course.Hold(0.7f).To(1.2f, -side * 14f, y + 6);
                var flight = Flight(course);
                var jet = Holder(wave, Jetpack, flight, Intermediate(AirIntermediate.AirIntermediate16JetPackTwo));
                foreach (var at in new[] { first, second })
                    FireVolley(jet, flight, course, at, new Volley(2, Between: 0.3f, Speed: 18f, Aimed: true, Bullet: "LongBulletJepPack"));
            }
        return wave;
    }

    // Kamikazes start high above the view, one above the other, and chase the plane nose first;
    // a quick plane outturns them. What is left of them burns out and blows up.
    static SceneObject Kamikaza()
    {
        var wave = Wave(Name(17), 0.35f);
        const float burnOut = 4.6f, wobble = 0.4f, length = burnOut + 3f;
        foreach (var (x, y) in new[] { (0f, 2f), (-7f, 7f), (7f, 12f), (-3f, 17f), (4f, 22f) })
        {
            var keys = new List<(float t, float deg)>();
            for (int k = 0; k * wobble <= length; k++) keys.Add((k * wobble, k % 2 == 0 ? 12f : -12f));
            var flight = new AnimationClip("Flight").Bank(Body, [.. keys]).Event(burnOut, "AutoDestruct");
            var kamikaze = Holder(wave, EnemyKit.Kamikaze, flight, Intermediate(AirIntermediate.AirIntermediate17Kamikaza));
            // the chase moves the whole animation holder from the start, so the body rides at its centre
            kamikaze.Transform.LocalPosition = Vector3.Zero;
            var animHolder = kamikaze.GameObject.Parent!;
            animHolder.Transform.Parent!.LocalPosition = new Vector3(x, y, 0);
            var chase = animHolder.AddComponent<Homming>();
            chase.speed = 6.5f;
            chase.speedOfRotation = 1.8f;
        }
        return wave;
    }

    // A tesla pair comes down in an S, its arc between the heads: go round it, or break it by
    // shooting a head. Behind it two tesla planes: shoot one and the wreck is dragged to the
    // other on a crackling line.
    static SceneObject Tesla()
    {
        var wave = Wave(Name(19), 0.1f);
        // the planes first: the pair looks for its planes under its first two holders
        foreach (int side in new[] { -1, 1 })
        {
            float x = side * 9f;
            var course = Course.From(x, 3, start: 1.5f).Through(7f, (side * 6f, -14), (side * 9f, -30), (side * 12f, -47));
            // the pair parks its planes far off in depth too: the flight brings them back to the picture's plane
            var flight = Flight(course).Animate(Body, AnimatedProperty.PositionZ, Curve.Constant(0f));
            var plane = Holder(wave, TeslaPlane, flight, Intermediate(AirIntermediate.AirIntermediate19Tesla), side < 0 ? "TeslaPlaneLeft" : "TeslaPlaneRight");
            LightningLine(plane.GameObject, 0.9f, true);
        }
        wave.AddComponent<TeslaEnemy1>().speed = 3f;

        const float half = 3.5f;
        foreach (var (side, head) in new[] { (-1, "EnemyTeslaHeadLeft"), (1, "EnemyTeslaHeadRight") })
        {
            float dx = side * half;
            var course = Course.From(dx, 4).Through(7.5f, (dx + 3, -10), (dx - 3, -24), (dx + 2, -36), (dx, -48));
            var body = Holder(wave, TeslaHead, Flight(course, TeslaHeadBody), Intermediate(AirIntermediate.AirIntermediate19Tesla), head);
            RenameBody(body, TeslaHeadBody);
            TeslaArc(body, -side * half, 15);
        }
        var pair = wave.AddComponent<Animation>();
        pair.PlayAutomatically = false;
        pair.Clips.Add(ArcBreaks("TeslaDeathLeft", "EnemyTeslaHeadRight"));
        pair.Clips.Add(ArcBreaks("TeslaDeathRight", "EnemyTeslaHeadLeft"));
        wave.AddComponent<TeslaEnemy>();
        return wave;
    }

    const string TeslaHeadBody = "RocketKamikazeHolder";

    // one head is gone: the other's half of the arc goes out
    static AnimationClip ArcBreaks(string name, string survivor) =>
        new AnimationClip(name) { Length = 0.1f }.Active($"{survivor}/AnimationHolder/{TeslaHeadBody}/Arc", (0f, false));

    // Mace goblins swoop across the screen swinging spiked balls on chains.
    static SceneObject MaceGoblin()
    {
        var wave = Wave(Name(20), 0.9f);
        Course[] swoops =
        [
            Course.From(-17, -3).Through(6.5f, (-6, -9), (0, -16), (6, -12), (17, -4)),
            Course.From(17, -8).Through(6.5f, (6, -14), (0, -21), (-6, -17), (-17, -9)),
            Course.From(0, 6).Through(6.5f, (-2, -12), (3, -22), (-4, -32), (-17, -44)),
        ];
        foreach (var course in swoops)
        {
            var flight = Flight(course);
            var goblin = Holder(wave, EnemyKit.MaceGoblin, flight, Intermediate(AirIntermediate.AirIntermediate20MaceGoblin));
            flight.Swing(SwingingMace(goblin, 2.6f, 150), course.Time, 70f, 1.3f);
        }
        return wave;
    }

    // Jetpack goblins drop in one by one, stop to fire a homing rocket off their packs, and jet
    // away up the side.
    static SceneObject JetPackRockets()
    {
        var wave = Wave(Name(21), 0.9f);
        foreach (var (x, y) in new[] { (-8f, -8f), (8f, -10f), (-3f, -12f), (4f, -7f) })
        {
            var course = Course.From(x, 3).To(1.2f, x, y);
            float launch = course.Time + 0.3f;
            course.Hold(1.4f).To(2.0f, x >= 0 ? 15 : -15, 4);
            var flight = Flight(course);
            var jet = Holder(wave, Jetpack, flight, Intermediate(AirIntermediate.AirIntermediate21JetPackRockets));
            var rack = HomingRocket(jet.GameObject.Parent!, "Rocket", course.At(launch) + new Vector2(0, 0.6f), 6f, 1.2f);
            flight.Active(rack.Name, (0f, false), (launch, true));
        }
        return wave;
    }

    // An escort in a V: a heavy leader and two goblin wingmen stop and fire, the jetpacks at the
    // tips aim at the plane, two air mines trail behind. Then the V breaks: the wings peel off,
    // the jetpacks climb away, the leader and the mines sink on.
    static SceneObject MixedFormation()
    {
        var wave = Wave(Name(22), 0.05f);
        const float arrive = 1.8f, hold = 1.6f;

        var lead = Course.From(0, 4).To(arrive, 0, -10).Hold(hold).To(4.2f, 0, -47);
        var leadFlight = Flight(lead);
        var leader = Holder(wave, HeavyGoblin, leadFlight, Intermediate(AirIntermediate.AirIntermediate7TwoAndFire));
        FireVolley(leader, leadFlight, lead, arrive + 0.1f, new Volley(4, Speed: 18f, Aimed: true));

        foreach (int side in new[] { -1, 1 })
        {
            var wing = Course.From(side * 3.5f, 6.5f).To(arrive, side * 3.5f, -7.5f).Hold(hold)
                .Through(2.4f, (side * 7f, -16), (side * 15f, -30));
            var wingFlight = Flight(wing);
            var goblin = Holder(wave, Goblin, wingFlight, Intermediate(AirIntermediate.AirIntermediate7TwoAndFire));
            FireVolley(goblin, wingFlight, wing, arrive + 0.4f, new Volley(3, Speed: 20f));

            var tip = Course.From(side * 7f, 9).To(arrive, side * 7f, -5).Hold(hold).To(1.6f, side * 15f, -1);
            var tipFlight = Flight(tip);
            var jet = Holder(wave, Jetpack, tipFlight, Intermediate(AirIntermediate.AirIntermediate16JetPackTwo));
            FireVolley(jet, tipFlight, tip, arrive + 0.2f, new Volley(2, Speed: 18f, Aimed: true, Bullet: "LongBulletJepPack"));

            var trail = Course.From(side * 2f, 13).Through(7.5f, (side * 2.5f, -12), (side * 1.5f, -30), (side * 2f, -47));
            Holder(wave, AirMine, Flight(trail), Intermediate(AirIntermediate.AirIntermediate2AirMines));
        }
        return wave;
    }
}
