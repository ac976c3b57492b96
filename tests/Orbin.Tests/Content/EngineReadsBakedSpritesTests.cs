/*
 * Loads sprites through the engine's own library and compares their world size, border and pivot
 * with fixed numbers. The content root and the library are static state, so the order counts:
 * redirect the root, clear, then load. The finally block restores the root and clears again, so
 * later tests do not meet sprites loaded here.
 */
using System.Numerics;
using Orbin.Engine;

namespace Orbin.Tests.Content;

public class EngineReadsBakedSpritesTests
{
    [Fact]
    public void The_engine_sees_the_world_sizes_pivots_and_borders_the_baker_wrote()
    {
        // Point the engine at the committed content, the same files the other content tests read.
        var before = ContentPaths.Root;
        ContentPaths.Root = ContentFolder.Root;
        SpriteLibrary.Clear();
        try
        {
            var bubble = SpriteLibrary.Get("bubble_red")!;
            Assert.Equal(1f, bubble.Width / bubble.PixelsPerUnit);
            var background = SpriteLibrary.Get("background_0")!;
            Assert.Equal(11.25f, background.Width / background.PixelsPerUnit);
            Assert.Equal(20f, background.Height / background.PixelsPerUnit);
            Assert.Equal(new Vector4(72, 72, 72, 72), SpriteLibrary.Get("ui_panel")!.Border);
            Assert.Equal(new Vector2(0.5f, 0f), SpriteLibrary.Get("map_avatar")!.Pivot);
        }
        finally
        {
            ContentPaths.Root = before;
            SpriteLibrary.Clear();
        }
    }
}
