using System.Buffers.Binary;
using System.Text;

namespace Dirad.Desktop.Input;

/// <summary>
/// Reads the full symbol table of a 64-bit little-endian ELF file (a Linux shared library that
/// was not stripped), so that functions it keeps to itself can be found by name. Only the
/// symbol and name sections are read, not the whole file.
/// </summary>
public sealed class ElfSymbols
{
    const int SectionHeaderSize = 64, SymbolSize = 24, SymbolTable = 2, FunctionType = 2;
    readonly byte[] symbols, names;

    ElfSymbols(byte[] symbols, byte[] names)
    {
        this.symbols = symbols;
        this.names = names;
    }

    /// <summary>The file's symbol table, or null (with the reason) when it is no such ELF file or has none.</summary>
    public static ElfSymbols? Read(string path, out string? problem)
    {
        problem = null;
        try
        {
            using var file = File.OpenHandle(path);
            var header = new byte[64];
            if (RandomAccess.Read(file, header, 0) < header.Length || !header.AsSpan(0, 4).SequenceEqual("\u007FELF"u8))
                return Fail("not an ELF file", out problem);
            if (header[4] != 2 || header[5] != 1) return Fail("not a 64-bit little-endian ELF file", out problem);
            long sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(header.AsSpan(0x28));
            int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3C));
            if (BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3A)) != SectionHeaderSize || sectionCount == 0)
                return Fail("no section table", out problem);
            var sections = new byte[sectionCount * SectionHeaderSize];
            if (RandomAccess.Read(file, sections, sectionsAt) < sections.Length) return Fail("the section table is cut short", out problem);
            for (int i = 0; i < sectionCount; i++)
            {
                var s = sections.AsSpan(i * SectionHeaderSize, SectionHeaderSize);
                if (BinaryPrimitives.ReadUInt32LittleEndian(s[4..]) != SymbolTable) continue;
                int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(s[40..]);
                if (link >= sectionCount) return Fail("the symbol table names no string table", out problem);
                var table = ReadSection(file, s);
                var strings = ReadSection(file, sections.AsSpan(link * SectionHeaderSize, SectionHeaderSize));
                return table != null && strings != null ? new ElfSymbols(table, strings) : Fail("a section is cut short", out problem);
            }
            return Fail("no symbol table (the library is stripped)", out problem);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Fail(e.Message, out problem);
        }
    }

    /// <summary>The address of a named function relative to where the library is loaded, or null.</summary>
    public ulong? Function(string name)
    {
        var wanted = Encoding.ASCII.GetBytes(name);
        for (int at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
        {
            var sym = symbols.AsSpan(at, SymbolSize);
            if ((sym[4] & 0xF) != FunctionType) continue;
            ulong value = BinaryPrimitives.ReadUInt64LittleEndian(sym[8..]);
            if (value == 0 || !NameIs(BinaryPrimitives.ReadUInt32LittleEndian(sym), wanted)) continue;
            return value;
        }
        return null;
    }

    bool NameIs(uint offset, byte[] wanted)
    {
        if (offset + (ulong)wanted.Length >= (ulong)names.Length) return false;
        var here = names.AsSpan((int)offset);
        return here.StartsWith(wanted) && here[wanted.Length] == 0;
    }

    static byte[]? ReadSection(Microsoft.Win32.SafeHandles.SafeFileHandle file, ReadOnlySpan<byte> header)
    {
        long offset = (long)BinaryPrimitives.ReadUInt64LittleEndian(header[24..]);
        long size = (long)BinaryPrimitives.ReadUInt64LittleEndian(header[32..]);
        if (size is <= 0 or > int.MaxValue) return null;
        var bytes = new byte[size];
        return RandomAccess.Read(file, bytes, offset) == size ? bytes : null;
    }

    static ElfSymbols? Fail(string why, out string? problem)
    {
        problem = why;
        return null;
    }
}
