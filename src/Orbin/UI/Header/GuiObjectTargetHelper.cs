using System.Globalization;
using Orbin.Engine;

namespace Orbin.UI.Header;

/// <summary>One goal counter of the header: a picture of what to collect and "collected/needed".</summary>
public sealed class GuiObjectTargetHelper : Component
{
    public Image? icon;
    public Text? countText;

    private (int, int)? shown;

    public void SetData(int collected, int toCollect)
    {
        if (!countText.IsAlive()) return;
        // Asked twice a shot; the text is only made again when the count moved.
        if (shown == (collected, toCollect) && countText.Value.Length > 0) return;
        shown = (collected, toCollect);
        countText.Value = Math.Min(collected, toCollect).ToString(CultureInfo.InvariantCulture) + "/"
                          + toCollect.ToString(CultureInfo.InvariantCulture);
    }
}
