/*
 * Runs the tap check as a child process under xvfb-run and expects one click, then one backward
 * focus step; the exact comparison also fails on a doubled click or a step forward.
 */
using Dirad.Desktop.Tests.Program;

namespace Dirad.Desktop.Tests.Window;

public class TapTests
{
    [SkippableFact]
    public void A_tap_between_two_frames_clicks_and_a_quick_shift_tab_steps_back_in_a_real_window()
    {
        Skip.IfNot(ChildProcess.HasXvfbRun, "xvfb-run is not installed (apt-get install xvfb xauth libgl1-mesa-dri), so no window can be opened");
        Skip.IfNot(X11Client.CanSendInput, "libXtst is not installed (apt-get install libxtst6), so no input can be sent to the window");

        var run = ChildProcess.RunDll(ChildProcess.TestsDll, [TapCheck.Command], underXvfb: true);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal("clicked, previous", run.Output.Trim());
    }
}
