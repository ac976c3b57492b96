namespace Orbin.Engine;

/// <summary>Diagnostic lines: information and errors, to standard error and, once opened, to a log file.</summary>
public static class Log
{
    private static readonly object gate = new();
    private static TextWriter? file;

    /// <summary>Every line logged since start, for tests and the soak runs; bounded.</summary>
    public static List<string> Recent { get; } = new();

    public static int ErrorCount { get; private set; }

    /// <summary>Also echo to standard error (tests turn it off to keep their output readable).</summary>
    public static bool ToConsole { get; set; } = true;

    /// <summary>Information lines on standard error too; errors always go there. The game turns it on with --verbose.</summary>
    public static bool InfoToConsole { get; set; } = true;

    public static void Info(string message) => Write("info", message);

    public static void Error(string message)
    {
        lock (gate) ErrorCount++;
        Write("error", message);
    }

    /// <summary>
    /// Opens a fresh log file, the last <paramref name="keep"/> − 1 ones before it kept as path.1 (the newest) and on;
    /// with <paramref name="keep"/> 1 it appends. Failures to open only turn the file off.
    /// </summary>
    public static void OpenFile(string path, int keep = 1)
    {
        lock (gate)
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                file?.Dispose();
                if (keep > 1) Rotate(path, keep);
                file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            }
            catch (Exception e)
            {
                file = null;
                Console.Error.WriteLine($"[error] log file {path} cannot be opened: {e.Message}");
            }
        }
    }

    private static void Rotate(string path, int keep)
    {
        if (!File.Exists(path)) return;
        File.Delete($"{path}.{keep - 1}");
        for (int i = keep - 2; i >= 1; i--)
            if (File.Exists($"{path}.{i}")) File.Move($"{path}.{i}", $"{path}.{i + 1}");
        File.Move(path, $"{path}.1");
    }

    public static void CloseFile()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    public static void ClearRecent()
    {
        lock (gate)
        {
            Recent.Clear();
            ErrorCount = 0;
        }
    }

    private static void Write(string level, string message)
    {
        var line = $"[{level}] {message}";
        lock (gate)
        {
            if (Recent.Count >= 2000) Recent.RemoveRange(0, 1000);
            Recent.Add(line);
            if (ToConsole && (InfoToConsole || level != "info")) Console.Error.WriteLine(line);
            try { file?.WriteLine($"{DateTime.Now:O} {line}"); }
            catch (IOException) { file = null; }
        }
    }
}
