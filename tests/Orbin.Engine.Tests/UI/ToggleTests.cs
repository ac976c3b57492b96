/*
 * Clicks a toggle through the headless host and checks its state, the drawn checkmark and the
 * notifications.
 */
using System.Numerics;

namespace Orbin.Engine.Tests.UI;

public class ToggleTests
{
    [Fact]
    public void A_click_flips_the_state_shows_the_checkmark_and_notifies()
    {
        var ui = new UiFixture();
        var box = ui.ImageAt("sound", new(540, 960), new(120, 120));
        var check = ui.Rect("check", Vector2.Zero, new Vector2(80, 80), box.Transform).GameObject.AddComponent<Image>();
        check.RaycastTarget = false;
        var toggle = box.GameObject.AddComponent<Toggle>();
        toggle.Graphic = check;
        var seen = new List<bool>();
        toggle.OnValueChanged.AddListener(seen.Add);
        Assert.Single(ui.CanvasItems());   // off: the checkmark is hidden

        ui.Host.Click(new Vector2(540, 960));
        Assert.True(toggle.IsOn);
        Assert.Equal(2, ui.CanvasItems().Count);

        // The silent change leaves no entry, and setting IsOn to false again changes nothing, so
        // the next click is the second true. The click after Interactable is cleared is ignored,
        // which leaves the toggle on.
        toggle.SetIsOnWithoutNotify(false);
        toggle.IsOn = false;
        ui.Host.Click(new Vector2(540, 960));
        toggle.Interactable = false;
        ui.Host.Click(new Vector2(540, 960));

        Assert.Equal(new[] { true, true }, seen);
        Assert.True(toggle.IsOn);
    }
}
