/*
 * Checks how GuiFader brings popup windows in and out, by scaling from an edge or the centre and
 * by fading. Windows are opened through the GUI controller of a PopupWorld, and frames are stepped
 * by hand so that the panel can be measured in the middle of an animation. Closing goes through
 * CloseWindow, which plays the way out before the window's close delegate removes it.
 */
using System.Numerics;
using Orbin.Engine;
using Orbin.Scenes.Windows;
using Orbin.UI;

namespace Orbin.Tests.UI;

public class GuiFaderTests
{
    /// <summary>
    /// Registers a bare 900 by 600 window under the name and shows it at once. The name is the
    /// template's key, so the callers give each kind of window its own.
    /// </summary>
    private static PopUpsController Open(PopupWorld w, string name, WindowOptions options) =>
        w.Gui.ShowPopup(Templates.Register(name, () =>
        {
            WindowBuilder.Window<PopUpsController>(name, new Vector2(900, 600), options, out var window, out _);
            return window.GameObject;
        }), w.Gui.popup, null)!;

    /// <summary>
    /// The coordinate of the edge that must stand still. Y grows upwards, so the top is YMax and
    /// the bottom is Y.
    /// </summary>
    private static float Edge(RectF r, ScaleType type) => type switch
    {
        ScaleType.Top => r.YMax,
        ScaleType.Bottom => r.Y,
        ScaleType.Left => r.X,
        _ => r.XMax,
    };

    [Theory]
    [InlineData(ScaleType.Top)]
    [InlineData(ScaleType.Bottom)]
    [InlineData(ScaleType.Left)]
    [InlineData(ScaleType.Right)]
    public void Scaling_in_and_out_from_an_edge_keeps_that_edge_in_place(ScaleType type)
    {
        var w = new PopupWorld();
        var options = new WindowOptions(new ScaleAnim { scaleType = type, time = 0.5f }, new ScaleAnim { scaleType = type, time = 0.5f })
        { instantiatePosition = Position.Center };
        var window = Open(w, "Scaled" + type, options);
        // The panel at rest, centred on (540, 960): 540 - 900 / 2 = 90 and 960 - 600 / 2 = 660.
        var full = new RectF(90, 660, 900, 600);
        var sizes = new List<float>();
        for (int i = 0; i < 20; i++)
        {
            w.Host.Step(2);
            var r = PopupWorld.PanelRect(window);
            // While the panel has no size yet there is no edge worth comparing.
            if (r.Width > 0 && r.Height > 0) Assert.Equal(Edge(full, type), Edge(r, type), 1);
            // Top and bottom scale the height, left and right the width, so the axis that changes
            // is the one recorded.
            sizes.Add(type is ScaleType.Top or ScaleType.Bottom ? r.Height : r.Width);
        }
        Assert.True(window.IsVisible());
        Assert.Equal(full, PopupWorld.PanelRect(window));
        Assert.Contains(sizes, s => s > 100 && s < 500);   // it grew over time, not at once

        window.CloseWindow();
        // Stops partway through closing. The panel must already have shrunk but still have a size,
        // and its fixed edge must not have moved.
        w.Host.Step(14);
        var closing = PopupWorld.PanelRect(window);
        Assert.InRange(type is ScaleType.Top or ScaleType.Bottom ? closing.Height : closing.Width, 1f, 599f);
        Assert.Equal(Edge(full, type), Edge(closing, type), 1);
        w.Closes(window);
    }

    /// <summary>
    /// With no scale type given both axes grow. Halfway through the 0.4 s the centre must be in its
    /// final place while the width is still clearly between nothing and 900.
    /// </summary>
    [Fact]
    public void Scaling_from_the_centre_grows_both_axes_about_the_middle()
    {
        var w = new PopupWorld();
        var window = Open(w, "ScaledXY", new WindowOptions(new ScaleAnim { time = 0.4f }, new ScaleAnim { time = 0.4f })
        { instantiatePosition = Position.Center });
        // Read before any frame runs, so the panel cannot flash at full size on opening.
        Assert.Equal(Vector3.Zero, window.GetComponent<GuiFader>()!.guiPanel!.LocalScale);
        w.Host.StepSeconds(0.2f);
        var r = PopupWorld.PanelRect(window);
        Assert.Equal(new Vector2(540, 960), r.Center);
        Assert.InRange(r.Width, 100f, 800f);
    }

    [Fact]
    public void A_fade_raises_every_element_to_its_own_alpha_and_the_close_hides_background_and_panel()
    {
        var w = new PopupWorld();
        var window = w.Gui.ShowMessageWithCloseButton("c", "m", () => { })!;
        var dim = PopupWorld.Find(window.GameObject, "Background").GetComponent<Image>()!;
        var caption = window.caption!;
        Assert.Equal(0f, dim.Color.A);

        w.Host.StepSeconds(0.1f);
        // Partway in, the dimmed background is above zero and below its final alpha.
        Assert.InRange(dim.Color.A, 0.001f, 0.69f);
        // The same eased fraction of each element's own alpha.
        Assert.Equal(dim.Color.A / WindowBuilder.Dim.A, caption.Color.A, 3);

        w.Opens(window);
        Assert.Equal(WindowBuilder.Dim.A, dim.Color.A, 4);
        Assert.Equal(1f, caption.Color.A, 4);

        var fader = window.GetComponent<GuiFader>()!;
        bool hiddenAtEnd = false;
        // Records the state at the moment the callback runs, so background and panel must be
        // hidden before the listeners are told.
        fader.completeCallback_out.AddListener(() => hiddenAtEnd = !fader.backGround!.GameObject.ActiveSelf && !fader.guiPanel!.GameObject.ActiveSelf);
        var close = window.closeDelegate;
        // The original delegate is kept in close and called at the end, which still removes the
        // window.
        window.closeDelegate = _ => { };   // keep the window to look at it
        window.CloseWindow();
        w.Host.StepSeconds(0.3f);
        Assert.True(hiddenAtEnd);
        // After the way out the panel is inactive; SetInitState has to make it active again and
        // give the elements back their own alpha.
        fader.SetInitState();
        Assert.True(fader.guiPanel!.GameObject.ActiveSelf);
        Assert.Equal(WindowBuilder.Dim.A, dim.Color.A, 4);
        close(window.GameObject);
    }
}
