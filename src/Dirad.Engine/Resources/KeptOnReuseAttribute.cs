namespace Dirad.Engine;

/// <summary>
/// A runtime field whose objects a reused copy keeps, put back by the component itself
/// (<see cref="Component.Reused"/>) or when it wakes again, instead of starting it empty: what it
/// holds is costly to make again.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class KeptOnReuseAttribute : Attribute;
