/*
 * Runs the minimise check as a child process under xvfb-run and passes when it exits with 0 and
 * prints exactly one pause followed by one resume.
 */
using Dirad.Desktop.Tests.Program;

namespace Dirad.Desktop.Tests.Window;

public class MinimiseTests
{
    [SkippableFact]
    public void Minimising_the_window_pauses_the_game_and_bringing_it_back_resumes_it()
    {
        Skip.IfNot(ChildProcess.HasXvfbRun, "xvfb-run is not installed (apt-get install xvfb xauth libgl1-mesa-dri), so no window can be opened");

        var run = ChildProcess.RunDll(ChildProcess.TestsDll, [MinimiseCheck.Command], underXvfb: true);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal("paused, resumed", run.Output.Trim());
    }
}
