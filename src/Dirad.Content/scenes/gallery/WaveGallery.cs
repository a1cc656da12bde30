using System.Numerics;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>
/// The development scene's director: spawns every wave in turn at the top of the view, draws
/// its flight paths and names it, so each pattern can be watched and screenshotted.
/// </summary>
public sealed class WaveGallery : Component
{
    public List<string> paths = [];
    public Label? caption;
    public float pause = 1.2f;

    protected override void Start() => StartSequence(Show());

    IEnumerator<Wait> Show()
    {
        yield return Wait.Run(BossGallery.TakeOff());
        for (int i = 0; ; i = (i + 1) % paths.Count)
        {
            var template = Resources.Load(paths[i]);
            if (template == null) continue;
            if (caption != null) caption.Text = paths[i];
            var cam = Camera.Main!.Transform.Position;
            var wave = SceneObject.Instantiate(template, new Vector3(0, cam.Y + 20, 0), Quaternion.Identity);
            DrawPaths(wave);
            yield return Wait.Seconds(WaveLength(wave) + pause);
        }
    }

    static float WaveLength(SceneObject wave)
    {
        var spawn = wave.GetComponent<EnemySpawn>();
        var first = wave.ChildCount > 0 ? wave.GetChild(0).GetChild(0).GetComponent<Animation>()?.Clip : null;
        return (spawn?.timeBetweenSpawn ?? 0.35f) * wave.ChildCount + (first?.Length ?? 3f) + 0.5f;
    }

    // Each holder's flight, sampled along its clip, as a faint line in the wave's own frame.
    static void DrawPaths(SceneObject wave)
    {
        for (int h = 0; h < wave.ChildCount; h++)
        {
            var animHolder = wave.GetChild(h).GetChild(0);
            var clip = animHolder.GetComponent<Animation>()?.Clip;
            if (clip == null) continue;
            var x = clip.Bindings.FirstOrDefault(b => b.Path == EnemyKit.Body && b.Property == AnimatedProperty.PositionX)?.Curve;
            var y = clip.Bindings.FirstOrDefault(b => b.Path == EnemyKit.Body && b.Property == AnimatedProperty.PositionY)?.Curve;
            if (x == null || y == null) continue;
            var line = new SceneObject("Path", animHolder).AddComponent<LineRenderer>();
            line.UseWorldSpace = false;
            line.StartWidth = line.EndWidth = 0.12f;
            line.StartColor = new Color(1f, 0.9f, 0.3f, 0.7f);
            line.EndColor = new Color(1f, 0.4f, 0.2f, 0.2f);
            line.SortingOrder = 29;
            for (int i = 0; i <= 40; i++)
            {
                float t = clip.Length * i / 40f;
                line.SetPosition(i, new Vector3(x.Evaluate(t), y.Evaluate(t), 0));
            }
        }
    }
}
