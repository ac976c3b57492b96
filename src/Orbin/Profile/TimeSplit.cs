namespace Orbin.Profile;

/// <summary>Splits a number of seconds into days, hours, minutes and the seconds left over.</summary>
internal static class TimeSplit
{
    public static void Split(double total, out int days, out int hours, out int minutes, out float seconds)
    {
        if (!(total > 0)) total = 0;
        days = (int)Math.Min(int.MaxValue, Math.Floor(total / 86400));
        var rest = total - days * 86400.0;
        hours = (int)Math.Floor(rest / 3600);
        rest -= hours * 3600.0;
        minutes = (int)Math.Floor(rest / 60);
        seconds = (float)(rest - minutes * 60.0);
    }

    public delegate void Splitter(out int days, out int hours, out int minutes, out float seconds);

    /// <summary>Tells <paramref name="handler"/> the split time, working it out only when someone listens.</summary>
    public static void Raise(Action<int, int, int, float>? handler, Splitter split)
    {
        if (handler == null) return;
        split(out var d, out var h, out var m, out var s);
        handler(d, h, m, s);
    }
}
