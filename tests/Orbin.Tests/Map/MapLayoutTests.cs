/*
 * Checks the geometry of the level map: the scroll position, the spread of levels over biomes, the
 * places of the buttons, which biomes are drawn, and the curve and biome components that lay
 * buttons out. The first tests call static functions of MapController and MapScene with plain
 * numbers. Others open the whole map through MapWorld and read positions from it. The curve and
 * biome tests start a HeadlessHost and build their own objects, some of them with Curve.
 */
using System.Numerics;
using Orbin.Engine;
using Orbin.Map;
using Orbin.Scenes;

namespace Orbin.Tests.Map;

public sealed class MapLayoutTests
{
    /// <summary>
    /// The expected values agree with (y - 0.375 * b) / (height - b), held between 0 and 1, where b
    /// is height / biomes. For 4500 in 9600 with 4 biomes b is 2400, and (4500 - 900) / 7200 = 0.5.
    /// A single biome leaves nothing to scroll, and the result is 0.
    /// </summary>
    [Theory]
    [InlineData(1500f, 4000f, 4, 0.375f)]
    [InlineData(200f, 9600f, 4, 0f)]
    [InlineData(9400f, 9600f, 4, 1f)]
    [InlineData(4500f, 9600f, 4, 0.5f)]
    [InlineData(300f, 2400f, 1, 0f)]
    public void Scroll_position_of_the_active_button(float y, float height, int biomes, float expected) =>
        Assert.Equal(expected, MapController.ScrollPositionFor(y, height, biomes), 4);

    [Theory]
    [InlineData(24)]
    [InlineData(27)]
    [InlineData(3)]
    [InlineData(0)]
    public void Every_level_gets_a_button_and_upper_biomes_take_the_remainder(int levels)
    {
        var counts = Enumerable.Range(0, MapScene.BiomeCount).Select(k => MapScene.ButtonsInBiome(k, levels)).ToList();
        Assert.Equal(levels, counts.Sum());
        Assert.True(counts.Max() - counts.Min() <= 1);
        // Already sorted means that the larger counts sit in the upper biomes. With eight biomes
        // 27 levels give five times 3, then three times 4.
        Assert.Equal(counts.OrderBy(c => c), counts);
    }

    [Fact]
    public void The_buttons_follow_the_path_the_biome_pictures_are_baked_with()
    {
        Assert.Equal(Orbin.ContentBaker.MapPath.BiomeHeight, MapScene.BiomeHeight);
        // Two separate implementations of the path have to agree, or the buttons would leave the
        // painted sand. They are compared every 50 units to two decimals.
        for (float y = 0; y <= MapScene.BiomeHeight; y += 50)
            Assert.Equal(Orbin.ContentBaker.MapPath.X(y), MapScene.PathX(y), 2);
    }

    [Fact]
    public void The_shipped_map_puts_its_buttons_on_the_sand_path_level_1_lowest()
    {
        var world = new MapWorld().Open();
        var buttons = world.Map.mapLevelButtons;
        var content = world.Map.content!;
        // A place far below and left of the map, so the first button passes both comparisons. The
        // distance to it overflows to infinity, which is still greater than ButtonSize.
        var previous = new Vector2(float.MinValue / 2, float.MinValue / 2);
        foreach (var b in buttons)
        {
            var local = content.InverseTransformPoint(b.Transform.Position);
            // The remainder gives the height within the button's own biome, since the path repeats
            // from one biome to the next.
            float yInBiome = local.Y % MapScene.BiomeHeight;
            // PathX counts from the biome's left edge and local.X from its middle, hence the half
            // width taken off.
            Assert.Equal(MapScene.PathX(yInBiome) - MapScene.BiomeWidth / 2, local.X, 1f);
            Assert.True(local.Y > previous.Y, "each level higher than the last");
            Assert.True(Vector2.Distance(new Vector2(local.X, local.Y), previous) > MapScene.ButtonSize, "buttons do not overlap");
            previous = new Vector2(local.X, local.Y);
        }
    }

    [Fact]
    public void Only_the_biomes_near_the_view_are_drawn()
    {
        var world = new MapWorld().Open();
        // Reads the images again at each call, lowest biome first.
        bool[] Drawn() => world.Map.biomeList.Select(b => b!.GetComponent<Image>()!.Enabled).ToArray();
        Assert.Equal([true, false, false, false, false, false, false, false], Drawn());

        world.Scroll.VerticalNormalizedPosition = 1f;
        world.Host.Step();
        Assert.Equal([false, false, false, false, false, false, false, true], Drawn());

        world.Scroll.VerticalNormalizedPosition = 0.5f;
        world.Host.Step();
        // Halfway up, the view lies across the border between the fourth and fifth of eight
        // biomes, so both are drawn.
        Assert.Equal([false, false, false, true, true, false, false, false], Drawn());
    }

    /// <summary>
    /// Rebuild has to follow the new handles, because the curve's distances are worked out from
    /// them.
    /// </summary>
    private static CatmullRomSpline Curve(params Vector3[] handles)
    {
        var curve = new GameObject("Curve").AddComponent<CatmullRomSpline>();
        curve.handlesPositions = handles.ToList();
        curve.Rebuild();
        return curve;
    }

    [Fact]
    public void The_curve_passes_through_its_points_and_wraps_distances_past_its_ends()
    {
        _ = new HeadlessHost();
        var curve = Curve(new(0, 0, 0), new(0, 100, 0), new(100, 100, 0), new(100, 300, 0));
        // Running totals of the distances between neighbouring points: 100, 100 and 200.
        Assert.Equal([0f, 100f, 200f, 400f], curve.distances);
        Assert.Equal(400f, curve.Length);
        Assert.Equal(new Vector3(0, 100, 0), curve.GetPosition(100));
        Assert.Equal(new Vector3(100, 100, 0), curve.GetPosition(200));
        // 450 wraps to 450 - 400 = 50, and -50 to 400 - 50 = 350.
        Assert.Equal(curve.GetPosition(50), curve.GetPosition(450));
        Assert.Equal(curve.GetPosition(350), curve.GetPosition(-50));
        // Exactly the full length is the end point and does not wrap round to the start.
        Assert.Equal(new Vector3(100, 300, 0), curve.GetPosition(400));

        // Three positions are spread evenly from end to end, at 0, 200 and 400. A count of 1 gives
        // the start alone.
        var spread = curve.GetPositions(3);
        Assert.Equal([new(0, 0, 0), curve.GetPosition(200), new(100, 300, 0)], spread);
        Assert.Equal([new Vector3(0, 0, 0)], curve.GetPositions(1));
        Assert.Empty(curve.GetPositions(0));
    }

    [Fact]
    public void Curve_handles_are_reset_added_and_removed()
    {
        _ = new HeadlessHost();
        var rt = GameObject.CreateUI("Biome").RectTransform!;
        rt.SizeDelta = new Vector2(1080, 2400);
        var biome = rt.GameObject.AddComponent<Biome>();
        var curve = rt.GameObject.AddComponent<CatmullRomSpline>();
        curve.biome = biome;

        curve.Reset();
        // Four handles spread over the height of 2400 around the middle, 800 apart.
        Assert.Equal([-1200f, -400f, 400f, 1200f], curve.handlesPositions.Select(p => p.Y));
        // The new point lands halfway between handles 1 and 2: (-400 + 400) / 2 = 0.
        curve.AddPoint(1);
        Assert.Equal([-1200f, -400f, 0f, 400f, 1200f], curve.handlesPositions.Select(p => p.Y));
        // Dropping the lowest handle leaves -400 to 1200, a length of 1600.
        curve.RemovePoint(0);
        Assert.Equal(4, curve.Count);
        Assert.Equal(1600f, curve.Length);
    }

    [Fact]
    public void Remaking_a_biome_keeps_button_places_and_snapping_lays_them_on_the_curve()
    {
        _ = new HeadlessHost();
        var rt = GameObject.CreateUI("Biome").RectTransform!;
        rt.SizeDelta = new Vector2(1080, 2400);
        var biome = rt.GameObject.AddComponent<Biome>();
        biome.levelButtonTemplate = MapScene.LevelButtonTemplate;
        biome.curve = Curve(new(0, -1000, 0), new(0, 1000, 0));
        biome.count = 3;
        // Snapping is still off, so new buttons stay at zero although a curve is set.
        biome.Create();
        Assert.Equal(3, biome.levelButtons.Count);
        Assert.All(biome.levelButtons, b => Assert.Equal(Vector3.Zero, b.Transform.LocalPosition));

        biome.levelButtons[1].Transform.LocalPosition = new Vector3(5, 6, 0);
        var old = biome.levelButtons[1];
        // The button is destroyed and made anew, yet the place set by hand passes to its
        // successor.
        biome.Create();
        Assert.False(old.IsAlive());
        Assert.Equal(new Vector3(5, 6, 0), biome.levelButtons[1].Transform.LocalPosition);

        biome.snapButtonsToCurve = true;
        // With snapping on, the three buttons are spread evenly over the curve, which replaces the
        // place set by hand.
        biome.OnValidate();
        Assert.Equal([-1000f, 0f, 1000f], biome.levelButtons.Select(b => b.Transform.LocalPosition.Y));

        // A negative count ends up as 0, and making the biome again removes the old buttons.
        biome.count = -2;
        biome.OnValidate();
        biome.Create();
        Assert.Equal(0, biome.count);
        Assert.Empty(biome.levelButtons);
    }
}
