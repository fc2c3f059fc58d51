using System.Buffers.Binary;
using System.Text;

namespace Nursery.Platform.Input;

/// <summary>
/// Reads the values of named symbols from a 64-bit little-endian ELF file's full symbol table
/// (.symtab), which also lists the functions a shared library does not export. Any shape it
/// does not expect gives no answer rather than an exception.
/// </summary>
internal static class ElfSymbols
{
    const uint SectionSymbolTable = 2;
    const int SymbolSize = 24;

    /// <summary>The value (offset from the load address) of each name found; names missing from the table are left out.</summary>
    public static Dictionary<string, ulong> Find(string path, params string[] names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        try
        {
            Scan(File.ReadAllBytes(path), names, found);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException or OverflowException)
        {
            found.Clear();
        }
        return found;
    }

    static void Scan(byte[] file, string[] names, Dictionary<string, ulong> found)
    {
        var f = file.AsSpan();
        // "\x7fELF", 64-bit, little-endian
        if (f.Length < 64 || f[0] != 0x7f || f[1] != (byte)'E' || f[2] != (byte)'L' || f[3] != (byte)'F' || f[4] != 2 || f[5] != 1)
            return;
        int sectionsAt = checked((int)BinaryPrimitives.ReadUInt64LittleEndian(f[0x28..]));
        int sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(f[0x3A..]);
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(f[0x3C..]);
        var wanted = names.Select(Encoding.ASCII.GetBytes).ToArray();
        for (int i = 0; i < sectionCount; i++)
        {
            var section = f.Slice(sectionsAt + i * sectionSize, sectionSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SectionSymbolTable) continue;
            var symbols = Body(f, section);
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(section[0x28..]);
            var strings = Body(f, f.Slice(sectionsAt + link * sectionSize, sectionSize));
            for (int s = 0; s + SymbolSize <= symbols.Length; s += SymbolSize)
            {
                int nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbols[s..]);
                var rest = strings[nameAt..];
                int end = rest.IndexOf((byte)0);
                if (end < 0) continue;
                for (int n = 0; n < wanted.Length; n++)
                    if (rest[..end].SequenceEqual(wanted[n])) found[names[n]] = BinaryPrimitives.ReadUInt64LittleEndian(symbols[(s + 8)..]);
            }
        }
    }

    /// <summary>The bytes a section header points at.</summary>
    static ReadOnlySpan<byte> Body(ReadOnlySpan<byte> file, ReadOnlySpan<byte> section)
    {
        int offset = checked((int)BinaryPrimitives.ReadUInt64LittleEndian(section[0x18..]));
        int size = checked((int)BinaryPrimitives.ReadUInt64LittleEndian(section[0x20..]));
        return file.Slice(offset, size);
    }
}
