namespace Dirad.Game;

/// <summary>A name the components complete before looking it up; the content test looks for names that start with it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NamePrefixAttribute(string completedWith) : Attribute
{
    public string CompletedWith { get; } = completedWith;
}
