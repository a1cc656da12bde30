namespace Dirad.Engine;

/// <summary>
/// A runtime field whose objects a reused copy keeps, put back by the component itself
/// (<see cref="Component.Reused"/>), instead of starting it empty: what it holds is costly to make again.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
internal sealed class KeptOnReuseAttribute : Attribute;
