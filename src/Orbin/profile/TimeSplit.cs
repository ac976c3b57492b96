namespace Orbin;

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
}
