using System.Numerics;

namespace Dirad.Engine;

// Shortcuts content writes clips with. Movement, turns and scale run smooth through their
// keys; fades and tints run straight; switching on and off steps.
public sealed partial class AnimationClip
{
    /// <summary>Moves the object at the path smoothly through (time, x, y) points of its local position.</summary>
    public AnimationClip Move(string path, params (float t, float x, float y)[] keys) =>
        Move(path, Curve.Keys([.. keys.Select(k => (k.t, k.x))]), Curve.Keys([.. keys.Select(k => (k.t, k.y))]));

    public AnimationClip Move(string path, Curve x, Curve y) =>
        Animate(path, AnimatedProperty.PositionX, x).Animate(path, AnimatedProperty.PositionY, y);

    /// <summary>
    /// A flight path: from <paramref name="start"/> seconds on, the object at the path flies
    /// smoothly through the points in <paramref name="duration"/> seconds at an even pace (the
    /// time between two points is in proportion to their distance).
    /// </summary>
    public AnimationClip Follow(string path, float start, float duration, params (float x, float y)[] points)
    {
        if (points.Length == 0) return this;
        var along = new float[points.Length];
        for (int i = 1; i < points.Length; i++)
            along[i] = along[i - 1] + Vector2.Distance(new(points[i - 1].x, points[i - 1].y), new(points[i].x, points[i].y));
        float total = along[^1];
        var keys = new (float t, float x, float y)[points.Length];
        for (int i = 0; i < points.Length; i++)
            keys[i] = (start + (total > 0 ? duration * along[i] / total : 0), points[i].x, points[i].y);
        return Move(path, keys);
    }

    /// <summary>Turns the object at the path about z (in the picture's plane), in degrees.</summary>
    public AnimationClip Rotate(string path, params (float t, float degrees)[] keys) =>
        Animate(path, AnimatedProperty.RotationZ, Curve.Keys(keys));

    /// <summary>Banks the object at the path: a turn about y, in degrees.</summary>
    public AnimationClip Bank(string path, params (float t, float degrees)[] keys) =>
        Animate(path, AnimatedProperty.RotationY, Curve.Keys(keys));

    /// <summary>Scales the object at the path evenly on every axis.</summary>
    public AnimationClip Scale(string path, params (float t, float scale)[] keys)
    {
        var curve = Curve.Keys(keys);
        return Animate(path, AnimatedProperty.ScaleX, curve)
            .Animate(path, AnimatedProperty.ScaleY, curve)
            .Animate(path, AnimatedProperty.ScaleZ, curve);
    }

    /// <summary>Fades the sprite, image or label at the path: its colour's alpha.</summary>
    public AnimationClip Fade(string path, params (float t, float alpha)[] keys) =>
        Animate(path, AnimatedProperty.ColorA, Curve.Linear(keys));

    /// <summary>Tints the sprite, image or label at the path, alpha included.</summary>
    public AnimationClip Tint(string path, params (float t, Color color)[] keys) =>
        Animate(path, AnimatedProperty.ColorR, Curve.Linear([.. keys.Select(k => (k.t, k.color.R))]))
            .Animate(path, AnimatedProperty.ColorG, Curve.Linear([.. keys.Select(k => (k.t, k.color.G))]))
            .Animate(path, AnimatedProperty.ColorB, Curve.Linear([.. keys.Select(k => (k.t, k.color.B))]))
            .Animate(path, AnimatedProperty.ColorA, Curve.Linear([.. keys.Select(k => (k.t, k.color.A))]));

    /// <summary>Switches the object at the path on and off at the given times.</summary>
    public AnimationClip Active(string path, params (float t, bool on)[] keys) =>
        Animate(path, AnimatedProperty.Active, Curve.Step([.. keys.Select(k => (k.t, k.on ? 1f : 0f))]));
}
