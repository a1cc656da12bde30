namespace Dirad.Engine;

/// <summary>
/// Copies of a template share this value with the template: on a component field, that field;
/// on a class, every field of that type (pictures, clips and other assets that copies only read).
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class)]
public sealed class SharedAttribute : Attribute;
