using System.Buffers.Binary;

namespace Orbin.Engine.Desktop;

/// <summary>
/// Checks that bytes are a TrueType or OpenType font before the rasteriser sees them: it trusts the table
/// directory and reads out of bounds on anything else, which ends the process instead of throwing.
/// </summary>
public static class FontFile
{
    /// <summary>Larger than any font a game ships; also keeps a device file from being read forever.</summary>
    public const int MaxBytes = 32 * 1024 * 1024;

    private const uint TrueType = 0x00010000, AppleTrueType = 0x74727565, OpenType = 0x4F54544F, Collection = 0x74746366;

    private static readonly string[] Required = ["cmap", "head", "hhea", "hmtx", "maxp"];

    /// <summary>Reads the file when it can be a font; none with the reason when it cannot.</summary>
    public static byte[]? Read(string path, out string? problem)
    {
        try
        {
            var info = new FileInfo(path);
            if (info.LinkTarget != null && File.ResolveLinkTarget(path, returnFinalTarget: true) is FileInfo target) info = target;
            // Devices, pipes and kernel files report no length: only a regular file of a sane size is read.
            problem = !info.Exists ? "it does not exist"
                : info.Length == 0 ? "it is empty or not a regular file"
                : info.Length > MaxBytes ? $"it is larger than {MaxBytes / (1024 * 1024)} MB"
                : null;
            if (problem != null) return null;
            var bytes = new byte[info.Length];
            using (var stream = info.OpenRead()) stream.ReadExactly(bytes);
            problem = Problem(bytes);
            return problem == null ? bytes : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>None when the header and table directory hold together; else what is wrong.</summary>
    public static string? Problem(ReadOnlySpan<byte> font)
    {
        if (font.Length < 12) return "it is too short to be a font";
        uint tag = BinaryPrimitives.ReadUInt32BigEndian(font);
        int start = 0;
        if (tag == Collection)
        {
            if (font.Length < 16 || BinaryPrimitives.ReadUInt32BigEndian(font[8..]) == 0) return "it is an empty font collection";
            uint first = BinaryPrimitives.ReadUInt32BigEndian(font[12..]);
            if (first > font.Length - 12) return "its collection points outside the file";
            start = (int)first;
            tag = BinaryPrimitives.ReadUInt32BigEndian(font[start..]);
        }
        if (tag is not (TrueType or AppleTrueType or OpenType)) return "it does not start like a TrueType or OpenType font";
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font[(start + 4)..]);
        if (tables == 0 || start + 12 + tables * 16 > font.Length) return "its table directory does not fit in the file";
        var found = new HashSet<string>();
        for (int i = 0; i < tables; i++)
        {
            var record = font.Slice(start + 12 + i * 16, 16);
            uint offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]), length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            var name = System.Text.Encoding.ASCII.GetString(record[..4]);
            if ((ulong)offset + length > (ulong)font.Length) return $"its '{name}' table lies outside the file";
            found.Add(name);
        }
        var missing = Required.FirstOrDefault(t => !found.Contains(t));
        if (missing != null) return $"it has no '{missing}' table";
        if (!(found.Contains("glyf") && found.Contains("loca")) && !found.Contains("CFF ")) return "it has no glyph outlines";
        return null;
    }
}
