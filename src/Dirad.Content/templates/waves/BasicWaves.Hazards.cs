using Dirad.Engine;
using Dirad.Game;
using static Dirad.Content.EnemyKit;
using static Dirad.Game.Enemy;

namespace Dirad.Content;

// Basic waves 17 to 19: things that drop on the plane rather than fly patterns. Each drop is
// shown first, so the player has time to move.
public static partial class BasicWaves
{
    // Fireballs fall down random lanes, never the same lane twice in a row; a warning blinks at
    // the top of each lane first.
    static SceneObject Fireballs()
    {
        var wave = Wave("EnemyWaveBasic17", 0.6f);
        wave.AddComponent<FireBallPosition>();
        const float warning = 0.75f;
        for (int i = 0; i < 6; i++)
        {
            var fireball = Holder(wave, Fireball, FlightFrom(warning, 2.3f, (0, 3), (0, -48)), Basic(AirBasic.AirBasic17Fireballs));
            WarnAt(fireball, 0, WarningLine, 0f, warning);
        }
        return wave;
    }

    // Air mines drift down in rows of three, two and one, swaying and turning slowly. Shot down
    // they burst, so they are best shot from afar.
    static SceneObject AirMines()
    {
        var wave = Wave("EnemyWaveBasic18", 0f);
        float[][] rows = [[-8, 0, 8], [-4, 4], [0]];
        for (int row = 0; row < rows.Length; row++)
            foreach (var x in rows[row])
            {
                (float, float)[] drift = [(x, 3), (x + 1.5f, -5), (x - 1.5f, -13), (x + 1.5f, -21), (x - 1.5f, -29), (x + 1.5f, -37), (x, -48)];
                float start = row * 1.3f, time = TimeAt(6f, drift);
                var flight = FlightFrom(start, time, drift).Rotate(Body, (start, 0f), (start + time, x < 0 ? -200f : 200f));
                MineBlast(Holder(wave, AirMine, flight, Basic(AirBasic.AirBasic18AirMines)), 2.2f);
            }
        return wave.EndTogether();
    }

    // Three salvos of two rockets streak across the screen: crossing, spreading, then straight
    // down both sides. Each rocket's way in is shown first; they are tough to shoot down.
    static SceneObject Rockets()
    {
        var wave = Wave("EnemyWaveBasic19", 0f);
        (float from, float to)[] lines = [(-9, 2), (9, -2), (-2, -11), (2, 11), (-6, -6), (6, 6)];
        const float warning = 0.8f, top = 3f, bottom = -48f;
        for (int i = 0; i < lines.Length; i++)
        {
            // the second rocket of a salvo a moment after the first, so two never cross together
            float start = (i / 2) * 1.6f + (i % 2) * 0.35f;
            var (from, to) = lines[i];
            (float, float)[] line = [(from, top), (to, bottom)];
            var rocket = Holder(wave, HeavyRocket, FlightFrom(start + warning, TimeAt(22f, line), line),
                Basic(AirBasic.AirBasic19Rockets)).FaceTheWay();
            // the arrow stands where the rocket will cross into view and points its way
            float crossing = from + (to - from) * (top - WarningLine) / (top - bottom);
            WarnAt(rocket, crossing, WarningLine, start, start + warning, MathF.Atan2(bottom - top, to - from) * 180 / MathF.PI + 90);
        }
        return wave.EndTogether();
    }
}
