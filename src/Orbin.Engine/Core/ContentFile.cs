using System.Text;

namespace Orbin.Engine;

/// <summary>
/// Files named by content: a name is resolved inside its folder (never above it, never through a link that
/// leads out of it), and only a regular file of bounded size is read. Devices, pipes and links to them report
/// no size, so they are refused before they are opened and can neither hang nor flood a read.
/// </summary>
public static class ContentFile
{
    /// <summary>
    /// The file <paramref name="name"/> (a relative name, '/' between folders) inside <paramref name="folder"/>;
    /// none, with the reason, when the name could lead anywhere else.
    /// </summary>
    public static string? Resolve(string folder, string? name, out string problem)
    {
        problem = "";
        if (string.IsNullOrWhiteSpace(name)) problem = "no file name";
        else if (name.Any(char.IsControl)) problem = "the name holds a control character";
        else if (name.Length > 255) problem = "the name is longer than 255 characters";
        else if (Path.IsPathRooted(name) || name.Contains('\\') || name.Contains(':')) problem = "a content name is relative, with '/' between folders";
        else if (name.Split('/').Any(part => part is "" or "." or "..")) problem = "a content name has no empty, '.' or '..' parts";
        if (problem.Length > 0) return null;

        var root = Path.GetFullPath(folder);
        var path = Path.GetFullPath(Path.Combine(root, name!));
        if (!Inside(root, path))
        {
            problem = "the name leads out of its folder";
            return null;
        }
        try
        {
            // A link inside the folder must not lead out of it.
            var info = new FileInfo(path);
            if (info.LinkTarget != null && info.ResolveLinkTarget(returnFinalTarget: true) is { } target && !Inside(root, Path.GetFullPath(target.FullName)))
            {
                problem = "the name is a link that leads out of its folder";
                return null;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = "the link cannot be followed: " + e.Message;
            return null;
        }
        return path;
    }

    /// <summary>Whether <paramref name="path"/> is a readable regular file, no bigger than <paramref name="maxBytes"/>.</summary>
    public static bool Exists(string path, long maxBytes) => Check(path, maxBytes) == null;

    /// <summary>
    /// The text of a regular file of at most <paramref name="maxBytes"/> bytes; none, with the reason, when it is
    /// missing, empty, not a regular file, too big or unreadable.
    /// </summary>
    public static string? ReadText(string path, long maxBytes, out string problem)
    {
        problem = Check(path, maxBytes) ?? "";
        if (problem.Length > 0) return null;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
            // Sized by the file as it is now (a buffer of the cap would be a large object per level read); a file
            // that grows meanwhile is read on, never past the cap.
            var bytes = new byte[(int)Math.Min(stream.Length, maxBytes) + 1];
            int read = 0, n;
            while ((n = stream.Read(bytes, read, bytes.Length - read)) > 0)
            {
                read += n;
                if (read < bytes.Length) continue;
                if (read > maxBytes) break;
                Array.Resize(ref bytes, (int)Math.Min(maxBytes + 1, 2L * bytes.Length));
            }
            if (read > maxBytes)
            {
                problem = TooBig(maxBytes);
                return null;
            }
            var span = bytes.AsSpan(0, read);
            if (span.StartsWith(Encoding.UTF8.Preamble)) span = span[Encoding.UTF8.Preamble.Length..];
            return Encoding.UTF8.GetString(span);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = "cannot be read: " + e.Message;
            return null;
        }
    }

    /// <summary>A name as a log line can show it: control characters as code points.</summary>
    public static string Printable(string name) =>
        string.Concat(name.Select(c => char.IsControl(c) ? $"\\u{(int)c:x4}" : c.ToString()));

    private static string? Check(string path, long maxBytes)
    {
        try
        {
            if (Directory.Exists(path)) return "a folder, not a file";
            var info = new FileInfo(path);
            if (!info.Exists) return "file not found";
            if (info.LinkTarget != null) info = (FileInfo?)info.ResolveLinkTarget(returnFinalTarget: true) ?? info;
            if (!info.Exists) return "file not found";
            // Pipes and devices have no size; a regular file without one holds nothing either.
            if (info.Length == 0) return "the file is empty";
            if (info.Length > maxBytes) return TooBig(maxBytes);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return "cannot be read: " + e.Message;
        }
    }

    private static string TooBig(long maxBytes) => $"the file is larger than the {Size(maxBytes)} a content file may have";

    private static string Size(long bytes) => bytes >= 1 << 20 ? $"{bytes >> 20} MB" : $"{bytes >> 10} KB";

    private static bool Inside(string root, string path)
    {
        var r = Path.TrimEndingDirectorySeparator(root) + Path.DirectorySeparatorChar;
        return path.StartsWith(r, OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal);
    }
}
