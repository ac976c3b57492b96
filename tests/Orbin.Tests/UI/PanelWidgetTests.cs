/*
 * Checks small panel widgets on a bare headless host: the folding panel with its container, the
 * panel that steps or edits a value, and the sprite text. World supplies the host and a canvas,
 * and the two template methods build minimal panels in code, so no game scene is loaded. The tests
 * drive the widgets through their methods or through simulated clicks and typing. Folding takes
 * time, so its state is sampled before, during and after the animation.
 */
using System.Numerics;
using Orbin.Engine;
using Orbin.UI;

namespace Orbin.Tests.UI;

public class PanelWidgetTests
{
    private static (HeadlessHost host, Transform canvas) World()
    {
        Log.ToConsole = false;
        var host = new HeadlessHost();
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        return (host, canvas.Transform);
    }

    /// <summary>
    /// Holds just what folding acts on: a sized rectangle, the scroll panel controller and one
    /// button whose Interactable flag can be watched.
    /// </summary>
    private static Template FoldingPanel() => new("Folding", () =>
    {
        var go = GameObject.CreateUI("Folding");
        go.RectTransform!.SizeDelta = new Vector2(600, 300);
        go.AddComponent<ScrollPanelController>();
        var button = GameObject.CreateUI("Button", go.Transform);
        button.RectTransform!.SizeDelta = new Vector2(200, 140);
        button.AddComponent<Image>();
        button.AddComponent<Button>();
        return go;
    });

    [Fact]
    public void A_folding_panel_unfolds_before_its_buttons_work_and_closing_with_destroy_removes_it_then_calls_back()
    {
        var (host, canvas) = World();
        var container = GameObject.CreateUI("Container", canvas).AddComponent<PanelContainerController>();
        // Without a template there is nothing to build, and the container answers null instead of
        // throwing.
        Assert.Null(container.InstantiateScrollPanel());
        container.ScrollPanelTemplate = FoldingPanel();
        var first = container.InstantiateScrollPanel()!;
        // A container keeps one panel at a time, so the second call removes the first panel.
        var panel = container.InstantiateScrollPanel()!;
        Assert.False(first.IsAlive());
        Assert.Equal(Vector2.Zero, panel.GameObject.RectTransform!.AnchoredPosition);

        bool opened = false;
        panel.OpenScrollPanel(() => opened = true);
        var button = panel.GetComponentInChildren<Button>()!;
        // Opening folds the panel and blocks its buttons immediately, before any frame is stepped,
        // so there is no moment at which a half-open panel takes a click.
        Assert.Equal(0f, panel.Transform.LocalScale.X);
        Assert.False(button.Interactable);
        host.StepSeconds(0.1f);
        Assert.InRange(panel.Transform.LocalScale.X, 0.01f, 0.99f);
        // Together with the first 0.1 s this makes 0.25 s, by which time the panel has full width
        // and the buttons work.
        host.StepSeconds(0.15f);
        Assert.True(opened);
        Assert.True(button.Interactable);
        Assert.Equal(1f, panel.Transform.LocalScale.X);

        bool closed = false, goneWhenCalled = false;
        // With true the panel is destroyed after folding. The callback records whether the panel
        // was already gone, which fixes the order as fold, destroy, call back.
        panel.CloseScrollPanel(true, () => { closed = true; goneWhenCalled = !panel.IsAlive(); });
        host.StepSeconds(0.15f);
        Assert.True(panel.IsAlive());
        Assert.False(button.Interactable);
        host.StepSeconds(0.1f);
        Assert.True(closed);
        Assert.True(goneWhenCalled);
    }

    [Fact]
    public void A_folding_panel_without_a_rectangle_only_takes_the_folded_scale()
    {
        var (host, _) = World();
        // A plain GameObject has no RectTransform, so neither opening nor closing animates, calls
        // back or destroys, even though closing asks for destruction.
        var plain = new GameObject("Plain").AddComponent<ScrollPanelController>();
        bool called = false;
        plain.OpenScrollPanel(() => called = true);
        plain.CloseScrollPanel(true, () => called = true);
        host.StepSeconds(0.5f);
        Assert.False(called);
        Assert.True(plain.IsAlive());
        // Only the X scale is folded to 0; Y and Z stay at 1.
        Assert.Equal(new Vector3(0, 1, 1), plain.Transform.LocalScale);
    }

    private static Template ValuePanel() => new("ValuePanel", () =>
    {
        var go = GameObject.CreateUI("ValuePanel");
        go.RectTransform!.SizeDelta = new Vector2(900, 160);
        var panel = go.AddComponent<IncDecInputPanel>();
        // Makes one clickable part, 140 units square, at the given x. With centred pivots Inc
        // spans 230 to 370 and Toggle 330 to 470, so they overlap slightly but neither covers the
        // other's centre.
        GameObject Part(string name, float x)
        {
            var p = GameObject.CreateUI(name, go.Transform);
            p.RectTransform!.SizeDelta = new Vector2(140, 140);
            p.RectTransform.AnchoredPosition = new Vector2(x, 0);
            p.AddComponent<Image>();
            return p;
        }
        panel.decButton = Part("Dec", -300).AddComponent<Button>();
        panel.incButton = Part("Inc", 300).AddComponent<Button>();
        panel.toggle = Part("Toggle", 400).AddComponent<Toggle>();
        panel.inputField = Part("Field", 0).AddComponent<InputField>();
        panel.textField = GameObject.CreateUI("Label", go.Transform).AddComponent<Text>();
        // The label is added after the field and sits at the centre over it, so it must let clicks
        // through; the same goes for the icon.
        panel.textField.RaycastTarget = false;
        panel.image = GameObject.CreateUI("Icon", go.Transform).AddComponent<Image>();
        panel.image.RaycastTarget = false;
        return go;
    });

    [Fact]
    public void Pressing_increment_shows_the_owners_new_value_at_once()
    {
        var (host, canvas) = World();
        int value = 4;
        bool switched = false;
        // The refresh function returns the owner's variable, so the field shows what the owner
        // holds after each press: 4 becomes 6 after two increments, then 5 after one decrement.
        var panel = IncDecInputPanel.Create(canvas, ValuePanel(), "Rows", "4", true, () => value++, () => value--, null,
            on => switched = on, () => value.ToString(), null)!;
        Assert.Equal("Rows", panel.textField!.Value);
        Assert.True(panel.toggle!.IsOn);
        // No sprite was passed, so the image is switched off rather than drawn blank.
        Assert.False(panel.image!.Enabled);

        host.ClickOn(panel.incButton!.GameObject);
        host.ClickOn(panel.incButton.GameObject);
        Assert.Equal("6", panel.inputField!.Text);
        host.ClickOn(panel.decButton!.GameObject);
        Assert.Equal("5", panel.inputField.Text);
        host.ClickOn(panel.toggle.GameObject);
        Assert.False(switched);
        Assert.False(panel.toggle.IsOn);
    }

    [Fact]
    public void Without_a_refresh_the_field_keeps_what_was_typed_and_the_short_forms_hide_their_controls()
    {
        var (host, canvas) = World();
        var edits = new List<string>();
        // The short form takes only an edit callback, so the buttons and the toggle have nothing
        // to do and are hidden.
        var panel = IncDecInputPanel.Create(canvas, ValuePanel(), "Name", "ab", edits.Add, null, null)!;
        Assert.False(panel.incButton!.GameObject.ActiveSelf);
        Assert.False(panel.decButton!.GameObject.ActiveSelf);
        Assert.False(panel.toggle!.GameObject.ActiveSelf);

        // The click gives the field the focus; without it the typed character would have nowhere
        // to go. It is appended to "ab" and reported once as "abc".
        host.ClickOn(panel.inputField!.GameObject);
        host.Type("c");
        host.Step();
        Assert.Equal("abc", panel.inputField.Text);
        Assert.Equal(new[] { "abc" }, edits);

        // A missing template gives null, as it does for the container.
        Assert.Null(IncDecInputPanel.Create(canvas, null, "x", "y", null, null, null));
    }

    [Fact]
    public void A_sprite_text_takes_its_layer_and_an_order_of_at_least_zero()
    {
        var (host, _) = World();
        var go = new GameObject("Label");
        var sr = go.AddComponent<SpriteRenderer>();
        var st = go.AddComponent<SpriteText>();
        // The order is below zero and is raised to 0 on the renderer, while the layer passes
        // through as 2. A frame is stepped before the renderer is read.
        st.sortingOrder = -4;
        st.sortingLayerID = 2;
        host.Step();
        Assert.Equal((2, 0), (sr.SortingLayer, sr.SortingOrder));
    }
}
