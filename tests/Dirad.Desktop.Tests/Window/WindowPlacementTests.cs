/*
 * Checks the window's opening rectangle as plain arithmetic, from the monitor's origin and size,
 * without opening a window.
 */
using Dirad.Desktop.Window;

namespace Dirad.Desktop.Tests.Window;

public class WindowPlacementTests
{
    [Theory]
    [InlineData(0, 0, 1280, 1024, 395, 77, 489, 870)]
    [InlineData(0, 0, 1920, 1080, 702, 81, 516, 918)]
    [InlineData(1920, 0, 2560, 1440, 2856, 108, 688, 1224)]  // a second monitor to the right
    [InlineData(0, 0, 400, 1080, 0, 184, 400, 711)]          // narrower than 9:16 of 85 %: width decides
    public void The_window_opens_at_85_percent_of_the_monitor_height_in_9_by_16(int mx, int my, int mw, int mh, int x, int y, int w, int h)
    {
        // On 1920 by 1080 the height is 0.85 * 1080 = 918, the width 918 * 9 / 16 = 516, and
        // centring gives (702, 81).
        Assert.Equal(new WindowPlacement(x, y, w, h), WindowPlacement.OnMonitor(mx, my, mw, mh));
    }

    [Fact]
    public void An_unknown_monitor_leaves_the_window_as_it_is()
    {
        Assert.Null(WindowPlacement.OnMonitor(0, 0, 0, 0));
    }
}
