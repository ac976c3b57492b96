using Orbin.Engine;

namespace Orbin.Tests;

/// <summary>A fresh headless engine and an empty store, with the wall clock stopped at <see cref="Start"/>.</summary>
internal abstract class ClockedWorld
{
    public static readonly DateTime Start = new(2026, 3, 14, 9, 0, 0);

    protected ClockedWorld()
    {
        Log.ToConsole = false;
        Host = new HeadlessHost();
        Clock = new FakeClock(Start);
        Orbin.Engine.Clock.Source = Clock;
    }

    public HeadlessHost Host { get; }

    public FakeClock Clock { get; }
}
