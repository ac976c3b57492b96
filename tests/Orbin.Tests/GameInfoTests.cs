/*
 * Pins the map scene to index 0 and the board to 1.
 */
using Orbin.Shared;

namespace Orbin.Tests;

public class GameInfoTests
{
    [Fact]
    public void Scenes_have_their_build_indices()
    {
        Assert.Equal(0, GameInfo.MapScene);
        Assert.Equal(1, GameInfo.BoardScene);
    }
}
