using System.Globalization;

namespace Orbin.Profile;

/// <summary>
/// Stored moments and lengths. They are written culture-free so a change of region settings cannot make them
/// unreadable; texts in the culture's own form (older saves) are still understood.
/// </summary>
internal static class DateText
{
    // Far enough from the end of the calendar that any time-zone offset still converts.
    private static readonly DateTime latest = DateTime.MaxValue.AddDays(-2);
    private static readonly DateTime earliest = DateTime.MinValue.AddDays(2);

    public static string Write(DateTime moment) => moment.ToString("O", CultureInfo.InvariantCulture);

    /// <summary>An empty text reads as the present moment; false when the text is no date at all.</summary>
    public static bool TryRead(string? text, out DateTime moment)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            moment = FairClock.Now;
            return true;
        }
        if (DateTime.TryParseExact(text, "O", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out moment)
            || DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out moment))
        {
            // The clock is local; a moment stored in UTC would otherwise compare hours off.
            if (moment.Kind == DateTimeKind.Utc) moment = moment.ToLocalTime();
            return true;
        }
        moment = default;
        return false;
    }

    public static string WriteSeconds(double seconds) => seconds.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>A finite, non-negative number of seconds, in our form or the culture's own.</summary>
    public static bool TryReadSeconds(string? text, out double seconds)
    {
        if ((double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out seconds)
             || double.TryParse(text, NumberStyles.Float, CultureInfo.CurrentCulture, out seconds))
            && double.IsFinite(seconds) && seconds >= 0)
            return true;
        seconds = 0;
        return false;
    }

    /// <summary>Adds seconds without ever leaving the calendar (a huge stored length must not crash the timer).</summary>
    public static DateTime Plus(DateTime moment, double seconds)
    {
        if (double.IsNaN(seconds) || seconds == 0) return moment;
        if (seconds > 0)
        {
            var room = (latest - moment).TotalSeconds;
            return seconds >= room ? DateTime.SpecifyKind(latest, moment.Kind) : moment.AddSeconds(seconds);
        }
        var back = (moment - earliest).TotalSeconds;
        return -seconds >= back ? DateTime.SpecifyKind(earliest, moment.Kind) : moment.AddSeconds(seconds);
    }
}
