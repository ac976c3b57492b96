using System.Globalization;
using Orbin.Engine;

namespace Orbin.Tests.profile;

/// <summary>A fresh headless engine with a stopped wall clock and an empty store.</summary>
internal sealed class ProfileWorld
{
    public static readonly DateTime Start = new(2026, 3, 14, 9, 0, 0);

    public ProfileWorld()
    {
        Log.ToConsole = false;
        Host = new HeadlessHost();
        Clock = new FakeClock(Start);
        Orbin.Engine.Clock.Source = Clock;
    }

    public HeadlessHost Host { get; }

    public FakeClock Clock { get; }

    /// <summary>Runs frames one wall-clock second apart for <paramref name="seconds"/> seconds.</summary>
    public void RunFor(int seconds)
    {
        for (int i = 0; i < seconds; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(1));
            Host.Step();
        }
    }

    /// <summary>Runs <paramref name="body"/> with <paramref name="culture"/> as the region settings.</summary>
    public static void InCulture(string culture, Action body)
    {
        var old = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try { body(); }
        finally { CultureInfo.CurrentCulture = old; }
    }
}
