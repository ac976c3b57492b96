/*
 * Splits the plays over child processes and collects their results. Run starts each child with
 * StartInfo and WorkerArgs; the child goes through Program's worker branch, picks its share by
 * index and prints one encoded result per line. Output handlers run on other threads, so the
 * results and errors lists are filled under one lock until the children have ended. Results come
 * back in order of arrival.
 */
using System.Diagnostics;
using Orbin.Level;

namespace Orbin.Autoplay;

/// <summary>
/// Runs the plays in several processes of this tool: the game keeps class-wide state, so one process plays one
/// level at a time. Each worker takes every n-th play and hands its results back as one line each.
/// </summary>
internal static class WorkerPool
{
    public static List<PlayResult> Run(AutoplayOptions options, int plays)
    {
        // More jobs than plays would start workers with nothing to do.
        int jobs = Math.Min(options.Jobs, plays);
        var results = new List<PlayResult>();
        var errors = new List<string>();
        var workers = new List<Process>();
        for (int i = 0; i < jobs; i++)
        {
            var start = StartInfo();
            foreach (var a in WorkerArgs(options, i, jobs)) start.ArgumentList.Add(a);
            var p = Process.Start(start) ?? throw new InvalidOperationException("a worker did not start");
            p.OutputDataReceived += (_, e) =>
            {
                // Null marks the end of the stream.
                if (e.Data == null) return;
                var r = PlayResult.Decode(e.Data);
                // The same lock guards errors, and it keeps the progress count in step with the
                // list.
                lock (results)
                {
                    if (r != null)
                    {
                        results.Add(r);
                        if (!options.Verbose && !Console.IsErrorRedirected) Console.Error.Write($"\r{results.Count}/{plays} played");
                    }
                    else if (options.Verbose) Console.Error.WriteLine(e.Data);
                }
            };
            p.ErrorDataReceived += (_, e) =>
            {
                if (e.Data != null) lock (results) errors.Add(e.Data);
            };
            p.BeginOutputReadLine();
            p.BeginErrorReadLine();
            workers.Add(p);
        }
        // Without a timeout, WaitForExit also waits for the redirected output to be read to its
        // end, so the handlers are done when the lists are read below.
        foreach (var p in workers) p.WaitForExit();
        Console.Error.WriteLine();
        foreach (var e in errors) Console.Error.WriteLine("worker: " + e);
        if (workers.Any(p => p.ExitCode != 0)) Console.Error.WriteLine("a worker ended with an error");
        return results;
    }

    private static ProcessStartInfo StartInfo()
    {
        var self = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Started through the dotnet host, the tool's own assembly is the first argument.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
        {
            start.FileName = self;
            start.ArgumentList.Add(typeof(WorkerPool).Assembly.Location);
        }
        else start.FileName = self;
        return start;
    }

    private static IEnumerable<string> WorkerArgs(AutoplayOptions o, int index, int count)
    {
        yield return "--levels";
        // Levels and seeds are passed in full and in order, since the worker's index counts
        // through the same list of plays.
        yield return string.Join(',', o.Levels);
        yield return "--seed-list";
        yield return string.Join(',', o.Seeds);
        yield return "--frame-time";
        // Round-trip format and invariant culture give the worker the same frame time.
        yield return o.FrameTime.ToString("R", System.Globalization.CultureInfo.InvariantCulture);
        yield return "--skill";
        yield return o.Bot.Text;
        if (o.OpenBudgets) yield return "--open-budgets";
        yield return "--worker";
        yield return $"{index}/{count}";
        if (o.Verbose) yield return "--verbose";
    }
}
