using Dirad.Desktop.Input;
using Dirad.Desktop.Window;
using Dirad.Engine;

namespace Dirad.Desktop.Tests.Rendering;

/// <summary>
/// Started as a program (dotnet Dirad.Desktop.Tests.dll render-check FILE.png), this draws the
/// render-check scene in a real window for a few frames and saves the picture (or, with
/// minimise-check or tap-check, runs that check).
/// </summary>
public static class RenderCheckProgram
{
    public const string Command = "render-check";

    public static int Main(string[] args)
    {
        if (args is [Window.MinimiseCheck.Command]) return Window.MinimiseCheck.Run();
        if (args is [Window.TapCheck.Command]) return Window.TapCheck.Run();
        if (args is [WindowPictureCheck.Command, var shown]) return WindowPictureCheck.Run(shown);
        if (args is [GroundCheck.Command, var folder]) return GroundCheck.Run(folder);
        if (args is not [Command, var picture])
        {
            Console.Error.WriteLine($"usage: {Command} FILE.png");
            return 2;
        }
        var input = new WindowInput();
        using var world = new World(new WorldOptions { Input = input, Seed = 1 });
        RenderCheckScene.Define(world);
        world.Scenes.LoadNow(RenderCheckScene.Name);
        return GameWindow.Run(world, input, new WindowSettings(Frames: 3, Screenshot: picture));
    }
}
