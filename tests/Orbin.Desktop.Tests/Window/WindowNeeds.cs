namespace Orbin.Desktop.Tests.Window;

/// <summary>
/// What a window test needs from the machine (a display, xdotool). Where it is missing the test is skipped on a
/// developer's machine, but fails on CI (CI=true): there a missing install step must not pass as green.
/// </summary>
internal static class WindowNeeds
{
    public static bool OnCi => string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);

    public static void Require(bool present, string? missing)
    {
        if (present) return;
        string reason = missing ?? "the window test's tools are missing";
        Assert.False(OnCi, $"CI=true, and {reason}: the run must install what the window tests need");
        Skip.If(true, reason);
    }
}
