using System.Numerics;

namespace Orbin.Engine.Tests.UI;

public class InputFieldTests
{
    private readonly UiFixture ui = new();
    private readonly InputField field;
    private readonly Text label;
    private readonly Text placeholder;
    private readonly List<string> changes = new();
    private readonly List<string> ends = new();
    private static readonly Vector2 At = new(540, 960);

    public InputFieldTests()
    {
        var box = ui.ImageAt("field", At, new(600, 100));
        label = ui.Rect("text", Vector2.Zero, new(580, 80), box.Transform).GameObject.AddComponent<Text>();
        label.FontSize = 40;
        label.Alignment = TextAnchor.MiddleLeft;
        label.RaycastTarget = false;
        placeholder = ui.Rect("hint", Vector2.Zero, new(580, 80), box.Transform).GameObject.AddComponent<Text>();
        placeholder.Value = "Level number";
        placeholder.RaycastTarget = false;
        field = box.GameObject.AddComponent<InputField>();
        field.TextComponent = label;
        field.Placeholder = placeholder;
        field.OnValueChanged.AddListener(changes.Add);
        field.OnEndEdit.AddListener(ends.Add);
    }

    private void Type(string s)
    {
        ui.Host.Type(s);
        ui.Host.Step();
    }

    private void Press(Key k)
    {
        ui.Host.KeyDown(k);
        ui.Host.Step();
        ui.Host.KeyRelease(k);
        ui.Host.Step();
    }

    [Fact]
    public void Typing_edits_at_the_caret_until_enter_ends_the_edit()
    {
        Type("ignored");
        Assert.Equal("", field.Text);

        ui.Host.Click(At);
        Assert.True(field.IsFocused);
        Type("Lvl 7");
        Press(Key.Backspace);
        Type("12");
        Press(Key.Home);
        Press(Key.Delete);
        Press(Key.Right);
        Type("e\b\n");   // control characters do not edit
        Assert.Equal("vel 12", field.Text);
        Assert.Equal("vel 12", label.Value);
        Assert.Equal(2, field.CaretPosition);

        Press(Key.Enter);
        Type("x");

        Assert.False(field.IsFocused);
        Assert.Equal(new[] { "vel 12" }, ends);
        Assert.Equal("L,Lv,Lvl,Lvl ,Lvl 7,Lvl ,Lvl 1,Lvl 12,vl 12,vel 12", string.Join(",", changes));
    }

    [Fact]
    public void A_press_elsewhere_ends_the_edit_and_escape_restores_the_text()
    {
        field.Text = "5";
        ui.Host.Click(At);
        Type("0");
        ui.Host.Click(new Vector2(100, 100));
        Assert.False(field.IsFocused);
        Assert.Equal(new[] { "50" }, ends);

        ui.Host.Click(At);
        Type("00");
        Press(Key.Escape);
        Assert.Equal("50", field.Text);
        Assert.Equal(new[] { "50", "50" }, ends);
    }

    [Theory]
    [InlineData(InputContentType.IntegerNumber, 0, "12a3", "123")]
    [InlineData(InputContentType.IntegerNumber, 0, "-5-", "-5")]
    [InlineData(InputContentType.DecimalNumber, 0, "1.2.3", "1.23")]
    [InlineData(InputContentType.Standard, 3, "abcdef", "abc")]
    public void Content_type_and_limit_filter_what_is_typed(InputContentType type, int limit, string typed, string expected)
    {
        field.ContentType = type;
        field.CharacterLimit = limit;
        ui.Host.Click(At);
        Type(typed);
        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void The_caret_blinks_after_the_text_and_the_placeholder_hides_once_there_is_text()
    {
        var items = ui.CanvasItems();
        Assert.Contains(items, i => i.Text == "Level number");

        ui.Host.Click(At);
        Type("abc");
        items = ui.CanvasItems();
        Assert.DoesNotContain(items, i => i.Text == "Level number");
        var caret = Assert.Single(items, i => i.Kind == DrawKind.Solid && i.Rect.Width == field.CaretWidth);
        float expectedX = 540 - 290 + 3 * HeadlessTextMeasurer.CharWidth * 40;
        Assert.Equal(expectedX, caret.Transform.M41, 2);

        ui.Host.StepSeconds(0.7f);   // the off half of the blink
        Assert.DoesNotContain(ui.CanvasItems(), i => i.Kind == DrawKind.Solid && i.Rect.Width == field.CaretWidth);
    }
}
