/*
 * Checks the reader that looks up function addresses in a library's ELF symbol table. One test
 * reads the real raylib library and compares the result with what the system loader reports. The
 * others write small or broken files to the temp folder and expect a null result together with the
 * exact reason, so the wording of those reasons is pinned here too.
 */
using System.Runtime.InteropServices;
using Dirad.Desktop.Input;

namespace Dirad.Desktop.Tests.Input;

public class ElfSymbolsTests
{
    static readonly string Raylib = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    [SkippableFact]
    public void The_shipped_library_names_the_callback_setters_where_its_exports_really_are()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the Linux library is read only on Linux");
        var symbols = ElfSymbols.Read(Raylib, out var problem);
        // The reason doubles as the failure message, so a failed read explains itself.
        Assert.True(symbols != null, problem);
        var library = NativeLibrary.Load(Raylib);
        // The load address differs from run to run, so only the distance between two functions is
        // comparable: subtracting one address from the other cancels it.
        nint init = NativeLibrary.GetExport(library, "InitWindow"), close = NativeLibrary.GetExport(library, "CloseWindow");

        // the table's addresses are the loaded library's, shifted by where it was loaded
        Assert.Equal((long)(init - close), (long)symbols.Function("InitWindow")!.Value - (long)symbols.Function("CloseWindow")!.Value);
        Assert.NotNull(symbols.Function("glfwSetMouseButtonCallback"));
        Assert.NotNull(symbols.Function("glfwSetKeyCallback"));
        Assert.Null(symbols.Function("glfwSetMouseButton")); // a name is matched whole
        Assert.Null(symbols.Function("NoSuchFunction"));
    }

    public static TheoryData<byte[], string> NoLibraries => new()
    {
        { "not ELF at all"u8.ToArray(), "not an ELF file" },
        { "\u007FELF"u8.ToArray(), "not an ELF file" },                 // cut short
        { Header(elfClass: 1, sections: 1), "not a 64-bit little-endian ELF file" },
        { Header(elfClass: 2, sections: 0), "no section table" },
        { Header(elfClass: 2, sections: 1), "no symbol table (the library is stripped)" },
    };

    [Theory]
    [MemberData(nameof(NoLibraries))]
    public void A_file_that_is_no_library_to_read_gives_the_reason(byte[] bytes, string reason)
    {
        // A fresh name per case keeps runs from sharing a file.
        var path = Path.Combine(Path.GetTempPath(), $"elf-{Guid.NewGuid():N}.so");
        File.WriteAllBytes(path, bytes);
        try
        {
            Assert.Null(ElfSymbols.Read(path, out var problem));
            Assert.Equal(reason, problem);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_missing_file_gives_the_reason()
    {
        Assert.Null(ElfSymbols.Read(Path.Combine(Path.GetTempPath(), $"elf-{Guid.NewGuid():N}.so"), out var problem));
        Assert.Contains("elf-", problem);
    }

    // an ELF header followed by its section table, every section empty (none is a symbol table)
    static byte[] Header(byte elfClass, ushort sections)
    {
        // 64 bytes of header and 64 per section: one section gives 128 bytes, none gives the bare
        // header.
        var bytes = new byte[64 + 64 * sections];
        "\u007FELF"u8.CopyTo(bytes);
        bytes[4] = elfClass;
        // Byte 5 is the data encoding, 1 for little-endian; byte 4 is the class, 1 for 32-bit and
        // 2 for 64-bit.
        bytes[5] = 1;
        // The table's offset is 64, right behind the header; the entry size and the entry count
        // follow below.
        BitConverter.TryWriteBytes(bytes.AsSpan(0x28), 64L);
        BitConverter.TryWriteBytes(bytes.AsSpan(0x3A), (ushort)64);
        BitConverter.TryWriteBytes(bytes.AsSpan(0x3C), sections);
        return bytes;
    }
}
