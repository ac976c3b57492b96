namespace Orbin.Engine;

/// <summary>Local date and time for game code; never read DateTime.Now directly.</summary>
public static class Clock
{
    static Clock() => StaticState.Register(() => Source = new SystemClock());

    public static IClock Source { get; set; } = new SystemClock();

    public static DateTime Now => Source.Now;
}
