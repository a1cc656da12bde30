/*
 * Checks which mappings IdleCode.CodeOf picks from a Linux smaps listing, first on a fixed text
 * and then on the listing of the running process. Each result holds a start address, a length and
 * the resident size in bytes.
 */
using Dirad.Desktop.Window;

namespace Dirad.Desktop.Tests.Window;

public class IdleCodeTests
{
    /// <summary>
    /// Only the first mapping qualifies. The others each miss in one way: not executable, a private
    /// dirty page, or a name that does not match, of which libLLVMish.so tests a name that merely
    /// begins alike.
    /// </summary>
    const string Smaps = """
        7f837ce00000-7f838357c000 r-xp 00000000 fe:00 331793                     /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1
        Size:             105968 kB
        Rss:               46924 kB
        Private_Clean:         8 kB
        Private_Dirty:         0 kB
        VmFlags: rd ex mr mw me
        7f838357d000-7f8383d9b000 r--p 0677c000 fe:00 331793                     /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1
        Size:               8312 kB
        Rss:                8292 kB
        Private_Dirty:      8292 kB
        7f8390c90000-7f8391cda000 r-xp 00000000 fe:00 331801                     /usr/lib/x86_64-linux-gnu/dri/swrast_dri.so
        Rss:                5444 kB
        Private_Dirty:         0 kB
        7f8400000000-7f8400001000 r-xp 00000000 fe:00 331794                     /usr/lib/x86_64-linux-gnu/libLLVM.so.16
        Rss:                   4 kB
        Private_Dirty:         4 kB
        7f8500000000-7f8500002000 r-xp 00000000 fe:00 331795                     /opt/libLLVMish.so
        Rss:                   8 kB
        Private_Dirty:         0 kB
        7f8600000000-7f8600003000 r-xp 00000000 00:00 0 
        Rss:                  12 kB
        Private_Dirty:         0 kB
        """;

    [Fact]
    public void Only_the_shader_builder_s_unwritten_code_is_let_go()
    {
        // its relocated data (written), a mapping with a page written since, another library and a
        // nameless mapping all stay
        var code = IdleCode.CodeOf(Smaps.Split('\n'), IdleCode.ShaderBuilders);
        // The length comes from the address range, but the last number is Rss, 46924 kB turned
        // into bytes, not the larger Size.
        Assert.Equal([(0x7f837ce00000ul, 0x7f838357c000ul - 0x7f837ce00000ul, 46924L * 1024)], code);
    }

    [SkippableFact]
    public void The_system_s_own_listing_is_read_as_the_fixture_is()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the mappings are Linux's");
        // the runtime's own code is mapped in every .NET process, like the shader builder in the window
        var code = IdleCode.CodeOf(File.ReadLines("/proc/self/smaps"), ["libcoreclr"]);
        // Without this an empty result would pass the loop below unchecked.
        Assert.NotEmpty(code);
        var maps = File.ReadAllLines("/proc/self/maps");
        // The start and length must add up to a range that the system's shorter maps listing also
        // shows as executable code of that library.
        foreach (var (start, length, _) in code)
            Assert.Contains(maps, l => l.StartsWith($"{start:x}-{start + length:x} r-xp") && l.Contains("libcoreclr"));
    }
}
