namespace Dirad.Game;

/// <summary>
/// A name the components already use for content that is not built yet; the content test skips
/// it, and fails once the content holds it, so the mark comes off.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ContentPendingAttribute(string what) : Attribute
{
    public string What { get; } = what;
}
