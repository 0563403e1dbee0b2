using System.Text;

namespace PuzzleCabinet.Platform.Desktop;

/// <summary>
/// The function symbols of a 64-bit little-endian ELF shared library's full symbol table
/// (.symtab), local ones included: where a function lies in the file's address space.
/// </summary>
static class ElfSymbols
{
    const int SymbolTableType = 2, FunctionType = 2, SymbolSize = 24, SectionHeaderSize = 64;

    /// <summary>The addresses of the named functions; a name not found is left out. Empty for a
    /// file that is not such a library or has no full symbol table (a stripped build).</summary>
    public static Dictionary<string, ulong> Find(string file, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>();
        var elf = File.ReadAllBytes(file);
        if (elf.Length < 64 || elf[0] != 0x7F || elf[1] != 'E' || elf[2] != 'L' || elf[3] != 'F' || elf[4] != 2 || elf[5] != 1) return found;
        long sectionTable = (long)BitConverter.ToUInt64(elf, 0x28);
        int sectionCount = BitConverter.ToUInt16(elf, 0x3C);
        for (int i = 0; i < sectionCount; i++)
        {
            long header = sectionTable + (long)i * SectionHeaderSize;
            if (header + SectionHeaderSize > elf.Length || BitConverter.ToUInt32(elf, (int)header + 4) != SymbolTableType) continue;
            long symbols = (long)BitConverter.ToUInt64(elf, (int)header + 0x18);
            long size = (long)BitConverter.ToUInt64(elf, (int)header + 0x20);
            long strings = sectionTable + BitConverter.ToUInt32(elf, (int)header + 0x28) * (long)SectionHeaderSize;
            long names0 = (long)BitConverter.ToUInt64(elf, (int)strings + 0x18);
            for (long at = symbols; at + SymbolSize <= symbols + size && at + SymbolSize <= elf.Length; at += SymbolSize)
            {
                if ((elf[at + 4] & 0xF) != FunctionType) continue;
                long name = names0 + BitConverter.ToUInt32(elf, (int)at);
                int end = Array.IndexOf(elf, (byte)0, (int)name);
                if (end < 0) continue;
                var text = Encoding.ASCII.GetString(elf, (int)name, end - (int)name);
                if (names.Contains(text)) found[text] = BitConverter.ToUInt64(elf, (int)at + 8);
            }
        }
        return found;
    }
}
