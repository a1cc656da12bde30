/*
 * Checks that OpenUrl returns false for text that is no web address.
 */
using Dirad.Engine;

namespace Dirad.Desktop.Tests.Launch;

public class DesktopPlatformTests
{
    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("--help")]
    [InlineData("not a link")]
    public void Only_web_addresses_are_handed_to_the_system_opener(string url)
    {
        // This switch is static, so it is turned back on even on failure.
        Log.ToStandardError = false;
        try { Assert.False(new DesktopPlatform().OpenUrl(url)); }
        finally { Log.ToStandardError = true; }
    }
}
