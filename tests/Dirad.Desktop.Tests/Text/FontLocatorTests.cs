/*
 * Compares the font path FontLocator.AskFontconfig gives with what fc-match prints for bold sans,
 * and skips where either the program or a font is missing.
 */
using System.Diagnostics;
using Dirad.Desktop.Text;

namespace Dirad.Desktop.Tests.Text;

public class FontLocatorTests
{
    [SkippableFact]
    public void Fontconfig_s_answer_is_read_whole()
    {
        string expected;
        try
        {
            using var p = Process.Start(new ProcessStartInfo("fc-match", ["-f", "%{file}", "sans:bold"]) { RedirectStandardOutput = true })!;
            // Output is read before the wait, since a child blocked on a full pipe would never
            // exit.
            expected = p.StandardOutput.ReadToEnd().Trim();
            p.WaitForExit();
        }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new SkipException("fontconfig is not installed here");
        }
        Skip.If(expected.Length == 0, "fontconfig knows no font here");
        Assert.Equal(expected, FontLocator.AskFontconfig());
    }
}
