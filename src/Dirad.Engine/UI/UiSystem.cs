namespace Dirad.Engine;

/// <summary>Routes the touch to buttons, lays out grids and scrolls views. Runs in the input part of the frame.</summary>
public sealed class UiSystem
{
    internal UiSystem(World world) => this.world = world;
    readonly World world;

    internal void ProcessInput() { _ = world; }
}
