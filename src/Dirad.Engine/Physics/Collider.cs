namespace Dirad.Engine;

/// <summary>A trigger shape in the x-y plane; contacts begin and end with other triggers.</summary>
public abstract class Collider : Component
{
}
