using System.Numerics;

namespace Dirad.Engine;

/// <summary>
/// Writes a clip's curves onto one animated object tree. Each path is looked up once and kept
/// until the clip changes or the playback asks again; a path that leads nowhere is skipped.
/// </summary>
internal sealed class ClipSampler(AnimationClip clip, SceneObject root)
{
    struct Target
    {
        public SceneObject? Object;
        public SpriteRenderer? Sprite;
        public Graphic? Graphic;
        public FadeGroup? Group;
    }

    const int ChannelCount = (int)AnimatedProperty.Active + 1;
    const int PositionChannels = 0b111 << (int)AnimatedProperty.PositionX;
    const int RotationChannels = 0b111 << (int)AnimatedProperty.RotationX;
    const int ScaleChannels = 0b111 << (int)AnimatedProperty.ScaleX;
    const int ColorChannels = 0b1111 << (int)AnimatedProperty.ColorR;

    Target[] targets = [];
    int boundVersion = -1;

    /// <summary>Looks up the object (and its sprite or graphic) of every path again.</summary>
    public void Bind()
    {
        var tracks = clip.Tracks;
        if (targets.Length != tracks.Length) targets = new Target[tracks.Length];
        for (int i = 0; i < tracks.Length; i++)
        {
            var path = tracks[i].Path;
            var o = path.Length == 0 ? root : root.Find(path);
            targets[i] = new Target
            {
                Object = o,
                Sprite = o?.GetComponent<SpriteRenderer>(),
                Graphic = o?.GetComponent<Graphic>(),
                Group = o?.GetComponent<FadeGroup>(),
            };
        }
        boundVersion = clip.Version;
    }

    /// <summary>Sets every bound property to its curve's value at the clip time.</summary>
    public void Sample(float time)
    {
        if (boundVersion != clip.Version) Bind();
        var tracks = clip.Tracks;
        Span<float> values = stackalloc float[ChannelCount];
        for (int i = 0; i < tracks.Length; i++)
        {
            ref readonly var target = ref targets[i];
            if (target.Object is not { IsDestroyed: false } obj) continue;
            int written = 0;
            foreach (var b in tracks[i].Bindings)
            {
                values[(int)b.Property] = b.Curve.Evaluate(time);
                written |= 1 << (int)b.Property;
            }
            Apply(obj, in target, values, written);
        }
    }

    static void Apply(SceneObject obj, in Target target, Span<float> v, int written)
    {
        var t = obj.Transform;
        if ((written & PositionChannels) != 0)
            t.LocalPosition = Merge(t.LocalPosition, v, written, AnimatedProperty.PositionX);
        if ((written & RotationChannels) != 0)
        {
            // angles the clip leaves alone keep what the object has (a bank set by code stays)
            var angles = (written & RotationChannels) == RotationChannels ? default : t.LocalEulerAngles;
            t.LocalEulerAngles = Merge(angles, v, written, AnimatedProperty.RotationX);
        }
        if ((written & ScaleChannels) != 0)
            t.LocalScale = Merge(t.LocalScale, v, written, AnimatedProperty.ScaleX);
        if ((written & ColorChannels) != 0)
        {
            if (target.Sprite is { IsDestroyed: false } sprite) sprite.Color = Merge(sprite.Color, v, written);
            else if (target.Graphic is { IsDestroyed: false } graphic) graphic.Color = Merge(graphic.Color, v, written);
            // a screen fades as one through its fade group
            else if (target.Group is { IsDestroyed: false } group && (written & (1 << (int)AnimatedProperty.ColorA)) != 0)
                group.Alpha = v[(int)AnimatedProperty.ColorA];
        }
        // last: switching the object off may stop this very playback
        if ((written & (1 << (int)AnimatedProperty.Active)) != 0)
            obj.SetActive(v[(int)AnimatedProperty.Active] > 0.5f);
    }

    static Vector3 Merge(Vector3 old, Span<float> v, int written, AnimatedProperty first)
    {
        int x = (int)first;
        return new(Pick(old.X, v, written, x), Pick(old.Y, v, written, x + 1), Pick(old.Z, v, written, x + 2));
    }

    static Color Merge(Color old, Span<float> v, int written)
    {
        const int r = (int)AnimatedProperty.ColorR;
        return new(Pick(old.R, v, written, r), Pick(old.G, v, written, r + 1), Pick(old.B, v, written, r + 2), Pick(old.A, v, written, r + 3));
    }

    static float Pick(float old, Span<float> v, int written, int channel) => (written & (1 << channel)) != 0 ? v[channel] : old;
}
