namespace Dirad.Engine;

/// <summary>A component field that holds runtime state: copies of a template start it fresh.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RuntimeOnlyAttribute : Attribute;
