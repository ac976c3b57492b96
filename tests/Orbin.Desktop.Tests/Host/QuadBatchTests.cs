using Microsoft.Xna.Framework.Graphics;
using Orbin.Engine;
using Orbin.Engine.Desktop;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;

namespace Orbin.Desktop.Tests.Host;

public class QuadBatchTests
{
    private readonly QuadBatch batch = new();
    private int added;

    /// <summary>An upright quad; its red channel numbers it, so the drawing order can be read back.</summary>
    private void Add(string texture, RectF r, QuadBlend blend = QuadBlend.Alpha)
    {
        var c = new XnaColor(added++, 0, 0, 255);
        batch.Add(texture, blend, V(r.X, r.Y, c), V(r.XMax, r.Y, c), V(r.XMax, r.YMax, c), V(r.X, r.YMax, c));
    }

    private static VertexPositionColorTexture V(float x, float y, XnaColor c) => new(new XnaVector3(x, y, 0), c, default);

    private int[] DrawnOrder() => Enumerable.Range(0, batch.QuadCount).Select(q => (int)batch.Vertices[q * 4].Color.R).ToArray();

    private static RectF Button(int i) => new(i * 100, 0, 80, 40);

    private static RectF Label(int i) => new(i * 100 + 20, 10, 40, 20);

    [Fact]
    public void A_row_of_buttons_with_their_labels_draws_in_two_calls_and_each_label_stays_over_its_button()
    {
        for (int i = 0; i < 10; i++)
        {
            Add("atlas", Button(i));
            Add("font", Label(i));
            Add("font", Label(i) with { X = Label(i).X + 20 });
        }
        Assert.Equal([new QuadRun("atlas", QuadBlend.Alpha, 0, 10), new QuadRun("font", QuadBlend.Alpha, 10, 20)], batch.Runs);
        // Buttons in their order, then the labels in theirs.
        Assert.Equal([0, 3, 6, 9, 12, 15, 18, 21, 24, 27, 1, 2, 4, 5, 7, 8, 10, 11, 13, 14, 16, 17, 19, 20, 22, 23, 25, 26, 28, 29], DrawnOrder());
    }

    public static TheoryData<string, string[]> Orders => new()
    {
        // A sprite over the label before it keeps its place after the label.
        { "atlas 0; font 1; atlas 1", ["atlas", "font", "atlas"] },
        // Apart from everything in between it joins the earlier call, past runs of other textures too.
        { "atlas 0; font 1; white 2; atlas 3", ["atlas", "font", "white"] },
        // One quad under it anywhere in between is enough to keep the order.
        { "atlas 0; font 1; white 3; atlas 3", ["atlas", "font", "white", "atlas"] },
        // Touching edges count as overlapping.
        { "atlas 0; font 0.8; atlas 1.6", ["atlas", "font", "atlas"] },
        // Only the same blend joins: additive light is another call.
        { "atlas 0; font 1; atlas+ 2", ["atlas", "font", "atlas+"] },
        // A label over the sprite after it opens a call of its own; later sprites join the latest call of theirs.
        { "atlas 0; font 1; atlas 1; font 1.5; atlas 3", ["atlas", "font", "atlas", "font"] },
    };

    /// <summary>Quads named "texture x" (an 80 × 40 quad at x × 100); "+" makes it additive.</summary>
    [Theory]
    [MemberData(nameof(Orders))]
    public void A_quad_joins_an_earlier_call_only_when_nothing_drawn_in_between_overlaps_it(string quads, string[] runs)
    {
        foreach (var quad in quads.Split("; "))
        {
            var parts = quad.Split(' ');
            bool additive = parts[0].EndsWith('+');
            var rect = new RectF(float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture) * 100, 0, 80, 40);
            // Textures are told apart by reference, as the renderer binds them.
            Add(string.Intern(parts[0].TrimEnd('+')), rect, additive ? QuadBlend.Additive : QuadBlend.Alpha);
        }
        Assert.Equal(runs, batch.Runs.Select(r => (string)r.Texture + (r.Blend == QuadBlend.Additive ? "+" : "")));
    }

    [Fact]
    public void Every_point_still_sees_its_quads_in_the_order_they_were_added()
    {
        // Many random frames of overlapping and separate quads of three textures and two blends, runs longer than a chunk among them.
        var random = new Random(20);
        string[] textures = ["atlas", "font", "white"];
        for (int frame = 0; frame < 200; frame++)
        {
            batch.Clear();
            added = 0;
            var rects = new List<RectF>();
            int count = random.Next(1, 150);
            for (int i = 0; i < count; i++)
            {
                var r = new RectF(random.Next(0, 200), random.Next(0, 200), random.Next(1, 60), random.Next(1, 60));
                rects.Add(r);
                Add(textures[random.Next(3)], r, random.Next(6) == 0 ? QuadBlend.Additive : QuadBlend.Alpha);
            }
            var drawn = DrawnOrder();
            Assert.Equal(Enumerable.Range(0, count), drawn.Order());
            for (int y = 0; y < 260; y += 3)
                for (int x = 0; x < 260; x += 3)
                {
                    var covering = drawn.Where(q => rects[q].Contains(new System.Numerics.Vector2(x, y))).ToList();
                    Assert.Equal(covering.Order(), covering);
                }
            Assert.True(batch.Runs.Sum(r => r.QuadCount) == count);
        }
    }
}
