/*
 * Drives popup windows through their whole life on a headless engine: creation, opening animation,
 * listing by the manager, clicks and closing. Slide registers a template whose window holds one OK
 * button, and each test hands such a template to the GuiController of a new PopupWorld. The tests
 * then step simulated time and compare panel rectangles, callback counts and PopupsList with what
 * that moment should show. Coordinates are screen units with the origin at the bottom left, on a
 * 1080 by 1920 screen.
 */
using System.Numerics;
using Orbin.Engine;
using Orbin.Scenes.Windows;
using Orbin.UI;

namespace Orbin.Tests.UI;

public class WindowFlowTests
{
    /// <summary>
    /// The builder lambda runs when the template is instantiated, not here, so the default click
    /// handler binds to the window just built. Without onOk the button closes its own window, which
    /// lets a test close it by clicking OkButton.
    /// </summary>
    private static Template Slide(string name, WindowOptions options, Action? onOk = null) =>
        Templates.Register(name, () =>
        {
            var panel = WindowBuilder.Window<PopUpsController>(name, new Vector2(900, 600), options, out var window, out _);
            UiKit.Button(panel, "OkButton", "ui_button", "OK", new Vector2(0, -150), new Vector2(300, 140), onOk ?? window.CloseButton_click);
            return window.GameObject;
        });

    /// <summary>
    /// The time applies to each direction separately. The closing move targets Position.AsIs, which
    /// sends the panel back to its starting place above the screen.
    /// </summary>
    private static WindowOptions FromTop(float time = 0.5f) =>
        new(new MoveAnim { toPosition = Position.Center, time = time }, new MoveAnim { toPosition = Position.AsIs, time = time })
        { instantiatePosition = Position.MiddleTopOut };

    [Fact]
    public void The_manager_aims_at_forty_frames_and_the_first_one_awake_stays()
    {
        var w = new PopupWorld();
        Assert.Equal(40, Application.TargetFrameRate);
        // Added while the first manager is alive; the step that follows gives the engine a frame
        // to remove it before IsAlive is read.
        var second = new GameObject("SecondManager").AddComponent<GuiController>();
        w.Host.Step();
        Assert.Same(w.Gui, GuiController.Instance);
        Assert.False(second.IsAlive());
    }

    [Fact]
    public void A_window_slides_in_from_above_and_takes_clicks_only_once_it_arrived()
    {
        var w = new PopupWorld();
        int clicks = 0;
        var opened = 0;
        var window = w.Gui.ShowPopup(Slide("SlideWindow", FromTop(), () => clicks++), w.Gui.popup, () => opened++, null)!;

        // Made just above the screen, touching its top edge.
        Assert.Equal(1920f, PopupWorld.PanelRect(window).Y, 1);
        Assert.Empty(w.Gui.PopupsList);

        // Half of the 0.5 s slide. The centre travels from 1920 + 300 = 2220 down to 960, and the
        // range leaves 50 units free at both ends, so no exact easing value is fixed.
        w.Host.StepSeconds(0.25f);
        var mid = PopupWorld.PanelRect(window).Center.Y;
        Assert.InRange(mid, 960f + 50, 1920f + 300 - 50);
        w.Click(window, "OkButton");   // where the button is now, mid-slide
        Assert.Equal(0, clicks);
        Assert.Empty(w.Gui.PopupsList);
        Assert.Equal(0, opened);

        // 0.25 + 0.3 = 0.55 s, just past the slide's end, so listing, the open callback and clicks
        // must all have come into force.
        w.Host.StepSeconds(0.3f);
        Assert.Equal(new Vector2(540, 960), PopupWorld.PanelRect(window).Center);
        Assert.Equal(window.GameObject, Assert.Single(w.Gui.PopupsList));
        Assert.Equal(1, opened);
        w.Click(window, "OkButton");
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_window_closing_with_move_as_is_returns_whence_it_came_and_is_destroyed()
    {
        var w = new PopupWorld();
        int closed = 0;
        // This three-argument overload takes the closing callback, whereas the longer one takes
        // the opening callback first.
        var window = w.Opens(w.Gui.ShowPopup(Slide("SlideBack", FromTop(0.3f)), w.Gui.popup, () => closed++));
        var panel = window.GetComponent<GuiFader>()!.guiPanel!;
        RectF atClose = default;
        var close = window.closeDelegate;
        // The panel is gone after closing, so its last rectangle is caught inside the delegate.
        // The former delegate must still be called, or the window would not finish closing.
        window.closeDelegate = g => { atClose = panel.WorldRect; close(g); };

        w.Click(window, "OkButton");
        w.Host.StepSeconds(0.2f);
        Assert.InRange(panel.WorldRect.Center.Y, 961f, 1919f + 300);
        w.Closes(window);

        Assert.Equal(1920f, atClose.Y, 1);
        Assert.Equal(1, closed);
        Assert.Empty(w.Gui.PopupsList);
    }

    [Fact]
    public void Two_windows_are_both_listed_and_closing_the_first_leaves_the_second()
    {
        var w = new PopupWorld();
        var first = w.Opens(w.Gui.ShowPopup(Slide("First", WindowBuilder.Fade()), w.Gui.popup, null));
        var second = w.Opens(w.Gui.ShowPopup(Slide("Second", WindowBuilder.Fade()), w.Gui.popup, null));
        // The list keeps opening order, and the older window is the one closed next, so removal
        // cannot rely on taking the last entry.
        Assert.Equal(new[] { first.GameObject, second.GameObject }, w.Gui.PopupsList);

        first.CloseWindow();
        w.Closes(first);

        Assert.Equal(second.GameObject, Assert.Single(w.Gui.PopupsList));
        Assert.True(second.IsVisible());
    }

    [Fact]
    public void No_template_or_a_template_without_a_window_controller_shows_nothing()
    {
        var w = new PopupWorld();
        // Counted before the calls so that an object made from the rejected template must be gone
        // again after the step.
        int before = w.Host.World.LiveObjectCount;
        Assert.Null(w.Gui.ShowPopup(null, w.Gui.popup, null));
        var bare = Templates.Register("Bare", () => GameObject.CreateUI("Bare"));
        Assert.Null(w.Gui.ShowPopup(bare, w.Gui.popup, null));
        w.Host.Step();
        Assert.Equal(before, w.Host.World.LiveObjectCount);
        Assert.Empty(w.Gui.PopupsList);
    }

    /// <summary>
    /// The panel is 900 by 600. Centred it starts at (1080 - 900) / 2 = 90 and (1920 - 600) / 2 =
    /// 660. The Out places touch the screen edge from outside, such as -900 or 1920, and the In
    /// places from inside, such as 1080 - 900 = 180.
    /// </summary>
    [Theory]
    [InlineData(Position.LeftMiddleOut, -900f, 660f)]
    [InlineData(Position.RightMiddleOut, 1080f, 660f)]
    [InlineData(Position.MiddleBottomOut, 90f, -600f)]
    [InlineData(Position.MiddleTopOut, 90f, 1920f)]
    [InlineData(Position.LeftMiddleIn, 0f, 660f)]
    [InlineData(Position.RightMiddleIn, 180f, 660f)]
    [InlineData(Position.MiddleBottomIn, 90f, 0f)]
    [InlineData(Position.MiddleTopIn, 90f, 1320f)]
    [InlineData(Position.Center, 90f, 660f)]
    public void A_window_is_made_with_its_panel_where_its_options_say(Position position, float left, float bottom)
    {
        var w = new PopupWorld();
        var options = WindowBuilder.Fade();
        options.instantiatePosition = position;
        var window = w.Gui.CreateWindow(Slide("Placed" + position, options), w.Gui.popup)!;
        var rect = PopupWorld.PanelRect(window);
        Assert.Equal(left, rect.X, 1);
        Assert.Equal(bottom, rect.Y, 1);
        // CreateWindow alone does not run the opening, so no button may be interactable yet.
        Assert.DoesNotContain(window.GetComponentsInChildren<Button>(), b => b.Interactable);
    }

    [Fact]
    public void A_custom_position_given_to_the_manager_places_the_panel_there()
    {
        var w = new PopupWorld();
        var options = WindowBuilder.Fade();
        options.instantiatePosition = Position.CustomPosition;
        var window = w.Opens(w.Gui.ShowPopup(Slide("Custom", options), w.Gui.popup, new Vector3(500, 700, 0), null, null));
        Assert.Equal(new Vector2(500, 700), PopupWorld.PanelRect(window).Center);
    }
}
