/*
 * Builds named trigger objects for the physics tests and records what they hear. Circle, Box and
 * Edge go through Make, which places the object and attaches a TriggerLog, and then add their own
 * collider. Entries hold only the other object's name, so objects in one test need distinct names
 * to be told apart.
 */
using System.Numerics;

namespace Dirad.Engine.Tests;

/// <summary>Writes down every trigger call its object hears, in order.</summary>
sealed class TriggerLog : Component
{
    public readonly List<string> Heard = [];
    public override void OnTriggerEnter(Collider other) => Heard.Add("enter " + other.Name);
    public override void OnTriggerExit(Collider other) => Heard.Add("exit " + other.Name);
}

/// <summary>Objects with one trigger shape and a log, placed in the running world.</summary>
static class Triggers
{
    public const float Dt = 1f / 60;

    public static SceneObject Circle(string name, float x, float y, float radius, SceneObject? parent = null)
    {
        var o = Make(name, x, y, parent);
        o.AddComponent<CircleCollider>().Radius = radius;
        return o;
    }

    public static SceneObject Box(string name, float x, float y, float width, float height, float turnDegrees = 0, SceneObject? parent = null)
    {
        var o = Make(name, x, y, parent);
        // The turn is about z, within the plane the shapes lie in, and is relative to the parent
        // if there is one.
        o.Transform.LocalEulerAngles = new Vector3(0, 0, turnDegrees);
        o.AddComponent<BoxCollider>().Size = new Vector2(width, height);
        return o;
    }

    public static SceneObject Edge(string name, float x, float y, float thickness, params Vector2[] points)
    {
        var o = Make(name, x, y, null);
        var edge = o.AddComponent<EdgeCollider>();
        edge.Points = [.. points];
        edge.EdgeRadius = thickness;
        return o;
    }

    static SceneObject Make(string name, float x, float y, SceneObject? parent)
    {
        var o = new SceneObject(name, parent).At(x, y);
        o.AddComponent<TriggerLog>();
        return o;
    }

    /// <summary>
    /// Returns the live list, which keeps growing with later steps. The object must have a
    /// TriggerLog, as those from Make do.
    /// </summary>
    public static List<string> Log(this SceneObject o) => o.GetComponent<TriggerLog>()!.Heard;

    public static void Steps(this World world, int count)
    {
        for (int i = 0; i < count; i++) world.Step(Dt);
    }
}
