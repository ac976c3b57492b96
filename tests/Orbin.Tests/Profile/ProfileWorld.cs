using System.Globalization;

namespace Orbin.Tests.Profile;

/// <summary>A fresh headless engine with a stopped wall clock and an empty store.</summary>
internal sealed class ProfileWorld : ClockedWorld
{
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
