using Orbin.Engine;

namespace Orbin.Tests;

/// <summary>A <see cref="GameWorld"/> whose wall clock stands at <see cref="Start"/> until a test moves it.</summary>
internal abstract class ClockedWorld : GameWorld
{
    public static readonly DateTime Start = new(2026, 3, 14, 9, 0, 0);

    protected ClockedWorld()
    {
        Clock = new FakeClock(Start);
        Orbin.Engine.Clock.Source = Clock;
    }

    public FakeClock Clock { get; }
}
