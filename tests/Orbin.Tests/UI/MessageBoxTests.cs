/*
 * Checks the message boxes that GuiController opens: which buttons each kind shows, which callback
 * runs and when, and how timed ones close. Each test builds a PopupWorld, opens a box, presses a
 * button or lets time pass, and steps until the box is gone. An answer is delivered only after the
 * closing animation, so the callbacks are inspected after Closes, not straight after the click.
 * Extra frames stepped at the end would reveal a late or repeated call.
 */
using Orbin.Engine;
using Orbin.Scenes.Windows;
using Orbin.UI;

namespace Orbin.Tests.UI;

public class MessageBoxTests
{
    [Fact]
    public void A_box_with_only_a_yes_callback_shows_only_yes_and_runs_it_once_after_closing()
    {
        var w = new PopupWorld();
        int yes = 0;
        bool goneWhenCalled = false;
        // Declared before the call so that the lambda can capture it. The callback runs long after
        // the assignment, so it sees the real box and can tell whether it is gone.
        WarningMessageController? box = null;
        box = w.Opens(w.Gui.ShowMessageWithYesNoCloseButton("Quit?", "Leave the level?", () => { yes++; goneWhenCalled = !box.IsAlive(); }, null, null));

        Assert.True(PopupWorld.Shown(box, "YesButton"));
        Assert.False(PopupWorld.Shown(box, "CancelButton"));
        Assert.False(PopupWorld.Shown(box, "NoButton"));
        Assert.Equal("Quit?", box.Caption);
        Assert.Equal("Leave the level?", box.Message);

        w.Click(box, "YesButton");
        Assert.Equal(0, yes);   // the closing animation runs first
        w.Closes(box);
        // Ten more frames leave room for a second call, which would raise the count above 1.
        w.Host.Step(10);

        Assert.Equal(1, yes);
        Assert.True(goneWhenCalled);
        Assert.Empty(w.Gui.PopupsList);
    }

    [Theory]
    [InlineData("close", "CancelButton", "cancel")]
    [InlineData("yesClose", "CancelButton", "cancel")]
    [InlineData("yesClose", "YesButton", "yes")]
    [InlineData("yesNo", "NoButton", "no")]
    [InlineData("all", "NoButton", "no")]
    [InlineData("all", "CancelButton", "cancel")]
    public void Each_box_shows_its_buttons_and_runs_only_the_answer_pressed(string kind, string press, string expected)
    {
        var w = new PopupWorld();
        // Records names in call order, so one comparison catches a wrong answer, an extra one and
        // a repeated one.
        var ran = new List<string>();
        Action yes = () => ran.Add("yes"), cancel = () => ran.Add("cancel"), no = () => ran.Add("no");
        var box = w.Opens(kind switch
        {
            "close" => w.Gui.ShowMessageWithCloseButton("c", "m", cancel),
            "yesClose" => w.Gui.ShowMessageWithYesCloseButton("c", "m", yes, cancel),
            "yesNo" => w.Gui.ShowMessageWithYesNoButton("c", "m", yes, no),
            _ => w.Gui.ShowMessageWithYesNoCloseButton("c", "m", yes, cancel, no),
        });
        // The filter keeps the array's order and the comparison is by sequence, so the expected
        // arrays must also list Yes, Cancel, No in that order.
        var shown = new[] { "YesButton", "CancelButton", "NoButton" }.Where(b => PopupWorld.Shown(box, b));
        var expectedShown = kind switch
        {
            "close" => new[] { "CancelButton" },
            "yesClose" => new[] { "YesButton", "CancelButton" },
            "yesNo" => new[] { "YesButton", "NoButton" },
            _ => new[] { "YesButton", "CancelButton", "NoButton" },
        };
        Assert.Equal(expectedShown, shown);

        w.Click(box, press);
        w.Closes(box);
        w.Host.Step(5);

        Assert.Equal(new[] { expected }, ran);
    }

    [Fact]
    public void A_box_closed_by_other_means_runs_no_answer()
    {
        var w = new PopupWorld();
        int ran = 0;
        var box = w.Opens(w.Gui.ShowMessageWithYesCloseButton("c", "m", () => ran++, () => ran++));
        box.CloseWindow();
        // Closing a second time while the first closing is still running must neither fail nor
        // trigger an answer.
        box.CloseWindow();
        w.Closes(box);
        w.Host.Step(5);
        Assert.Equal(0, ran);
    }

    [Fact]
    public void A_timed_message_calls_back_after_its_time_and_then_closes_itself()
    {
        var w = new PopupWorld();
        float? calledAt = null;
        // Taken before the message is requested, so the two seconds are measured from the call and
        // include the opening animation.
        var start = Time.GameTime;
        w.Gui.ShowMessage("Sorry!", "You have no lives left.", 2f, () => calledAt = Time.GameTime);
        var (caption, text) = w.NextMessage();
        var box = w.Message!;
        Assert.Equal(("Sorry!", "You have no lives left."), (caption, text));
        Assert.False(PopupWorld.Shown(box, "YesButton") || PopupWorld.Shown(box, "CancelButton") || PopupWorld.Shown(box, "NoButton"));

        // Stops just short of the two seconds to prove that the callback is not early and the box
        // is still there.
        w.Host.StepUntil(() => Time.GameTime - start >= 1.95f);
        Assert.Null(calledAt);
        Assert.True(box.IsAlive());

        w.Host.StepSeconds(0.2f);
        Assert.NotNull(calledAt);
        // The callback can fire only on a frame, so it may come up to two frames after the two
        // seconds but not before them.
        Assert.InRange(calledAt.Value - start, 2f, 2f + 2 * w.Host.FrameTime);
        w.Closes(box);
        Assert.Empty(w.Gui.PopupsList);
    }

    [Fact]
    public void A_message_without_buttons_leaves_no_blank_third_where_the_buttons_would_be()
    {
        var w = new PopupWorld();
        var asked = w.Gui.ShowMessageWithCloseButton("Sorry!", "You have no lives left.", () => { })!;
        // One frame passes before measuring, so the rectangle is read from a box that has been
        // through an update.
        w.Host.Step();
        var withButton = PopupWorld.PanelRect(asked);
        // Answers by calling the handler directly and waits for the box to go, so that only the
        // timed message is open when it is measured.
        asked.Cancel_Click();
        w.Closes(asked);

        w.Gui.ShowMessage("Done!", "3 Fireballs bought.", 3f, null);
        w.NextMessage();
        var box = w.Message!;
        var panel = PopupWorld.PanelRect(box);
        var caption = box.caption!.RectTransform!.WorldRect;
        var message = box.message!.RectTransform!.WorldRect;
        // The box without buttons must lose over a fifth of the height: if the one with a button
        // is 500 tall, this one must stay under 400.
        Assert.True(panel.Height < withButton.Height * 0.8f, $"timed box {panel.Height} tall, one with a button {withButton.Height}");
        Assert.True(caption.YMax <= panel.YMax && message.Y >= panel.Y, $"texts {caption} {message} inside {panel}");
        float above = panel.YMax - caption.YMax, below = message.Y - panel.Y;
        // Y grows upwards, so these are the gaps over the caption and under the message. With 40
        // above, up to 81 may remain below; a leftover button row would exceed that.
        Assert.InRange(below, 0, above * 2 + 1);
    }

    [Fact]
    public void The_time_left_banner_closes_after_its_time()
    {
        var w = new PopupWorld();
        w.Gui.ShowMessageTimeLeft("Hurry!", "10 seconds left", 1f);
        w.Host.Step(30);
        var banner = Assert.Single(w.Gui.PopupsList);
        Assert.Equal(WindowTemplates.TimeLeftMessage, banner.Name);
        Assert.Equal("10 seconds left", banner.GetComponent<WarningMessageController>()!.Message);

        // Half a second beyond the banner's one second covers its closing animation.
        w.Host.StepSeconds(1.5f);
        Assert.False(banner.IsAlive());
    }
}
