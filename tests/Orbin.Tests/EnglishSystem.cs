using System.Globalization;
using System.Runtime.CompilerServices;

namespace Orbin.Tests;

/// <summary>
/// The game takes its first language from the system; the tests read English texts and numbers, so they run as on
/// an English system whatever the machine's own language (the language tests choose theirs explicitly).
/// </summary>
internal static class EnglishSystem
{
    [ModuleInitializer]
    internal static void Pin()
    {
        var english = CultureInfo.GetCultureInfo("en-US");
        CultureInfo.DefaultThreadCurrentCulture = english;
        CultureInfo.DefaultThreadCurrentUICulture = english;
        CultureInfo.CurrentCulture = english;
        CultureInfo.CurrentUICulture = english;
    }
}
