/*
 * Checks the list of draw items that canvases produce: order, kind, size, colour, text and
 * clipping. Each test builds a small tree with UiFixture, draws a frame and inspects the items by
 * index, so the order in which elements are created and the elements that emit nothing matter to
 * every expected index. Positions given to ImageAt count from the parent's bottom-left corner,
 * while an item's Rect is relative to its own pivot and its place is in the Transform.
 */
using System.Numerics;

namespace Orbin.Engine.Tests.UI;

public class CanvasDrawTests
{
    private static Sprite Pic(string name, Vector4 border = default) => new(name, name, 64, 32, border: border);

    [Fact]
    public void A_canvas_draws_its_tree_in_hierarchy_order_after_the_world()
    {
        var ui = new UiFixture();
        var world = new GameObject("bubble").AddComponent<SpriteRenderer>();
        world.Sprite = Pic("bubble");
        // Higher than the order of every canvas here, yet the sprite must still come first, as
        // world items are drawn before canvas items.
        world.SortingOrder = 50;

        var panel = ui.ImageAt("panel", new(540, 960), new(400, 400));
        ui.ImageAt("a", new(10, 10), new(10, 10), panel.Transform);
        var b = ui.ImageAt("b", new(10, 10), new(10, 10), panel.Transform);
        ui.ImageAt("b.child", new(1, 1), new(1, 1), b.Transform);
        ui.ImageAt("c", new(10, 10), new(10, 10), panel.Transform).GameObject.SetActive(false);
        ui.ImageAt("d", new(10, 10), new(10, 10), panel.Transform).Enabled = false;
        ui.ImageAt("top", new(540, 960), new(10, 10));
        // Created after a, but moved to the front of the panel's children, so b and its child are
        // drawn before a.
        b.Transform.SetAsFirstSibling();

        var popup = ui.NewCanvas("popup", sortingOrder: 5);
        ui.ImageAt("window", new(540, 960), new(10, 10), popup.Transform);
        var under = ui.NewCanvas("under", sortingOrder: -1);
        ui.ImageAt("back", new(540, 960), new(10, 10), under.Transform);

        var items = ui.Host.DrawFrame().Items;
        Assert.Equal(DrawSpace.World, items[0].Space);
        // under: back · main: panel, b, b.child, a, top (c inactive, d disabled) · popup: window
        Assert.Equal(new[] { -1, 0, 0, 0, 0, 0, 5 }, items.Skip(1).Select(i => i.Layer));
        // The items run: 0 bubble, 1 back, 2 panel, 3 b, 4 b.child, 5 a, 6 top, 7 window.
        Assert.Equal(400, items[2].Rect.Width);
        Assert.Equal(1, items[4].Rect.Width); // b.child straight after b, which moved first
        // M41 and M42 hold the translation. The panel's left edge is at 540 - 200 = 340 and its
        // bottom at 760, so a, placed at 10, 10, lands at 350, 770.
        Assert.Equal(new Vector2(540 - 200 + 10, 960 - 200 + 10), new Vector2(items[5].Transform.M41, items[5].Transform.M42));
    }

    [Fact]
    public void Images_emit_their_kind_fill_and_tint()
    {
        var ui = new UiFixture();
        var solid = ui.ImageAt("solid", new(100, 100), new(50, 50));
        solid.Color = new Color(1, 0, 0, 0.5f);
        var sliced = ui.ImageAt("sliced", new(200, 200), new(300, 80));
        sliced.Sprite = Pic("frame", new Vector4(8, 8, 8, 8));
        sliced.Type = ImageType.Sliced;
        var bar = ui.ImageAt("bar", new(300, 300), new(500, 20));
        bar.Sprite = Pic("strip");
        bar.Type = ImageType.Filled;
        // Above the valid range on purpose: the item must carry a fill of 1.
        bar.FillAmount = 1.7f;
        var empty = ui.ImageAt("empty", new(300, 300), new(500, 20));
        empty.Sprite = Pic("strip");
        empty.Type = ImageType.Filled;
        empty.FillAmount = 0;
        var invisible = ui.ImageAt("pad", new(540, 960), new(1080, 1920));
        invisible.Color = Color.Clear;

        var items = ui.CanvasItems();
        // Five images give three items, as a fill of 0 and a fully transparent colour emit
        // nothing.
        Assert.Equal(new[] { DrawKind.Solid, DrawKind.Sliced, DrawKind.Filled }, items.Select(i => i.Kind));
        Assert.Equal(new Color(1, 0, 0, 0.5f), items[0].Color);
        Assert.Equal(new RectF(-25, -25, 50, 50), items[0].Rect);
        Assert.Equal(1f, items[2].Fill);
        Assert.Equal(new Vector2(300, 300), new Vector2(items[2].Transform.M41, items[2].Transform.M42));
    }

    [Fact]
    public void Native_size_and_preserved_aspect_come_from_the_sprite()
    {
        var ui = new UiFixture();
        var img = ui.ImageAt("icon", new(100, 100), new(10, 10));
        img.Sprite = Pic("icon");
        img.SetNativeSize();
        Assert.Equal(new Vector2(64, 32), img.RectTransform!.SizeDelta);

        img.RectTransform.SizeDelta = new Vector2(100, 100);
        img.PreserveAspect = true;
        // A 64 by 32 sprite has a ratio of 2 to 1, so inside 100 by 100 it is drawn 100 by 50.
        // Centred on the pivot, that starts at -50, -25.
        Assert.Equal(new RectF(-50, -25, 100, 50), ui.CanvasItems()[0].Rect);
    }

    [Fact]
    public void A_label_showing_numbers_draws_each_new_value_from_its_kept_characters_and_text_again_after_them()
    {
        var ui = new UiFixture();
        var label = ui.Rect("count", new(540, 960), new Vector2(300, 60)).GameObject.AddComponent<Text>();
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        // An item carries either a string or a character buffer. The "chars " prefix shows which
        // of the two was drawn.
        string Drawn() { var i = ui.CanvasItems().Single(); return i.Text ?? "chars " + i.TextChars; }

        label.SetNumber(1234, "N0", culture);
        Assert.Equal("chars 1,234", Drawn());
        var kept = ui.CanvasItems()[0].TextChars;
        label.SetNumber(98765, "N0", culture);
        Assert.Equal("chars 98,765", Drawn());
        // The same buffer object is refilled for each number, so a reference kept from an earlier
        // frame shows the newer digits.
        Assert.Same(kept, ui.CanvasItems()[0].TextChars);
        Assert.Equal("98,765", label.Value);
        Assert.Equal("98,765", Drawn());                // once read, the string is drawn
        // Reading Value switched the label to drawing a string. A new number must switch it back
        // to the buffer.
        label.SetNumber(7, "N0", culture);
        Assert.Equal("chars 7", Drawn());
        Assert.Equal(Measure("7"), label.PreferredSize);

        label.Value = "Level 12";
        Assert.Equal("Level 12", Drawn());
        label.SetNumber(7, "N0", culture);              // the same number as before the text: shown again
        Assert.Equal("chars 7", Drawn());
        label.SetNumber(0, "N0", culture);
        // Zero must be shown like any other number and not be taken for an unset value.
        Assert.Equal("0", label.Value);

        Vector2 Measure(string s) => Text.Measurer.Measure(s, label.FontSize);
    }

    [Fact]
    public void Group_alpha_state_tint_and_text_fields_reach_the_items()
    {
        var ui = new UiFixture();
        var window = ui.ImageAt("window", new(540, 960), new(600, 600));
        window.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var label = ui.Rect("label", Vector2.Zero, new Vector2(300, 60), window.Transform).GameObject.AddComponent<Text>();
        label.Value = "Level 12";
        label.FontSize = 48;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = new Color(1, 1, 1, 0.8f);
        label.OutlineColor = Color.Black;
        label.OutlineWidth = 3;
        var hidden = ui.Rect("hidden", Vector2.Zero, new Vector2(10, 10), window.Transform);
        // A group with alpha 0 hides its whole subtree, so its image adds no item and the count
        // stays at two.
        hidden.GameObject.AddComponent<CanvasGroup>().Alpha = 0;
        hidden.GameObject.AddComponent<Image>();

        var items = ui.CanvasItems();
        Assert.Equal(2, items.Count);
        Assert.Equal(0.5f, items[0].Color.A, 4);
        var text = items[1];
        Assert.Equal(DrawKind.Text, text.Kind);
        Assert.Equal("Level 12", text.Text);
        Assert.Equal(48, text.FontSize);
        Assert.Equal((int)TextAnchor.MiddleCenter, text.Alignment);
        Assert.Equal(0.4f, text.Color.A, 4);
        // The outline also fades with the text colour: 1 × 0.8 × 0.5 = 0.4.
        Assert.Equal(0.4f, text.OutlineColor.A, 4);
        Assert.Equal(3, text.OutlineWidth);
    }

    private sealed class LeftDark : Component, IMeshModifier
    {
        public void ModifyMesh(List<UIVertex> vertices)
        {
            float min = vertices.Min(v => v.Position.X), max = vertices.Max(v => v.Position.X);
            for (int i = 0; i < vertices.Count; i++)
            {
                var v = vertices[i];
                // Runs from 0 at the left edge to 1 at the right. The mesh needs some width, since
                // equal edges would divide zero by zero.
                float t = (v.Position.X - min) / (max - min);
                v.Color = v.Color * new Color(t, t, t, 1);
                vertices[i] = v;
            }
        }
    }

    [Fact]
    public void A_mesh_modifier_sets_per_corner_colours()
    {
        var ui = new UiFixture();
        var img = ui.ImageAt("banner", new(540, 960), new(400, 100));
        img.Color = new Color(0.5f, 1, 1);
        img.GameObject.AddComponent<LeftDark>();

        var c = ui.CanvasItems()[0].CornerColors!;
        Assert.Equal(new Color(0, 0, 0), c[0]);           // bottom-left
        // At the right edge t is 1, so the image's own colour is unchanged. At the left it is
        // multiplied by 0 and turns black.
        Assert.Equal(new Color(0.5f, 1, 1), c[1]);        // bottom-right
        Assert.Equal(new Color(0.5f, 1, 1), c[2]);        // top-right
        Assert.Equal(new Color(0, 0, 0), c[3]);           // top-left
    }

    [Fact]
    public void A_rect_mask_clips_what_lies_below_it()
    {
        var ui = new UiFixture();
        var viewport = ui.ImageAt("viewport", new(540, 960), new(400, 400));
        viewport.GameObject.AddComponent<RectMask2D>();
        ui.ImageAt("row", new(0, 0), new(10, 10), viewport.Transform);

        var items = ui.CanvasItems();
        // Item 0 is the viewport and item 1 the row. The clip is in canvas coordinates: the mask's
        // centre 540, 960 minus half its size gives 340, 760.
        Assert.Equal(new RectF(340, 760, 400, 400), items[1].ClipRect);
    }
}
