namespace Orbin.Engine;

/// <summary>Source of the local date and time.</summary>
public interface IClock
{
    DateTime Now { get; }
}

public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
}

/// <summary>A clock that stands still until told to move; tests use it.</summary>
public sealed class FakeClock(DateTime start) : IClock
{
    public DateTime Now { get; set; } = start;

    public void Advance(TimeSpan span) => Now += span;
}

/// <summary>Local date and time for game code; never read DateTime.Now directly.</summary>
public static class Clock
{
    static Clock() => StaticState.Register(() => Source = new SystemClock());

    public static IClock Source { get; set; } = new SystemClock();

    public static DateTime Now => Source.Now;
}
