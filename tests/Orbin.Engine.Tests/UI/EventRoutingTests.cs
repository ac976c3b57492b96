/*
 * Checks which element receives a pointer event and in what order the handlers run, by driving a
 * headless host with simulated input. A test places elements in canvas units with y pointing up,
 * queues presses, moves and releases on the host, and steps it so that the event system handles
 * them. Results are read from click counters, from event logs, or from the event system itself.
 * xUnit builds a new instance of the class for each test, so the fixture and the shared log start
 * out empty every time.
 */
using System.Numerics;

namespace Orbin.Engine.Tests.UI;

public class EventRoutingTests
{
    private readonly UiFixture ui = new();
    private readonly List<string> log = new();

    /// <summary>
    /// Attaches a recorder to the graphic's own object and points it at the shared log, so that
    /// events of different elements end up in one list in the order they were sent.
    /// </summary>
    private EventRecorder Recorded(Graphic g)
    {
        var r = g.GameObject.AddComponent<EventRecorder>();
        r.Log = log;
        return r;
    }

    [Fact]
    public void The_top_most_element_takes_the_press()
    {
        // Spans x from 340 to 740, while the element above it spans only 490 to 590. A click at x
        // = 400 therefore hits this one alone, and a click at x = 540 hits both.
        var below = ui.ImageAt("below", new(540, 960), new(400, 400));
        var above = ui.ImageAt("above", new(540, 960), new(100, 100));
        var popup = ui.NewCanvas("popup", sortingOrder: 10);
        var window = ui.ImageAt("window", new(300, 960), new(100, 100), popup.Transform);
        // Made later, but on a lower sorting order: stays under the popup.
        var late = ui.NewCanvas("late");
        // Covers exactly the same square as the popup's window. It has no recorder, so if it took
        // the third click the three window entries would be missing from the log.
        ui.ImageAt("lateImage", new(300, 960), new(100, 100), late.Transform);
        foreach (var g in new Graphic[] { below, above, window }) Recorded(g);

        ui.Host.Click(new Vector2(540, 960));
        ui.Host.Click(new Vector2(400, 960));
        ui.Host.Click(new Vector2(300, 960));

        // Enter and Exit are filtered out because the pointer also hovers while it travels between
        // the clicks, and only the presses matter here.
        Assert.Equal(new[] { "above:Down", "above:Up", "above:Click", "below:Down", "below:Up", "below:Click",
            "window:Down", "window:Up", "window:Click" }, log.Where(l => !l.EndsWith("Enter") && !l.EndsWith("Exit")));
    }

    [Fact]
    public void Elements_that_are_not_raycast_targets_let_the_pointer_through()
    {
        var button = ui.ButtonAt("button", new(540, 960), new(200, 200));
        // The label is a child of the button and fills it, so it is the label that the pointer
        // meets first. The click counts only because it is passed up to the parent.
        var label = ui.Rect("label", Vector2.Zero, new Vector2(200, 200), button.Transform).GameObject.AddComponent<Text>();
        label.Value = "Play";
        var glass = ui.ImageAt("glass", new(540, 960), new(1080, 1920));
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        glass.RaycastTarget = false;
        ui.Host.Click(new Vector2(540, 960));   // through the glass, onto the label, bubbling up to the button
        Assert.Equal(1, clicks);

        // Now the glass, made last and so lying on top, takes the click itself. It is not a child
        // of the button, so nothing is passed on and the count stays at 1.
        glass.RaycastTarget = true;
        ui.Host.Click(new Vector2(540, 960));
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Each row holds a failure message, the points visited after a press at (540, 960), and the
    /// expected number of clicks. The pressed button spans x from 440 to 640 and the other one 800
    /// to 1000. The path needs at least one point, because the release happens at its last one.
    /// Moving off and back still counts as a click: what decides is where the pointer is at the
    /// release.
    /// </summary>
    public static TheoryData<string, Vector2[], int> Releases => new()
    {
        { "released where pressed", new Vector2[] { new(540, 960) }, 1 },
        { "wiggle under the drag threshold", new Vector2[] { new(545, 965), new(540, 960) }, 1 },
        { "released over another element", new Vector2[] { new(900, 960) }, 0 },
        { "moved off and back", new Vector2[] { new(900, 960), new(540, 960) }, 1 },
        { "released outside every element", new Vector2[] { new(540, 100) }, 0 },
    };

    [Theory]
    [MemberData(nameof(Releases))]
    public void A_click_needs_the_release_over_the_pressed_button(string why, Vector2[] path, int expected)
    {
        var button = ui.ButtonAt("button", new(540, 960), new(200, 200));
        ui.ButtonAt("other", new(900, 960), new(200, 200));
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        ui.Host.PointerDown(new Vector2(540, 960));
        ui.Host.Step();
        // A step after each move makes the event system see every point of the path; queued
        // together, the moves would all be handled in a single step.
        foreach (var p in path) { ui.Host.PointerMove(p); ui.Host.Step(); }
        ui.Host.PointerUp(path[^1]);
        ui.Host.Step();

        Assert.True(expected == clicks, why);
    }

    /// <summary>
    /// The press goes to the button, which is hit first, but the drag goes to the list, the
    /// ancestor that handles drags. Once the drag begins, the button loses its press for good.
    /// </summary>
    [Fact]
    public void A_drag_taken_by_a_parent_ends_the_press_of_the_button_below_and_is_no_click()
    {
        var list = ui.ImageAt("list", new(540, 960), new(600, 1200));
        // A child's position counts from the parent's bottom-left corner. The list starts at (240,
        // 360), so (300, 600) puts the item at (540, 960), right under the press.
        var button = ui.ButtonAt("item", new(300, 600), new(200, 100), list.Transform);
        var dragLog = new List<string>();
        list.GameObject.AddComponent<DragOnly>().Log = dragLog;
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        ui.Host.PointerDown(new Vector2(540, 960));
        ui.Host.Step();
        Assert.True(button.IsPressed);
        ui.Host.PointerMove(new Vector2(540, 969));   // under the threshold: still a press
        ui.Host.Step();
        Assert.True(button.IsPressed);
        Assert.Empty(dragLog);
        // This is 15 units from the press, past the drag threshold, whereas the 9 units before
        // were not. BeginDrag and the first Drag both come from this step.
        ui.Host.PointerMove(new Vector2(540, 975));
        ui.Host.Step();
        Assert.False(button.IsPressed);
        // The pointer returns to the exact point of the press before the release, so a missing
        // click can only be due to the drag. The move and the release share one step and yield the
        // second Drag and the EndDrag.
        ui.Host.PointerMove(new Vector2(540, 960));
        ui.Host.PointerUp(new Vector2(540, 960));
        ui.Host.Step();

        Assert.Equal(0, clicks);
        Assert.Equal(new[] { "BeginDrag", "Drag", "Drag", "EndDrag" }, dragLog);
    }

    /// <summary>
    /// Handles drags but no presses or clicks, so on a parent it competes with a child button for
    /// the drag only. Its entries carry no object name, as it writes to a log of its own.
    /// </summary>
    private sealed class DragOnly : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Log { get; set; } = new();
        public void OnBeginDrag(PointerEventData e) => Log.Add("BeginDrag");
        public void OnDrag(PointerEventData e) => Log.Add("Drag");
        public void OnEndDrag(PointerEventData e) => Log.Add("EndDrag");
    }

    [Fact]
    public void Dragging_from_one_element_onto_another_exits_then_enters_and_drops()
    {
        var a = ui.ImageAt("a", new(300, 960), new(200, 200));
        var b = ui.ImageAt("b", new(800, 960), new(200, 200));
        Recorded(a);
        Recorded(b);

        // Two steps put the pointer at x = 550 and then at x = 800. Element a ends at 400 and b
        // starts at 700, so the first stop is over neither.
        ui.Host.Drag(new Vector2(300, 960), new Vector2(800, 960), steps: 2);

        Assert.Equal(new[]
        {
            "a:Enter", "a:Down",
            "a:Exit", "a:BeginDrag", "a:Drag",   // the half-way point lies between the two
            "b:Enter", "a:Drag",
            "a:Up", "b:Drop", "a:EndDrag",
        }, log);
    }

    /// <summary>
    /// Three clicks, each with one possible taker besides the full-screen button at the back. The
    /// first lands outside the mask and goes to the back, the second hits the shown button, and the
    /// third passes through the group to the back again, which gives (0, 1, 2).
    /// </summary>
    [Fact]
    public void Masks_and_groups_that_do_not_block_keep_the_pointer_from_hidden_elements()
    {
        var back = ui.ButtonAt("back", new(540, 960), new(1080, 1920));
        int backClicks = 0;
        back.OnClick.AddListener(() => backClicks++);
        var viewport = ui.ImageAt("viewport", new(540, 960), new(400, 400));
        // Without this the viewport's own image would take the clicks that miss its children, and
        // they would never get to the button behind.
        viewport.RaycastTarget = false;
        viewport.GameObject.AddComponent<RectMask2D>();
        // The viewport's bottom-left corner is at (340, 760), so this button's centre is at (540,
        // 1360), above the mask's top edge at 1160. The shown button lands at (540, 960), inside
        // it.
        var scrolledAway = ui.ButtonAt("scrolledAway", new(200, 600), new(100, 100), viewport.Transform);
        var shown = ui.ButtonAt("shown", new(200, 200), new(100, 100), viewport.Transform);
        int hidden = 0, visible = 0;
        scrolledAway.OnClick.AddListener(() => hidden++);
        shown.OnClick.AddListener(() => visible++);

        ui.Host.Click(new Vector2(540, 1360));   // where the scrolled-away button lies, outside the mask
        ui.Host.Click(new Vector2(540, 960));
        // The group sits on the viewport but also applies to the buttons below it, so the shown
        // button stops taking the pointer although it is still visible.
        viewport.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        ui.Host.Click(new Vector2(540, 960));

        Assert.Equal((0, 1, 2), (hidden, visible, backClicks));
    }

    [Fact]
    public void The_right_mouse_button_presses_as_the_right_button_and_clicks_no_button()
    {
        var button = ui.ButtonAt("button", new(540, 960), new(200, 200));
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var seen = new List<PointerEventData.InputButton>();
        // Sits on the same object as the button and so receives the same presses. It proves that
        // the right press did arrive and that the button chose not to click.
        button.GameObject.AddComponent<ButtonWatch>().Seen = seen;

        ui.Host.Click(new Vector2(540, 960), PointerEvent.RightMouse);
        Assert.Equal(0, clicks);
        ui.Host.Click(new Vector2(540, 960));

        Assert.Equal(1, clicks);
        Assert.Equal([PointerEventData.InputButton.Right, PointerEventData.InputButton.Left], seen);
    }

    /// <summary>
    /// Keeps only which mouse button made each press, in order of arrival.
    /// </summary>
    private sealed class ButtonWatch : Component, IPointerDownHandler
    {
        public List<PointerEventData.InputButton> Seen = new();

        public void OnPointerDown(PointerEventData e) => Seen.Add(e.Button);
    }

    /// <summary>
    /// Interaction can be switched off in two places, on the button itself and on a canvas group,
    /// and a click needs both to be on. The test turns off one at a time, then neither.
    /// </summary>
    [Fact]
    public void Non_interactable_buttons_ignore_clicks_but_still_block_the_pointer()
    {
        var behind = ui.ButtonAt("behind", new(540, 960), new(400, 400));
        var front = ui.ButtonAt("front", new(540, 960), new(200, 200));
        int frontClicks = 0, behindClicks = 0;
        front.OnClick.AddListener(() => frontClicks++);
        behind.OnClick.AddListener(() => behindClicks++);

        front.Interactable = false;
        ui.Host.Click(new Vector2(540, 960));
        // Zero clicks on the button behind shows that the disabled one still swallowed the
        // pointer.
        Assert.Equal((0, 0), (frontClicks, behindClicks));
        Assert.Equal(ColorBlock.Default.DisabledColor, front.TargetGraphic!.StateTint);

        front.Interactable = true;
        front.GameObject.AddComponent<CanvasGroup>().Interactable = false;
        ui.Host.Click(new Vector2(540, 960));
        Assert.Equal(0, frontClicks);

        front.GetComponent<CanvasGroup>()!.Interactable = true;
        ui.Host.Click(new Vector2(540, 960));
        Assert.Equal(1, frontClicks);
    }

    [Fact]
    public void A_button_is_tinted_while_pressed_and_its_listeners_run_in_order()
    {
        var button = ui.ButtonAt("play", new(540, 960), new(200, 200));
        var calls = new List<int>();
        button.OnClick.AddListener(() => calls.Add(1));
        // The exception must not reach the test or stop the listeners after it, so the third one
        // still adds its 3.
        button.OnClick.AddListener(() => throw new InvalidOperationException("broken listener"));
        button.OnClick.AddListener(() => calls.Add(3));

        ui.Host.PointerDown(new Vector2(540, 960));
        ui.Host.Step();
        Assert.Equal(ColorBlock.Default.PressedColor, button.TargetGraphic!.StateTint);
        // Checks that the tint also reaches the drawn item, not just the graphic's state.
        Assert.Equal(ColorBlock.Default.PressedColor.R, ui.CanvasItems()[0].Color.R, 4);
        ui.Host.PointerUp(new Vector2(540, 960));
        ui.Host.Step();

        Assert.Equal(new[] { 1, 3 }, calls);
        button.OnClick.RemoveAllListeners();
        ui.Host.Click(new Vector2(540, 960));
        // Still the two entries from the first click: with its listeners removed, the button adds
        // nothing.
        Assert.Equal(2, calls.Count);
    }

    [Fact]
    public void An_invisible_full_screen_pad_receives_the_touch_that_nothing_above_takes()
    {
        var pad = ui.ImageAt("pad", new(540, 960), new(1080, 1920));
        // Full transparency stops the drawing but not the hit test, so the pad can still catch
        // touches.
        pad.Color = Color.Clear;
        Recorded(pad);
        var header = ui.ButtonAt("settings", new(1000, 1850), new(120, 120));
        int settings = 0;
        header.OnClick.AddListener(() => settings++);

        ui.Host.Drag(new Vector2(540, 400), new Vector2(700, 600), steps: 2);
        // The pad is both the dragged element and the one under the pointer at the release, so it
        // receives the Drop as well. There is no Exit, since the pointer stays over it, and no
        // Click, since it was dragged.
        Assert.Equal(new[] { "pad:Enter", "pad:Down", "pad:BeginDrag", "pad:Drag", "pad:Drag", "pad:Up", "pad:Drop", "pad:EndDrag" }, log);
        Assert.Single(ui.Host.DrawFrame().Items);   // the pad draws nothing

        log.Clear();
        ui.Host.Click(new Vector2(1000, 1850));
        Assert.Equal(1, settings);
        // The Exit that was still due comes now, as the pointer moves to the button. The press on
        // the button leaves no trace on the pad.
        Assert.Equal(new[] { "pad:Exit" }, log);
        Assert.True(EventSystem.Current!.IsPointerOverUI(0));
    }

    /// <summary>
    /// Leaving cancels the press: the button gets Up and then Exit but no click, and the release
    /// that arrives afterwards adds nothing to the log. The recorded pad behind the button stays
    /// out of it throughout.
    /// </summary>
    [Fact]
    public void Leaving_the_play_area_releases_and_exits_what_was_pressed()
    {
        var pad = ui.ImageAt("pad", new(540, 960), new(1080, 1920));
        Recorded(pad);
        var button = ui.ButtonAt("button", new(540, 960), new(200, 200));
        Recorded(button.TargetGraphic!);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        ui.Host.PointerDown(new Vector2(540, 960));
        ui.Host.Step();
        ui.Host.PointerExit(new Vector2(540, 960));
        ui.Host.Step();
        Assert.False(EventSystem.Current!.IsPointerOverUI(0));
        ui.Host.PointerUp(new Vector2(540, 960));
        ui.Host.Step();

        Assert.Equal(0, clicks);
        Assert.False(button.IsPressed);
        Assert.Equal(new[] { "button:Enter", "button:Down", "button:Up", "button:Exit" }, log);
    }

    /// <summary>
    /// A pointer's owner is decided when it is pressed and holds until its release, whatever it
    /// passes over in between. Hovering is tracked separately, so pointer 1 can be over the header
    /// while its events still go to the world.
    /// </summary>
    [Fact]
    public void Pointers_that_press_on_no_element_belong_to_the_world()
    {
        ui.ImageAt("header", new(540, 1820), new(1080, 200));
        var events = EventSystem.Current!;
        var seen = new List<PointerEventKind>();

        ui.Host.PointerDown(new Vector2(540, 500), pointerId: 1);
        ui.Host.Step();
        // Read after every step, because the list holds only the events of the latest one. Were it
        // to pile up, Down and Move would appear more than once in the result.
        seen.AddRange(events.WorldPointerEvents.Select(e => e.Kind));
        Assert.False(events.IsPointerOverUI(1));
        ui.Host.PointerMove(new Vector2(540, 1820), pointerId: 1);   // dragged under the header: still the world's
        ui.Host.Step();
        seen.AddRange(events.WorldPointerEvents.Select(e => e.Kind));
        Assert.True(events.IsPointerOverUI(1));
        ui.Host.PointerUp(new Vector2(540, 1820), pointerId: 1);
        ui.Host.PointerDown(new Vector2(540, 1820), pointerId: 2);   // pressed on the header: the interface's
        ui.Host.Step();
        seen.AddRange(events.WorldPointerEvents.Select(e => e.Kind));

        Assert.Equal(new[] { PointerEventKind.Down, PointerEventKind.Move, PointerEventKind.Up }, seen);
    }

    [Fact]
    public void Events_reach_elements_of_a_scaled_play_area_in_play_area_pixels()
    {
        // The screen is half the size of the 1080 × 1920 canvas, so a button at (900, 960) in
        // canvas units is hit at (450, 480) in screen pixels.
        var small = new UiFixture(540, 960);
        var button = small.ButtonAt("button", new(900, 960), new(200, 200));
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        small.Host.Click(new Vector2(450, 480));
        Assert.Equal(new Vector2(450, 480), small.Host.ScreenPointOf(button.GameObject));
        small.Host.ClickOn(button.GameObject);

        Assert.Equal(2, clicks);
    }
}
