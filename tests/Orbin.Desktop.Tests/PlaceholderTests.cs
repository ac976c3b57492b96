/*
 * Using an engine type makes the runtime load its assembly.
 */
namespace Orbin.Desktop.Tests;

public class HostBuildTests
{
    [Fact]
    public void Host_assembly_loads() => Assert.NotNull(typeof(Orbin.Engine.Engine).Assembly);
}
