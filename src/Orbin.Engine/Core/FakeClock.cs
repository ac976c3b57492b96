namespace Orbin.Engine;

/// <summary>A clock that stands still until told to move; tests use it.</summary>
public sealed class FakeClock(DateTime start) : IClock
{
    public DateTime Now { get; set; } = start;

    public void Advance(TimeSpan span) => Now += span;
}
