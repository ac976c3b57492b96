using System.Diagnostics;
using System.Text.Json;

namespace Orbin.Engine.Desktop;

/// <summary>
/// Frame figures over the last seconds: frame rate, frame time p50 and p99, draw calls and texture switches,
/// bytes the main thread allocated per frame, live objects, resident memory and the time from process start to
/// the first drawn frame. The window's F3 overlay shows them and a stats run writes them as JSON; the bare bench
/// app links this file, so both write the same figures.
/// </summary>
public sealed class FrameStats
{
    public const int Window = 180;

    private readonly double[] frameTimes = new double[Window];
    private readonly double[] sorted = new double[Window];
    private readonly long[] allocations = new long[Window];
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private long lastTicks = -1;
    private long lastAllocated = GC.GetAllocatedBytesForCurrentThread();
    private int count;
    private int next;

    /// <summary>Frames drawn since the start.</summary>
    public int Frames { get; private set; }

    public int DrawCalls { get; set; }

    public int TextureSwitches { get; set; }

    public int LiveObjects { get; set; }

    /// <summary>From the process start to the end of the first drawn frame; none before it.</summary>
    public double? FirstFrameMilliseconds { get; private set; }

    /// <summary>Notes the end of a drawn frame: its time since the last one and what the main thread allocated meanwhile.</summary>
    public void FrameDrawn()
    {
        long now = clock.ElapsedTicks;
        FirstFrameMilliseconds ??= SinceProcessStart();
        // Read after the first frame's process query, whose bytes are the figures' own, not the next frame's.
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        Frames++;
        if (lastTicks >= 0)
        {
            frameTimes[next] = (now - lastTicks) * 1000.0 / Stopwatch.Frequency;
            allocations[next] = allocated - lastAllocated;
            next = (next + 1) % Window;
            count = Math.Min(count + 1, Window);
        }
        lastTicks = now;
        lastAllocated = allocated;
    }

    /// <summary>Leaves <paramref name="bytes"/> of this frame out of its figure: what the overlay spent on showing it.</summary>
    public void LeaveOut(long bytes) => lastAllocated += bytes;

    public double FramesPerSecond
    {
        get
        {
            double total = 0;
            for (int i = 0; i < count; i++) total += frameTimes[i];
            return total > 0 ? count * 1000.0 / total : 0;
        }
    }

    public double FrameTimeP50 => Percentile(0.50);

    public double FrameTimeP99 => Percentile(0.99);

    /// <summary>The mean over the window: a steady frame allocates the same, a collection shows as a spike.</summary>
    public double AllocatedBytesPerFrame
    {
        get
        {
            long total = 0;
            for (int i = 0; i < count; i++) total += allocations[i];
            return count > 0 ? (double)total / count : 0;
        }
    }

    public static double ResidentMegabytes => Environment.WorkingSet / (1024.0 * 1024.0);

    /// <summary>Memory the collector holds for the managed heap: the part of the resident memory that is ours to shrink.</summary>
    public static double ManagedHeapMegabytes => GC.GetGCMemoryInfo().TotalCommittedBytes / (1024.0 * 1024.0);

    private double Percentile(double p)
    {
        if (count == 0) return 0;
        Array.Copy(frameTimes, sorted, count);
        Array.Sort(sorted, 0, count);
        return sorted[Math.Min(count - 1, (int)Math.Ceiling(p * count) - 1)];
    }

    private static double SinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalMilliseconds;
    }

    /// <summary>The overlay's lines.</summary>
    public string[] Lines() =>
    [
        $"{FramesPerSecond:F0} fps   {FrameTimeP50:F1} / {FrameTimeP99:F1} ms (p50 / p99)",
        $"{DrawCalls} draw calls   {TextureSwitches} texture switches",
        $"{AllocatedBytesPerFrame:F0} B allocated a frame",
        $"{LiveObjects} objects   {ResidentMegabytes:F0} MB resident ({ManagedHeapMegabytes:F0} MB heap)",
    ];

    /// <summary>Writes the figures as one JSON object; a failed write is reported, never thrown.</summary>
    public bool Write(string path)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (dir != null) Directory.CreateDirectory(dir);
            using var file = File.Create(path);
            using var json = new Utf8JsonWriter(file, new JsonWriterOptions { Indented = true });
            json.WriteStartObject();
            json.WriteNumber("frames", Frames);
            json.WriteNumber("fps", Math.Round(FramesPerSecond, 1));
            json.WriteNumber("frameTimeP50Ms", Math.Round(FrameTimeP50, 2));
            json.WriteNumber("frameTimeP99Ms", Math.Round(FrameTimeP99, 2));
            json.WriteNumber("drawCalls", DrawCalls);
            json.WriteNumber("textureSwitches", TextureSwitches);
            json.WriteNumber("allocatedBytesPerFrame", Math.Round(AllocatedBytesPerFrame, 1));
            json.WriteNumber("liveObjects", LiveObjects);
            json.WriteNumber("residentMB", Math.Round(ResidentMegabytes, 1));
            json.WriteNumber("managedHeapMB", Math.Round(ManagedHeapMegabytes, 1));
            if (FirstFrameMilliseconds is { } first) json.WriteNumber("firstFrameMs", Math.Round(first, 1));
            json.WriteEndObject();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Frame statistics could not be written to {path}: {e.Message}");
            return false;
        }
    }
}
