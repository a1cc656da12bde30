namespace Dirad.Desktop.Window;

/// <summary>Where the window opens: 85 % of the monitor's height, 9:16, in the middle of the monitor.</summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height)
{
    public const float HeightShare = 0.85f;

    /// <summary>Null when the monitor's size is unknown (the window keeps its first size).</summary>
    public static WindowPlacement? OnMonitor(int monitorX, int monitorY, int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0) return null;
        int height = (int)MathF.Round(monitorHeight * HeightShare);
        int width = (int)MathF.Round(height * 9f / 16f);
        if (width > monitorWidth)
        {
            width = monitorWidth;
            height = (int)MathF.Round(width * 16f / 9f);
        }
        return new WindowPlacement(monitorX + (monitorWidth - width) / 2, monitorY + (monitorHeight - height) / 2, width, height);
    }
}
