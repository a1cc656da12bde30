namespace Dirad.Game;

/// <summary>
/// A static field that <see cref="ProgramState.NewApplication"/> leaves alone on purpose; the
/// reason says why keeping it is right.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SurvivesResetAttribute(string reason) : Attribute
{
    public string Reason { get; } = reason;
}
