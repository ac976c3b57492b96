/*
 * Checks that FontFile.Problem gives a fitting reason for damaged font bytes and null for the
 * shipped font, and that FontFile.Read refuses paths that are not regular files. The damaged
 * samples are built in memory, partly by altering copies of the shipped font.
 */
using Orbin.Engine.Desktop;

namespace Orbin.Desktop.Tests.Host;

public class FontFileTests
{
    private static byte[] Shipped => File.ReadAllBytes(FontLocator.Shipped);

    public static TheoryData<string, byte[], string> Broken()
    {
        var font = Shipped;
        var farTable = (byte[])font.Clone();
        // The font header takes 12 bytes and a table record holds its offset from byte 8. Setting
        // the high byte makes the offset at least 0x7F000000, about two billion.
        farTable[12 + 8] = 0x7F; // the first table's offset now points far past the end
        var fewTables = (byte[])font.Clone();
        // This is the high byte of the table count, so at least 65,280 records of 16 bytes are
        // claimed, over a megabyte of directory.
        fewTables[4] = 0xFF; // thousands of tables claimed in a 50 KB file
        return new TheoryData<string, byte[], string>
        {
            { "empty", [], "too short" },
            { "text", "not a font at all, just words"u8.ToArray(), "does not start like" },
            { "png", [0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R'], "does not start like" },
            { "cut short", font[..200], "table" },
            { "table past the end", farTable, "outside the file" },
            { "directory past the end", fewTables, "directory does not fit" },
            { "empty collection", [.. "ttcf"u8, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0], "empty font collection" },
        };
    }

    [Theory]
    [MemberData(nameof(Broken))]
    public void Bytes_that_are_not_a_whole_font_are_refused_with_a_reason(string what, byte[] bytes, string reason)
    {
        var problem = FontFile.Problem(bytes);
        Assert.True(problem?.Contains(reason) == true, $"{what}: {problem ?? "accepted"}");
    }

    [Fact]
    public void The_shipped_font_passes()
    {
        Assert.Null(FontFile.Problem(Shipped));
        Assert.True(File.Exists(Path.Combine(Path.GetDirectoryName(FontLocator.Shipped)!, "OFL.txt")), "the font's licence ships beside it");
    }

    /// <summary>
    /// The paths are Unix ones. A device such as /dev/zero never ends, so it must be refused before
    /// reading, and a directory is reported as not existing.
    /// </summary>
    [Theory]
    [InlineData("/dev/zero", "not a regular file")]
    [InlineData("/proc/self/status", "not a regular file")]
    [InlineData("/nonexistent/font.ttf", "does not exist")]
    [InlineData("/tmp", "does not exist")]
    public void Only_a_regular_file_is_read(string path, string reason)
    {
        Assert.Null(FontFile.Read(path, out var problem));
        Assert.Contains(reason, problem);
    }
}
