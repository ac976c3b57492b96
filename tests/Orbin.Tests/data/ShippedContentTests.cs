/*
 * Loads the shipped catalogue and level list through GameDataLoader and expects no errors and no
 * null level entry.
 */
using Orbin.Engine;

namespace Orbin.Tests.Data;

public class ShippedContentTests
{
    public ShippedContentTests() => _ = new HeadlessHost();

    [Fact]
    public void Every_shipped_file_loads_without_an_error()
    {
        var loader = new GameDataLoader();
        var levels = loader.LoadLevels();
        Assert.NotNull(loader.LoadCatalogue());
        Assert.NotNull(levels);
        // Read after both loads, so it covers them together.
        Assert.Empty(loader.Errors);
        Assert.All(levels.levelSets!, Assert.NotNull);
    }
}
