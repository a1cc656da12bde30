using System.Globalization;
using System.Runtime.InteropServices;
using Dirad.Engine;

namespace Dirad.Desktop.Window;

/// <summary>
/// The software renderer builds its shaders with LLVM, a library of some 100 MB of code, and
/// touches about half of it while it loads and builds; steady play builds nothing, yet those
/// pages stay counted in the program's memory. Once a scene has opened they are let go: they are
/// the library file's own pages, unchanged, so they stay in the system's file cache and come
/// back by themselves should another shader be built.
/// </summary>
public static class IdleCode
{
    /// <summary>Libraries whose code runs only while shaders are built.</summary>
    public static readonly string[] ShaderBuilders = ["libLLVM"];

    const int DontNeed = 4; // MADV_DONTNEED

    /// <summary>Lets go of the shader builders' code pages in this process; returns the bytes let go. Takes a few tens of milliseconds: the system walks every mapping.</summary>
    public static long LetGo()
    {
        if (!OperatingSystem.IsLinux()) return 0;
        List<(ulong Start, ulong Length, long ResidentBytes)> code;
        try
        {
            code = CodeOf(File.ReadLines("/proc/self/smaps"), ShaderBuilders); // line by line: the whole text is a megabyte or two
        }
        catch (IOException)
        {
            return 0;
        }
        long released = 0;
        foreach (var (start, length, resident) in code)
            if (madvise((nint)start, (nuint)length, DontNeed) == 0) released += resident;
        return released;
    }

    /// <summary>
    /// The mappings of an smaps text that may be let go: executable, read-only code of one of the
    /// named libraries with no page of its own written (those would be lost, not reread).
    /// </summary>
    public static List<(ulong Start, ulong Length, long ResidentBytes)> CodeOf(IEnumerable<string> smaps, IReadOnlyList<string> libraries)
    {
        var found = new List<(ulong, ulong, long)>();
        ulong start = 0, end = 0;
        long resident = 0;
        bool candidate = false;
        foreach (var text in smaps)
        {
            var line = text.AsSpan();
            if (IsMappingLine(line, out var s, out var e, out var perms, out var path))
            {
                start = s;
                end = e;
                resident = 0;
                candidate = perms is "r-xp" && IsOneOf(path, libraries);
            }
            else if (candidate && line.StartsWith("Rss:")) resident = Kilobytes(line) * 1024;
            else if (candidate && line.StartsWith("Private_Dirty:"))
            {
                if (Kilobytes(line) == 0) found.Add((start, end - start, resident));
                candidate = false;
            }
        }
        return found;
    }

    static bool IsMappingLine(ReadOnlySpan<char> line, out ulong start, out ulong end, out string perms, out string path)
    {
        start = end = 0;
        perms = path = "";
        int dash = line.IndexOf('-'), space = line.IndexOf(' ');
        if (dash <= 0 || space <= dash
            || !ulong.TryParse(line[..dash], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out start)
            || !ulong.TryParse(line[(dash + 1)..space], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out end))
            return false;
        var rest = line[(space + 1)..];
        if (rest.Length < 4) return false;
        perms = rest[..4].ToString();
        // address, perms, offset, device, inode, then the path
        var fields = rest.ToString().Split(' ', 5, StringSplitOptions.RemoveEmptyEntries);
        path = fields.Length == 5 ? fields[4].Trim() : "";
        return true;
    }

    static bool IsOneOf(string path, IReadOnlyList<string> libraries)
    {
        var file = Path.GetFileName(path);
        foreach (var library in libraries)
            if (file.StartsWith(library + ".so", StringComparison.Ordinal) || file.StartsWith(library + "-", StringComparison.Ordinal)) return true;
        return false;
    }

    static long Kilobytes(ReadOnlySpan<char> line)
    {
        var value = line[(line.IndexOf(':') + 1)..].Trim();
        int space = value.IndexOf(' ');
        return long.TryParse(space < 0 ? value : value[..space], NumberStyles.None, CultureInfo.InvariantCulture, out var kb) ? kb : -1;
    }

    [DllImport("libc", SetLastError = true)]
    static extern int madvise(nint address, nuint length, int advice);
}
