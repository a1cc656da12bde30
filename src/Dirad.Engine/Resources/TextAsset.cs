namespace Dirad.Engine;

/// <summary>A text resource (a language file, say), registered by path like the templates.</summary>
public sealed record TextAsset(string Text);
