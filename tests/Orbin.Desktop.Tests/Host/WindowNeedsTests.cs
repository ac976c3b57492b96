/*
 * Checks that WindowNeeds.Require turns an unmet need into a failure when CI is "true" and into a
 * skip when it is null or empty, and that a met need throws nothing.
 */
using Orbin.Desktop.Tests.Window;
using Xunit.Sdk;

namespace Orbin.Desktop.Tests.Host;

public class WindowNeedsTests
{
    [Theory]
    [InlineData("true", typeof(FalseException))]
    [InlineData(null, typeof(Xunit.SkipException))]
    [InlineData("", typeof(Xunit.SkipException))]
    public void A_missing_display_skips_on_a_developer_machine_and_fails_on_ci(string? ci, Type outcome)
    {
        string? before = Environment.GetEnvironmentVariable("CI");
        // The variable belongs to the whole process, so its old value is put back in the finally
        // block even when an assertion throws.
        Environment.SetEnvironmentVariable("CI", ci);
        try
        {
            var thrown = Record.Exception(() => WindowNeeds.Require(false, "Xvfb is not installed"));
            Assert.IsType(outcome, thrown);
            Assert.Contains("Xvfb is not installed", thrown.Message);
            Assert.Null(Record.Exception(() => WindowNeeds.Require(true, "Xvfb is not installed")));
        }
        finally
        {
            Environment.SetEnvironmentVariable("CI", before);
        }
    }
}
