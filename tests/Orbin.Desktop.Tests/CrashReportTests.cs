/*
 * Checks that the text CrashReport.Describe builds carries the version, the seed with its replay
 * switch, the scene's number and name, the exception message and the stack.
 */
using Orbin.Engine;

namespace Orbin.Desktop.Tests;

public class CrashReportTests
{
    [Fact]
    public void A_crash_report_names_the_version_the_seed_the_scene_and_the_stack()
    {
        var host = new HeadlessHost();
        SceneRunner.Register(7, "Reef", () => { });
        host.LoadScene(7);
        CrashReport.Seed = 4242;
        Exception thrown;
        // Throwing fills in the stack trace; an exception only constructed has none, and the last
        // assertion looks for this method's name there.
        try { throw new InvalidOperationException("boom"); }
        catch (Exception e) { thrown = e; }

        var report = CrashReport.Describe(thrown);
        Assert.Contains($"Version {CrashReport.Version}", report);
        Assert.Contains("seed 4242 (replay with --seed 4242)", report);
        Assert.Contains("scene 7 (Reef)", report);
        Assert.Contains("boom", report);
        Assert.Contains(nameof(A_crash_report_names_the_version_the_seed_the_scene_and_the_stack), report);
    }
}
