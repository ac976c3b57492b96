using System.Runtime.InteropServices;
using System.Text;

namespace Orbin.Engine;

/// <summary>
/// A whole file written with the system's own calls on Linux and macOS: the managed way makes a handle object for
/// every file it opens, and the preferences are written every few seconds while the game runs. Only calls with
/// fixed arguments are used (creat rather than open), which every processor's calling convention passes alike.
/// </summary>
internal static partial class PosixFile
{
    // The same numbers on Linux and macOS.
    private const int NoSuchEntry = 2, Interrupted = 4;
    // Read and write for everyone, less the umask: as the managed way creates files.
    private const int CreateMode = 0x1B6;

    public static bool Available { get; } = OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();

    /// <summary>A path as the system takes it: UTF-8, ended by a zero byte.</summary>
    public static byte[] NativePath(string path) => Encoding.UTF8.GetBytes(path + "\0");

    /// <summary>
    /// Creates or empties the file at <paramref name="path"/> (see <see cref="NativePath"/>), writes <paramref name="bytes"/>
    /// and has them on disk before it returns. A missing folder throws <see cref="DirectoryNotFoundException"/>, any other
    /// failure <see cref="IOException"/> with the system's reason.
    /// </summary>
    public static void WriteThrough(byte[] path, ReadOnlySpan<byte> bytes)
    {
        int fd;
        while ((fd = Creat(path, CreateMode)) < 0 && Marshal.GetLastPInvokeError() == Interrupted) { }
        if (fd < 0) throw Failure();
        bool written = false;
        try
        {
            for (int done = 0; done < bytes.Length;)
            {
                nint n = Write(fd, bytes[done..], bytes.Length - done);
                if (n > 0) done += (int)n;
                else if (n == 0 || Marshal.GetLastPInvokeError() != Interrupted) throw Failure();
            }
            while (Fsync(fd) < 0)
                if (Marshal.GetLastPInvokeError() != Interrupted) throw Failure();
            written = true;
        }
        finally
        {
            if (Close(fd) < 0 && written) throw Failure();
        }
    }

    private static Exception Failure()
    {
        int error = Marshal.GetLastPInvokeError();
        var reason = Marshal.GetPInvokeErrorMessage(error);
        return error == NoSuchEntry ? new DirectoryNotFoundException(reason) : new IOException(reason);
    }

    [LibraryImport("libc", EntryPoint = "creat", SetLastError = true)]
    private static partial int Creat(byte[] path, int mode);

    [LibraryImport("libc", EntryPoint = "write", SetLastError = true)]
    private static partial nint Write(int fd, ReadOnlySpan<byte> bytes, nint count);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int fd);
}
