namespace Dirad.Engine;

/// <summary>What a curve of a clip drives on its object.</summary>
public enum AnimatedProperty
{
    PositionX, PositionY, PositionZ,
    /// <summary>Local rotation as angles in degrees, applied z, then x, then y.</summary>
    RotationX, RotationY, RotationZ,
    ScaleX, ScaleY, ScaleZ,
    /// <summary>The colour of the object's SpriteRenderer, or else its Image or Label; on an object with neither, the alpha drives its FadeGroup.</summary>
    ColorR, ColorG, ColorB, ColorA,
    /// <summary>The object's own active flag: on while the value is above 0.5.</summary>
    Active,
}

/// <summary>
/// A curve bound to a property of an object below the animated one: "" is the animated object
/// itself, "A/B" the child B of its child A.
/// </summary>
public sealed record CurveBinding(string Path, AnimatedProperty Property, Curve Curve);

/// <summary>A method called by name on the animated object when the clip passes a time.</summary>
public sealed record AnimationEvent(float Time, string Method, object? Argument = null);
